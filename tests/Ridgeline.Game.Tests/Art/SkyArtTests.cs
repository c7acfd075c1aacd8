/*
 * Checks the generated sky in two steps: the cloud layout SkyArt computes from a count and a map
 * name, then the environment that GameplayMap builds for each map in the catalog. The second test
 * reads the result from RenderWorld.Current after one frame.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Art;

public class SkyArtTests
{
    [Theory]
    [InlineData(4, "Desert Outpost")]
    [InlineData(10, "Frost Base")]
    [InlineData(1, "Harbour Dusk")]
    public void CloudsSpreadRoundTheSkyAboveTheHorizonTheSameEveryRun(int count, string map)
    {
        var clouds = SkyArt.Clouds(count, map);
        Assert.Equal(count, clouds.Length);
        Assert.Equal(clouds, SkyArt.Clouds(count, map));
        for (int i = 0; i < clouds.Length; i++)
        {
            // Each cloud keeps to its own equal slice of the circle, which prevents bunching: with
            // four clouds, cloud 1 lies between 90 and 180 degrees.
            Assert.InRange(clouds[i].yaw, i * 360f / count, (i + 1) * 360f / count);
            Assert.InRange(clouds[i].elevation, 5f, 30f);
        }
    }

    [Fact]
    public void EachEpisodeSkyHasItsSunWhereTheLightComesFromAndItsClouds()
    {
        foreach (var map in ContentCatalog.Shared.Maps)
        {
            // Every map gets its own host, disposed before the next, so the environment read below
            // belongs to this map alone.
            using var host = new HeadlessHost(new HostOptions
            {
                Scenes = [new SceneDefinition("Sky", () => GameplayMap.BuildEnvironment(map))],
            });
            host.Step();
            var env = RenderWorld.Current.Environment;
            Assert.True(env.sunSize > 0f, map.Name);
            Assert.Equal(map.Clouds, env.clouds.Length);
            var light = RenderWorld.Current.MainLight!;
            var toSun = -light.direction;
            // The sun sits low enough to be seen when looking a little up.
            Assert.InRange(MathF.Asin(toSun.Y) * MathEx.Rad2Deg, 10f, 45f);
            Assert.Equal(Color.FromHex(map.FogColor), env.fogColor);
        }
    }
}
