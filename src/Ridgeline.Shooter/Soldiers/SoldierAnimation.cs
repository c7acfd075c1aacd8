namespace Ridgeline.Shooter;

/// <summary>
/// How a soldier's box body moves: stride and swing of the legs and arms. Handing one to
/// <see cref="Soldier.MakeReady"/> replaces the template's; null keeps it.
/// </summary>
public sealed class SoldierAnimation
{
    /// <summary>Strides per metre walked.</summary>
    public float strideRate { get; init; } = 0.9f;
    /// <summary>Leg swing at full stride, degrees.</summary>
    public float legSwing { get; init; } = 32f;
    public float armSwing { get; init; } = 18f;
    /// <summary>Seconds a death fall takes.</summary>
    public float fallTime { get; init; } = 0.6f;

    public static readonly SoldierAnimation Default = new();
}
