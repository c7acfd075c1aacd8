using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// The campaign's result lines go out through the world's <see cref="SavedLines"/>: each is released
/// after the next frame's save has reached the disk, and the bot waits for that before it acts on.
/// </summary>
public static class CampaignLines
{
    /// <summary>Frames a line may wait for its save before the run gives up on it.</summary>
    public const int MaxFrames = 120;

    /// <summary>Sends the world's released lines to <paramref name="output"/>.</summary>
    public static void Route(ICampaignHands hands, TextWriter output) => SavedLines.Of(hands.World).Output = output;

    /// <summary>Queues the line and steps until it has been printed; false when the store could not save it.</summary>
    public static bool Print(ICampaignHands hands, string line)
    {
        var lines = SavedLines.Of(hands.World);
        using (hands.World.Enter()) SavedLines.PrintWhenSaved(line);
        for (int i = 0; i < MaxFrames && lines.PendingCount > 0 && !hands.QuitRequested; i++) hands.Step();
        return lines.PendingCount == 0;
    }
}
