/*
 * Runs physics queries (rays, linecasts, overlaps and shape checks) against small scenes whose hit
 * distances can be worked out by hand. A test opens a HeadlessHost, places colliders through
 * Shapes and then queries through the alias P. Colliders sit mostly on the Z axis, so an expected
 * distance is the centre minus half the depth or the radius. Moves, scaling and disabling are
 * queried at once, with no host step between; only destruction is given a step first.
 */
using Ridgeline.Engine;
using P = Ridgeline.Engine.Physics;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel with one another. One test in this
/// class counts allocated bytes.
/// </summary>
[Collection(Ridgeline.Engine.Tests.MeasuredAlone.Name)]
public class RaycastTests
{
    /// <summary>
    /// All three shapes have their centre at z = 5 and reach 0.5 towards the ray, hence 4.5. The
    /// capsule must lie across the ray for this: with its length of 3 along Z it would be met
    /// earlier.
    /// </summary>
    [Theory]
    [InlineData("box", 4.5f)]
    [InlineData("sphere", 4.5f)]
    [InlineData("capsule", 4.5f)]
    public void RayStopsAtTheNearFaceOfEachShape(string kind, float face)
    {
        using var host = new HeadlessHost();
        Collider wall = kind switch
        {
            "box" => Shapes.Box("wall", new Vector3(0, 1, 5), new Vector3(4, 2, 1)),
            "sphere" => Shapes.Sphere("wall", new Vector3(0, 1, 5), 0.5f),
            _ => Shapes.Capsule("wall", new Vector3(0, 1, 5), 0.5f, 3f, direction: 0),
        };
        Assert.True(P.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(wall, hit.collider);
        Assert.Equal(face, hit.distance, 3);
        // The point is compared exactly, while distance and normal Z are rounded to three
        // decimals.
        Assert.Equal(new Vector3(0, 1, face), hit.point);
        Assert.Equal(-1f, hit.normal.Z, 3);
        Assert.Same(wall.transform, hit.transform);
    }

    /// <summary>
    /// The trigger spans z 2 to 4 and stands in front of the wall, whose face is at 7.5. The same
    /// ray therefore gives the wall when triggers are skipped and the trigger at distance 2 when
    /// they are included.
    /// </summary>
    [Fact]
    public void RayPassesATriggerByDefaultAndHitsItWhenAsked()
    {
        using var host = new HeadlessHost();
        var trigger = Shapes.Box("zone", new Vector3(0, 1, 3), new Vector3(2, 2, 2), trigger: true);
        var wall = Shapes.Box("wall", new Vector3(0, 1, 8), new Vector3(4, 2, 1));
        var origin = new Vector3(0, 1, 0);

        Assert.True(P.Raycast(origin, Vector3.UnitZ, out var hit, 50f));
        Assert.Same(wall, hit.collider);
        Assert.True(P.Raycast(origin, Vector3.UnitZ, out hit, 50f, P.AllLayers, QueryTriggerInteraction.Collide));
        Assert.Same(trigger, hit.collider);
        Assert.Equal(2f, hit.distance, 3);
    }

    [Theory]
    [InlineData(10f, 0, true)]   // in reach, layer in the mask
    [InlineData(4f, 0, false)]   // the wall is beyond the maximum distance
    [InlineData(10f, 13, false)] // the wall's layer is not in the mask
    public void MaxDistanceAndLayerMaskDecideTheHit(float maxDistance, int wallLayer, bool expected)
    {
        using var host = new HeadlessHost();
        Shapes.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1), layer: wallLayer);
        // The complement has every layer bit set except 13, so a wall on layer 0 passes and one on
        // 13 does not. The wall's face is at 4.5, which a reach of 4 misses and a reach of 10
        // covers.
        int mask = ~LayerMask.GetMask(13);
        Assert.Equal(expected, P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance, mask));
    }

    [Fact]
    public void OnlyTheMaskedLayerIsSeenThroughAWall()
    {
        using var host = new HeadlessHost();
        Shapes.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var part = Shapes.Box("head", new Vector3(0, 0, 9), new Vector3(0.3f, 0.3f, 0.3f), layer: 13);
        // The wall's face at 4.5 is nearer but lies on an unmasked layer, so it must neither be
        // returned nor block the ray. The head is met at 9 - 0.15 = 8.85.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 1000f, LayerMask.GetMask(13)));
        Assert.Same(part, hit.collider);
        Assert.Equal(8.85f, hit.distance, 3);
    }

    [Fact]
    public void ARayStartingInsideAColliderDoesNotHitIt()
    {
        using var host = new HeadlessHost();
        Shapes.Capsule("self", Vector3.Zero, 0.5f, 2f);
        var wall = Shapes.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        // The origin is the capsule's own centre, so the ray has to leave through its surface.
        // That exit must not count as a hit either, or the wall would not be the answer.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        Assert.Same(wall, hit.collider);
    }

    [Fact]
    public void ATurnedBoxIsHitOnItsTurnedFace()
    {
        using var host = new HeadlessHost();
        var box = Shapes.Box("crate", new Vector3(0, 0, 5), new Vector3(2, 2, 2));
        box.transform.rotation = MathEx.Euler(0, 45, 0);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        // Turned by 45°, the box points a vertical edge at the ray. That edge lies half a diagonal
        // from the centre, √2 ≈ 1.414, giving a distance of about 3.586. The two faces that meet
        // there have the same normal Z, -√0.5, so it does not matter which one is reported.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.distance, 3);
        Assert.Equal(-MathF.Sqrt(0.5f), hit.normal.Z, 3);
    }

    [Fact]
    public void MovedScaledAndParentedCollidersAreSeenWhereTheyAreNow()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var wall = Shapes.Box("wall", new Vector3(0, 0, 5), Vector3.One);
        wall.transform.SetParent(root.transform);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Equal(4.5f, hit.distance, 3);

        // The wall keeps its local z of 5, so its world centre becomes 25 and its face 24.5. The
        // ray follows directly, which means the query itself has to pick up a parent's move
        // without waiting for a frame.
        root.transform.position = new Vector3(0, 0, 20);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal(24.5f, hit.distance, 3);

        // Tripling the depth moves the face from 0.5 to 1.5 in front of the centre at 25, hence
        // 23.5.
        wall.transform.localScale = new Vector3(1, 1, 3);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f));
        Assert.Equal(23.5f, hit.distance, 3);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void AnAbsentColliderIsNotHit(string how)
    {
        using var host = new HeadlessHost();
        var wall = Shapes.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        // Proves that the wall can be hit at all, so that the later miss is due to the change and
        // not to the setup.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
        switch (how)
        {
            case "disable": wall.enabled = false; break;
            case "deactivate": wall.gameObject.SetActive(false); break;
            // Destruction gets a host step before the second ray, while the other two cases must
            // take effect at once.
            default: EngineObject.Destroy(wall.gameObject); host.Step(); break;
        }
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, 20f));
    }

    [Fact]
    public void RaycastAllIsSortedAndTheBufferKeepsTheNearest()
    {
        using var host = new HeadlessHost();
        // Created in the order far, near, mid, so a result in creation order would fail the
        // sorting check.
        var far = Shapes.Box("far", new Vector3(0, 0, 30), Vector3.One);
        var near = Shapes.Box("near", new Vector3(0, 0, 3), Vector3.One);
        var mid = Shapes.Sphere("mid", new Vector3(0, 0, 12), 0.5f);

        var all = P.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f);
        Assert.Equal(new Collider[] { near, mid, far }, all.Select(h => h.collider));

        var buffer = new RaycastHit[2];
        // Three colliders are in reach but the buffer holds two: the return value is the number
        // written, and the farthest hit is the one dropped.
        Assert.Equal(2, P.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer, 100f));
        Assert.Same(near, buffer[0].collider);
        Assert.Same(mid, buffer[1].collider);
        // Within 10 only the near box counts, at 2.5; the sphere starts at 11.5.
        Assert.Equal(1, P.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, buffer, 10f));
    }

    [Fact]
    public void LongRaysFindCollidersAcrossManyGridCells()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        var target = Shapes.Box("target", new Vector3(-150, 3, 170), Vector3.One);
        var from = new Vector3(150, 3, -170);
        // The direction is left unnormalised, about 453 long, and is also used below as the full
        // offset to the target.
        var dir = target.transform.position - from;
        Assert.True(P.Raycast(from, dir, out var hit, 1000f));
        Assert.Same(target, hit.collider);
        // This segment ends at the target's centre and so enters it; the next one stops halfway,
        // at (0, 3, 0), with nothing in its way.
        Assert.True(P.Linecast(from, target.transform.position));
        Assert.False(P.Linecast(from, from + dir * 0.5f));
    }

    [Fact]
    public void OverlapSphereFindsWhatTouchesIt()
    {
        using var host = new HeadlessHost();
        var a = Shapes.Box("a", new Vector3(2, 0, 0), Vector3.One);
        var b = Shapes.Capsule("b", new Vector3(0, 0, 2.2f), 0.5f, 2f, direction: 2);
        Shapes.Sphere("c", new Vector3(-4, 0, 0), 0.5f);
        // Box a begins at x = 1.5, inside the radius. Capsule b gets inside only because it lies
        // along Z; lying across, it would begin at 1.7. Sphere c begins 3.5 away. The result is
        // compared as a set, so its order is left open.
        var found = P.OverlapSphere(Vector3.Zero, 1.6f);
        Assert.Equal(new HashSet<Collider> { a, b }, found.ToHashSet());
        // The probe is 1 from the centre of c, which leaves a gap of 0.5 to its surface: 0.6
        // bridges it and 0.4 does not.
        Assert.True(P.CheckSphere(new Vector3(-3, 0, 0), 0.6f));
        Assert.False(P.CheckSphere(new Vector3(-3, 0, 0), 0.4f));
    }

    [Fact]
    public void OverlapBoxHonoursItsTurn()
    {
        using var host = new HeadlessHost();
        // The post stands on the XZ diagonal, about 2.26 from the origin. The box reaches 3 along
        // its long axis but only 0.5 sideways, and the post's nearest x is 1.4.
        var post = Shapes.Sphere("post", new Vector3(1.6f, 0, 1.6f), 0.2f);
        var half = new Vector3(0.5f, 0.5f, 3f);
        // Along Z the thin box misses the post; turned 45° it reaches it.
        Assert.Empty(P.OverlapBox(Vector3.Zero, half, Quaternion.Identity));
        Assert.Equal(new Collider[] { post }, P.OverlapBox(Vector3.Zero, half, MathEx.Euler(0, 45, 0)));
        Assert.True(P.CheckBox(Vector3.Zero, half, MathEx.Euler(0, 45, 0)));
    }

    [Fact]
    public void RaysAndSyncAllocateNothingOnceWarm()
    {
        using var host = new HeadlessHost();
        Shapes.Floor();
        for (int i = 0; i < 50; i++) Shapes.Box("b" + i, new Vector3(i % 10 * 3 - 15, 1, i / 10 * 3 - 8), Vector3.One);
        var mover = Shapes.Sphere("mover", Vector3.Zero, 0.3f);
        var buffer = new RaycastHit[8];
        void Run(int n)
        {
            for (int i = 0; i < n; i++)
            {
                // Moving a collider in each round gives the queries a changed transform to take
                // in, so that work is measured along with the rays.
                mover.transform.position = new Vector3(i % 7, 1, i % 5);
                P.Raycast(new Vector3(-20, 1, i % 9), Vector3.UnitX, out _, 100f);
                P.RaycastNonAlloc(new Vector3(0, 10, 0), -Vector3.UnitY, buffer, 100f);
                P.CheckSphere(new Vector3(i % 11, 1, 0), 1f, LayerMask.GetMask(0, 13));
            }
        }
        // The warm-up lets one-time allocations happen before the counter is read. The counter
        // covers this thread only, and the 1000 measured rounds must add exactly zero bytes.
        Run(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void BrokenInputAnswersNoHitAndASpoiledColliderLeavesOthersAlone(float originX, float dirX)
    {
        using var host = new HeadlessHost();
        var wall = Shapes.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var lost = Shapes.Sphere("lost", Vector3.Zero, 1f);
        // The position is spoiled after creation, so the sphere has to vanish from its old place
        // at the origin as well.
        lost.transform.position = new Vector3(float.NaN, 0, 0);
        Assert.False(P.Raycast(new Vector3(originX, 0, 0), new Vector3(dirX, 0, 1), 100f));
        // In the row with only a broken direction this is a valid query. It still finds nothing,
        // because the wall starts at 4.5 and the spoiled sphere no longer counts.
        Assert.Empty(P.OverlapSphere(new Vector3(originX, 0, 0), 3f));
        Assert.True(P.Raycast(new Vector3(1, 0, 0), Vector3.UnitZ, out var hit, 100f));
        Assert.Same(wall, hit.collider);
        Assert.Single(P.OverlapSphere(new Vector3(0, 0, 4), 1f));
    }
}
