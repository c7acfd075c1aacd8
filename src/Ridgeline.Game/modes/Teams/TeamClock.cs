namespace Ridgeline.Game;

/// <summary>The texts of the team clocks, made before a clock runs so its ticks build none.</summary>
public static class TeamClock
{
    private static readonly string?[] Texts = new string?[3600];

    /// <summary>Minutes and seconds of a whole-second count, "{0:D2}:{1:D2}" (125 shows 02:05).</summary>
    public static string Text(int seconds)
    {
        if (seconds < 0) seconds = 0;
        if (seconds < Texts.Length) return Texts[seconds] ??= Format(seconds);
        return Format(seconds);
    }

    /// <summary>Makes the texts a clock of <paramref name="seconds"/> shows before it runs.</summary>
    public static void Prepare(float seconds)
    {
        int last = Math.Min((int)Math.Max(seconds, 0f), Texts.Length - 1);
        for (int i = 0; i <= last; i++) Text(i);
    }

    private static string Format(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
    }
}
