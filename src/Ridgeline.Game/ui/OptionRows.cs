using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Option rows on a lobby panel, one below the other: a light strip with the caption on the left and
/// the control at the right end (a switch, a slider with its value, or a row of choice buttons). Each
/// row is an object named after its option, so pages and tests find a control by path.
/// </summary>
public sealed class OptionRows(float panelWidth, float rowHeight, float rowStep, float firstRow)
{
    public float CaptionWidth { get; init; } = 250f;
    public float TrackWidth { get; init; } = 200f;
    public float ChoiceWidth { get; init; } = 300f;
    /// <summary>Width of a slider's value, right of its track.</summary>
    public float ValueWidth { get; init; } = 76f;
    /// <summary>Room kept free at the row's right end (a preview beside the rows).</summary>
    public float RightInset { get; init; }

    private float Width => panelWidth - 32f - RightInset;

    public Transform Row(Transform panel, string name, string caption, int index)
    {
        var row = LobbyUi.Panel(panel, name, Ui.TopLeft, new Vector2(16f, firstRow - index * rowStep), new Vector2(Width, rowHeight), LobbyUi.PanelLight);
        LobbyUi.Text(row.transform, "Caption", caption, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(CaptionWidth, 40f), LobbyUi.BodySize - 1);
        return row.transform;
    }

    /// <summary>An on/off switch: its picture is the button's face.</summary>
    public Button Switch(Transform panel, string name, string caption, int index)
    {
        var row = Row(panel, name, caption, index);
        var face = Ui.Panel(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(76f, 38f), Color.white, BoardArt.SwitchOff);
        return face.gameObject.AddComponent<Button>(b => b.targetGraphic = face);
    }

    /// <summary>A switch that stores 1 or 0 under <paramref name="key"/> and shows what is stored.</summary>
    public OptionToggle ToggleRow(Transform panel, string name, string caption, int index, string key)
    {
        var button = Switch(panel, name, caption, index);
        return button.gameObject.AddComponent<OptionToggle>(o =>
        {
            o.key = key;
            o.btn = button;
            o.img_State = (Image)button.targetGraphic!;
            o.spr_ON = BoardArt.SwitchOn;
            o.spr_OFF = BoardArt.SwitchOff;
        });
    }

    public Slider SliderRow(Transform panel, string name, string caption, int index, float min, float max, bool whole, out Text value)
    {
        var row = Row(panel, name, caption, index);
        value = LobbyUi.Text(row, "Value", "", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(ValueWidth, 40f), LobbyUi.BodySize, FontStyle.Bold,
            TextAnchor.MiddleRight, LobbyUi.Accent);
        var track = LobbyUi.Panel(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-36f - ValueWidth, 0f), new Vector2(TrackWidth, 12f),
            new Color(0f, 0f, 0f, 0.55f));
        var fill = LobbyUi.Panel(track.transform, "Fill", Ui.Center, Vector2.Zero, new Vector2(TrackWidth, 12f), LobbyUi.Primary);
        return OptionWidgets.Track(track, fill, new Vector2(26f, 14f), LobbyArt.Disc, min, max, whole);
    }

    /// <summary>A slider that shows <paramref name="read"/> and stores every move as the float under <paramref name="key"/>.</summary>
    public OptionSlider Value(Transform panel, string name, string caption, int index, float min, float max, bool whole, Func<float> read,
        string key, Func<float, string> format)
    {
        var slider = SliderRow(panel, name, caption, index, min, max, whole, out var value);
        return slider.gameObject.AddComponent<OptionSlider>(o =>
        {
            o.slider = slider;
            o.txt_Value = value;
            o.read = read;
            o.write = v => GameConfiguration.SetFloatGameValue(key, v);
            o.format = format;
        });
    }

    /// <summary>A row of buttons, one per label; the pressed one's index (or value) is stored under <paramref name="key"/>.</summary>
    public Button[] Choice(Transform panel, string name, string caption, int index, string key, string[] labels, Func<int> read, int[]? values = null)
    {
        var row = Row(panel, name, caption, index);
        float w = (ChoiceWidth - (labels.Length - 1) * 6f) / labels.Length;
        var buttons = new Button[labels.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            float right = -20f - (labels.Length - 1 - i) * (w + 6f);
            buttons[i] = LobbyUi.Button(row, "Option" + i, labels[i], new Vector2(1f, 0.5f), new Vector2(right, 0f), new Vector2(w, rowHeight - 10f), null,
                LobbyUi.ButtonRole.Muted, 15);
        }
        row.gameObject.AddComponent<OptionChoice>(o =>
        {
            o.key = key;
            o.buttons = buttons;
            o.read = read;
            o.values = values;
            o.onColor = LobbyUi.Primary;
            o.offColor = LobbyUi.Muted;
        });
        return buttons;
    }
}
