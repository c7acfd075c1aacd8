namespace Ridgeline.Game;

/// <summary>What a reward box or a drop gives. The numbers are stored and appear in content, so they never change.</summary>
public enum RewardType
{
    none = 0,
    Gold = 1,
    MediKit = 2,
    Weapon = 3,
    Grenade = 4,
    PerPoints = 5,
}
