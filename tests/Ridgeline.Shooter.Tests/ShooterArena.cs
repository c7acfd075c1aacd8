using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

/// <summary>A flat yard in a headless world with recording hooks: add a player, soldiers and walls, then step.</summary>
internal sealed class ShooterArena : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly RecordingShooterHooks Hooks = new() { GrenadeCount = 3 };
    public PlayerBody? Player { get; private set; }

    public ShooterArena(int seed = 7)
    {
        Host = new HeadlessHost(new HostOptions { Seed = seed });
        ShooterSystem.Current.Hooks = Hooks;
        ShooterEffects.Enabled = true;
        Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f), Color.gray);
    }

    public PlayerBody AddPlayer(Vector3 position, float yaw = 0f, params GameWeapons[] weapons)
    {
        if (weapons.Length == 0) weapons = [GameWeapons.pistol_M1911, GameWeapons.assault_AK47, GameWeapons.misc_Grenades];
        var go = EngineObject.Instantiate(PlayerFactory.Template(weapons), position, Quaternion.Identity);
        Player = go.GetComponent<PlayerBody>()!;
        Player.look.SetAngles(yaw, 0f);
        foreach (var w in Player.weaponManager.weapons) w.owned = true;
        return Player;
    }

    /// <summary>Selects the first weapon and waits until it is drawn.</summary>
    public WeaponBehaviour Draw(int slot = 0)
    {
        var m = Player!.weaponManager;
        m.Select(slot);
        Host.RunUntil(() => !m.isSwitching && m.current == m.weapons[slot], 3f);
        return m.current!;
    }

    public Soldier AddSoldier(Vector3 position, bool companion = false, float yaw = 180f, int memberId = 1, float hitPoints = 100f,
        EnemyType type = EnemyType.Simple, bool hunt = false, float damage = 5f)
    {
        var go = EngineObject.Instantiate(SoldierFactory.Template(companion ? "Companion" : "Enemy", companion), position,
            MathEx.Euler(0f, yaw, 0f));
        var s = go.GetComponent<Soldier>()!;
        s.SetMemberId(memberId);
        if (!companion || hunt) s.MakeReady(null, false, true, hunt, false, hitPoints, damage, null, type);
        return s;
    }

    /// <summary>A wall; the navigation grid is baked again on its next use.</summary>
    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var w = Shapes.StaticBox("Wall", centre, size, Color.white);
        NavigationSystem.Current.Invalidate();
        return w;
    }

    /// <summary>Turns the player's view so the eye looks straight at <paramref name="point"/>.</summary>
    public void AimAt(Vector3 point)
    {
        var p = Player!;
        var eye = p.transform.position + new Vector3(0f, p.motor.eyeHeight, 0f);
        var d = point - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathEx.Rad2Deg;
        p.look.SetAngles(yaw, pitch);
    }

    /// <summary>A weapon of the player made exact (no spread, no recoil), so tests hit what they aim at.</summary>
    public static void MakeExact(WeaponBehaviour w) => w.stats = w.stats with { spread = 0f, recoilPerShot = 0f };

    public void Dispose() => Host.Dispose();
}
