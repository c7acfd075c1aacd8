namespace Ridgeline.Engine;

/// <summary>The tints a widget's target graphic takes in each state (multiplied with its own colour).</summary>
public record struct ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor,
    Color selectedColor, Color disabledColor)
{
    /// <summary>Seconds a change of tint takes (real time).</summary>
    public float fadeDuration { get; init; } = 0.1f;

    public static readonly ColorBlock defaultColorBlock = new(
        Color.white,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
