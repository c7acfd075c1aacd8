/*
 * Checks the registry through which rendering finds mesh renderers and lights, along with its
 * static geometry version and its fog settings. RenderWorld.Current creates the registry on first
 * use and collects components that already exist; later ones are added as they are made. Destroyed
 * objects are looked for only after host.Step().
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Render;

public class RenderWorldTests
{
    private static MeshRenderer Box(string name, bool isStatic = false)
    {
        var go = new GameObject(name);
        return go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Cube; r.isStatic = isStatic; });
    }

    [Fact]
    public void RenderersAreRegisteredOnCreationAndDroppedWhenDestroyed()
    {
        using var host = new HeadlessHost();
        var a = Box("a"); var b = Box("b"); var c = Box("c");
        var rw = RenderWorld.Current;
        Assert.Equal(3, rw.Renderers.Length);
        EngineObject.Destroy(a.gameObject);
        host.Step();
        // Both sides are sorted by name because the order of the remaining renderers is not part
        // of the promise.
        Assert.Equal(new[] { c, b }.OrderBy(x => x.name), rw.Renderers.ToArray().OrderBy(x => x.name));
        // This destroys only the component, where the first case destroyed the whole game object.
        EngineObject.Destroy(c);
        host.Step();
        Assert.Equal(new[] { b }, rw.Renderers.ToArray());
    }

    [Fact]
    public void ComponentsMadeBeforeTheRegistryExistedAreFound()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("hidden");
        go.SetActive(false);
        // Never woken, so it never asked for the registry itself.
        go.AddComponent<MeshRenderer>();
        go.AddComponent<Light>();
        // FindSystem only looks and creates nothing, so it can show that no registry exists before
        // RenderWorld.Current is used.
        Assert.Null(host.World.FindSystem<RenderWorld>());
        var rw = RenderWorld.Current;
        Assert.Single(rw.Renderers.ToArray());
        Assert.Single(rw.Lights.ToArray());
        // The light is registered, but it cannot be the main light while its object is inactive.
        Assert.Null(rw.MainLight);
        go.SetActive(true);
        Assert.NotNull(rw.MainLight);
    }

    [Fact]
    public void StaticGeometryChangesBumpTheVersionTheRendererMergesBy()
    {
        using var host = new HeadlessHost();
        var rw = RenderWorld.Current;
        Box("dynamic");
        // Taken after the dynamic box is added, so the rises below come from the wall alone. The
        // second read shows that reading does not change the version.
        int v0 = rw.StaticVersion;
        Assert.Equal(v0, rw.StaticVersion);
        var wall = Box("wall", isStatic: true);
        int v1 = rw.StaticVersion;
        Assert.True(v1 > v0);
        wall.color = Color.red;
        int v2 = rw.StaticVersion;
        Assert.True(v2 > v1);
        EngineObject.Destroy(wall.gameObject);
        host.Step();
        Assert.True(rw.StaticVersion > v2);
    }

    [Fact]
    public void EachWorldHasItsOwnEnvironment()
    {
        using (var a = new HeadlessHost())
        {
            RenderSettings.fogEndDistance = 33f;
            Assert.Equal(33f, RenderWorld.Current.Environment.fogEndDistance);
        }
        using var b = new HeadlessHost();
        // The first world was disposed above, and its fog distance must not carry over into the
        // next one.
        Assert.NotEqual(33f, RenderSettings.fogEndDistance);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(40f, 1f)]
    [InlineData(100f, 0.5f)]
    [InlineData(200f, 0f)]
    public void FogThinsObjectsBetweenStartAndEnd(float distance, float left)
    {
        var env = new RenderEnvironment { fogStartDistance = 40f, fogEndDistance = 160f };
        // Between start and end the factor falls in a straight line: (160 - 100) / (160 - 40) =
        // 0.5. It stays 1 up to the start and 0 past the end.
        Assert.Equal(left, env.FogFactor(distance), 4);
    }
}
