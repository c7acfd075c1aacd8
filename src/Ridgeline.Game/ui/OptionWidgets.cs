using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Rows of option controls (a caption on the left, the control on the right) built on the mission's
/// widget style; the pause screen uses them. Each row is one object named after the option.
/// </summary>
public static class OptionWidgets
{
    public const float RowHeight = 52f;
    private static readonly Color TrackColour = new(0f, 0f, 0f, 0.55f);

    private static GameObject Row(Transform parent, string name, string caption, float y, float width)
    {
        var row = Ui.Node(parent, name, Ui.TopCenter, new Vector2(0f, y), new Vector2(width, RowHeight));
        // Widgets placed at a point take that point as their pivot: x offsets run from the row's edges.
        Ui.Label(row.transform, "Caption", caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(width * 0.42f, RowHeight),
            22, TextAnchor.MiddleLeft);
        return row;
    }

    /// <summary>An on/off option: the button's label reads ON or OFF.</summary>
    public static OptionToggle Toggle(Transform parent, string name, string caption, string key, float y, float width)
    {
        var row = Row(parent, name, caption, y, width);
        var size = new Vector2(width * 0.5f, RowHeight - 10f);
        var image = Ui.Panel(row.transform, "Button", new Vector2(1f, 0.5f), Vector2.Zero, size, Ui.ButtonColor);
        var label = Ui.Label(image.transform, "Label", "", Ui.Center, Vector2.Zero, size, 22, style: FontStyle.Bold);
        var button = image.gameObject.AddComponent<Button>(b => b.targetGraphic = image);
        return row.AddComponent<OptionToggle>(t => { t.key = key; t.btn = button; t.txt_State = label; });
    }

    /// <summary>A number option: a slider with the value written beside it.</summary>
    public static OptionSlider Slider(Transform parent, string name, string caption, float y, float width, float min, float max,
        Func<float> read, Action<float> write, Func<float, string> format, bool wholeNumbers = false)
    {
        var row = Row(parent, name, caption, y, width);
        float valueWidth = 70f, w = width * 0.5f - valueWidth - 14f;
        var slider = Track(row.transform, new Vector2(1f, 0.5f), new Vector2(-valueWidth - 14f, 0f), new Vector2(w, 12f), min, max, wholeNumbers);
        var value = Ui.Label(row.transform, "Value", "", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(valueWidth, RowHeight),
            20, TextAnchor.MiddleRight, color: Ui.Accent, style: FontStyle.Bold);
        return row.AddComponent<OptionSlider>(s =>
        {
            s.slider = slider; s.txt_Value = value; s.read = read; s.write = write; s.format = format;
        });
    }

    /// <summary>A slider of its own: dark track, accent fill, light handle.</summary>
    public static Slider Track(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float min, float max, bool wholeNumbers)
    {
        var track = Ui.Panel(parent, "Slider", anchor, position, size, TrackColour);
        var fill = Ui.Panel(track.transform, "Fill", Ui.Center, Vector2.Zero, size, Ui.Accent);
        return Track(track, fill, new Vector2(12f, 14f), null, min, max, wholeNumbers);
    }

    /// <summary>Makes a slider of a track and its fill drawn by the caller, with a light handle on top.</summary>
    public static Slider Track(Image track, Image fill, Vector2 handleSize, Sprite? handleSprite, float min, float max, bool wholeNumbers)
    {
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        var handle = Ui.Panel(track.transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, handleSize, Color.white, handleSprite);
        handle.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        handle.raycastTarget = false;
        return track.gameObject.AddComponent<Slider>(s =>
        {
            s.targetGraphic = handle;
            s.fillRect = fill.rectTransform;
            s.handleRect = handle.rectTransform;
            s.minValue = min;
            s.maxValue = max;
            s.wholeNumbers = wholeNumbers;
        });
    }

    public static string Percent(float v) => ((int)MathF.Round(v * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
    public static string Times(float v) => v.ToString("0.0", CultureInfo.InvariantCulture) + "×";
    public static string Degrees(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture) + "°";

    public static void StoreFloat(string key, float v) => GameConfiguration.SetFloatGameValue(key, v);
}
