using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One super power.</summary>
[Serializable]
public sealed class SuperPowerAttributes
{
    public string name = "";
    /// <summary>Switched on while the power is active.</summary>
    public GameObject? superPower;
    /// <summary>Seconds the power lasts.</summary>
    public float timeStay;
    /// <summary>Smoothing time of the refill gauge, seconds.</summary>
    public float timeRefill;
    /// <summary>True: the view is levelled and looking around is frozen while active.</summary>
    public bool freezeRotation;
    /// <summary>Seconds the levelled view waits before looking around freezes.</summary>
    public float freezeDelay;
}
