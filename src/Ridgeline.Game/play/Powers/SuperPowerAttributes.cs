using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One super power of the match: its content record and the object switched on while it is active.</summary>
public sealed class SuperPowerAttributes
{
    /// <summary>The power as content/superpowers.json gives it; its times are read from here.</summary>
    public SuperPowerContent content = new();
    /// <summary>Switched on while the power is active.</summary>
    public GameObject? superPower;

    public string name => content.Name;
    /// <summary>Seconds the power lasts.</summary>
    public float timeStay => content.TimeStay;
    /// <summary>Smoothing time of the refill gauge, seconds.</summary>
    public float timeRefill => content.TimeRefill;
    /// <summary>The same in team matches.</summary>
    public float timeRefillTeams => content.TimeRefillTeams > 0f ? content.TimeRefillTeams : content.TimeRefill;
    /// <summary>True: the view is levelled and looking around is frozen while active.</summary>
    public bool freezeRotation => content.FreezeRotation;
    /// <summary>Seconds the levelled view waits before looking around freezes.</summary>
    public float freezeDelay => content.FreezeDelay;
}
