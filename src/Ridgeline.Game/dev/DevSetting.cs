using System.Globalization;

namespace Ridgeline.Game.Dev;

/// <summary>One option <c>--set</c> takes: its store key, and either its choices (stored as their index) or its range (stored as the number).</summary>
public sealed record DevSetting(string Name, string Key, IReadOnlyList<string> Choices, float Min = 0f, float Max = 0f)
{
    public bool IsRange => Choices.Count == 0;

    /// <summary>How the help shows it: "name=a|b" or "name=min..max".</summary>
    public string Form => IsRange
        ? $"{Name}={Min.ToString(CultureInfo.InvariantCulture)}..{Max.ToString(CultureInfo.InvariantCulture)}"
        : $"{Name}={string.Join("|", Choices)}";
}
