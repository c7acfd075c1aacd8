using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The settings page: on the left the game's options (sound, music, automatic fire, aim assist, look
/// sensitivity, quality, privacy policy), on the right the desktop's (fullscreen, vsync, field of view,
/// invert look, the three volumes, on-screen buttons and the enemy colour). Each is stored the moment it
/// changes and takes effect at once.
/// </summary>
public static class SettingsPage
{
    private const float PanelWidth = 596f, RowHeight = 50f, RowStep = 56f, FirstRow = -52f;

    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "SETTINGS");
        var t = page.transform;
        var tuning = OptionsCatalog.Shared;

        var game = Panel(t, "Game", "GAME", Ui.TopLeft, new Vector2(32f, -112f));
        var sound = Switch(game, "Sound", "Sound effects", 0);
        var music = Switch(game, "Music", "Music", 1);
        var auto = Switch(game, "AutoShoot", "Automatic fire", 2);
        var aim = Switch(game, "AimAsist", "Aim assist", 3);
        var sens = SliderRow(game, "Sensitivity", "Look sensitivity", 4, tuning.SensitivityMin, tuning.SensitivityMax, false, out var sensValue);
        Choice(game, "Quality", "Quality", 5, GameConfiguration.gameQualityKey, tuning.Quality.Select(q => q.Name.ToUpperInvariant()).ToArray(),
            () => GameOptions.Quality);
        var privacyRow = Row(game, "Privacy", "Privacy policy", 6);
        var privacy = LobbyUi.Button(privacyRow, "Button", "READ", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 44f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize + 1);
        ToggleRow(game, "KillerView", "Killer's view on death", 7, GameConfiguration.gameKillerViewKey);
        LobbyUi.Text(game, "Hint", "Automatic fire and aim assist apply from the next mission.", Ui.BottomCenter, new Vector2(0f, 20f),
            new Vector2(PanelWidth - 48f, 30f), 16, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);

        var desk = Panel(t, "Display", "DISPLAY AND SOUND", Ui.TopRight, new Vector2(-32f, -112f));
        ToggleRow(desk, "Fullscreen", "Fullscreen (F11)", 0, GameConfiguration.gameFullscreenKey);
        ToggleRow(desk, "VSync", "Vertical sync", 1, GameConfiguration.gameVSyncKey);
        Value(desk, "FieldOfView", "Field of view", 2, tuning.FieldOfViewMin, tuning.FieldOfViewMax, true,
            () => GameOptions.FieldOfView, GameConfiguration.gameFieldOfViewKey, OptionWidgets.Degrees);
        ToggleRow(desk, "InvertLook", "Invert look", 3, GameConfiguration.gameInvertLookKey);
        Value(desk, "MasterVolume", "Master volume", 4, 0f, 1f, false, () => GameOptions.MasterVolume, GameConfiguration.gameMasterVolumeKey, OptionWidgets.Percent);
        Value(desk, "MusicVolume", "Music volume", 5, 0f, 1f, false, () => GameOptions.MusicVolume, GameConfiguration.gameMusicVolumeKey, OptionWidgets.Percent);
        Value(desk, "EffectsVolume", "Effects volume", 6, 0f, 1f, false, () => GameOptions.EffectsVolume, GameConfiguration.gameEffectsVolumeKey, OptionWidgets.Percent);
        Choice(desk, "OnScreenButtons", "On-screen buttons", 7, GameConfiguration.gameOnScreenButtonsKey, ["SHOWN", "COMPACT", "HIDDEN", "LEGEND"],
            () => (int)GameOptions.Buttons);
        var colours = Choice(desk, "EnemyColour", "Enemy colour", 8, GameConfiguration.gameEnemyColourKey,
            tuning.EnemyColours.Select(c => c.Name.ToUpperInvariant()).ToArray(), () => GameOptions.EnemyColour);
        for (int i = 0; i < colours.Length; i++)
        {
            // A stripe of the colour itself under the name.
            var chip = Ui.Panel(colours[i].transform, "Chip", new Vector2(0.5f, 0f), new Vector2(0f, 5f), new Vector2(60f, 4f), tuning.EnemyCrosshairs[i]);
            chip.raycastTarget = false;
        }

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

    private static Transform Panel(Transform parent, string name, string caption, Vector2 anchor, Vector2 position)
    {
        var panel = LobbyUi.Panel(parent, name, anchor, position, new Vector2(PanelWidth, 576f)).transform;
        LobbyUi.Caption(panel, "Caption", caption, Ui.TopLeft, new Vector2(24f, -14f), new Vector2(400f, 28f));
        return panel;
    }

    private static Transform Row(Transform panel, string name, string caption, int index)
    {
        var row = LobbyUi.Panel(panel, name, Ui.TopCenter, new Vector2(0f, FirstRow - index * RowStep), new Vector2(PanelWidth - 32f, RowHeight),
            LobbyUi.PanelLight).transform;
        LobbyUi.Text(row, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(250f, 40f), LobbyUi.BodySize - 1);
        return row;
    }

    /// <summary>An on/off switch: its picture is the button's face.</summary>
    private static Button Switch(Transform panel, string name, string caption, int index)
    {
        var row = Row(panel, name, caption, index);
        var face = Ui.Panel(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(76f, 38f), Color.white, BoardArt.SwitchOff);
        return face.gameObject.AddComponent<Button>(b => b.targetGraphic = face);
    }

    private static void ToggleRow(Transform panel, string name, string caption, int index, string key)
    {
        var button = Switch(panel, name, caption, index);
        button.gameObject.AddComponent<OptionToggle>(o =>
        {
            o.key = key;
            o.btn = button;
            o.img_State = (Image)button.targetGraphic!;
            o.spr_ON = BoardArt.SwitchOn;
            o.spr_OFF = BoardArt.SwitchOff;
        });
    }

    private static Slider SliderRow(Transform panel, string name, string caption, int index, float min, float max, bool whole, out Text value)
    {
        var row = Row(panel, name, caption, index);
        value = LobbyUi.Text(row, "Value", "", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(76f, 40f), LobbyUi.BodySize, FontStyle.Bold,
            TextAnchor.MiddleRight, LobbyUi.Accent);
        var track = LobbyUi.Panel(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-112f, 0f), new Vector2(200f, 12f), new Color(0f, 0f, 0f, 0.55f));
        var fill = LobbyUi.Panel(track.transform, "Fill", Ui.Center, Vector2.Zero, new Vector2(200f, 12f), LobbyUi.Primary);
        return OptionWidgets.Track(track, fill, new Vector2(26f, 14f), LobbyArt.Disc, min, max, whole);
    }

    private static void Value(Transform panel, string name, string caption, int index, float min, float max, bool whole, Func<float> read,
        string key, Func<float, string> format)
    {
        var slider = SliderRow(panel, name, caption, index, min, max, whole, out var value);
        slider.gameObject.AddComponent<OptionSlider>(o =>
        {
            o.slider = slider;
            o.txt_Value = value;
            o.read = read;
            o.write = v => GameConfiguration.SetFloatGameValue(key, v);
            o.format = format;
        });
    }

    private static Button[] Choice(Transform panel, string name, string caption, int index, string key, string[] labels, Func<int> read)
    {
        var row = Row(panel, name, caption, index);
        const float width = 300f;
        float w = (width - (labels.Length - 1) * 6f) / labels.Length;
        var buttons = new Button[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            float right = -20f - (labels.Length - 1 - i) * (w + 6f);
            buttons[i] = LobbyUi.Button(row, "Option" + i, labels[i], new Vector2(1f, 0.5f), new Vector2(right, 0f), new Vector2(w, 40f), null,
                LobbyUi.ButtonRole.Muted, 15);
        }
        row.gameObject.AddComponent<OptionChoice>(o =>
        {
            o.key = key;
            o.buttons = buttons;
            o.read = read;
            o.onColor = LobbyUi.Primary;
            o.offColor = LobbyUi.Muted;
        });
        return buttons;
    }
}
