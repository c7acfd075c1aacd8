/*
 * Drives a CharacterMotor through small built scenes and checks where it ends up and which
 * contacts it reports. The tests create a HeadlessHost first, build colliders with Shapes, place a
 * motor with Motor, then move it with Walk or a single Move. Expected positions follow from the
 * scene geometry: obstacles are met with more travel than they allow, so a motor that failed to
 * stop would end up clearly elsewhere.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Physics;

public class CharacterMotorTests
{
    private static CharacterMotor Motor(Vector3 at)
    {
        var go = new GameObject("player") { tag = "Player" };
        go.transform.position = at;
        return go.AddComponent<CharacterMotor>();
    }

    /// <summary>Moves by a per-second motion with gravity over <paramref name="seconds"/>.</summary>
    private static void Walk(HeadlessHost host, CharacterMotor m, Vector3 perSecond, float seconds)
    {
        // Rounding up makes a partial step count as a whole one, and a duration of exactly one
        // FixedStep gives a single frame.
        int frames = (int)MathF.Ceiling(seconds / host.FixedStep);
        float fall = 0f;
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            float dt = host.FixedStep;
            // On the ground a constant 1 m/s downward push makes the next Move meet the floor
            // again; in the air the speed grows by 9.81 m/s per second. It restarts from zero with
            // each Walk call, so a fall is not carried over between calls.
            fall = m.isGrounded ? -1f : fall - 9.81f * dt;
            m.Move(new Vector3(perSecond.X * dt, fall * dt, perSecond.Z * dt));
        }
    }

    [Fact]
    public void FallsOntoTheFloorAndIsGrounded()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var m = Motor(new Vector3(0, 2, 0));
        // A 2 m drop takes about 0.64 s, so 1.5 s leaves time to land and settle.
        Walk(host, m, Vector3.Zero, 1.5f);
        Assert.True(m.isGrounded);
        Assert.Equal(0f, m.transform.position.Y, 1);
        Assert.True((m.collisionFlags & CollisionFlags.Below) != 0);
    }

    [Fact]
    public void StopsAtAWallAndSlidesAlongIt()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        Shapes.Box("wall", new Vector3(0, 1.5f, 5), new Vector3(20, 3, 1));
        var m = Motor(new Vector3(0, 0, 0));
        Walk(host, m, new Vector3(0, 0, 4), 3f);
        // The wall is 1 m thick around z = 5, so its near face is at 4.5 and the motor's centre
        // stops one radius before it, although 4 m/s for 3 s would cover 12 m.
        Assert.Equal(4.5f - m.radius, m.transform.position.Z, 1);

        // Pushing diagonally into the wall must lose only the Z part: X still gains 3 m/s × 1 s =
        // 3 m.
        Walk(host, m, new Vector3(3, 0, 3), 1f);
        Assert.Equal(4.5f - m.radius, m.transform.position.Z, 1);
        Assert.Equal(3f, m.transform.position.X, 1);
        Assert.True((m.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void StepsUpLowLedgesOnly(float ledge, bool climbs)
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        // The ledge spans z = 4 to 14 with its top at the ledge height. A 9 m walk therefore ends
        // well on top of it, or one radius before z = 4 if the step is too high.
        Shapes.Box("ledge", new Vector3(0, ledge / 2, 9), new Vector3(6, ledge, 10));
        var m = Motor(Vector3.Zero);
        Walk(host, m, new Vector3(0, 0, 3), 3f);
        var p = m.transform.position;
        if (climbs)
        {
            Assert.True(p.Y > 0.2f, $"{p}");
            Assert.Equal(ledge, p.Y, 1);
            Assert.True(p.Z > 5f);
        }
        else
        {
            Assert.Equal(0f, p.Y, 1);
            Assert.Equal(4f - m.radius, p.Z, 1);
        }
    }

    [Fact]
    public void ASteepSlopeIsAWallAndAGentleOneIsClimbed()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var gentle = Shapes.Box("gentle", new Vector3(-5, 0, 8), new Vector3(4, 0.5f, 10));
        // The tilt raises the far end and sinks the near end below the floor, so the motor meets a
        // ramp and not an edge.
        gentle.transform.rotation = MathEx.Euler(-20, 0, 0);
        var steep = Shapes.Box("steep", new Vector3(5, 0, 8), new Vector3(4, 0.5f, 10));
        steep.transform.rotation = MathEx.Euler(-60, 0, 0);
        var a = Motor(new Vector3(-5, 0, 0));
        var b = Motor(new Vector3(5, 0, 0));
        b.collideWithMotors = a.collideWithMotors = false;
        for (int i = 0; i < 240; i++)
        {
            Walk(host, a, new Vector3(0, 0, 3), host.FixedStep);
            Walk(host, b, new Vector3(0, 0, 3), 0f);
        }
        Assert.True(a.transform.position.Y > 1f, $"gentle: {a.transform.position}");
        Assert.True(b.transform.position.Y < 0.5f, $"steep: {b.transform.position}");
    }

    [Fact]
    public void OwnChildCollidersDoNotBlockAndTriggersDoNot()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var m = Motor(Vector3.Zero);
        var part = Shapes.Box("chest", new Vector3(0, 1.2f, 0.3f), new Vector3(0.5f, 0.5f, 0.5f));
        part.transform.SetParent(m.transform);
        Shapes.Box("zone", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true);
        Walk(host, m, new Vector3(0, 0, 3), 2f);
        // The chest sits right in front of the motor and the zone spans z = 2 to 4, so only a walk
        // that neither one stops covers the full 3 m/s × 2 s = 6 m.
        Assert.Equal(6f, m.transform.position.Z, 1);
    }

    [Fact]
    public void HeadHitsTheCeilingAndReportsAbove()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        Shapes.Box("ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 1, 4));
        var m = Motor(Vector3.Zero);
        var flags = m.Move(new Vector3(0, 1.5f, 0));
        Assert.True((flags & CollisionFlags.Above) != 0);
        // The ceiling's underside is at y = 2, and the motor's position is at its feet, so the 1.5
        // m rise is cut short at 2 minus the height.
        Assert.Equal(2f - m.height, m.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(false, false, 4.2f)] // another motor blocks: the capsules touch, two radii apart
    [InlineData(true, false, 8f)]    // unless motors are told to pass
    [InlineData(false, true, 8f)]    // or the layers ignore each other
    public void OtherMotorsBlockUnlessToldNot(bool passMotors, bool ignoreLayers, float reached)
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var other = Motor(new Vector3(0, 0, 5));
        other.gameObject.layer = 9;
        var m = Motor(Vector3.Zero);
        m.collideWithMotors = !passMotors;
        // The full name is needed because plain Physics would resolve to this test namespace.
        if (ignoreLayers) Ridgeline.Engine.Physics.IgnoreLayerCollision(0, 9);
        Walk(host, m, new Vector3(0, 0, 4), 2f);
        Assert.Equal(reached, m.transform.position.Z, 1);
    }

    [Fact]
    public void ClimbsStairsAndWalksDownThemWithoutLeavingTheGround()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        // Six steps of 0.25 m rise and 0.5 m tread, then a landing.
        for (int i = 0; i < 6; i++)
            Shapes.Box("step" + i, new Vector3(0, (i + 1) * 0.125f, 3 + i * 0.5f + 0.25f), new Vector3(3, (i + 1) * 0.25f, 0.5f));
        Shapes.Box("landing", new Vector3(0, 0.75f, 8), new Vector3(3, 1.5f, 4));
        var m = Motor(Vector3.Zero);
        Walk(host, m, new Vector3(0, 0, 3), 3f);
        Assert.Equal(1.5f, m.transform.position.Y, 1);
        Assert.True(m.transform.position.Z > 7f);

        int airborne = 0;
        for (int i = 0; i < 150; i++)
        {
            // One frame per call lets isGrounded be read after every move. The 1 m/s push gives
            // only about 0.17 m of drop per 0.5 m tread, less than the 0.25 m rise, so Move itself
            // has to follow the stairs down.
            Walk(host, m, new Vector3(0, 0, -3), host.FixedStep);
            if (!m.isGrounded) airborne++;
        }
        Assert.Equal(0f, m.transform.position.Y, 1);
        Assert.True(m.transform.position.Z < 2f);
        Assert.Equal(0, airborne);
    }
}
