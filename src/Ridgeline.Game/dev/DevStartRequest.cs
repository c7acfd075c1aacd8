namespace Ridgeline.Game.Dev;

/// <summary>A development start: mode number as stored under "gameMode", level from 1, episode index.</summary>
public sealed record DevStartRequest(int Mode, int Level, int Episode)
{
    public AutoplayKind Autoplay { get; init; }
    /// <summary>Print the result line and end the run once the result screen is filled.</summary>
    public bool ReportAndExit { get; init; }
    /// <summary>A scripted moment of the combat HUD to look at (see <see cref="RewardShowcase"/>), or null.</summary>
    public string? Showcase { get; init; }
    /// <summary>Take up the mission kept in the data directory (its mode, level and episode are the snapshot's).</summary>
    public bool Resume { get; init; }

    /// <summary><c>--resume</c>: the kept mission, whatever it is.</summary>
    public static DevStartRequest KeptMission(AutoplayKind autoplay, bool headless) =>
        new(-1, 0, 0) { Resume = true, Autoplay = autoplay, ReportAndExit = headless && autoplay != AutoplayKind.None };
}
