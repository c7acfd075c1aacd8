using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Modes.Missions;

namespace Ridgeline.Game.Tests.Coaching;

/// <summary>
/// A mission scene with the real player body and hooks, and standing soldiers placed by the test:
/// shots, hits and blows are scripted, so the coaching numbers are known in advance.
/// </summary>
public sealed class CoachingFixture : IDisposable
{
    public readonly MissionFixture Mission;
    public PlayerBody Player = null!;
    public MatchRecorder Recorder = null!;
    public float StartTime;

    public KillReplay Replay = null!;

    public CoachingFixture(KeyValueStore? store = null)
    {
        Mission = new MissionFixture(new[] { MissionFixture.Shooting(50) }, store: store, configure: c =>
        {
            var catalog = ContentCatalog.Shared;
            Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), Color.gray);
            var body = PlayerFactory.Build(GameplayScene.PlayerWeapons(catalog));
            c.player = body;
            Player = body.GetComponent<PlayerBody>()!;
            GameShooterHooks.Install(c);
            c.matchRecorder = c.gameObject.AddComponent<MatchRecorder>(r => r.player = Player);
            c.killReplay = KillerViewScreen.Build(c, Player);
        });
        Replay = Mission.Controller.killReplay!;
        Recorder = Mission.Controller.matchRecorder!;
        StartTime = Recorder.Stats.startTime;
    }

    public HeadlessHost Host => Mission.Host;
    public MatchStats Stats => Recorder.Stats;

    /// <summary>A soldier that stands and never hurts, <paramref name="ahead"/> metres in front of the player.</summary>
    public Soldier Soldier(float ahead, float side, float hitPoints)
    {
        var at = Player.transform.position + new Vector3(side, 0f, ahead);
        var s = EngineObject.Instantiate(SoldierTemplates.Enemy(ContentCatalog.Shared, "Enemy", Color.red, GameWeapons.assault_AK47),
            at, MathEx.Euler(0f, 180f, 0f)).GetComponent<Soldier>()!;
        s.MakeReady(null, false, true, false, false, hitPoints, 0f, null, EnemyType.Simple);
        return s;
    }

    public WeaponBehaviour Hold(GameWeapons key)
    {
        var manager = Player.weaponManager;
        int slot = manager.SlotOf(key);
        manager.weapons[slot].owned = true;
        manager.Select(slot);
        Assert.True(Host.RunUntil(() => !manager.isSwitching && manager.current == manager.weapons[slot], 3f));
        return manager.current!;
    }

    /// <summary>Turns to <paramref name="target"/>, lets recoil settle, and pulls the trigger once.</summary>
    public void ShootAt(Func<Vector3> target)
    {
        var weapon = Player.weaponManager.current!;
        Host.RunUntil(() => weapon.CanFire && weapon.recoil == 0f, 5f);
        Aim(target());
        Host.Step();
        Aim(target());
        Assert.True(weapon.Fire());
        Host.Step();
    }

    private void Aim(Vector3 target)
    {
        var eye = Player.eye.position;
        var d = target - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathEx.Rad2Deg;
        Player.look.SetAngles(yaw, pitch);
    }

    /// <summary>A blow of <paramref name="amount"/> from a point <paramref name="bearing"/> degrees around the player's view.</summary>
    public void BlowFrom(float bearing, float amount, Soldier by)
    {
        float world = (Player.look.yaw + bearing) * MathEx.Deg2Rad;
        var origin = Player.transform.position + new Vector3(MathF.Sin(world), 1.5f, MathF.Cos(world)) * 6f;
        Player.ApplyDamage(DamageInfo.FromSoldier(amount, origin, Player.AimPoint, by));
        Host.Step();
    }

    /// <summary><paramref name="by"/> fires one real shot at the player that kills.</summary>
    public static void FatalShot(PlayerBody player, Soldier by)
    {
        player.invulnerable = false;
        var from = by.EyePoint;
        var info = DamageInfo.FromSoldier(player.maxHealth * 10f, from, from, by);
        Ballistics.Shoot(from, Vector3.Normalize(player.AimPoint - from), 200f, ShooterLayers.ShotMask, ref info);
        Assert.True(player.isDead);
    }

    public void Dispose() => Mission.Dispose();
}
