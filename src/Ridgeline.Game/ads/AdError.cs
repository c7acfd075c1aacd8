namespace Ridgeline.Game;

/// <summary>Why an ad could not be loaded or shown.</summary>
public sealed record AdError(int Code, string Description)
{
    public static readonly AdError NoFill = new(509, "No ad to show.");
    public static readonly AdError NotReady = new(520, "The ad is not ready.");
    public static readonly AdError Busy = new(526, "Another ad is being shown.");
}
