/*
 * Builds the settings page in code, as two panels whose rows share one OptionRows and its
 * measurements. Rows given a configuration key look after their own option through that key. The
 * four switches, the sensitivity slider and the privacy button get no key: Build collects them and
 * hands them to a UISetting component, which adds their listeners and stores their changes. Row
 * numbers are written by hand, so a new row needs a free number in its panel.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The settings page: on the left the game's options (sound, music, automatic fire, aim assist, look
/// sensitivity, quality, privacy policy), on the right the desktop's (fullscreen, vsync and the frame-rate
/// cap, field of view, the three volumes, on-screen buttons and the enemy colour). Each is stored the
/// moment it changes and takes effect at once. The title bar's Controls button opens the controls page
/// (bindings, look inversion, the crosshair).
/// </summary>
public static class SettingsPage
{
    /// <summary>
    /// Rows are 50 high and 56 apart, which leaves gaps of 6. Counting down from -52, row 8 starts
    /// at -500 and ends at -550, inside the panel's height of 576; a tenth row would run past the
    /// bottom.
    /// </summary>
    private const float PanelWidth = 596f, RowHeight = 50f, RowStep = 56f, FirstRow = -52f;

    /// <summary>
    /// Call it once per page: each call adds another title bar, two panels and a UISetting.
    /// </summary>
    public static void Build(UIScreen page)
    {
        var bar = LobbyUi.TitleBar(page, "SETTINGS");
        var controls = LobbyUi.Button(bar, "Controls", "CONTROLS", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(210f, 56f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.SmallSize + 2);
        // The button was made with a null handler; this pair is what links it to the Controls
        // screen.
        page.ButtonToScreenList.Add(new NavigationPair { button = controls, screen = UIScreenType.Controls });
        var t = page.transform;
        var tuning = OptionsCatalog.Shared;
        var rows = new OptionRows(PanelWidth, RowHeight, RowStep, FirstRow);

        var game = Panel(t, "Game", "GAME", Ui.TopLeft, new Vector2(32f, -112f));
        var sound = rows.Switch(game, "Sound", "Sound effects", 0);
        var music = rows.Switch(game, "Music", "Music", 1);
        var auto = rows.Switch(game, "AutoShoot", "Automatic fire", 2);
        var aim = rows.Switch(game, "AimAsist", "Aim assist", 3);
        var sens = rows.SliderRow(game, "Sensitivity", "Look sensitivity", 4, tuning.SensitivityMin, tuning.SensitivityMax, false, out var sensValue);
        // A choice's position in the label array is its index, and the getter supplies the current
        // one, so labels stay in catalog order. ToUpperInvariant keeps them the same under every
        // system culture, where a Turkish one would give i a dotted capital.
        rows.Choice(game, "Quality", "Quality", 5, GameConfiguration.gameQualityKey, tuning.Quality.Select(q => q.Name.ToUpperInvariant()).ToArray(),
            () => GameOptions.Quality);
        var privacyRow = rows.Row(game, "Privacy", "Privacy policy", 6);
        var privacy = LobbyUi.Button(privacyRow, "Button", "READ", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 44f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize + 1);
        rows.ToggleRow(game, "KillerView", "Killer's view on death", 7, GameConfiguration.gameKillerViewKey);
        // Sits in the space under row 7, which ends 494 below the panel's top; this line covers
        // 526 to 556.
        LobbyUi.Text(game, "Hint", "Automatic fire and aim assist apply from the next mission.", Ui.BottomCenter, new Vector2(0f, 20f),
            new Vector2(PanelWidth - 48f, 30f), 16, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);

        // Mirrors the left panel. Both with their margins take 2 × (32 + 596) = 1256 units, and on
        // a narrower page they would overlap.
        var desk = Panel(t, "Display", "DISPLAY AND SOUND", Ui.TopRight, new Vector2(-32f, -112f));
        rows.ToggleRow(desk, "Fullscreen", "Fullscreen (F11)", 0, GameConfiguration.gameFullscreenKey);
        rows.ToggleRow(desk, "VSync", "Vertical sync", 1, GameConfiguration.gameVSyncKey);
        // Beside vsync: the most frames a second the window draws.
        rows.Choice(desk, "FrameRateCap", "Frame-rate cap", 2, GameConfiguration.gameFrameRateCapKey,
            tuning.FrameRateCaps.Select(c => c == 0 ? "OFF" : c.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(),
            () => GameOptions.FrameRateCapIndex, tuning.FrameRateCaps.ToArray());
        rows.Value(desk, "FieldOfView", "Field of view", 3, tuning.FieldOfViewMin, tuning.FieldOfViewMax, true,
            () => GameOptions.FieldOfView, GameConfiguration.gameFieldOfViewKey, OptionWidgets.Degrees);
        // Volumes are kept as fractions from 0 to 1; Percent only formats the text beside them.
        rows.Value(desk, "MasterVolume", "Master volume", 4, 0f, 1f, false, () => GameOptions.MasterVolume, GameConfiguration.gameMasterVolumeKey, OptionWidgets.Percent);
        rows.Value(desk, "MusicVolume", "Music volume", 5, 0f, 1f, false, () => GameOptions.MusicVolume, GameConfiguration.gameMusicVolumeKey, OptionWidgets.Percent);
        rows.Value(desk, "EffectsVolume", "Effects volume", 6, 0f, 1f, false, () => GameOptions.EffectsVolume, GameConfiguration.gameEffectsVolumeKey, OptionWidgets.Percent);
        // The enum's number picks the label, so this order must follow the enum's values: 0 is
        // SHOWN and 3 is LEGEND.
        rows.Choice(desk, "OnScreenButtons", "On-screen buttons", 7, GameConfiguration.gameOnScreenButtonsKey, ["SHOWN", "COMPACT", "HIDDEN", "LEGEND"],
            () => (int)GameOptions.Buttons);
        var colours = rows.Choice(desk, "EnemyColour", "Enemy colour", 8, GameConfiguration.gameEnemyColourKey,
            tuning.EnemyColours.Select(c => c.Name.ToUpperInvariant()).ToArray(), () => GameOptions.EnemyColour);
        // EnemyCrosshairs is read by the same index as the buttons, so it needs an entry for each,
        // in the same order as EnemyColours.
        for (int i = 0; i < colours.Length; i++)
        {
            // A stripe of the colour itself under the name.
            var chip = Ui.Panel(colours[i].transform, "Chip", new Vector2(0.5f, 0f), new Vector2(0f, 5f), new Vector2(60f, 4f), tuning.EnemyCrosshairs[i]);
            // Keeps the stripe out of pointer hits, leaving presses to the button under it.
            chip.raycastTarget = false;
        }

        // Comes last because it needs the finished widgets. The fields are filled in the
        // initializer since UISetting adds its listeners only once, in Start, and passes over a
        // null widget without an error.
        page.gameObject.AddComponent<UISetting>(s =>
        {
            s.btn_Sound = sound;
            s.btn_Music = music;
            s.btn_AutoShoot = auto;
            s.btn_AimAsist = aim;
            s.btn_privacy = privacy;
            s.sldr_Sensitivity = sens;
            s.txt_Sensitivity = sensValue;
            s.spr_ON = BoardArt.SwitchOn;
            s.spr_OFF = BoardArt.SwitchOff;
            s.privacyPolicyLink = LobbyContent.Shared.PrivacyPolicyLink;
        });
    }

    /// <summary>
    /// Position is an offset from the anchored corner, so a negative y moves down and, at the right
    /// edge, a negative x moves inwards. The returned transform is the parent for the rows.
    /// </summary>
    private static Transform Panel(Transform parent, string name, string caption, Vector2 anchor, Vector2 position)
    {
        var panel = LobbyUi.Panel(parent, name, anchor, position, new Vector2(PanelWidth, 576f)).transform;
        LobbyUi.Caption(panel, "Caption", caption, Ui.TopLeft, new Vector2(24f, -14f), new Vector2(400f, 28f));
        return panel;
    }
}
