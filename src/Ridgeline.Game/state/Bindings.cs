using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The player's key and button bindings: stored one string per action and device ("key_Jump",
/// "pad_Jump"), a hold-or-toggle choice per action that has one ("toggle_Crouch"), and the world's
/// <see cref="PlayControls"/> kept equal to them, so a change is felt in every scene at once.
/// <see cref="LabelOf(PlayAction)"/> is the one lookup every shown key goes through.
/// </summary>
public static class Bindings
{
    private static readonly string[] KeyKeys = Keys("key_"), PadKeys = Keys("pad_"), ToggleKeys = Keys("toggle_");

    private static string[] Keys(string prefix) => PlayActions.All.Select(a => prefix + a.Action).ToArray();

    public static string StoreKey(PlayAction action, InputDevice device) => (device == InputDevice.Gamepad ? PadKeys : KeyKeys)[(int)action];

    public static string ToggleKey(PlayAction action) => ToggleKeys[(int)action];

    /// <summary>The current world's controls, read from the store the first time they are asked for.</summary>
    public static PlayControls Controls
    {
        get
        {
            var c = PlayControls.Current;
            if (!c.fromStore) Load(c);
            return c;
        }
    }

    /// <summary>
    /// Fills the controls from the store. A stored binding that names no input of this game (or one the
    /// menus keep) falls back to the default with a log line; a column never stored has the defaults.
    /// </summary>
    public static void Load(PlayControls c)
    {
        c.fromStore = true;
        foreach (var info in PlayActions.All)
        {
            LoadColumn(c, info, InputDevice.KeyboardMouse);
            LoadColumn(c, info, InputDevice.Gamepad);
            if (info.CanToggle)
            {
                string key = ToggleKey(info.Action);
                c.SetToggle(info.Action, DeviceStore.HasKey(key) ? GameConfiguration.GetGameIntegerGameValue(key) == 1 : info.ToggleByDefault);
            }
        }
    }

    private static void LoadColumn(PlayControls c, PlayActionInfo info, InputDevice device)
    {
        if (info.IsFixed(device)) return;
        string key = StoreKey(info.Action, device);
        var fallback = info.Default(device);
        if (!DeviceStore.HasKey(key)) { c.Set(info.Action, device, fallback); return; }
        string stored = GameConfiguration.GetStringGameKeyValue(key);
        if (InputBinding.TryParse(stored, out var b) && (b.IsNone || (b.Device == device && Refusal(b) == null)))
        {
            c.Set(info.Action, device, b);
            return;
        }
        Log.Warn($"controls: {key} holds \"{stored}\", which is no input this game can bind there; {info.Caption} uses {fallback.Label}");
        c.Set(info.Action, device, fallback);
    }

    /// <summary>The stored defaults of every binding and toggle not stored yet (first run, or a store from before them).</summary>
    public static void WriteFirstRunValues()
    {
        foreach (var info in PlayActions.All)
        {
            foreach (var device in Devices)
            {
                string key = StoreKey(info.Action, device);
                if (!info.IsFixed(device) && !DeviceStore.HasKey(key)) GameConfiguration.SetStringGameKeyValue(key, info.Default(device).Name);
            }
            if (info.CanToggle && !DeviceStore.HasKey(ToggleKey(info.Action)))
                GameConfiguration.SetintegerGameValue(ToggleKey(info.Action), info.ToggleByDefault ? 1 : 0);
        }
    }

    private static readonly InputDevice[] Devices = [InputDevice.KeyboardMouse, InputDevice.Gamepad];

    /// <summary>
    /// Why an input cannot be bound to an action, or null when it can: the menus' own keys (Esc, Enter,
    /// the arrows) and the window's (F11, F12) stay fixed, and Alt frees the pointer. The right stick looks
    /// and is no button, so it never comes up.
    /// </summary>
    public static string? Refusal(InputBinding b)
    {
        if (b.Kind != BindingKind.Key) return null;
        return b.KeyCode switch
        {
            KeyCode.Escape or KeyCode.Return or KeyCode.UpArrow or KeyCode.DownArrow or KeyCode.LeftArrow or KeyCode.RightArrow =>
                "Esc, Enter and the arrows belong to the menus.",
            KeyCode.F11 or KeyCode.F12 => "F11 and F12 belong to the window.",
            KeyCode.LeftAlt or KeyCode.RightAlt => "Alt frees the pointer in play.",
            _ => null,
        };
    }

    /// <summary>
    /// Binds one column of an action and stores it. Another action that had the same input takes this
    /// action's old one (a swap); that action is returned, or null.
    /// </summary>
    public static PlayAction? Bind(PlayAction action, InputDevice device, InputBinding binding)
    {
        var c = Controls;
        var info = PlayActions.Of(action);
        if (info.IsFixed(device) || binding.Device != device || Refusal(binding) != null) return null;
        var old = c.Get(action, device);
        var holder = c.HolderOf(binding, action);
        Put(c, action, device, binding);
        if (holder is { } other) Put(c, other, device, old);
        return holder;
    }

    private static void Put(PlayControls c, PlayAction action, InputDevice device, InputBinding binding)
    {
        c.Set(action, device, binding);
        GameConfiguration.SetStringGameKeyValue(StoreKey(action, device), binding.Name);
    }

    /// <summary>Every action of one device back to its default, stored.</summary>
    public static void Reset(InputDevice device)
    {
        var c = Controls;
        foreach (var info in PlayActions.All)
            if (!info.IsFixed(device)) Put(c, info.Action, device, info.Default(device));
    }

    public static void SetToggle(PlayAction action, bool toggle)
    {
        if (!PlayActions.Of(action).CanToggle) return;
        Controls.SetToggle(action, toggle);
        GameConfiguration.SetintegerGameValue(ToggleKey(action), toggle ? 1 : 0);
    }

    /// <summary>The key or mouse input that does the action, as the player reads it: what the key legend and every "press X" shows.</summary>
    public static string LabelOf(PlayAction action) => LabelOf(action, InputDevice.KeyboardMouse);

    public static string LabelOf(PlayAction action, InputDevice device)
    {
        var info = PlayActions.Of(action);
        var fixedLabel = device == InputDevice.Gamepad ? info.FixedPadLabel : info.FixedKeyLabel;
        if (fixedLabel != null) return fixedLabel;
        return Controls.Get(action, device).Label;
    }
}
