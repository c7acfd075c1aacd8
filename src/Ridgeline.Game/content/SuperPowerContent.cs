namespace Ridgeline.Game;

/// <summary>One super power of content/superpowers.json.</summary>
public sealed class SuperPowerContent
{
    public string Name { get; set; } = "";
    public SuperPowerKind Kind { get; set; }
    public float TimeStay { get; set; }
    public float TimeRefill { get; set; }
    /// <summary>The refill's smoothing time in team matches, where the other side never runs out of bodies; 0 is as <see cref="TimeRefill"/>.</summary>
    public float TimeRefillTeams { get; set; }
    public bool FreezeRotation { get; set; }
    /// <summary>Seconds the levelled view waits before looking around freezes (with freezeRotation).</summary>
    public float FreezeDelay { get; set; }
    /// <summary>Seconds from switching on to the first zap or shell.</summary>
    public float FirstDelay { get; set; }
    /// <summary>Seconds between zaps or shells.</summary>
    public float Interval { get; set; }
    /// <summary>Shock field: reach of a zap, metres, and the hit points it takes.</summary>
    public float Radius { get; set; }
    public float Damage { get; set; }
    /// <summary>Air strike: targets lie from minDistance to range metres off; shells fall from dropHeight.</summary>
    public float Range { get; set; }
    public float MinDistance { get; set; }
    public float DropHeight { get; set; }
}
