/*
 * Holds the default controls as a fixed table whose row index equals the action's enum value.
 * Check proves that match while the table is being initialised, and Of then relies on it to find a
 * row by plain indexing. PlayControls sizes its arrays by Count, copies the default bindings and
 * toggle choices from here, and goes on reading the second keys and the fixed and toggle flags
 * from these rows during play.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter;

/// <summary>
/// The table of play's actions, in <see cref="PlayAction"/> order: the one place their names, default
/// keys and gamepad buttons, and hold-or-toggle choices are written.
/// </summary>
public static class PlayActions
{
    private static InputBinding K(KeyCode k) => InputBinding.Key(k);
    private static InputBinding M(MouseInput m) => InputBinding.Mouse(m);
    private static InputBinding P(GamepadButton b) => InputBinding.Pad(b);

    /// <summary>
    /// A new action needs its enum member and its row at the same position. Several rows may share
    /// InputBinding.None, since PlayControls.HolderOf never reports an empty binding as taken.
    /// </summary>
    public static readonly IReadOnlyList<PlayActionInfo> All = Check(
    [
        new(PlayAction.MoveForward, "Move forward", K(KeyCode.W), P(GamepadButton.LeftStickUp)) { AlsoKey = KeyCode.UpArrow },
        new(PlayAction.MoveBack, "Move back", K(KeyCode.S), P(GamepadButton.LeftStickDown)) { AlsoKey = KeyCode.DownArrow },
        new(PlayAction.MoveLeft, "Move left", K(KeyCode.A), P(GamepadButton.LeftStickLeft)) { AlsoKey = KeyCode.LeftArrow },
        new(PlayAction.MoveRight, "Move right", K(KeyCode.D), P(GamepadButton.LeftStickRight)) { AlsoKey = KeyCode.RightArrow },
        new(PlayAction.Look, "Look", InputBinding.None, InputBinding.None)
            { KeyFixed = true, PadFixed = true, FixedKeyLabel = "Mouse", FixedPadLabel = "Right stick" },
        new(PlayAction.Jump, "Jump", K(KeyCode.Space), P(GamepadButton.South)),
        new(PlayAction.Sprint, "Sprint", K(KeyCode.LeftShift), P(GamepadButton.LeftStick)) { CanToggle = true },
        new(PlayAction.Crouch, "Crouch", K(KeyCode.LeftControl), P(GamepadButton.East)) { CanToggle = true },
        new(PlayAction.Fire, "Fire", M(MouseInput.Left), P(GamepadButton.RightTrigger)),
        new(PlayAction.Zoom, "Zoom", M(MouseInput.Right), P(GamepadButton.LeftTrigger)) { CanToggle = true, ToggleByDefault = true },
        new(PlayAction.Reload, "Reload", K(KeyCode.R), P(GamepadButton.West)),
        new(PlayAction.Grenade, "Throw grenade", K(KeyCode.G), P(GamepadButton.RightShoulder)),
        new(PlayAction.MedicalKit, "Medical kit", K(KeyCode.H), P(GamepadButton.DpadDown)),
        new(PlayAction.SuperPower, "Super power", K(KeyCode.F), P(GamepadButton.LeftShoulder)),
        new(PlayAction.Weapon1, "Weapon 1", K(KeyCode.Alpha1), P(GamepadButton.DpadLeft)),
        new(PlayAction.Weapon2, "Weapon 2", K(KeyCode.Alpha2), P(GamepadButton.DpadRight)),
        new(PlayAction.Weapon3, "Weapon 3", K(KeyCode.Alpha3), InputBinding.None),
        new(PlayAction.Weapon4, "Weapon 4", K(KeyCode.Alpha4), InputBinding.None),
        new(PlayAction.Weapon5, "Weapon 5", K(KeyCode.Alpha5), InputBinding.None),
        new(PlayAction.Weapon6, "Weapon 6", K(KeyCode.Alpha6), InputBinding.None),
        new(PlayAction.Weapon7, "Weapon 7", K(KeyCode.Alpha7), InputBinding.None),
        new(PlayAction.Weapon8, "Weapon 8", K(KeyCode.Alpha8), InputBinding.None),
        new(PlayAction.Weapon9, "Weapon 9", K(KeyCode.Alpha9), InputBinding.None),
        new(PlayAction.NextWeapon, "Next weapon", M(MouseInput.WheelDown), P(GamepadButton.North)),
        new(PlayAction.PreviousWeapon, "Previous weapon", M(MouseInput.WheelUp), P(GamepadButton.DpadUp)),
        new(PlayAction.Scoreboard, "Scoreboard", K(KeyCode.Tab), P(GamepadButton.Select)),
        // Esc is the menus' own key: it always pauses, so nobody can lock themselves out of the pause menu.
        new(PlayAction.Pause, "Pause", K(KeyCode.Escape), P(GamepadButton.Start)) { KeyFixed = true },
    ]);

    /// <summary>
    /// Jump has the value 5 and its row is the sixth, at index 5. A number cast to PlayAction that
    /// lies outside the enum throws here.
    /// </summary>
    public static PlayActionInfo Of(PlayAction action) => All[(int)action];

    public static int Count => All.Count;

    /// <summary>
    /// Runs in the static initialiser, so a bad table fails at the first use of this class rather
    /// than giving an action another one's keys.
    /// </summary>
    private static PlayActionInfo[] Check(PlayActionInfo[] rows)
    {
        // If the Jump and Sprint rows were swapped, index 5 would hold Sprint, whose value is 6,
        // and the error would name Sprint. A row repeated or left out in the middle shifts the
        // later ones and is caught here too.
        for (int i = 0; i < rows.Length; i++)
            if ((int)rows[i].Action != i) throw new InvalidOperationException($"The action table is out of order at {rows[i].Action}.");
        // The loop cannot see rows missing at the end: without Pause, the remaining 26 rows still
        // match their indices, and only the count against the enum's 27 members shows the gap.
        if (rows.Length != Enum.GetValues<PlayAction>().Length) throw new InvalidOperationException("The action table misses an action.");
        return rows;
    }
}
