/*
 * Checks that a mission cut off and resumed gives back the weapon, view and super power as they
 * were. Each test plays to a chosen moment, has the keeper save, takes the kept bytes, cuts the
 * host and resumes a second one from the store and those bytes with the same seed. The store
 * returned by the cut replaces the old one and must be the one passed on. After the resume a
 * countdown runs; the tests check that things hold still during it and carry on once it ends.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;
using static Ridgeline.Game.Tests.Modes.Missions.Suspend.ResumeRuns;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>
/// What the player sees of their own hands comes back as it was left and holds through the countdown:
/// the gun up (or as far into a draw), a reload under way, the view's recoil climb, and the super
/// power's button still refilling; once play goes on each finishes as it would have.
/// </summary>
public class KeptHandTests
{
    private static WeaponBehaviour Held(GamePlayController c) => c.fps!.weaponManager.current!;

    /// <summary>
    /// Brings the held weapon into the named state and returns while that state is still in
    /// progress. "drawn" matches no case, so the gun is left as play had it.
    /// </summary>
    private static void Act(string moment, HeadlessHost host, GamePlayController c)
    {
        var w = Held(c);
        switch (moment)
        {
            case "mid-draw":
                // Selecting the slot already held starts its draw again, and 0.1 s leaves the gun
                // part of the way up.
                c.fps!.weaponManager.Select(c.fps.weaponManager.currentSlot);
                host.RunFor(0.1f);
                break;
            case "mid-reload":
                // Half a clip leaves room for a reload and lets the end of the test tell a
                // finished reload from one that was lost.
                w.ammoInClip = w.stats.clipSize / 2;
                Assert.True(w.StartReload());
                // Runs at most half the reload time, so the reload is still going: a 0.4 s reload
                // gets 0.2 s, a 2 s one gets 0.3 s.
                host.RunFor(Math.Min(0.3f, w.stats.reloadTime / 2f));
                break;
            case "recoil":
                for (int i = 0; i < 3; i++)
                {
                    w.Fire();
                    host.Step();
                }
                break;
        }
    }

    [Theory]
    [InlineData("drawn")]
    [InlineData("mid-draw")]
    [InlineData("mid-reload")]
    [InlineData("recoil")]
    public void TheGunInHandComesBackAsItWasAndHoldsThroughTheCountdown(string moment)
    {
        var store = new KeyValueStore();
        byte[] kept;
        HeldWeaponKeep was;
        int slot;
        using (var host = StartPlay("0:2@0", store, 8))
        {
            Assert.True(PlayUntil(host, new ScriptedPlayer(), x => x.missionClock > 1.5f));
            var c = Controller(host)!;
            Act(moment, host, c);
            // Taken just before KeepNow with no step between, so these values describe the same
            // instant as the save.
            was = Held(c).KeepHeld();
            slot = c.fps!.weaponManager.currentSlot;
            c.keeper!.KeepNow();
            kept = KeptBytes(host);
            store = Cut(host, store);
        }
        // Each line works both ways: the state must be present in its own case and absent in the
        // others. For "drawn" all three comparisons are false.
        Assert.Equal(moment == "mid-draw", was.lowered > 0.1f);
        Assert.Equal(moment == "mid-reload", was.reloadLeft > 0f);
        Assert.Equal(moment == "recoil", was.recoil > 0f);

        using var resumed = Resume(store, kept, 8);
        Assert.True(resumed.RunUntil(() => Controller(resumed)?.resumed == true, 10f));
        var r = Controller(resumed)!;
        var manager = r.fps!.weaponManager;
        // The resume's own frame still runs at full speed, so the climb may settle by that one frame.
        Assert.InRange(r.fps.look.recoilPitch, was.recoil - Held(r).stats.recoilRecovery * resumed.FixedStep - 1e-4f, was.recoil + 1e-4f);
        // The climb is read after the resume's first frame, and from here it must not change at
        // all while the countdown runs.
        float climb = r.fps.look.recoilPitch;
        // Checks at once and again a second later; the loop leaves two seconds of the countdown
        // behind it.
        for (int second = 0; second < 2; second++)
        {
            Assert.True(r.resumeCountdown!.isRunning);
            Assert.Equal(slot, manager.currentSlot);
            Assert.True(Held(r).gameObject.activeInHierarchy);
            Assert.Equal(was.lowered, manager.drawOffset, 3);
            // A negative reloadLeft means no reload was under way, so zero or more must come back
            // as reloading.
            Assert.Equal(was.reloadLeft >= 0f, Held(r).isReloading);
            Assert.Equal(climb, r.fps.look.recoilPitch);
            resumed.RunFor(1f);
        }
        // Allows for the rest of the countdown plus a full reload time, which is more than the
        // kept reload still had to run.
        resumed.RunFor(1.5f + Held(r).stats.reloadTime);
        Assert.False(r.resumeCountdown!.isRunning);
        Assert.Equal(0f, manager.drawOffset);
        Assert.False(manager.isSwitching);
        Assert.False(Held(r).isReloading);
        Assert.Equal(0f, r.fps.look.recoilPitch);
        if (moment == "mid-reload") Assert.Equal(Held(r).stats.clipSize, Held(r).ammoInClip);
    }

    [Fact]
    public void APowerKeptWhileRefillingComesBackWithItsButtonUnusableUntilItIsFull()
    {
        var store = new KeyValueStore();
        byte[] kept;
        float fill;
        using (var host = StartPlay("0:10@0", store, 8))
        {
            Assert.True(PlayUntil(host, new ScriptedPlayer { powerAt = 1f }, x => x.isSuperPowerActive));
            // Standing by from here, so the fight is still on when the gauge is part full.
            var c = Controller(host)!;
            // The player no longer acts but enemies still do; without this the player could die
            // and end the mission before the gauge is part full.
            c.fps!.invulnerable = true;
            Assert.True(host.RunUntil(() => c.isRefilling && c.currentValue > 0.3f, 30f));
            Assert.Equal(MissionState.none, c.outcome);
            // Read before the save, while still above 0.3 and refilling, to compare with the
            // button's fill image after the resume.
            fill = c.currentValue;
            c.keeper!.KeepNow();
            kept = KeptBytes(host);
            store = Cut(host, store);
        }
        using var resumed = Resume(store, kept, 8);
        Assert.True(resumed.RunUntil(() => Controller(resumed)?.resumed == true, 10f));
        // Past the on-screen buttons' first set-up, which makes every button usable.
        resumed.RunFor(0.5f);
        var r = Controller(resumed)!;
        Assert.True(r.resumeCountdown!.isRunning);
        // The resume's own frame runs at full speed; from then on the gauge holds.
        Assert.Equal(fill, r.img_superPowerFill!.fillAmount, 2);
        Assert.False(r.btnSuperPower!.interactable);
        // The resumed host has a player body of its own, so protection is set again for the wait
        // until the gauge is full.
        r.fps!.invulnerable = true;
        Assert.True(resumed.RunUntil(() => !r.isRefilling, 30f));
        Assert.True(r.btnSuperPower.interactable);
    }

    [Fact]
    public void TheKitKeyAndTheHudButtonsWaitForTheCountdown()
    {
        var store = new KeyValueStore();
        byte[] kept;
        using (var host = StartPlay("0:2@0", store, 8))
        {
            Assert.True(PlayUntil(host, new ScriptedPlayer(), x => x.missionClock > 1.5f));
            Controller(host)!.keeper!.KeepNow();
            kept = KeptBytes(host);
            store = Cut(host, store);
        }
        // The kits are added after the cut, to the store the resumed game will read, so there are
        // exactly two to spend.
        store.SetInt(GameConfiguration.gameMedicalKit, 2);
        using var resumed = Resume(store, kept, 8);
        Assert.True(resumed.RunUntil(() => Controller(resumed)?.resumed == true, 10f));
        resumed.RunFor(0.5f);
        var r = Controller(resumed)!;
        Assert.True(r.resumeCountdown!.isRunning);
        // Low health gives a kit something to heal, so an unchanged 40 shows that the key did
        // nothing.
        r.fps!.health = 40f;
        int grenades = store.GetInt(GameConfiguration.gameGrenade);
        resumed.Tap(KeyCode.H);
        resumed.Step();
        resumed.Get("HUD/Mission/CombatHud").transform.Find("GrenadeButton")!.GetComponent<Button>()!.onClick.Invoke();
        resumed.Step();
        // During the countdown neither input may have any effect: still two kits, health 40 and
        // the same number of grenades.
        Assert.Equal((2, 40f, grenades), (store.GetInt(GameConfiguration.gameMedicalKit), r.fps.health, store.GetInt(GameConfiguration.gameGrenade)));

        Assert.True(resumed.RunUntil(() => !r.resumeCountdown.isRunning, ResumeCountdown.Seconds + 1f));
        // The same key works once the countdown is over, which shows the earlier press was held
        // back by the countdown: kits go from 2 to 1 and health rises above 40.
        resumed.Tap(KeyCode.H);
        resumed.Step();
        Assert.Equal(1, store.GetInt(GameConfiguration.gameMedicalKit));
        Assert.True(r.fps.health > 40f);
    }
}
