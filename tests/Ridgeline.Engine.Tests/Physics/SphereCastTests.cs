using Ridgeline.Engine;
using P = Ridgeline.Engine.Physics;

namespace Ridgeline.Engine.Tests.Physics;

public class SphereCastTests
{
    [Theory]
    [InlineData("box", 0f, 4f)]        // face on: the centre stops a radius short of the face
    [InlineData("box", 2.3f, 4.1f)]    // beside the box: the sphere catches its vertical edge
    [InlineData("box", 2.6f, -1f)]     // clear of the edge
    [InlineData("sphere", 0f, 4f)]
    [InlineData("capsule", 0f, 4f)]
    public void SweptSphereStopsWhereItFirstTouches(string kind, float side, float expected)
    {
        using var host = new HeadlessHost();
        Collider target = kind switch
        {
            "box" => Shapes.Box("t", new Vector3(0, 0, 5), new Vector3(4, 4, 1)),
            "sphere" => Shapes.Sphere("t", new Vector3(0, 0, 5), 0.5f),
            _ => Shapes.Capsule("t", new Vector3(0, 0, 5), 0.5f, 3f, direction: 0),
        };
        bool hit = P.SphereCast(new Vector3(side, 0, 0), 0.5f, Vector3.UnitZ, out var h, 50f);
        Assert.Equal(expected >= 0f, hit);
        if (!hit) return;
        Assert.Same(target, h.collider);
        Assert.Equal(expected, h.distance, 3);
        // The contact lies on the target's surface, a radius from the swept centre.
        Assert.Equal(0.5f, Vector3.Distance(new Vector3(side, 0, expected), h.point), 3);
        Assert.Equal(h.point, target.ClosestPoint(h.point));
    }

    [Fact]
    public void ARayFromACameraTakesTheRayOverloads()
    {
        using var host = new HeadlessHost();
        var wall = Shapes.Box("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 1));
        var ray = new Ray(Vector3.Zero, new Vector3(0, 0, 2));
        Assert.True(P.Raycast(ray, out var hit, 100f));
        Assert.Same(wall, hit.collider);
        Assert.True(wall.Raycast(ray, out hit, 100f));
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.False(P.Raycast(ray, 4f));
    }
}
