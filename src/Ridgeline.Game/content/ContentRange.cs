using System.Globalization;

namespace Ridgeline.Game;

/// <summary>
/// The sound range of a content number: a count, an index or an amount outside it would leave a mission
/// that never gets ready, a run that never ends or a coin balance past what an integer holds. Each
/// check adds "FIELD is V, it must be from MIN to MAX" to the entry's problems.
/// </summary>
internal static class ContentRange
{
    /// <summary>Above any coin amount, price or reward the game pays, far below where an integer wraps.</summary>
    public const int MaxCoins = 1_000_000;

    public static void Int(int value, int min, int max, string field, Action<string> problem)
    {
        if (value < min || value > max) problem(Say(field, value.ToString(CultureInfo.InvariantCulture), min, max));
    }

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included; infinity and NaN never pass.</summary>
    public static void Float(float value, float min, float max, string field, Action<string> problem)
    {
        if (!(value >= min && value <= max)) problem(Say(field, value.ToString(CultureInfo.InvariantCulture), min, max));
    }

    /// <summary>Above 0 and at most <paramref name="max"/>.</summary>
    public static void Positive(float value, float max, string field, Action<string> problem)
    {
        if (!(value > 0f && value <= max))
            problem($"{field} is {value.ToString(CultureInfo.InvariantCulture)}, it must be above 0 and at most {max.ToString(CultureInfo.InvariantCulture)}");
    }

    private static string Say(string field, string value, float min, float max) =>
        $"{field} is {value}, it must be from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
}
