/*
 * Checks how a level gets its difficulty tier and how that tier's numbers reach the soldiers and
 * the lobby card. The pure rules, TierIndex, KindOf and CardText, are called directly with small
 * worked values. Other tests load a catalog through Changed, which alters one piece of the
 * embedded content, and then start a mission to see the altered numbers on live soldiers.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Missions;

public class DifficultyTests
{
    [Theory]
    // level, boss, shift -> tier, with 12 levels over 4 tiers and bosses one tier up
    [InlineData(1, false, 0, 0)]
    [InlineData(3, false, 0, 0)]
    [InlineData(4, false, 0, 1)]
    [InlineData(6, false, 0, 1)]
    [InlineData(7, false, 0, 2)]
    [InlineData(10, false, 0, 3)]
    [InlineData(12, false, 0, 3)]
    [InlineData(5, true, 0, 2)]
    [InlineData(12, true, 0, 3)]
    [InlineData(1, false, -1, 0)]
    [InlineData(1, false, 1, 1)]
    [InlineData(8, false, -1, 1)]
    [InlineData(12, false, 1, 3)]
    [InlineData(5, true, 1, 3)]
    [InlineData(5, true, -1, 1)]
    [InlineData(40, false, 0, 3)]
    [InlineData(0, false, 0, 0)]
    public void TheTierFollowsTheLevelsPlaceTheBossStepAndThePlayersShift(int level, bool boss, int shift, int tier)
    {
        // Twelve levels over four tiers put three levels in each. Level 5 lies in tier 1, a boss
        // raises it to 2 and a shift of 1 to 3. Results stay within 0 to 3, so level 40 gives 3
        // and level 0 gives 0.
        Assert.Equal(tier, DifficultyRules.TierIndex(level, 12, boss, shift, 4, 1));
    }

    /// <summary>
    /// The roll is matched against bands laid end to end. For place 0 these are parachuter up to
    /// 0.1, dagger up to 0.4, dog up to 0.5, then simple. Later places have no parachuter band, so
    /// dagger ends at 0.3 and dog at 0.4, which makes 0.35 a dog.
    /// </summary>
    [Theory]
    [InlineData(0, 0.05f, EnemyType.Parachuter)]
    [InlineData(1, 0.05f, EnemyType.Dagger)]
    [InlineData(0, 0.25f, EnemyType.Dagger)]
    [InlineData(2, 0.35f, EnemyType.Dogs)]
    [InlineData(2, 0.6f, EnemyType.Simple)]
    // The opener's knife and dog shares lie beyond its parachute chance, so a wave's first can be a dog too.
    [InlineData(0, 0.45f, EnemyType.Dogs)]
    [InlineData(0, 0.55f, EnemyType.Simple)]
    public void AWavesSoldiersTakeTheKindsTheTierNames(int place, float roll, EnemyType kind)
    {
        var t = new DifficultyTier { DaggerShare = 0.3f, DogShare = 0.1f, ParachuterChance = 0.1f };
        Assert.Equal(kind, t.KindOf(place, roll));
    }

    /// <summary>
    /// Pairs each tier with the opener, place 0, and two later places, since only the opener can be
    /// a parachuter.
    /// </summary>
    public static IEnumerable<object[]> TiersAndPlaces() =>
        DifficultyCatalog.Shared.Tiers.SelectMany(t => new[] { 0, 1, 3 }.Select(place => new object[] { t.Name, place }));

    [Theory]
    [MemberData(nameof(TiersAndPlaces))]
    public void EverySoldierOfAWaveIsADogOrAKnifeRusherAtItsTiersShare(string tier, int place)
    {
        var t = DifficultyCatalog.Shared.Tiers.Single(x => x.Name == tier);
        const int draws = 10000;
        // The rolls are evenly spaced over 0 to 1 instead of random, so each share equals the
        // width of its band to about one in 10000 and the test gives the same result on each run.
        var kinds = Enumerable.Range(0, draws).Select(i => t.KindOf(place, (i + 0.5f) / draws)).ToArray();
        float Share(EnemyType k) => kinds.Count(x => x == k) / (float)draws;
        Assert.Equal(t.DogShare, Share(EnemyType.Dogs), 3);
        Assert.Equal(t.DaggerShare, Share(EnemyType.Dagger), 3);
        Assert.Equal(place == 0 ? t.ParachuterChance : 0f, Share(EnemyType.Parachuter), 3);
    }

    [Fact]
    public void AStoredShiftOutsideItsRangeCountsAsTheNearestSetting()
    {
        // Level 1 is tier 0, so a shift of 5 that counts as 1 gives tier 1; taken as it stands it
        // would reach the top tier, 3.
        Assert.Equal(1, DifficultyRules.TierIndex(1, 12, false, 5, 4, 1));
        Assert.Equal(0, DifficultyRules.TierIndex(4, 12, false, -9, 4, 1));
    }

    [Fact]
    public void TheBuiltInContentMeasuredEveryTierAndHarderTiersHitMoreOften()
    {
        var d = DifficultyCatalog.Shared;
        // With fewer than two tiers the loop would compare nothing and pass.
        Assert.True(d.Tiers.Count >= 2);
        for (int i = 1; i < d.Tiers.Count; i++)
        {
            // The hit rate must rise strictly from tier to tier, while the longest reaction may
            // stay the same.
            Assert.True(d.HitsOf(d.Tiers[i])!.Hit20m > d.HitsOf(d.Tiers[i - 1])!.Hit20m);
            Assert.True(d.Tiers[i].ReactionMax <= d.Tiers[i - 1].ReactionMax);
        }
    }

    /// <summary>
    /// Returns a reader that hands out the embedded content with one text replaced in one file;
    /// other files and missing ones pass through as they are. The Contains check matters because
    /// Replace does nothing when the text is absent, and the test would then run on unchanged
    /// numbers.
    /// </summary>
    private static Func<string, string?> Changed(string file, string from, string to) => name =>
    {
        var text = ContentCatalog.ReadEmbedded(name);
        if (name != file || text == null) return text;
        Assert.Contains(from, text);
        return text.Replace(from, to);
    };

    [Fact]
    public void TheCardAndTheSoldiersBothTakeTheirNumbersFromTheContent()
    {
        var read = Changed(DifficultyCatalog.FileName, "\"reactionMin\": 0.6, \"reactionMax\": 1.0", "\"reactionMin\": 0.2, \"reactionMax\": 1.5");
        var d = DifficultyCatalog.Load(read);
        var recruit = d.Tiers[0];
        var text = DifficultyRules.CardText(recruit, d.HitsOf(recruit));
        Assert.StartsWith("Reacts in 0.20–1.50 s, hits about 1 shot in ", text);

        // The mission gives every enemy of level 1 that same tier.
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(2) }, configure: c =>
        {
            c.difficulty = d;
            // A real soldier template is used so that the spawned enemies carry the fields read
            // below.
            c.enemies = new[] { SoldierFactory.Template("Enemy", false) };
        });
        Assert.True(f.Host.RunUntil(() => EngineObject.FindObjectsOfType<Soldier>().Count > 0, 5f));
        var soldier = EngineObject.FindObjectsOfType<Soldier>()[0];
        Assert.Equal(0.2f, soldier.reactionMin);
        Assert.Equal(1.5f, soldier.reactionMax);
        Assert.Equal(recruit.SightRange, soldier.viewDistance);
        Assert.Equal(recruit.StrafeChance, soldier.strafeChance);
    }

    [Fact]
    public void ATiersSoldiersShareOneGrenadeRecordWithTheTiersDamage()
    {
        var d = DifficultyCatalog.Load(Changed(DifficultyCatalog.FileName, "\"grenades\": 0, \"grenadeDamage\": 0", "\"grenades\": 2, \"grenadeDamage\": 33"));
        using var f = new MissionFixture(new[] { MissionFixture.Shooting(3) }, configure: c =>
        {
            c.difficulty = d;
            c.enemies = new[] { SoldierFactory.Template("Enemy", false) };
        });
        // Two soldiers are enough to show that they share one grenade record and not equal copies.
        Assert.True(f.Host.RunUntil(() => EngineObject.FindObjectsOfType<Soldier>().Count >= 2, 8f));
        var soldiers = EngineObject.FindObjectsOfType<Soldier>();
        Assert.Equal(33f, soldiers[0].grenadeStats!.damage);
        Assert.Equal(2, soldiers[0].grenades);
        Assert.Same(soldiers[0].grenadeStats, soldiers[1].grenadeStats);
    }

    [Fact]
    public void TheCardShowsTheMeasuredRatesInWords()
    {
        var t = new DifficultyTier { Name = "X", ReactionMin = 0.35f, ReactionMax = 0.65f, SightRange = 45f, HearingRange = 30f };
        var h = new TierHitRates { Name = "X", Hit10m = 0.5f, Hit20m = 0.25f, Hit40m = 0.11f, HitStrafe20m = 0.2f };
        // Each rate is turned into one in so many: 0.25 gives 4, 0.5 gives 2, 0.2 gives 5, and
        // 0.11 gives 9.09, shown as 9.
        Assert.Equal("Reacts in 0.35–0.65 s, hits about 1 shot in 4 at 20 m (1 in 2 at 10 m, 1 in 9 at 40 m, 1 in 5 on the move); sees 45 m, hears shots 30 m off.",
            DifficultyRules.CardText(t, h));
        // Rates at the ends get words instead: 0.9 would round to one in 1, and 0 has no such
        // fraction.
        Assert.Equal("nearly every shot", DifficultyRules.OneIn(0.9f, true));
        Assert.Equal("no shot", DifficultyRules.OneIn(0f, true));
    }

    [Fact]
    public void ATierWithoutMeasuredRatesStopsTheStartNamingTheFileAndTheTier()
    {
        // Only the tier is renamed, so the measured rates have no entry called Legend. The error
        // must point to the rates file, where that entry is missing, and not to the file that was
        // changed.
        var read = Changed(DifficultyCatalog.FileName, "\"name\": \"Elite\"", "\"name\": \"Legend\"");
        var e = Assert.Throws<ContentException>(() => DifficultyCatalog.Load(read));
        Assert.Contains(e.Errors, x => x.File == "content/tier_hits.json" && x.Entry == "Legend");
    }

    [Fact]
    public void AChosenStepIsStoredAndTheCardMovesToTheTierTheLevelWillHave()
    {
        using var host = new HeadlessHost();
        var levels = ContentCatalog.Shared.Modes[0].Levels;
        var go = new GameObject("Card");
        var title = GameObject.CreateUI("Title", go.transform).AddComponent<Text>();
        var card = go.AddComponent<DifficultyCard>(c => c.txt_Title = title);
        // The card has to know the levels and the chosen level before a shift, because ChooseShift
        // works out the tier for that level.
        card.ShowLevel(levels, 1);
        var d = DifficultyCatalog.Shared;
        Assert.Equal("SOLDIERS: " + d.Tiers[0].Name.ToUpperInvariant(), title.text);
        card.ChooseShift(1);
        Assert.Equal(1, DeviceStore.GetInt(GameConfiguration.gameDifficultyShiftKey));
        Assert.Equal("SOLDIERS: " + d.Tiers[1].Name.ToUpperInvariant(), title.text);
        card.ChooseShift(-1);
        // The shift is stored as -1 even though level 1 is already in the lowest tier: the
        // player's setting is kept, and only the resulting tier is limited.
        Assert.Equal(-1, DeviceStore.GetInt(GameConfiguration.gameDifficultyShiftKey));
        Assert.Equal("SOLDIERS: " + d.Tiers[0].Name.ToUpperInvariant(), title.text);
    }
}
