/*
 * Checks the killer's view that plays after the player dies: what it shows, when it ends, how it
 * is skipped, and what waits for it. Most tests let the scene run for a few seconds so there is
 * something on record, kill the player in a chosen way, and then follow the replay through the
 * host. While it plays the time scale is 0, and the failure banner or the team's death count comes
 * only once it is over. Deaths without a known cause, or with the setting off, must go straight to
 * the banner.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Modes.Teams;

namespace Ridgeline.Game.Tests.Coaching;

public class KillReplayTests
{
    private const string GameOver = "Canvas/GameOver";

    /// <summary>A soldier that stood at one spot and then another for the last seconds shoots the player dead.</summary>
    private static (Soldier killer, Vector3 early, Vector3 late) DeathAfterAMove(CoachingFixture f)
    {
        // The killer stands at the first spot from 0 to 2 s and at the second, 4 m to the side,
        // from 2 to 4 s, when it fires. A replay reaching three seconds back therefore opens at 1
        // s, with the killer still at the first spot.
        var killer = f.Soldier(ahead: 8f, side: -2f, hitPoints: 1000f);
        f.Host.RunFor(1f);
        var early = killer.transform.position;
        f.Host.RunFor(1f);
        killer.transform.position = early + new Vector3(4f, 0f, 0f);
        f.Host.RunFor(2f);
        var late = killer.transform.position;
        CoachingFixture.FatalShot(f.Player, killer);
        return (killer, early, late);
    }

    [Fact]
    public void TheReplayPlaysTheLastSecondsFromTheKillerThenEveryoneIsBackAndTheBannerShows()
    {
        using var f = new CoachingFixture();
        var (killer, early, late) = DeathAfterAMove(f);

        // No step has run since the shot, so the replay must start, stop the clock and take over
        // the main camera within the fatal damage itself.
        Assert.True(f.Replay.isPlaying);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(f.Host.Get(GameOver).activeSelf);
        Assert.True(f.Host.Get("KillerView/Overlay").activeSelf);
        Assert.Same(Camera.main, f.Host.Get<Camera>("KillerViewCamera"));
        // Three seconds back the killer stood at its first spot, and the view is from its eyes, on the player.
        f.Host.Step();
        Assert.True(Vector3.Distance(killer.transform.position, early) < 0.2f, $"killer at {killer.transform.position}, not {early}");
        var cam = Camera.main!.transform;
        Assert.True(Vector3.Distance(cam.position.Flat(), early.Flat()) < 1.5f);
        // A dot product above 0.98 means the view is less than about 11.5 degrees off the player.
        Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(f.Player.AimPoint - cam.position)) > 0.98f);
        Assert.True(f.Host.Get("KillerViewPlayer").activeSelf);

        // The replay moves on although the time scale is 0. With the one step above, this stops
        // just short of the recorded end, so the fatal shot must not be marked yet.
        f.Host.RunFor(ReplayBuffer.Window - 0.2f);
        Assert.True(f.Replay.isPlaying);
        Assert.False(f.Host.Get("KillerView/Overlay/FatalShot").activeSelf, "not before the shot");
        Assert.True(Vector3.Distance(killer.transform.position, late) < 0.6f);
        // Crosses the end of the record by about a tenth of a second, into the hold, where the
        // mark shows while the replay still counts as playing.
        f.Host.RunFor(0.3f);
        Assert.True(f.Replay.isPlaying);
        Assert.True(f.Host.Get("KillerView/Overlay/FatalShot").activeSelf, "the landing shot is marked at the end");
        Assert.True(f.Host.Get("FatalShot").activeSelf);

        Assert.True(f.Host.RunUntil(() => !f.Replay.isPlaying, KillReplay.Hold));
        Assert.Equal(1f, Time.timeScale);
        // Exact equality: the replay moved the killer's own transform about, and must put it back
        // where it stood at death.
        Assert.Equal(late, killer.transform.position);
        Assert.False(f.Host.Get("KillerView/Overlay").activeSelf);
        Assert.Same(f.Player.eyeCamera, Camera.main);
        Assert.Equal(MissionState.failed, f.Mission.Controller.outcome);
        f.Host.RunFor(1.1f);
        Assert.True(f.Host.Get(GameOver).activeSelf);
    }

    /// <summary>
    /// The null key stands for a mouse click.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    [InlineData(null)]
    public void SpaceEscOrAClickSkipsIt(KeyCode? key)
    {
        using var f = new CoachingFixture();
        var (killer, _, late) = DeathAfterAMove(f);
        // Presses in the first moment of a replay are ignored, so the skip is tried only after
        // half a second.
        f.Host.RunFor(0.5f);
        Assert.True(f.Replay.isPlaying);
        if (key is { } k) f.Host.Tap(k);
        else { f.Host.PressMouse(); f.Host.Step(); f.Host.ReleaseMouse(); }
        Assert.False(f.Replay.isPlaying);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(late, killer.transform.position);
        // Escape must end the replay without also opening the pause screen.
        Assert.False(f.Host.Get("Canvas/Paused").activeSelf);
        f.Host.RunFor(1.1f);
        Assert.True(f.Host.Get(GameOver).activeSelf);
    }

    [Fact]
    public void WithTheSettingOffNothingIsRecordedAndTheBannerComesAsBefore()
    {
        var store = new KeyValueStore();
        // Set before the fixture is built, so the scene starts with the setting already off.
        store.SetInt(GameConfiguration.gameKillerViewKey, 0);
        using var f = new CoachingFixture(store);
        DeathAfterAMove(f);
        Assert.False(f.Replay.isPlaying);
        // The scene ran for four seconds before the death, so an empty buffer means recording
        // itself was off, not just the playback.
        Assert.Equal(0, f.Replay.Buffer.FrameCount);
        Assert.Equal(1f, Time.timeScale);
        f.Host.RunFor(1.1f);
        Assert.True(f.Host.Get(GameOver).activeSelf);
    }

    /// <summary>
    /// The ways to die that DeathBy can stage. Knife and Bite deal the same blow and differ only in
    /// the soldier's enemy type.
    /// </summary>
    public enum Blow { Knife, Bite, Grenade, BlastByASoldier, BlastByNobody }

    /// <summary>A soldier a few metres off kills the player by <paramref name="blow"/>, after a few seconds on record.</summary>
    private static Soldier? DeathBy(CoachingFixture f, Blow blow)
    {
        var s = f.Soldier(ahead: 1.2f, side: 0f, hitPoints: 1000f);
        if (blow == Blow.Bite) s.enemyType = EnemyType.Dogs;
        // Fills the record before the blow falls.
        f.Host.RunFor(2f);
        f.Player.invulnerable = false;
        var feet = f.Player.transform.position;
        switch (blow)
        {
            case Blow.Knife or Blow.Bite:
                var melee = DamageInfo.FromSoldier(1000f, s.transform.position, f.Player.AimPoint, s);
                melee.blow = BlowKind.Melee;
                f.Player.ApplyDamage(in melee);
                break;
            case Blow.Grenade:
                // The with-expression makes a changed copy, so the weapon table keeps its own fuse
                // and damage.
                var stats = WeaponStatsTable.Get(GameWeapons.misc_Grenades) with { fuse = 0.05f, damage = 5000f };
                Grenade.Throw(feet + new Vector3(0f, 0.3f, 0.5f), Vector3.Zero, stats, DamageInfo.FromSoldier(stats.damage, s.EyePoint, s.EyePoint, s));
                // The grenade needs its fuse to run out, so this is the one case where the host
                // must run before the player is dead.
                f.Host.RunUntil(() => f.Player.isDead, 1f);
                break;
            case Blow.BlastByASoldier:
                // The damage info has an amount of 0 and serves to name the soldier; the force
                // comes from the blast's own arguments.
                Blast.Detonate(feet + new Vector3(1f, 0.5f, 0f), 6f, 5000f, DamageInfo.FromSoldier(0f, s.EyePoint, s.EyePoint, s));
                break;
            default:
                // An empty damage info names nobody, which leaves the blast itself as the only
                // known cause.
                Blast.Detonate(feet + new Vector3(1f, 0.5f, 0f), 6f, 5000f, new DamageInfo());
                break;
        }
        Assert.True(f.Player.isDead);
        // Null tells the caller there is no killer whose position the camera could be checked
        // against.
        return blow == Blow.BlastByNobody ? null : s;
    }

    [Theory]
    [InlineData(Blow.Knife, "KILLED BY AN ENEMY · KNIFE", "KNIFE")]
    [InlineData(Blow.Bite, "KILLED BY AN ENEMY · BITE", "BITE")]
    [InlineData(Blow.Grenade, "KILLED BY AN ENEMY · GRENADE", "GRENADE")]
    [InlineData(Blow.BlastByASoldier, "KILLED BY AN ENEMY · BLAST", "BLAST")]
    [InlineData(Blow.BlastByNobody, "KILLED BY AN EXPLOSION", "BLAST")]
    public void EveryDeathWithAKnownCausePlaysFromTheKillersEyesOrBesideTheBlast(Blow blow, string killedBy, string mark)
    {
        using var f = new CoachingFixture();
        var killer = DeathBy(f, blow);
        Assert.True(f.Replay.isPlaying);
        // The headline names the killer or, when there is none, the explosion; the mark on the
        // fatal shot names the kind of blow in both cases.
        Assert.Equal(killedBy, f.Host.Get<Text>("KillerView/Overlay/Killer").text);
        Assert.Equal(mark, f.Host.Get<Text>("KillerView/Overlay/FatalShot/Label").text);
        f.Host.Step();
        var cam = Camera.main!.transform;
        Assert.Same(f.Host.Get<Camera>("KillerViewCamera"), Camera.main);
        // From the killer (or the blast's side of the player), looking at the player.
        if (killer != null) Assert.True(Vector3.Distance(cam.position.Flat(), killer.transform.position.Flat()) < 1.5f, $"camera at {cam.position}");
        Assert.True(Vector3.Dot(cam.forward, Vector3.Normalize(f.Player.transform.position + new Vector3(0f, 1.2f, 0f) - cam.position)) > 0.98f);
        // Allows for the whole recorded window, the hold at the end and a small margin, since
        // nothing skips the replay here.
        Assert.True(f.Host.RunUntil(() => !f.Replay.isPlaying, ReplayBuffer.Window + KillReplay.Hold + 0.2f));
        f.Host.RunFor(1.1f);
        Assert.True(f.Host.Get(GameOver).activeSelf);
        // After a replay the banner has its usual line; only a death without one gets the longer
        // explanation.
        Assert.Equal(GamePlayController.FailureLine, f.Host.Get<Text>(GameOver + "/Line").text);
    }

    [Fact]
    public void ADeathWithNoKnownCauseHasNoReplayAndTheBannerSaysWhy()
    {
        using var f = new CoachingFixture();
        f.Host.RunFor(1f);
        f.Player.invulnerable = false;
        // This overload takes just an amount and a point, so neither a soldier nor a blast is on
        // record. That sets it apart from the blast by nobody, which does get a replay.
        f.Player.ApplyDamage(1000f, f.Player.transform.position + new Vector3(0f, 0f, 5f));
        Assert.True(f.Player.isDead);
        Assert.False(f.Replay.isPlaying);
        f.Host.RunFor(1.1f);
        Assert.True(f.Host.Get(GameOver).activeSelf);
        Assert.Equal("You were taken down. No killer's view: nothing on record dealt the last blow.", f.Host.Get<Text>(GameOver + "/Line").text);
    }

    [Theory]
    [InlineData(true)]   // the trigger still held from the fight
    [InlineData(false)]  // a click in the first moment
    public void OnlyAFreshPressAfterAShortMomentSkipsIt(bool held)
    {
        using var f = new CoachingFixture();
        var killer = f.Soldier(ahead: 8f, side: 0f, hitPoints: 1000f);
        f.Host.RunFor(2f);
        // The step lets the game see the button go down before the death, so that it counts as
        // held over from the fight.
        if (held) { f.Host.PressMouse(); f.Host.Step(); }
        CoachingFixture.FatalShot(f.Player, killer);
        Assert.True(f.Replay.isPlaying);
        if (held) f.Host.RunFor(1f);
        else
        {
            f.Host.Step();
            // A full click and a tap of Space, both within the first few steps of the replay, must
            // be ignored.
            f.Host.PressMouse(); f.Host.Step(); f.Host.ReleaseMouse(); f.Host.Step();
            f.Host.Tap(KeyCode.Space);
        }
        Assert.True(f.Replay.isPlaying, "skipped by a press that was not fresh");
        // Letting go must not skip the replay either. After another half second a new press is
        // both fresh and late enough, so the next click ends it.
        f.Host.ReleaseMouse();
        f.Host.RunFor(0.5f);
        Assert.True(f.Replay.isPlaying);
        f.Host.PressMouse(); f.Host.Step(); f.Host.ReleaseMouse();
        Assert.False(f.Replay.isPlaying);
    }

    /// <summary>Idle runs that died by a knife or a dog's bite on the later levels, where the replay used to stay away.</summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(8, 2)]
    [InlineData(8, 4)]
    [InlineData(10, 3)]
    [InlineData(10, 4)]
    [InlineData(1, 1)]
    public void AnIdlePlayersDeathOnAnyLevelPlaysTheKillersView(int level, int seed)
    {
        using var host = DevHosts.Start(new DevStartRequest(0, level, 0) { Autoplay = AutoplayKind.Idle }, new KeyValueStore(), seed);
        // The pattern is also false while there is no player yet, so the wait covers loading as
        // well as the fight, up to 300 seconds.
        Assert.True(host.RunUntil(() => ShooterSystem.Current.Player is { isDead: true }, 300f), "the idle player lived");
        var replay = host.Get<GamePlayController>("GamePlayController").killReplay!;
        // Checked on the very step the death was seen; on failure the message carries the replay's
        // own reason for staying away.
        Assert.True(replay.isPlaying, "no killer's view: " + replay.missed);
    }

    [Fact]
    public void InTeamsUpTheDeathCountsWhenTheReplayIsOver()
    {
        using var f = new TeamMatchFixture(4, roundTime: 60f);
        // The other team's soldiers are not there at once, and BodyB needs them. The three seconds
        // after that fill the record.
        f.Host.RunUntil(() => f.C.ref_TeamB.Length > 0 && f.C.ref_TeamB[0] != null, 10f);
        f.Host.RunFor(3f);
        var body = f.C.fps!;
        var killer = f.BodyB(1);
        // Puts the killer 6 m from the player, and the half second that follows puts the new
        // position on record before the shot.
        killer.transform.position = body.transform.position + new Vector3(0f, 0f, 6f);
        f.Host.RunFor(0.5f);
        CoachingFixture.FatalShot(body, killer);
        Assert.True(f.C.killReplay!.isPlaying);
        Assert.Equal("KILLED BY B1", f.Host.Get<Text>("KillerView/Overlay/Killer").text);
        // The death is held back while the replay plays and must be counted as soon as the skip
        // ends it.
        Assert.Equal(0, f.TeamA[0].deaths);
        f.Host.RunFor(0.5f);
        f.Host.Tap(KeyCode.Space);
        Assert.False(f.C.killReplay.isPlaying);
        Assert.Equal(1, f.TeamA[0].deaths);
    }

    [Fact]
    public void InTeamDeathmatchThePlayerComesBackAfterTheReplayAndTheFade()
    {
        using var f = new TeamMatchFixture(1, matchTime: 60f);
        f.Host.RunUntil(() => f.C.ref_TeamB.Length > 0 && f.C.ref_TeamB[0] != null, 10f);
        f.Host.RunFor(3f);
        var body = f.C.fps!;
        var killer = f.BodyB(0);
        killer.transform.position = body.transform.position + new Vector3(0f, 0f, 6f);
        f.Host.RunFor(0.5f);
        CoachingFixture.FatalShot(body, killer);
        var replay = f.C.killReplay!;
        Assert.True(replay.isPlaying);
        Assert.Equal("KILLED BY B0", f.Host.Get<Text>("KillerView/Overlay/Killer").text);
        // The match hears of the death when the replay is over.
        Assert.Equal(0, f.TeamA[0].deaths);
        // Nobody skips this one, so the full window and hold have to pass before the match hears
        // of the death.
        f.Host.RunFor(ReplayBuffer.Window + KillReplay.Hold + 0.2f);
        Assert.False(replay.isPlaying);
        Assert.Equal(1, f.TeamA[0].deaths);
        // The return is timed from the end of the replay: a little over two seconds later the same
        // body is alive again with full health.
        f.Host.RunFor(2.1f);
        Assert.False(body.isDead);
        Assert.Equal(100f, body.health);
    }
}
