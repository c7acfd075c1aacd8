using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One of a few values on a row of buttons (quality, on-screen buttons, enemy colour): pressing one
/// stores its index (or its value from <see cref="values"/>) at once; the stored one wears <see cref="onColor"/>. A stored value out of range
/// shows as <see cref="read"/> makes it.
/// </summary>
public sealed class OptionChoice : Component
{
    public string key = "";
    public Button[] buttons = Array.Empty<Button>();
    public Color onColor = Color.white, offColor = Color.gray;
    /// <summary>The index shown for what is stored (the store's value made safe).</summary>
    public Func<int> read = () => 0;
    /// <summary>What each button stores, when not its index (the frame-rate caps store frames a second).</summary>
    public int[]? values;

    private int _shown = -1;

    protected override void Awake()
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            int index = i;
            buttons[i].onClick.AddListener(() => Choose(index));
        }
    }

    protected override void OnEnable() => Show();

    protected override void LateUpdate()
    {
        if (read() != _shown) Show();
    }

    public void Choose(int index)
    {
        GameConfiguration.SetintegerGameValue(key, values != null && index < values.Length ? values[index] : index);
        Show();
        GameConfiguration.PlayButtonSound();
    }

    public void Show()
    {
        _shown = read();
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].targetGraphic is { } face) face.color = i == _shown ? onColor : offColor;
    }
}
