/*
 * Checks the visible body of a soldier: its legs while walking and standing, its gun pitch, and
 * its fall when killed. The tests drive the soldier through the host and then read named joints
 * under its visual, along with its gait phase and shadow. Distances are mostly taken on the flat,
 * so that height changes do not count as sliding or falling away.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Soldiers;

public class SoldierAnimationTests
{
    [Fact]
    public void AWalkingSoldiersPlantedBootDoesNotSlide()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(0f, 0f, 30f), 180f);
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f, hunt: true);
        s.viewDistance = 1f; // it hunts without stopping to fight
        arena.Host.RunFor(1.5f);
        var boot = s.visual!.FindDeep("LegL")!.FindDeep("Boot")!;
        Vector3? planted = null;
        float worst = 0f, walked = 0f;
        int stances = 0;
        var last = s.transform.position;
        for (int i = 0; i < 120; i++)
        {
            arena.Host.Step();
            // Summing the steps gives the length of the path, which a bend in the route does not
            // shorten.
            walked += (s.transform.position - last).Flat().Length();
            last = s.transform.position;
            // Requiring the phase 0.3 radians earlier to be in stance too skips the start of the
            // stance, so the reference point is taken once the boot is down.
            if (Gait.InStance(s.gaitPhase) && Gait.InStance(s.gaitPhase - 0.3f))
            {
                // The first sample of a stance becomes the reference for the rest of it; leaving
                // the stance clears it, so slides are not measured across steps.
                if (planted == null) { planted = boot.position.Flat(); stances++; }
                worst = MathF.Max(worst, (boot.position.Flat() - planted.Value).Length());
            }
            else planted = null;
        }
        // Without these two checks a soldier that stood still would pass the sliding test with
        // nothing measured.
        Assert.True(walked > 2f, $"walked {walked}");
        Assert.True(stances >= 2, $"stances {stances}");
        Assert.True(worst < 0.04f, $"the planted boot slid {worst} m");
    }

    [Fact]
    public void AStandingSoldierKeepsItsLegsStill()
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f);
        arena.Host.RunFor(1f);
        float phase = s.gaitPhase;
        var knee = s.visual!.FindDeep("KneeL")!;
        arena.Host.RunFor(2f);
        Assert.Equal(phase, s.gaitPhase, 4);
        Assert.Equal(0f, knee.localEulerAngles.X, 1);
    }

    [Fact]
    public void AnAimingSoldierRaisesItsGunAtAHighTarget()
    {
        using var arena = new ShooterArena();
        arena.AddPlayer(new Vector3(0f, 6f, 12f), 180f);
        // The block's top is at 5 m. Seen from a chest at 1.25 m and 12 m away, that is already
        // about 17 degrees up, above the 10 asked for below.
        arena.Wall(new Vector3(0f, 2.5f, 12f), new Vector3(4f, 5f, 4f));
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f);
        arena.Host.RunFor(3f);
        Assert.Equal(SoldierState.Engage, s.state);
        Assert.True(s.aimPitch > 10f, $"aim pitch {s.aimPitch}");
    }

    [Fact]
    public void AKilledSoldierFallsAndItsShadowStaysOnTheGround()
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f);
        arena.Host.Step();
        s.ApplyDamage(new DamageInfo { amount = 500f });
        arena.Host.RunFor(1f);
        var head = s.visual!.FindDeep("Head")!.position;
        Assert.True(head.Y < 0.6f, $"head at {head.Y}");
        Assert.Equal(0.03f, s.shadow!.position.Y, 3);
        Assert.True(s.shadow.GetComponent<MeshRenderer>()!.color.a < 1f);
    }

    [Theory]
    [InlineData(0f, 10f)]   // shot from ahead: falls back
    [InlineData(10f, 0f)]   // from the right: falls to the left
    [InlineData(-7f, -7f)]  // from behind on the left
    public void AKilledSoldierFallsAwayFromTheShot(float x, float z)
    {
        using var arena = new ShooterArena();
        var s = arena.AddSoldier(Vector3.Zero, yaw: 0f);
        arena.Host.Step();
        s.ApplyDamage(new DamageInfo { amount = 500f, origin = new Vector3(x, 1.5f, z) });
        arena.Host.RunFor(1f);
        var head = s.visual!.FindDeep("Head")!.position.Flat();
        // For a shot from (0, 10) this is (0, 0, -1), so the head must end more than 1 m along -Z
        // from where the soldier stood.
        var away = -Vector3.Normalize(new Vector3(x, 0f, z));
        Assert.True(Vector3.Dot(head, away) > 1f, $"head at {head}, shot from ({x}, {z})");
    }
}
