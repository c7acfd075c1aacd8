using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The option panel beside the pause menu: sound, master volume, look sensitivity and field of view,
/// each stored and applied the moment it changes, so the player feels the change on resuming.
/// </summary>
public static class PauseOptions
{
    public const float Width = 430f;

    public static GameObject Build(Transform pauseRoot, RectTransform menuPanel)
    {
        // The menu moves left to make room; both stay centred as a pair.
        menuPanel.anchoredPosition = new Vector2(-(Width * 0.5f + 10f), menuPanel.anchoredPosition.Y);
        var panel = Ui.Panel(pauseRoot, "Options", Ui.Center, new Vector2(menuPanel.sizeDelta.X * 0.5f + 10f, 0f), new Vector2(Width, 360f), Ui.PanelColor);
        var p = panel.transform;
        Ui.Label(p, "Title", "OPTIONS", Ui.TopCenter, new Vector2(0f, -24f), new Vector2(Width - 40f, 60f), 36, color: Ui.Accent, style: FontStyle.Bold);
        float w = Width - 40f, y = -110f, step = OptionWidgets.RowHeight + 10f;
        var t = OptionsCatalog.Shared;
        OptionWidgets.Toggle(p, "Sound", "Sound", GameConfiguration.gameSoundKey, y, w);
        OptionWidgets.Slider(p, "Volume", "Volume", y - step, w, 0f, 1f,
            () => GameOptions.MasterVolume, v => OptionWidgets.StoreFloat(GameConfiguration.gameMasterVolumeKey, v), OptionWidgets.Percent);
        OptionWidgets.Slider(p, "Sensitivity", "Sensitivity", y - 2 * step, w, t.SensitivityMin, t.SensitivityMax,
            () => GameOptions.Sensitivity, v => OptionWidgets.StoreFloat(GameConfiguration.gameSensitivityKey, v), OptionWidgets.Times);
        OptionWidgets.Slider(p, "FieldOfView", "Field of view", y - 3 * step, w, t.FieldOfViewMin, t.FieldOfViewMax,
            () => GameOptions.FieldOfView, v => OptionWidgets.StoreFloat(GameConfiguration.gameFieldOfViewKey, v), OptionWidgets.Degrees, wholeNumbers: true);
        return panel.gameObject;
    }
}
