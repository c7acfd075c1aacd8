namespace Ridgeline.Engine;

/// <summary>
/// Text measuring for layout. The desktop host gives its world its font's measure
/// (<see cref="World.TextMeasurer"/>); headless worlds use an estimate of the same proportions.
/// </summary>
public static class TextMetrics
{
    public delegate Vector2 MeasureFunc(ReadOnlySpan<char> text, int fontSize, FontStyle style);

    public const float LineHeight = 1.2f;
    public const float AverageAdvance = 0.55f;

    public static Vector2 Measure(ReadOnlySpan<char> text, int fontSize, FontStyle style = FontStyle.Normal)
    {
        var m = World.CurrentOrNull?.TextMeasurer;
        if (m != null) return m(text, fontSize, style);
        int lines = 1, longest = 0, run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            if (++run > longest) longest = run;
        }
        return new Vector2(longest * fontSize * AverageAdvance, lines * fontSize * LineHeight);
    }
}
