using Ridgeline.Engine;

namespace Ridgeline.Shooter;

/// <summary>
/// The bindings of one world: for each action a keyboard-or-mouse input and a gamepad button, and
/// for those that can, whether a press holds it or toggles it. Everything in play asks here rather
/// than naming keys, so a rebinding is felt in every scene at once. It reads the frame's input through
/// <see cref="Input"/>, so nothing reaches play while an overlay holds the input. The game fills it
/// from the player's stored choices; until then it holds the table's defaults.
/// </summary>
public sealed class PlayControls : IWorldSystem
{
    private readonly InputBinding[] _key = new InputBinding[PlayActions.Count], _pad = new InputBinding[PlayActions.Count];
    private readonly bool[] _toggle = new bool[PlayActions.Count];

    private PlayControls()
    {
        Reset(InputDevice.KeyboardMouse);
        Reset(InputDevice.Gamepad);
        for (int i = 0; i < _toggle.Length; i++) _toggle[i] = PlayActions.All[i].ToggleByDefault;
    }

    public static PlayControls Of(World world) => world.FindSystem<PlayControls>() ?? world.AddSystem(new PlayControls());

    public static PlayControls Current => Of(World.Current);

    /// <summary>Filled from the player's stored choices (the game does that once per world).</summary>
    public bool fromStore { get; set; }

    /// <summary>Rises with every change, so a shown key can tell when to read its label again.</summary>
    public int revision { get; private set; }

    public InputBinding Get(PlayAction action, InputDevice device) => (device == InputDevice.Gamepad ? _pad : _key)[(int)action];

    /// <summary>Binds one column of an action; a fixed column, or a binding of the other device, is ignored.</summary>
    public void Set(PlayAction action, InputDevice device, InputBinding binding)
    {
        var info = PlayActions.Of(action);
        if (info.IsFixed(device) || (!binding.IsNone && binding.Device != device)) return;
        var list = device == InputDevice.Gamepad ? _pad : _key;
        if (list[(int)action] == binding) return;
        list[(int)action] = binding;
        revision++;
    }

    /// <summary>Every action of one column back to the table's default.</summary>
    public void Reset(InputDevice device)
    {
        var list = device == InputDevice.Gamepad ? _pad : _key;
        for (int i = 0; i < list.Length; i++) list[i] = PlayActions.All[i].Default(device);
        revision++;
    }

    /// <summary>The other action bound to <paramref name="binding"/> on its device, if any.</summary>
    public PlayAction? HolderOf(InputBinding binding, PlayAction except)
    {
        if (binding.IsNone) return null;
        var list = binding.Device == InputDevice.Gamepad ? _pad : _key;
        for (int i = 0; i < list.Length; i++)
            if (i != (int)except && list[i] == binding) return (PlayAction)i;
        return null;
    }

    public bool IsToggle(PlayAction action) => _toggle[(int)action];

    public void SetToggle(PlayAction action, bool toggle)
    {
        if (!PlayActions.Of(action).CanToggle || _toggle[(int)action] == toggle) return;
        _toggle[(int)action] = toggle;
        revision++;
    }

    /// <summary>Any of the action's inputs is down; <paramref name="withMouse"/> false leaves its mouse input out (the pointer is on a button).</summary>
    public bool Held(PlayAction action, bool withMouse = true)
    {
        int i = (int)action;
        var key = _key[i];
        if ((withMouse || key.Kind != BindingKind.Mouse) && Input.GetBinding(key)) return true;
        var also = PlayActions.All[i].AlsoKey;
        if (also != KeyCode.None && Input.GetKey(also)) return true;
        return Input.GetBinding(_pad[i]);
    }

    /// <summary>One of the action's inputs went down this frame.</summary>
    public bool Pressed(PlayAction action, bool withMouse = true)
    {
        int i = (int)action;
        var key = _key[i];
        if ((withMouse || key.Kind != BindingKind.Mouse) && Input.GetBindingDown(key)) return true;
        var also = PlayActions.All[i].AlsoKey;
        if (also != KeyCode.None && Input.GetKeyDown(also)) return true;
        return Input.GetBindingDown(_pad[i]);
    }

    /// <summary>An input of the action was let go this frame and none is still down.</summary>
    public bool Released(PlayAction action)
    {
        int i = (int)action;
        bool up = Input.GetBindingUp(_key[i]) || Input.GetBindingUp(_pad[i]);
        var also = PlayActions.All[i].AlsoKey;
        if (also != KeyCode.None) up |= Input.GetKeyUp(also);
        return up && !Held(action);
    }

    /// <summary>0..1: a stick push or trigger by how far it goes, anything else fully or not at all.</summary>
    public float Value(PlayAction action)
    {
        int i = (int)action;
        float v = MathF.Max(Input.GetBindingValue(_key[i]), Input.GetBindingValue(_pad[i]));
        var also = PlayActions.All[i].AlsoKey;
        return also != KeyCode.None && Input.GetKey(also) ? 1f : v;
    }

    /// <summary>Walking: x to the right, y ahead, each −1..1.</summary>
    public Vector2 Move => new(
        Math.Clamp(Value(PlayAction.MoveRight) - Value(PlayAction.MoveLeft), -1f, 1f),
        Math.Clamp(Value(PlayAction.MoveForward) - Value(PlayAction.MoveBack), -1f, 1f));

    /// <summary>
    /// Whether a hold-or-toggle action is on this frame: held, or flipped by each press when the player
    /// chose toggle. The caller keeps <paramref name="latch"/> between frames (and clears it when play stops).
    /// </summary>
    public bool Active(PlayAction action, ref bool latch)
    {
        if (!IsToggle(action)) return latch = Held(action);
        if (Pressed(action)) latch = !latch;
        return latch;
    }
}
