/*
 * Starts the barrel showcase in a headless game and looks at it twice, shortly before and shortly
 * after the blow. The first look checks that the barrels are whole, near the planned range and in
 * the player's view; the second that they have exploded and the player lives.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Dev;

/// <summary>The barrel moment stands the player where the yard is in sight, whole until the blow and gone after it.</summary>
public class BarrelShowcaseTests
{
    [Fact]
    public void TheYardIsInSightWholeThenGoneAfterThePlayersShot()
    {
        using var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = 3,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartRequest(0, 2, 0) { Showcase = "barrels" }),
        });
        Assert.True(host.RunUntil(() => host.ActiveSceneName == "Gameplay0", 30f));
        // Stops half a second before the blow; the one-second run further down then ends half a
        // second after it.
        host.RunFor(BarrelShowcase.BlowAt - 0.5f);
        var c = host.Get<GamePlayController>("GamePlayController");
        var barrels = c.mapExplosives;
        Assert.NotEmpty(barrels);
        Assert.All(barrels, b => Assert.False(b.exploded));
        var eye = c.fps!.eye;
        var toYard = Vector3.Normalize(barrels[0].transform.position - eye.position);
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.95
        // allows about 18 degrees off the centre of view.
        Assert.True(Vector3.Dot(eye.forward, toYard) > 0.95f, "the player looks at the yard");
        Assert.InRange(Vector3.Distance(eye.position, barrels[0].transform.position), BarrelShowcase.Range - 2f, BarrelShowcase.Range + 2f);

        host.RunFor(1f);
        Assert.All(barrels, b => Assert.True(b.exploded));
        Assert.True(c.fps.health > 0f);
    }
}
