/*
 * Plays missions on a headless host and checks the life of the kept file against the store's
 * "keptMission" serial. A test starts a level with StartPlay, lets a ScriptedPlayer fight until
 * some condition holds, then drives the controller or its keeper and reads back what was kept. The
 * last two tests go on to resume the kept bytes in a second host built on a copy of the store.
 * Seeds are fixed for each run, and the ledger comparison relies on both of its runs sharing one.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using static Ridgeline.Game.Tests.Modes.Missions.Suspend.ResumeRuns;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>When a mission is kept, when the kept file goes, and what leaving a match does to it.</summary>
public class MissionKeeperTests
{
    /// <summary>
    /// Gives null for a file in any state but Good, so a caller that uses the result with "!" also
    /// checks that a readable snapshot exists.
    /// </summary>
    private static MissionSnapshot? Kept(HeadlessHost host)
    {
        var read = KeptMissions.File(host).Read();
        return read.State == KeptFileState.Good ? MissionSnapshotJson.Read(read.Body!) : null;
    }

    [Fact]
    public void AMissionIsKeptEveryFewSecondsAndTheFileGoesOnceItsResultIsStored()
    {
        var store = new KeyValueStore();
        using var host = StartPlay("0:1@0", store, 3);
        var player = new ScriptedPlayer();
        Assert.True(PlayUntil(host, player, c => c.missionClock > 1f));
        var c = Controller(host)!;
        // One snapshot falls within the first second; two more intervals then bring the count to
        // three.
        Assert.Equal(1, c.keeper!.snapshotsTaken);
        Assert.True(PlayUntil(host, player, x => x.missionClock > 1f + 2 * MissionKeeper.Interval));
        Assert.Equal(3, c.keeper.snapshotsTaken);
        // Snapshots are written off the main thread, so the keeper is flushed before the file is
        // read. The kept clock may trail the live one by up to one interval, which is the
        // tolerance below.
        c.keeper.Flush();
        Assert.Equal(c.missionClock, Kept(host)!.clock, MissionKeeper.Interval);
        Assert.Equal(store.GetInt("missionSerial"), store.GetInt("keptMission"));

        Assert.True(PlayUntil(host, player, x => x.scrnMissionComplete!.shownOutcome != MissionState.none));
        // In the frame the result is credited the serial is cleared; the file goes once that is on disk.
        Assert.Equal(0, store.GetInt("keptMission"));
        // One more frame lets the stored result take effect on the keeper, and the flush completes
        // its pending file work before the file is looked for.
        host.Step();
        c.keeper.Flush();
        Assert.False(KeptMissions.File(host).Exists);
    }

    [Fact]
    public void LeavingForTheLobbyKeepsTheFightAsItWasAndTheMenuOffersIt()
    {
        var store = new KeyValueStore();
        using var host = StartPlay("0:2@0", store, 3);
        var player = new ScriptedPlayer();
        Assert.True(PlayUntil(host, player, x => x.totalEnemiesKilledCount >= 2));
        var c = Controller(host)!;
        Assert.Equal(GamePlayController.KeptNote, c.txt_KeepNote!.text);
        c.OnPause();
        // Clock and kills are read after the pause and before OnHome, so they are the figures the
        // kept file has to match. No flush comes between OnHome and the read: the snapshot must be
        // in the file when OnHome returns.
        float clock = c.missionClock;
        int kills = c.totalEnemiesKilledCount;
        c.OnHome();
        var kept = Kept(host)!;
        Assert.Equal(clock, kept.clock, 0.001f);
        Assert.Equal(kills, kept.kills);
        Assert.True(host.RunUntil(() => host.ActiveSceneName == LobbyScene.Name, 10f));
        host.RunFor(0.5f);
        Assert.True(host.Get("UIRoot/MainMenu/KeptMission").activeInHierarchy);
    }

    [Fact]
    public void ARestartGivesTheFightUp()
    {
        var store = new KeyValueStore();
        using var host = StartPlay("0:2@0", store, 3);
        Assert.True(PlayUntil(host, new ScriptedPlayer(), x => x.totalEnemiesKilledCount >= 1));
        int serial = store.GetInt("keptMission");
        // Without this flush the first snapshot might still be on its way to the file, and the
        // check that the replay removes it would prove nothing.
        Controller(host)!.keeper!.Flush();
        Assert.True(KeptMissions.File(host).Exists);
        Controller(host)!.OnReplay();
        Assert.Equal(0, store.GetInt("keptMission"));
        Assert.False(KeptMissions.File(host).Exists);
        // The fight that starts in its place is kept under a new serial.
        Assert.True(host.RunUntil(() => Controller(host)?.keeper?.isKeeping == true && Controller(host)!.missionClock > 0.5f, 15f));
        // The new fight takes the next serial, so the one given up can't be mistaken for it.
        Assert.Equal(serial + 1, store.GetInt("keptMission"));
    }

    [Fact]
    public void ClosingTheGameMidFightKeepsItAsItWasThen()
    {
        // Declared outside the block because disposing the host is what closes the game here; the
        // file object is fetched while the world still exists and read afterwards.
        MemoryKeptFile file;
        float clock;
        int kills;
        using (var host = StartPlay("0:2@0", new KeyValueStore(), 4))
        {
            Assert.True(PlayUntil(host, new ScriptedPlayer(), x => x.totalEnemiesKilledCount >= 2 && x.missionClock > 4.5f));
            clock = Controller(host)!.missionClock;
            kills = Controller(host)!.totalEnemiesKilledCount;
            file = KeptMissions.File(host);
        }
        var kept = MissionSnapshotJson.Read(file.Read().Body!);
        // The tight tolerance calls for a snapshot taken at closing, not one left from an earlier
        // interval.
        Assert.Equal(clock, kept.clock, 0.001f);
        Assert.Equal(kills, kept.kills);
    }

    [Theory]
    [InlineData("1:1@0")]
    [InlineData("4:1@0")]
    public void TeamMatchesAreNotKeptAndThePauseScreenSaysSo(string play)
    {
        var store = new KeyValueStore();
        using var host = StartPlay(play, store, 3, coinDrops: false);
        host.RunFor(6f);
        var c = Controller(host)!;
        Assert.NotNull(c.teamMatch);
        Assert.False(c.keeper!.isKeeping);
        Assert.Null(c.ledger);
        Assert.False(KeptMissions.File(host).Exists);
        Assert.Equal(GamePlayController.NotKeptNote, c.txt_KeepNote!.text);
        Assert.Equal(0, store.GetInt("keptMission"));
    }

    [Fact]
    public void AFightAlreadyWonWhenTheGameStoppedComesBackToItsResultAndPaysOnce()
    {
        const int Seed = 9;
        var whole = new KeyValueStore();
        Ledger played;
        // The reference run: the same level and seed played through without a break, giving the
        // ledger the resumed run must equal.
        using (var host = StartPlay("0:1@0", whole, Seed)) played = Finish(host, new ScriptedPlayer(), whole);

        var cut = new KeyValueStore();
        byte[] kept;
        using (var host = StartPlay("0:1@0", cut, Seed))
        {
            var player = new ScriptedPlayer();
            Assert.True(PlayUntil(host, player, x => x.outcome == MissionState.completed));
            // The victory banner is up; the result is not paid yet.
            PlayUntil(host, player, _ => false, 3f);
            Controller(host)!.keeper!.KeepNow();
            // Order matters: the bytes are taken first, because Cut steps another frame before it
            // copies the store.
            kept = KeptBytes(host);
            Assert.Equal(MissionState.completed, MissionSnapshotJson.Read(KeptFile.Unwrap(kept, 1).Body!).outcome);
            cut = Cut(host, cut);
        }
        using (var host = Resume(cut, kept, Seed))
        {
            Assert.True(host.RunUntil(() => Controller(host)?.resumed == true, 10f));
            Assert.False(Controller(host)!.resumeCountdown!.isRunning);
            // Ledger is a record, so this compares coins, kills, kits, grenades and the shown
            // reward by value. A reward paid twice or not at all would show up as a different coin
            // count.
            Assert.Equal(played, Finish(host, new ScriptedPlayer(), cut));
        }
    }

    [Fact]
    public void TheResumedFightHoldsOnACountdownThatWaitsWhilePaused()
    {
        var store = new KeyValueStore();
        byte[] kept;
        using (var host = StartPlay("0:2@0", store, 6))
        {
            // A living enemy is required as well as a kill, since the test later picks one to
            // check that it stands still.
            Assert.True(PlayUntil(host, new ScriptedPlayer(), x => x.totalEnemiesKilledCount >= 1 && ShooterSystem.Current.LivingSoldiers.Any(s => s.team == Team.B)));
            Controller(host)!.keeper!.KeepNow();
            kept = KeptBytes(host);
            store = Cut(host, store);
        }
        using var resumed = Resume(store, kept, 6);
        Assert.True(resumed.RunUntil(() => Controller(resumed)?.resumed == true, 10f));
        var c = Controller(resumed)!;
        var countdown = c.resumeCountdown!;
        var enemy = ShooterSystem.Current.LivingSoldiers.First(s => s.team == Team.B);
        var at = enemy.transform.position;
        float clock = c.missionClock;
        Assert.True(countdown.isRunning);
        Assert.True(c.playerHeld);
        Assert.Equal("3", resumed.TextOf("Screens/Resume/Strip/Count"));
        // From 3, 1.2 s leaves about 1.8, shown as "2". The 5 s spent paused would use that up if
        // they counted. After 1 s more about 0.8 is left, so it still runs, and the next second
        // ends it.
        resumed.RunFor(1.2f);
        Assert.Equal("2", resumed.TextOf("Screens/Resume/Strip/Count"));
        resumed.Tap(KeyCode.Escape);
        Assert.True(resumed.Get("Screens/Paused").activeSelf);
        resumed.RunFor(5f);
        Assert.True(countdown.isRunning);
        Assert.True(resumed.Click("Screens/Paused/Panel/Resume"));
        resumed.RunFor(1f);
        Assert.True(countdown.isRunning);
        // Exact equality is meant: while the countdown holds, neither the mission clock nor the
        // enemy may move at all.
        Assert.Equal(clock, c.missionClock);
        Assert.Equal(at, enemy.transform.position);
        resumed.RunFor(1f);
        Assert.False(countdown.isRunning);
        Assert.False(c.playerHeld);
        Assert.False(resumed.Get("Screens/Resume").activeSelf);
        resumed.RunFor(1f);
        // The countdown ended about 0.2 s before this last second began, so the clock should have
        // gained roughly 1.2 s, comfortably over 0.9.
        Assert.True(c.missionClock > clock + 0.9f);
    }
}
