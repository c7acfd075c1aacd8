using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A number option on a slider: it shows the stored value (made safe by <see cref="read"/>) whenever it
/// is enabled, and stores every move at once through <see cref="write"/>. The value text changes only
/// when the shown value does.
/// </summary>
public sealed class OptionSlider : Component
{
    public Slider? slider;
    public Text? txt_Value;
    public Func<float> read = () => 0f;
    public Action<float> write = _ => { };
    public Func<float, string> format = v => v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);

    private string? _label;

    protected override void Awake() => slider?.onValueChanged.AddListener(OnMoved);

    protected override void OnEnable() => Show();

    /// <summary>Puts the stored value on the slider without storing it again.</summary>
    public void Show()
    {
        if (slider == null) return;
        slider.SetValueWithoutNotify(read());
        Label(slider.value);
    }

    private void OnMoved(float value)
    {
        write(value);
        Label(value);
    }

    private void Label(float value)
    {
        if (txt_Value == null) return;
        var text = format(value);
        if (text == _label) return;
        _label = text;
        txt_Value.text = text;
    }
}
