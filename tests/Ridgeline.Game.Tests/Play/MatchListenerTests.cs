/*
 * Checks what a match listener is told during a fight, and when. The nested Listener tallies hits
 * and player deaths and stores each kill together with the controller's kill total at that moment,
 * which exposes the order of events. KillOne supplies the same single kill to both tests, one with
 * the listener attached and one after its removal.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using Ridgeline.Game.Tests.Coaching;

namespace Ridgeline.Game.Tests.Play;

public class MatchListenerTests
{
    private sealed class Listener : IMatchListener
    {
        public GamePlayController? controller;
        public int hits, playerDeaths;
        public readonly List<(Soldier victim, KillerKind by, int killsCountedBefore)> kills = new();

        public void BodyPartHit(BodyPart part, in DamageInfo hit) => hits++;

        /// <summary>
        /// The total is read inside the callback: 0 here and 1 after the shot means listeners are
        /// told before the kill is counted.
        /// </summary>
        public void SoldierKilled(Soldier victim, KillerInfo killer) =>
            kills.Add((victim, killer.kind, controller!.totalEnemiesKilledCount));

        public void PlayerKilled(PlayerBody player) => playerDeaths++;
    }

    // The player shoots one frail soldier dead with the pistol.
    private static Soldier KillOne(CoachingFixture f)
    {
        // With one hit point the soldier falls to the first shot, which keeps the expected number
        // of hits at one.
        var frail = f.Soldier(ahead: 4f, side: 0f, hitPoints: 1f);
        f.Hold(GameWeapons.pistol_M1911);
        f.ShootAt(() => frail.ChestPoint);
        Assert.True(frail.isDead);
        return frail;
    }

    [Fact]
    public void AListenerHearsHitsKillsAndThePlayersDeathBeforeTheModeCountsThem()
    {
        using var f = new CoachingFixture();
        var c = f.Mission.Controller;
        var heard = new Listener { controller = c };
        // Added a second time on purpose: the single hit and single kill below show that a
        // listener is still told only once.
        c.AddListener(heard);
        c.AddListener(heard);

        var frail = KillOne(f);
        Assert.Equal(1, heard.hits);
        var kill = Assert.Single(heard.kills);
        Assert.Same(frail, kill.victim);
        Assert.Equal(KillerKind.Player, kill.by);
        Assert.Equal(0, kill.killsCountedBefore);
        Assert.Equal(1, c.totalEnemiesKilledCount);

        var shooter = f.Soldier(ahead: 6f, side: 2f, hitPoints: 1000f);
        CoachingFixture.FatalShot(f.Player, shooter);
        Assert.Equal(1, heard.playerDeaths);
    }

    [Fact]
    public void ARemovedListenerHearsNothingMore()
    {
        using var f = new CoachingFixture();
        var c = f.Mission.Controller;
        var heard = new Listener { controller = c };
        c.AddListener(heard);
        c.RemoveListener(heard);
        KillOne(f);
        Assert.Equal(0, heard.hits);
        Assert.Empty(heard.kills);
        // The kill did reach the statistics, so the listener's silence is due to its removal.
        Assert.Equal(1, f.Stats.kills);
    }
}
