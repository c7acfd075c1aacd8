/*
 * Checks that soldiers in a running level match its data: dogs turn up where the tier gives them a
 * share, and enemy bodies take the map's colours. The dog test plays whole missions with the
 * fighting bot and notes each enemy as it becomes active. The colour test plays no mission
 * through; it instantiates the controller's enemy templates and inspects their renderers, then
 * looks at the living companion for contrast.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Missions;

/// <summary>The kinds a level's tier lists come to that level, on the bodies of their kind.</summary>
public class SoldierKindInLevelTests
{
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(2, 9, 1)]
    [InlineData(3, 11, 2)]
    public void DogsComeToALevelWhoseTierListsThemAndRunOnFourLegs(int mode, int level, int episode)
    {
        var seen = new Dictionary<Soldier, EnemyType>();
        DifficultyTier? tier = null;
        // Which soldiers come depends on the seed, so sightings from three runs are pooled and one
        // dog among them is enough.
        for (int seed = 1; seed <= 3; seed++)
        {
            using var host = DevHosts.Start(new DevStartRequest(mode, level, episode) { Autoplay = AutoplayKind.Fight }, new KeyValueStore(), seed);
            host.Step(2);
            var c = host.Get<GamePlayController>("GamePlayController");
            tier = c.mode.ShownTier;
            // A run ends at an outcome or after 60 * 240 = 14,400 steps, so a stalled fight cannot
            // hang the test.
            for (int frame = 0; frame < 60 * 240 && c.outcome == MissionState.none; frame++)
            {
                host.Step();
                foreach (var s in ShooterSystem.Current.LivingSoldiers)
                {
                    // A soldier is recorded once, when first seen active; inactive bodies are
                    // passed over until they come into play.
                    if (s.isCompanion || !s.gameObject.activeInHierarchy || seen.ContainsKey(s)) continue;
                    seen[s] = s.enemyType;
                    Assert.Equal(s.enemyType == EnemyType.Dogs, s.looksLikeDog);
                }
            }
        }
        Assert.NotNull(tier);
        Assert.True(tier!.DogShare > 0f, $"{tier.Name} lists no dogs");
        // Bosses are left out of this number, which serves only the failure message.
        int generated = seen.Values.Count(k => k != EnemyType.Boss);
        int dogs = seen.Values.Count(k => k == EnemyType.Dogs);
        Assert.True(dogs >= 1, $"no dog among {generated} soldiers of a {tier.Name} level");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryEnemyLookWearsTheMapsColourAtItsShadeWithTheMapsRimAndCompanionsHaveNone(int episode)
    {
        using var host = DevHosts.Start(new DevStartRequest(3, 1, episode), new KeyValueStore(), seed: 2);
        host.RunFor(1f);
        var c = host.Get<GamePlayController>("GamePlayController");
        var map = ContentCatalog.Shared.Maps[episode];
        var rim = Color.FromHex(map.EnemyOutline);
        foreach (var (template, shade) in new[] { (c.enemies[0], GameplayScene.RiflemanShade), (c.enemies[1], GameplayScene.CarbineShade), (c.bosses[0], GameplayScene.BossShade) })
        {
            var s = EngineObject.Instantiate(template).GetComponent<Soldier>()!;
            var body = s.visual!.GetComponentsInChildren<MeshRenderer>();
            Assert.Contains(body, r => r.color == GameOptions.EnemyUniform(Color.FromHex(map.EnemyUniform), shade));
            // The dog body is searched with inactive objects included, because it may be hidden on
            // a soldier of another kind. One renderer in the uniform colour is enough above, but
            // here each must have the rim.
            Assert.All(body.Concat(s.dogVisual!.GetComponentsInChildren<MeshRenderer>(true)), r =>
            {
                Assert.True(r.outlinePixels > 0f, r.name);
                Assert.Equal(rim, r.outlineColor);
            });
            Assert.All(s.transform.Find("Canopy")!.gameObject.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(0f, r.outlinePixels));
        }
        // Mode 3 brings a companion; Single also fails if there are none or several.
        var companion = ShooterSystem.Current.LivingSoldiers.Single(x => x.isCompanion);
        Assert.All(companion.GetComponentsInChildren<MeshRenderer>(), r => Assert.Equal(0f, r.outlinePixels));
    }
}
