/*
 * Kills the player or a companion at chosen moments and then runs the host, to pin down what a
 * return restores and what the end of the clock holds back. The player's return takes a fade, so
 * those tests run past it, while a companion's new body can be read straight after the kill. Three
 * of the tests use a short match so that a death, the fade or the result falls near its end.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Modes.Teams;

namespace Ridgeline.Game.Tests.Modes.Deathmatch;

/// <summary>The player's and the companions' returns in team deathmatch, and who is credited for the player's death.</summary>
public class RespawnAndCreditTests
{
    private static void UntilBothTeamsStand(TeamMatchFixture f) =>
        Assert.True(f.Host.RunUntil(() => f.C.ref_TeamB.All(t => t != null) && f.C.ref_TeamA.All(t => t != null), 10f));

    /// <summary>
    /// New kills go on top, so child 0 is the latest one.
    /// </summary>
    private static KillInfoItem TopFeedLine(TeamMatchFixture f) =>
        f.Host.Get("HUD/Mission/Teams/KillFeed").transform.GetChild(0).GetComponent<KillInfoItem>()!;

    [Fact]
    public void ARespawnRestoresTheLoadoutsAmmunitionAsWellAsHealth()
    {
        using var f = new TeamMatchFixture(1, matchTime: 40f);
        UntilBothTeamsStand(f);
        // This reference is kept across the death. Both it and the weapon in hand afterwards are
        // checked, so the refill is proven even if the return changes which weapon is held.
        var held = f.C.fps!.weaponManager.current!;
        // With a clip size of 0 an emptied clip would equal a full one and the test would prove
        // nothing.
        Assert.True(held.stats.clipSize > 0);
        held.ammoInClip = 0;
        held.reserveAmmo = 0;
        f.KillPlayer(f.BodyB(0));
        f.Host.RunFor(2.2f);
        Assert.False(f.C.fps.isDead);
        var now = f.C.fps.weaponManager.current!;
        Assert.Equal((now.stats.clipSize, now.stats.reserveAmmo), (now.ammoInClip, now.reserveAmmo));
        Assert.Equal((held.stats.clipSize, held.stats.reserveAmmo), (held.ammoInClip, held.reserveAmmo));
    }

    [Fact]
    public void TheFeedNamesTheSoldierWhoKilledThePlayer()
    {
        using var f = new TeamMatchFixture(1, matchTime: 40f);
        UntilBothTeamsStand(f);
        f.KillPlayer(f.BodyB(3));
        Assert.Equal(("B3", "Sam"), (TopFeedLine(f).txt_NameKiller!.text, TopFeedLine(f).txt_NameKilled!.text));
        // Only index 3 may hold a kill, matching the name in the feed.
        Assert.Equal(new[] { 0, 0, 0, 1, 0 }, f.TeamB.Select(m => m.kills));
    }

    [Fact]
    public void ADeathWithNoKnownKillerStillCreditsOneTeamBMember()
    {
        using var f = new TeamMatchFixture(1, matchTime: 40f);
        UntilBothTeamsStand(f);
        var body = f.C.fps!;
        // Protection is lifted first so that the damage counts. The blast names no attacker, which
        // leaves the match to choose whom to credit.
        body.invulnerable = false;
        body.ApplyDamage(new DamageInfo { amount = 1000f, origin = body.transform.position, point = body.transform.position, explosion = true });
        Assert.True(body.isDead);
        // A blast nobody set off still plays the view from beside it; the match hears of the death after it.
        Assert.True(f.Host.RunUntil(() => f.TeamB.Sum(m => m.kills) > 0, 6f));
        // The wait above stops at the first credit; this extra half second would reveal a second
        // one.
        f.Host.RunFor(0.5f);
        Assert.Equal(1, f.TeamB.Sum(m => m.kills));
        Assert.Equal("1", f.Label("HUD/Mission/Teams/Scores/BScore"));
    }

    [Fact]
    public void ADeathJustBeforeTheClockEndsStaysDownUnderTheEndBanner()
    {
        using var f = new TeamMatchFixture(1, matchTime: 8f);
        UntilBothTeamsStand(f);
        // The match runs for one more second after 00:00 appears, so the death falls inside it and
        // the 2 s fade cannot finish in time.
        Assert.True(f.Host.RunUntil(() => f.C.txt_TimerTDM!.text == "00:00", 10f));
        f.KillPlayer(f.BodyB(0));
        Assert.True(f.Host.RunUntil(() => f.C.isMatchOver, 2f));
        // Six seconds is well past the fade, so a return that was still scheduled would have
        // happened by now.
        f.Host.RunFor(6f);
        var body = f.C.fps!;
        Assert.True(body.isDead);
        Assert.True(body.invulnerable);
        Assert.False(body.look.enabled);
    }

    [Fact]
    public void AnInvulnerabilityEndDueAfterTheClockDoesNotUndoTheWinnersProtection()
    {
        using var f = new TeamMatchFixture(1, matchTime: 8f);
        UntilBothTeamsStand(f);
        Assert.True(f.Host.RunUntil(() => f.C.txt_TimerTDM!.text == "00:03", 10f));
        f.KillPlayer(f.BodyB(0));
        // Back after the 2 s fade with 2 s of protection: the clock runs out in between.
        f.Host.RunFor(7f);
        // By now the player's own protection would have run out, so being invulnerable can only
        // come from the end of the match.
        Assert.True(f.C.isMatchOver);
        Assert.True(f.C.fps!.invulnerable);
    }

    [Fact]
    public void ARespawnedCompanionTargetsALivingTeamBBody()
    {
        using var f = new TeamMatchFixture(1, matchTime: 40f);
        UntilBothTeamsStand(f);
        TeamMatchFixture.Kill(f.BodyA(2), f.BodyB(1));
        var back = f.BodyA(2);
        Assert.False(back.isDead);
        Assert.Contains(back.target, f.C.ref_TeamB);
        // Being in team B's list is not enough; the target must also be alive, not a body that has
        // already fallen.
        Assert.False(back.target!.GetComponent<Soldier>()!.isDead);
    }

    [Fact]
    public void TheResultScreenHidesTheDefeatStripButKeepsItsOverlay()
    {
        using var f = new TeamMatchFixture(1, matchTime: 8f);
        UntilBothTeamsStand(f);
        TeamMatchFixture.Kill(f.BodyA(1), f.BodyB(0));
        Assert.True(f.Host.RunUntil(() => f.C.screen_TDMCompleted!.gameObject.activeSelf, 15f));
        Assert.Equal("Defeated", f.Label("Screens/TDMComplete/Panel/Result"));
        Assert.True(f.Host.Get("Screens/GameOver").activeSelf);
        // The strip is tested with activeInHierarchy and its parent with activeSelf, so the screen
        // stays on while only the strip disappears.
        Assert.False(f.Host.Get("Screens/GameOver/Strip").activeInHierarchy);
    }
}
