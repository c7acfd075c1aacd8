namespace Ridgeline.Game;

/// <summary>The root of content/tuning.json: the numbers of play that belong to no weapon or companion.</summary>
public sealed class GameTuning
{
    public EnemyTuning? Enemy { get; set; }
    public EnemyTuning? Boss { get; set; }
    public MedicalKitTuning? MedicalKit { get; set; }
    public GrenadeTuning? Grenade { get; set; }
    /// <summary>The barrels shots set off.</summary>
    public ExplosiveTuning? Barrel { get; set; }
    /// <summary>The hidden charge that goes off by itself.</summary>
    public ExplosiveTuning? Charge { get; set; }
    /// <summary>Each shell of the air strike super power.</summary>
    public BlastTuning? AirStrikeShell { get; set; }
    /// <summary>The coin store's offers, in the order the page shows them.</summary>
    public CoinOfferContent[]? CoinOffers { get; set; }
    /// <summary>The pacing of interstitial ads.</summary>
    public AdTuning? Ads { get; set; }
}
