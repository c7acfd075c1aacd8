/*
 * Checks the aim assist, first as a bare component and then on a player in a small yard, and the
 * touchpad that holds a turning model still. The assist reads its setting from the store while it
 * runs, and only the value 1 switches it on. Yard and Enemy build the scene for the tests that
 * need line of sight and angles. Directions are checked along the axes: +Z is the starting view
 * and +X the side target.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Play.Hud;

public class AimAidTests
{
    /// <summary>Stands in for the lobby's turning component: the touchpad finds it by its name.</summary>
    public sealed class Rotate : Component { }

    /// <summary>
    /// Null leaves the key out of the store, 0 is off, and 2 is a number that is neither on nor off
    /// and must count as off.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(2)]
    public void AimAssistNeverWritesTheChoiceAndStaysStillUnlessItIsOn(int? stored)
    {
        var store = new KeyValueStore();
        if (stored is { } v) store.SetInt(GameConfiguration.gameAimAsistKey, v);
        using var host = new HeadlessHost(new HostOptions { Store = store });
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10f, 0f, 0f);
        var assist = new GameObject("Gun").AddComponent<AimAssist>();
        assist.SetTarget(target);
        host.Step(3);
        // Reading a missing setting must not create it, so the key exists afterwards only if the
        // test had stored it.
        Assert.Equal(stored.HasValue, store.HasKey(GameConfiguration.gameAimAsistKey));
        Assert.Equal(stored ?? 0, store.GetInt(GameConfiguration.gameAimAsistKey));
        // A dot product above 0.99 means the two directions lie within about 8 degrees of each
        // other.
        Assert.True(Vector3.Dot(assist.transform.forward, Vector3.UnitZ) > 0.99f);

        store.SetInt(GameConfiguration.gameAimAsistKey, 1);
        host.Step();
        Assert.True(Vector3.Dot(assist.transform.forward, Vector3.UnitX) > 0.99f);
        Assert.Equal(1, store.GetInt(GameConfiguration.gameAimAsistKey));
    }

    /// <summary>A player looking down +Z on open ground, with the assist as the gameplay scene places it.</summary>
    private static (HeadlessHost host, PlayerBody player) Yard(int aimAssist)
    {
        // The host is handed back running, so the caller has to dispose it, which is what the
        // using declarations in the tests do.
        var store = new KeyValueStore();
        store.SetInt(GameConfiguration.gameAimAsistKey, aimAssist);
        var host = new HeadlessHost(new HostOptions { Store = store });
        // The box is one unit thick and centred at -0.5, which puts its upper face at height 0,
        // where the player and the enemies stand.
        Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(120f, 1f, 120f), Color.gray);
        var go = EngineObject.Instantiate(PlayerFactory.Template(GameWeapons.pistol_M1911), Vector3.Zero, Quaternion.Identity);
        var player = go.GetComponent<PlayerBody>()!;
        go.AddComponent<AimAssist>(a => { a.look = player.look; a.eye = player.eye; a.autoTarget = true; a.acquireAngle = 7f; a.turnRate = 45f; });
        return (host, player);
    }

    /// <summary>
    /// Turned by 180 degrees, the soldier looks back along -Z towards the player.
    /// </summary>
    private static Soldier Enemy(Vector3 at) =>
        EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), at, MathEx.Euler(0f, 180f, 0f)).GetComponent<Soldier>()!;

    [Theory]
    [InlineData(1, 2f, true)]     // 5.7° off at 20 m: inside the pull
    [InlineData(0, 2f, false)]    // switched off: the view stays
    [InlineData(1, 12f, false)]   // 31° off: not near the crosshair
    public void TheAssistTurnsTheViewTowardsAnEnemyNearTheCrosshairOnlyWhenOn(int stored, float x, bool turns)
    {
        var (host, player) = Yard(stored);
        using var _ = host;
        var enemy = Enemy(new Vector3(x, 0f, 20f));
        host.Step();
        // Sets the pitch to the height of the chest, so that the angle left between view and enemy
        // is the sideways one under test.
        player.look.SetAngles(0f, MathF.Atan2(enemy.ChestPoint.Y - player.eye.position.Y, 20f) * MathEx.Rad2Deg);
        // At 45 degrees a second one second is ample for 5.7 degrees, so the turn has finished
        // when the yaw is read.
        host.RunFor(1f);
        // The soldier may have taken a step while the second ran: aim where it stands now.
        var chest = enemy.ChestPoint - player.eye.position;
        float aimed = MathF.Atan2(chest.X, chest.Z) * MathEx.Rad2Deg;
        if (turns) Assert.Equal(aimed, player.look.yaw, 1);
        else Assert.Equal(0f, player.look.yaw, 3);
        Assert.Equal(stored, DeviceStore.GetInt(GameConfiguration.gameAimAsistKey));
    }

    [Fact]
    public void AWallBetweenKeepsTheViewStillAndTheTurnIsLimitedPerSecond()
    {
        var (host, player) = Yard(1);
        using var _ = host;
        var enemy = Enemy(new Vector3(2f, 0f, 20f));
        // The wall spans x from -1 to 3 at z = 10, and the line from the player to the enemy
        // crosses it there at x = 1, in the middle.
        var wall = Shapes.StaticBox("Wall", new Vector3(1f, 1.5f, 10f), new Vector3(4f, 3f, 0.5f), Color.white);
        host.Step();
        player.look.SetAngles(0f, 0f);
        host.RunFor(0.5f);
        Assert.Equal(0f, player.look.yaw, 3);

        EngineObject.Destroy(wall);
        host.Step();
        // Puts the yaw back to 0, so a turn made in the step before isn't counted.
        player.look.SetAngles(0f, MathF.Atan2(enemy.ChestPoint.Y - player.eye.position.Y, 20f) * MathEx.Rad2Deg);
        host.Step(6); // a tenth of a second at 45°/s
        // The limit allows 4.5 degrees in that time, less than the 5.7 to the enemy. The lower
        // bound shows that the turn has begun, the upper one that it didn't jump.
        Assert.InRange(player.look.yaw, 1f, 4.6f);
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(2, true, false)]
    [InlineData(1, false, false)]
    public void AimAssistTurnsOnlyWhileItIsOnInTheStoreAndHasATarget(int stored, bool hasTarget, bool turns)
    {
        var store = new KeyValueStore();
        using var host = new HeadlessHost(new HostOptions { Store = store });
        var target = new GameObject("Target").transform;
        target.position = new Vector3(10f, 0f, 0f);
        var assist = new GameObject("Gun").AddComponent<AimAssist>();
        host.Step();
        // Stored after the component has already run a step, so a value read once at the start
        // would miss it.
        store.SetInt(GameConfiguration.gameAimAsistKey, stored);
        if (hasTarget) assist.SetTarget(target);
        host.Step(3);
        var facing = turns ? Vector3.UnitX : Vector3.UnitZ;
        Assert.True(Vector3.Dot(assist.transform.forward, facing) > 0.99f);
    }

    [Fact]
    public void HoldingTheTouchpadPausesTheModelsTurningAndLettingGoResumesIt()
    {
        using var host = new HeadlessHost();
        var model = new GameObject("Model");
        var rotate = model.AddComponent<Rotate>();
        var pad = new GameObject("Pad").AddComponent<MyRotationTouchpad>();
        pad.SetRotateableObject(model);
        pad.ActivateTouchpad();
        Assert.True(pad.istouchpadactive);
        Assert.False(rotate.enabled);
        pad.DeactivateTouchpad();
        Assert.False(pad.istouchpadactive);
        Assert.True(rotate.enabled);
    }

    /// <summary>
    /// A model without a turning component has nothing to pause, and the press must still be
    /// tracked without an exception.
    /// </summary>
    [Fact]
    public void ATouchpadOverAModelWithoutTurningOnlyTracksThePress()
    {
        using var host = new HeadlessHost();
        var pad = new GameObject("Pad").AddComponent<MyRotationTouchpad>();
        pad.SetRotateableObject(new GameObject("Still"));
        pad.ActivateTouchpad();
        Assert.True(pad.istouchpadactive);
    }
}
