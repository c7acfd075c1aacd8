namespace Ridgeline.Shooter;

/// <summary>One blow: how much, from where and from whom. Passed by reference, never boxed.</summary>
public struct DamageInfo
{
    public float amount;
    /// <summary>Where the blow came from (muzzle or blast centre), for direction indicators and turning.</summary>
    public Vector3 origin;
    /// <summary>Where it landed.</summary>
    public Vector3 point;
    /// <summary>Set when the player dealt it.</summary>
    public bool byPlayer;
    /// <summary>The soldier who dealt it, if one did.</summary>
    public Soldier? soldier;
    /// <summary>The weapon behind the blow (the player's weapons only).</summary>
    public WeaponBehaviour? weapon;
    public bool explosion;
    public BlowKind blow;

    public readonly bool HasAttacker => byPlayer || soldier != null;

    /// <summary>The attacker's side; team A for the player.</summary>
    public readonly Team attackerTeam => byPlayer ? Team.A : soldier?.team ?? Team.B;

    public readonly KillerInfo Killer => byPlayer
        ? new KillerInfo(KillerKind.Player, 0, null)
        : soldier != null
            ? new KillerInfo(soldier.isCompanion ? KillerKind.Companion : KillerKind.Enemy, soldier.memberId, soldier)
            : new KillerInfo(KillerKind.None, -1, null);

    public static DamageInfo FromPlayer(float amount, Vector3 origin, Vector3 point, WeaponBehaviour? weapon) =>
        new() { amount = amount, origin = origin, point = point, byPlayer = true, weapon = weapon };

    public static DamageInfo FromSoldier(float amount, Vector3 origin, Vector3 point, Soldier soldier) =>
        new() { amount = amount, origin = origin, point = point, soldier = soldier };
}
