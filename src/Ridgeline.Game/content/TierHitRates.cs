namespace Ridgeline.Game;

/// <summary>One tier's hit rates (hits per shot, 0..1) as the tiers bench measured them.</summary>
public sealed class TierHitRates
{
    public string Name { get; set; } = "";
    public float Hit10m { get; set; }
    public float Hit20m { get; set; }
    public float Hit40m { get; set; }
    public float HitStrafe20m { get; set; }
}
