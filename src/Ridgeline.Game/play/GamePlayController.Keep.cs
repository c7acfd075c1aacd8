using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A mission kept for later and taken up again: what the controller itself keeps (the player and
/// weapons, the pick-ups lying, the map's barrels and marks, the super power, the clock and the
/// coaching numbers), the credits that must not be paid twice, and the resume that puts it all back
/// before a short countdown.
/// </summary>
public sealed partial class GamePlayController
{
    /// <summary>Keeps this mission for resuming; the scene builder wires it (a bare scene has none).</summary>
    public MissionKeeper? keeper;
    /// <summary>Holds the fight on a short countdown after a resume.</summary>
    public ResumeCountdown? resumeCountdown;
    /// <summary>What a kept mission has credited; null when nothing is kept (team matches).</summary>
    public MissionLedger? ledger;
    /// <summary>The map's explosives (the barrel yard's barrels) in the order the scene builder made them; a kept mission notes which are spent.</summary>
    public Explosive[] mapExplosives = Array.Empty<Explosive>();
    /// <summary>The pause screen's line on what leaving does to this match.</summary>
    public Text? txt_KeepNote;

    public const string KeptNote = "Home keeps the fight to resume later.";
    public const string NotKeptNote = "Team matches are not kept: Home ends it.";

    /// <summary>This mission was taken up from a kept one.</summary>
    public bool resumed { get; private set; }

    private float _clockStart;

    /// <summary>Seconds of play in this mission, running on from a kept one.</summary>
    public float missionClock => Time.time - _clockStart;

    /// <summary>Coins, kits, grenades and lifetime counts go to the store; a kept mission's through its ledger.</summary>
    public void Credit(string key, int amount, string cause = "pick-up")
    {
        if (ledger != null) ledger.Credit(key, amount, cause);
        else MissionLedger.Pay(key, amount, cause);
    }

    private void ShowKeepNote()
    {
        if (txt_KeepNote == null) return;
        txt_KeepNote.text = keeper != null && keeper.isKeeping ? KeptNote : teamMatch != null ? NotKeptNote : "";
    }

    // A resume handed over by the lobby, for the mission the store names; taken once.
    private static MissionSnapshot? TakeResume()
    {
        var session = GameSession.Current;
        var s = session.resume;
        session.resume = null;
        if (s == null) return null;
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int level = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedLevelKey);
        if (s.mode == mode && s.level == level) return s;
        Log.Warn($"The kept mission (mode {s.mode}, level {s.level}) is not the one stored (mode {mode}, level {level}); starting afresh.");
        return null;
    }

    /// <summary>The controller's part of a snapshot.</summary>
    internal void KeepInto(MissionSnapshot s)
    {
        s.fightSeed = fightSeed;
        s.fightRandom = FightRandom.State;
        s.clock = missionClock;
        s.outcome = outcome;
        KeepPlayer(s.player);
        foreach (var p in MissionObjects.Current.pickups) s.pickups.Add(p.Keep());
        foreach (var e in mapExplosives) s.explosives.Add(e.Keep());
        var marks = RenderWorld.Of(World.Current).Decals;
        for (int i = 0; i < marks.Count; i++) s.marks.Add(marks.ByAge(i));
        s.power = KeepPower();
        matchRecorder?.Stats.KeepInto(s.stats);
    }

    private void KeepPlayer(KeptPlayer k)
    {
        k.kits = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMedicalKit);
        k.grenades = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGrenade);
        if (fps == null) return;
        k.position = fps.transform.position;
        k.yaw = fps.look.yaw;
        k.pitch = fps.look.pitch;
        k.health = fps.health;
        k.slot = fps.weaponManager.currentSlot;
        foreach (var w in fps.weaponManager.weapons) k.weapons.Add(new KeptWeapon(w.weaponKey, w.owned, w.ammoInClip, w.reserveAmmo));
        k.held = fps.weaponManager.current is { } held ? held.KeepHeld() : HeldWeaponKeep.Settled;
        k.recoilYaw = fps.look.recoilYaw;
    }

    /// <summary>
    /// After the mission's own resume: the player, the pick-ups, the power, the clock and the numbers
    /// as they were, the fight's random draws going on where they stopped; then the countdown, or the
    /// outcome the fight had already reached.
    /// </summary>
    private void RestoreKept(MissionSnapshot s)
    {
        resumed = true;
        _clockStart = Time.time - s.clock;
        RestorePlayer(s.player, s.power.state == KeptPowerState.Active);
        foreach (var k in s.pickups) MakeKeptPickup(k);
        // A barrel that went off before is gone, with no second blast.
        for (int i = 0; i < mapExplosives.Length && i < s.explosives.Count; i++) mapExplosives[i].Restore(s.explosives[i]);
        // The blasts' scorches and the bullet holes lie where the fight left them.
        var marks = RenderWorld.Of(World.Current).Decals;
        foreach (var m in s.marks) marks.Put(m);
        RestorePower(s.power);
        matchRecorder?.Restore(s.stats, _clockStart);
        FightRandom.State = s.fightRandom;
        switch (s.outcome)
        {
            case MissionState.completed:
                StartCoroutine(MissionComplete());
                break;
            case MissionState.failed:
                OnGameFail();
                break;
            default:
                resumeCountdown?.Run();
                break;
        }
    }

    // The power's weapon (slot 0) is in hand while the power runs, though the player does not own it.
    private void RestorePlayer(KeptPlayer k, bool powerRunning)
    {
        if (fps == null) return;
        fps.Teleport(k.position);
        fps.look.recoilYaw = k.recoilYaw;
        fps.look.SetAngles(k.yaw, k.pitch);
        // A fight kept as it was lost comes back to its banner, not to a second death.
        fps.health = Math.Clamp(k.health, 1f, fps.maxHealth);
        var manager = fps.weaponManager;
        foreach (var kept in k.weapons)
        {
            var w = manager.WeaponOf(kept.key);
            if (w == null) continue;
            w.owned = kept.owned;
            // The grenades are the store's count, which the grenade slot reads itself.
            if (w is GrenadeWeapon) continue;
            w.ammoInClip = Math.Clamp(kept.clip, 0, Math.Max(w.stats.clipSize, kept.clip));
            w.reserveAmmo = Math.Max(0, kept.reserve);
        }
        // In hand at once, as it was left: the countdown shows the gun up (or as far into a draw as it
        // was), not a fresh draw held at its start.
        if ((uint)k.slot < (uint)manager.weapons.Length && (manager.weapons[k.slot].owned || powerRunning && k.slot == 0))
        {
            manager.SelectNow(k.slot, k.held.lowered);
            manager.weapons[k.slot].RestoreHeld(k.held);
        }
    }

    private void MakeKeptPickup(in KeptPickup k)
    {
        if (deathReward == null) return;
        var go = _pickups.Take(deathReward, k.position, Quaternion.Identity);
        var pickup = go.GetComponent<EnemyDeathWeapon>();
        if (pickup == null) return;
        pickup.SetStore(_pickups, deathReward);
        pickup.InitKept(k);
    }
}
