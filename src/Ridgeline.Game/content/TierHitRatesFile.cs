namespace Ridgeline.Game;

/// <summary>The root of content/tier_hits.json, written by <c>Ridgeline.Bench tiers --write</c>.</summary>
public sealed class TierHitRatesFile
{
    public TierHitRates[]? Tiers { get; set; }
}
