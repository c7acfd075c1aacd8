using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>
/// Plays a mission the same way in every run, by the mission's own clock, so a run cut short and
/// resumed can be held against one played through: it cannot be hurt, kills the oldest living enemy
/// at each whole second, opens the oldest reward box at each whole second, lands head shots at set
/// moments, presses the super power at a set moment and picks up every drop a second after it fell.
/// A new one taken into a resumed mission goes on from the mission's clock.
/// </summary>
internal sealed class ScriptedPlayer
{
    public static readonly float[] HeadShotsAt = [2.2f, 5.2f, 8.2f, 13.2f];

    /// <summary>Mission clock at which the super power is pressed, or negative for never.</summary>
    public float powerAt = -1f;
    public int kills { get; private set; }
    private float _lastClock = -1f;
    private int _lastSecond;

    public void Act(GamePlayController c)
    {
        if (c.fps != null) c.fps.invulnerable = true;
        foreach (var p in MissionObjects.Current.pickups.ToArray())
            if (p.callBackReward != null && EnemyDeathWeapon.Lifetime - p.Keep().lifeLeft >= 1f) p.Touch();
        float clock = c.missionClock;
        if (_lastClock < 0f)
        {
            _lastClock = clock;
            _lastSecond = (int)clock;
            return;
        }
        if ((c.resumeCountdown?.isRunning ?? false) || c.outcome != MissionState.none) return;
        foreach (var t in HeadShotsAt)
            if (_lastClock < t && clock >= t) ShooterSystem.Current.Hooks.HeadShot(null!);
        if (powerAt >= 0f && _lastClock < powerAt && clock >= powerAt) c.PressSuperPower();
        if ((int)clock > _lastSecond)
        {
            _lastSecond = (int)clock;
            KillOne();
            OpenOneBox();
        }
        _lastClock = clock;
    }

    private void KillOne()
    {
        foreach (var s in ShooterSystem.Current.LivingSoldiers)
        {
            if (s.isDead || s.team != Team.B) continue;
            var hit = DamageInfo.FromPlayer(100_000f, s.transform.position, s.ChestPoint, null);
            s.ApplyDamage(in hit);
            kills++;
            return;
        }
    }

    private static void OpenOneBox()
    {
        foreach (var box in MissionObjects.Current.rewardBoxes)
        {
            if (box.isOpened) continue;
            box.ApplyDamage(LevelRewardItem.SniperDamage);
            return;
        }
    }
}
