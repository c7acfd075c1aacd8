/*
 * Checks the numbers gathered about a fight and the card that shows them. Some tests play a
 * scripted fight through CoachingFixture, where real shots and blows reach the recorder's
 * MatchStats. Others feed a MatchStats directly, calling Begin first, to pin down angles, marker
 * limits and wording. Shots are counted from the weapons' own trigger pulls, while hits, kills and
 * damage are reported as events, so a test has to supply both sides.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Coaching;

/// <summary>
/// Classes in the same xUnit collection run one after another, not in parallel with each other.
/// </summary>
[Collection(Ridgeline.Game.Tests.Play.MeasuredAlone.Name)]
public class MatchStatsTests
{
    [Fact]
    public void AScriptedFightGivesItsKnownShotsHitsHeadShotsFirstKillAndDamageSides()
    {
        using var f = new CoachingFixture();
        // Enough hit points to live through the whole script, so the only kill is the frail
        // soldier's.
        var target = f.Soldier(ahead: 5f, side: 0f, hitPoints: 100000f);
        var pistol = f.Hold(GameWeapons.pistol_M1911);
        for (int i = 0; i < 3; i++) f.ShootAt(() => target.ChestPoint);
        f.ShootAt(() => target.EyePoint);
        // Aimed 30 m above the chest: two shots that count as fired but hit nothing.
        for (int i = 0; i < 2; i++) f.ShootAt(() => target.ChestPoint + new Vector3(0f, 30f, 0f));

        var frail = f.Soldier(ahead: 4f, side: -3f, hitPoints: 1f);
        f.ShootAt(() => frail.ChestPoint);
        Assert.True(frail.isDead);
        float killedAt = Time.time;
        var frailSpot = frail.transform.position;

        // One trigger pull of the shotgun: eight pellets, most on the body, still one hit of one shot.
        f.Hold(GameWeapons.assault_Benelli_Nova);
        f.ShootAt(() => target.transform.position + new Vector3(0f, 0.8f, 0f));

        // The bearings sort as 0 to the front (10), 90 and -100 to the sides (7 + 8 = 15), and 180
        // and 150 to the back (12 + 3 = 15).
        f.BlowFrom(0f, 10f, target);
        f.BlowFrom(90f, 7f, target);
        f.BlowFrom(-100f, 8f, target);
        f.BlowFrom(180f, 12f, target);
        f.BlowFrom(150f, 3f, target);

        var s = f.Stats;
        // Shots: 3 at the chest, 1 at the eyes, 2 into the air, 1 at the frail soldier and 1 from
        // the shotgun make 8. Without the two misses that leaves 6 hits.
        Assert.Equal(8, s.shots);
        Assert.Equal(6, s.hits);
        Assert.Equal(1, s.headHits);
        Assert.Equal(1, s.kills);
        // ShootAt runs one more step after firing, so the kill may be stamped slightly before the
        // time read here, but not after it.
        Assert.InRange(s.firstKillTime, killedAt - f.StartTime - 0.05f, killedAt - f.StartTime + 0.001f);
        Assert.True(s.firstKillTime >= 1.5f, "six pistol shots at four a second came first");
        Assert.Equal((10f, 15f, 15f), (s.damageFront, s.damageSides, s.damageBack));
        // Hit spots mark where the player was hurt, so they match the five blows, not the six hits
        // dealt.
        Assert.Equal(5, s.hitSpotCount);
        Assert.Equal(1, s.killSpotCount);
        Assert.Equal(frailSpot, s.killSpots[0]);
        // The pistol fired all but the shotgun's shot, 8 - 1 = 7.
        Assert.Equal(7, pistol.shotsFired);
    }

    [Fact]
    public void ShotsAtTheOwnSideAndGrenadesAreNeitherHitsNorShots()
    {
        using var f = new CoachingFixture();
        var friend = f.Soldier(ahead: 5f, side: 0f, hitPoints: 100000f);
        friend.isCompanion = true;
        f.Hold(GameWeapons.pistol_M1911);
        f.ShootAt(() => friend.ChestPoint);
        var grenades = f.Hold(GameWeapons.misc_Grenades);
        grenades.Fire();
        f.Host.RunFor(1f);
        // The one shot is the pistol's: hitting a companion still counts as a shot fired but not
        // as a hit, and the grenade adds to neither.
        Assert.Equal((1, 0, 0f), (f.Stats.shots, f.Stats.hits, f.Stats.accuracy));
    }

    [Fact]
    public void TheDeathIsMarkedWhereThePlayerFell()
    {
        using var f = new CoachingFixture();
        var enemy = f.Soldier(ahead: 5f, side: 0f, hitPoints: 100f);
        // Read before the blow, so the mark is compared with where the player stood when hit.
        var at = f.Player.transform.position;
        f.BlowFrom(0f, 500f, enemy);
        Assert.True(f.Player.isDead);
        Assert.Equal((1, 1), (f.Stats.deaths, f.Stats.deathSpotCount));
        Assert.Equal(at, f.Stats.deathSpots[0]);
    }

    /// <summary>
    /// A first kill time of -1 means no kill, while 0 is a real kill at the very start. 5 of 8 is
    /// 62.5%, shown as 63%, so halves round up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, -1f, "no shots", "no hits", "no kill")]
    [InlineData(8, 5, 1, 12.34f, "63%  (5/8)", "20%  (1 of 5)", "12.3 s")]
    [InlineData(3, 3, 3, 0f, "100%  (3/3)", "100%  (3 of 3)", "0.0 s")]
    public void TheCardSaysTheNumbersInWords(int shots, int hits, int heads, float firstKill, string accuracy, string headShots, string kill)
    {
        using var f = new CoachingFixture();
        var card = CoachingCardView.Build(GameObject.CreateUI("Canvas").transform, Vector2.Zero);
        var s = Scripted(f, shots, hits, heads, firstKill);
        card.Show(s, ContentCatalog.Shared.Maps[0]);
        Assert.Equal((accuracy, headShots, kill), (card.txt_Accuracy!.text, card.txt_HeadShots!.text, card.txt_FirstKill!.text));
    }

    [Fact]
    public void TheCardsMarkersStandWhereThingsHappenedOnTheMap()
    {
        using var f = new CoachingFixture();
        var map = ContentCatalog.Shared.Maps[0];
        var card = CoachingCardView.Build(GameObject.CreateUI("Canvas").transform, Vector2.Zero);
        var s = new MatchStats();
        s.Begin(0f, null);
        // The map is centred on the world's origin, so half its width and depth is the north-east
        // corner and the origin falls in the middle of the picture.
        var corner = new Vector3(map.Width / 2f, 0f, map.Depth / 2f);
        s.PlayerKill(corner, 1f);
        s.PlayerKill(Vector3.Zero, 2f);
        s.PlayerDied(-corner);
        card.Show(s, map);
        var markers = card.img_Map!.transform;
        var size = card.img_Map.rectTransform.sizeDelta;
        Assert.Equal(3, Enumerable.Range(0, markers.childCount).Count(i => markers.GetChild(i).gameObject.activeSelf));
        // Markers follow the order of the kills: child 0 is the one in the corner, child 1 the one
        // at the origin.
        var mid = markers.GetChild(1).GetComponent<RectTransform>()!.anchoredPosition;
        Assert.Equal(size.X / 2f, mid.X, 0.5f);
        Assert.Equal(size.Y / 2f, mid.Y, 0.5f);
        var ne = markers.GetChild(0).GetComponent<RectTransform>()!.anchoredPosition;
        Assert.True(ne.X > size.X * 0.8f && ne.Y > size.Y * 0.8f, "north-east is top right");
        Assert.Equal(TopDownMap.Aspect(map), size.X / size.Y, 0.02f);
    }

    /// <summary>
    /// The borders lie at 45 and 135 degrees either way: 45 is still front and 135 already back.
    /// Angles beyond a full turn wrap, so 400 counts as 40.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0, 0)]
    [InlineData(45f, 1, 0, 0)]
    [InlineData(-46f, 0, 1, 0)]
    [InlineData(134f, 0, 1, 0)]
    [InlineData(135f, 0, 0, 1)]
    [InlineData(-180f, 0, 0, 1)]
    [InlineData(400f, 1, 0, 0)]
    public void BlowsAreSortedByTheSideTheyCameFrom(float angle, int front, int sides, int back)
    {
        var s = new MatchStats();
        s.Begin(0f, null);
        s.PlayerDamaged(1f, angle, Vector3.Zero);
        Assert.Equal((front, sides, back), ((int)s.damageFront, (int)s.damageSides, (int)s.damageBack));
    }

    [Fact]
    public void ALongFightKeepsTheFirstMarkersAndAllocatesNothing()
    {
        var s = new MatchStats();
        s.Begin(0f, null);
        s.PlayerKill(Vector3.One, 1f);
        // Nothing that allocates may be put between this reading and the one after the loop, or
        // the test fails for the wrong reason.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            s.PlayerDamaged(1f, 90f, new Vector3(i, 0f, 0f));
            s.PlayerKill(new Vector3(i, 0f, 0f), 2f);
            s.PlayerDied(Vector3.Zero);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal((MatchStats.MaxMarkers, MatchStats.MaxMarkers, MatchStats.MaxMarkers), (s.hitSpotCount, s.killSpotCount, s.deathSpotCount));
        // Blow number i stands at x = i, so the last place holding MaxMarkers - 1 shows that the
        // first blows were kept and later ones dropped.
        Assert.Equal(new Vector3(MatchStats.MaxMarkers - 1, 0f, 0f), s.hitSpots[MatchStats.MaxMarkers - 1]);
        // The totals go on counting once the markers are full: 1 + 1000 kills. The first kill
        // stays at 1 s although the later ones came at 2 s.
        Assert.Equal((1001, 1000, 1f), (s.kills, s.deaths, s.firstKillTime));
    }

    // Real trigger pulls and hits through the hooks, so the weapon counts stay the source of shots.
    private static MatchStats Scripted(CoachingFixture f, int shots, int hits, int heads, float firstKill)
    {
        var s = new MatchStats();
        var pistol = f.Hold(GameWeapons.pistol_M1911);
        // Begin is given the weapons after the pistol is in hand and before any shot, so the count
        // starts from zero here.
        s.Begin(0f, f.Player.weaponManager.weapons);
        var target = f.Soldier(ahead: 50f, side: 0f, hitPoints: 100000f);
        var head = target.parts.First(p => p.isHead);
        var chest = target.parts.First(p => !p.isHead);
        for (int i = 0; i < shots; i++)
        {
            // Each real shot goes far overhead and hits nothing; the hits are handed in by hand
            // below. For 8, 5 and 1 that gives eight pulls, the first five followed by a hit, and
            // only the first of those on the head.
            f.ShootAt(() => new Vector3(0f, 500f, 0f) + f.Player.transform.position);
            if (i < hits)
            {
                var info = DamageInfo.FromPlayer(1f, Vector3.Zero, Vector3.Zero, pistol);
                s.BodyPartHit(i < heads ? head : chest, in info);
            }
        }
        // A negative time stands for a fight without a kill, so none is reported.
        if (firstKill >= 0f) s.PlayerKill(Vector3.Zero, firstKill);
        return s;
    }
}
