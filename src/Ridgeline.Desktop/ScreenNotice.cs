namespace Ridgeline.Desktop;

/// <summary>
/// A short line the window shows over the game for a moment (the F12 screenshot says where it went),
/// drawn after a screenshot is taken so it never appears in one. Times are the world's real seconds.
/// </summary>
internal sealed class ScreenNotice
{
    public const double Shown = 2.5, FadeOut = 0.5;

    private string? _text;
    private double _until;

    public void Show(string text, double now)
    {
        _text = text;
        _until = now + Shown;
    }

    /// <summary>The line and its opacity now, or null once it has gone.</summary>
    public (string text, float alpha)? At(double now)
    {
        if (_text == null || now >= _until) return null;
        return (_text, (float)Math.Clamp((_until - now) / FadeOut, 0.0, 1.0));
    }

    /// <summary>What an F12 screenshot says: the file it was written to, or that it could not be.</summary>
    public static string ForScreenshot(string path, bool saved) =>
        saved ? "Screenshot saved: " + Path.GetFileName(path) + " (in the data folder)" : "The screenshot could not be saved (see the log).";
}
