/*
 * Exercises movement in a running world: soldiers that hunt, patrol or follow, and the player's
 * walking, stepping up, jumping and crouching. Two further tests cover boss size and toughness,
 * and the triggers that a soldier's body parts set off. Scenes are built through ShooterArena,
 * except that the patrol test instantiates its soldier itself to hand it a path. Results are read
 * from positions and states after stepping, so the durations and distances in a test belong
 * together.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Shooter.Tests.Player;

using EnemyType = Ridgeline.Shooter.EnemyType;
using GameWeapons = Ridgeline.Shooter.GameWeapons;
using WeaponType = Ridgeline.Shooter.WeaponType;

public class MovementTests
{
    [Fact]
    public void AHuntingSoldierReachesThePlayerAroundAnObstacle()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(new Vector3(0f, 0f, -8f));
        p.invulnerable = true;
        // The wall spans x from -12 to 12 between soldier and player, so it blocks the straight
        // way and the view, and the hunter has to walk round an end.
        arena.Wall(new Vector3(0f, 1.5f, 0f), new Vector3(24f, 3f, 0.6f));
        var s = arena.AddSoldier(new Vector3(0f, 0f, 8f), yaw: 180f, hunt: true);
        arena.Host.RunFor(1f);
        Assert.False(s.enemyVisible);

        // Both conditions are needed: z below 0 proves the soldier has passed the wall's line, and
        // visibility proves it has found the player.
        Assert.True(arena.Host.RunUntil(() => s.enemyVisible && s.transform.position.Z < 0f, 20f),
            $"the hunter is stuck at {s.transform.position}");
        Assert.Equal(SoldierState.Engage, s.state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PatrolsFollowTheirWaypointsInOrder(bool once)
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(40f, 0f, 40f));
        var points = new[] { new Vector3(0f, 0f, 0f), new Vector3(6f, 0f, 0f), new Vector3(6f, 0f, 6f) };
        var path = ProvingGroundScene.Path("Path", points);
        var go = EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), points[0], Quaternion.Identity);
        var s = go.GetComponent<Soldier>()!;
        s.MakeReady(path, true, false, false, once, 100f, 2f, null, EnemyType.Simple);
        // The player is more than 45 m from every waypoint, so with this view distance no sighting
        // interrupts the patrol.
        s.viewDistance = 5f;
        var visits = new List<int>();
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            arena.Host.Step();
            // An arrival is noted within 0.7 m, and only if it differs from the last one noted, so
            // lingering at a point for many frames counts once. The points are at least 6 m apart,
            // so no position is near two of them.
            for (int i = 0; i < points.Length; i++)
                if (Vector3.Distance(s.transform.position.Flat(), points[i]) < 0.7f && (visits.Count == 0 || visits[^1] != i)) visits.Add(i);
        }
        if (once)
        {
            Assert.Equal([0, 1, 2], visits);
            Assert.Equal(SoldierState.Watch, s.state);
        }
        else
        {
            // After the last point the patrol goes straight back to the first, so two rounds read
            // 0, 1, 2, 0, 1, 2. Six entries must exist before the order is compared.
            Assert.True(visits.Count >= 6, string.Join(",", visits));
            Assert.Equal([0, 1, 2, 0, 1, 2], visits.Take(6));
        }
    }

    [Fact]
    public void CompanionsFollowThePlayerWhenNoEnemyIsInSight()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        var c = arena.AddSoldier(new Vector3(2f, 0f, 0f), companion: true);
        arena.Host.Step();
        // Moves the player about 25 m away at once; the companion then has 10 seconds to come
        // within 6.5 m.
        p.Teleport(new Vector3(0f, 0f, 25f));
        arena.Host.RunFor(10f);
        Assert.InRange(Vector3.Distance(c.transform.position, p.transform.position), 0f, 6.5f);
    }

    [Theory]
    [InlineData(EnemyType.Simple, 1f)]
    [InlineData(EnemyType.Boss, 1.35f)]
    public void BossesAreLargerAndTougher(EnemyType type, float scale)
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(30f, 0f, 0f));
        var s = arena.AddSoldier(Vector3.Zero, hitPoints: 300f, type: type);
        arena.Host.Step();
        s.ApplyDamage(DamageInfo.FromPlayer(100f, Vector3.Zero, s.ChestPoint, null));
        Assert.Equal(scale, s.visual!.localScale.Y, 3);
        // Toughness is a factor on the damage taken, so lower means tougher: a factor of 0.5 would
        // leave 250 of 300. The next check requires it to be below 1 for the boss and not for the
        // simple soldier.
        Assert.Equal(300f - 100f * s.toughness, s.health, 3);
        Assert.Equal(type == EnemyType.Boss, s.toughness < 1f);
    }

    [Fact]
    public void PlayerWalksSlidesAlongWallsAndStepsUpLowSteps()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        arena.Host.Step(5);
        arena.Host.Press(KeyCode.W);
        arena.Host.RunFor(2f);
        Assert.InRange(p.motor.speed, 4.3f, 4.7f);
        arena.Host.Release(KeyCode.W);

        // Added only after the first walk. Two seconds at no more than 4.7 m/s end before z = 9.4,
        // short of the step's front edge at z = 13.
        Shapes.StaticBox("Step", new Vector3(0f, 0.125f, 14f), new Vector3(8f, 0.25f, 2f), Color.gray);
        arena.Wall(new Vector3(0f, 1.5f, 20f), new Vector3(40f, 3f, 1f));
        // At 20 degrees about a third of the walking speed (sin 20 = 0.34) points along the wall,
        // which is what remains for sliding once the wall stops the forward part.
        p.look.SetAngles(20f, 0f);
        // Starting from negative infinity makes the test fail if the player never crosses the
        // sampled strip, because the rise then stays negative infinity.
        float groundY = p.transform.position.Y, onStep = float.NegativeInfinity;
        arena.Host.Press(KeyCode.W);
        for (float t = 0f; t < 4f; t += arena.Host.FixedStep)
        {
            arena.Host.Step();
            var at = p.transform.position;
            // Well inside the step's top, so the body stands on it rather than on its edge.
            if (MathF.Abs(at.X) < 3f && at.Z > 13.5f && at.Z < 14.5f) onStep = MathF.Max(onStep, at.Y);
        }
        arena.Host.Release(KeyCode.W);
        Assert.True(onStep - groundY > 0.2f, $"the body rose {onStep - groundY} onto the 0.25 m step");
        // The wall is centred at z = 20 and 1 m thick, so its near face is at 19.5.
        Assert.True(p.transform.position.Z < 19.5f, $"the wall stops the player at {p.transform.position}");
        Assert.True(p.transform.position.X > 1.5f, $"the player slides along the wall, at {p.transform.position}");
    }

    [Fact]
    public void PlayerJumpsAndCrouches()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(Vector3.Zero);
        arena.Host.Step(10);
        arena.Host.Tap(KeyCode.Space);
        arena.Host.RunFor(0.3f);
        Assert.True(p.transform.position.Y > 0.5f);
        arena.Host.RunFor(1f);
        Assert.True(p.motor.isGrounded);
        arena.Host.Press(KeyCode.LeftControl);
        // The key stays down, giving the eye height half a second to settle at the crouched value.
        arena.Host.RunFor(0.5f);
        Assert.True(p.motor.isCrouching);
        Assert.Equal(p.motor.crouchEyeHeight, p.motor.eyeHeight, 2);
    }

    /// <summary>
    /// Records the body parts that enter its collider. The tag is tested first, and a collider
    /// without a BodyPart is ignored, so the list holds no nulls.
    /// </summary>
    private sealed class FleshTrigger : Component
    {
        public readonly List<BodyPart> Entered = new();
        protected override void OnTriggerEnter(Collider other)
        {
            if (other.CompareTag(ShooterLayers.FleshTag) && other.GetComponent<BodyPart>() is { } part) Entered.Add(part);
        }
    }

    [Fact]
    public void AWalkingSoldiersBodyPartsSetOffTriggers()
    {
        using var arena = new ShooterArena();
        var p = arena.AddPlayer(new Vector3(0f, 0f, -12f));
        p.invulnerable = true;
        var zone = new GameObject("Zone");
        zone.transform.position = new Vector3(0f, 1f, 0f);
        // The zone reaches from the ground to 2 m and is 8 m wide, lying across the soldier's
        // straight way from z = 8 to the player at z = -12.
        zone.AddComponent<BoxCollider>(c => { c.size = new Vector3(8f, 2f, 1f); c.isTrigger = true; });
        var probe = zone.AddComponent<FleshTrigger>();
        var s = arena.AddSoldier(new Vector3(0f, 0f, 8f), yaw: 180f, hunt: true);
        // A short view distance lets the hunter keep walking through the zone instead of stopping
        // to engage from afar.
        s.viewDistance = 1f;

        Assert.True(arena.Host.RunUntil(() => probe.Entered.Count > 0, 15f));
        Assert.All(probe.Entered, part => Assert.Same(s, part.soldier));
    }
}
