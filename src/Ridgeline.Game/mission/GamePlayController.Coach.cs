using System.Collections;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The fight's coaching numbers, gathered from the hooks and the player's body, shown on the result screens.</summary>
public sealed partial class GamePlayController
{
    public readonly CoachLog coach = new();
    /// <summary>The coaching cards of the mission report and of the team result.</summary>
    public CoachCard? missionCoachCard, teamCoachCard;
    /// <summary>The map drawn on the cards.</summary>
    public MapLayout? coachMap;
    /// <summary>The replay from the killer's eyes after the player's death.</summary>
    public KillerView? killerView;

    /// <summary>Plays the killer's view, when there is one to show, and waits for its end.</summary>
    private IEnumerator WatchKillerView()
    {
        if (killerView == null || !killerView.Play()) yield break;
        HideMissionHud();
        while (killerView.playing) yield return null;
    }

    private Action<PlayerBody>? _onPlayerDamaged;

    private void InitCoach()
    {
        coach.Begin(Time.time, PlayerShots());
        if (screen_TDMCompleted != null) screen_TDMCompleted.Shown += _ => ShowCoachCard(teamCoachCard);
        if (fps == null) return;
        _onPlayerDamaged ??= OnPlayerDamaged;
        fps.Damaged += _onPlayerDamaged;
    }

    private void OnPlayerDamaged(PlayerBody body) =>
        coach.Damaged(body.lastDamageAmount, body.DamageIndicatorAngle, body.transform.position);

    /// <summary>Bullets and pellets the player's guns have fired in this scene.</summary>
    public int PlayerShots()
    {
        int n = 0;
        foreach (var w in weaponBehaviours)
            if (w != null && w.stats != null && w.stats.key != GameWeapons.misc_Grenades) n += w.shotsFired * Math.Max(1, w.stats.pellets);
        return n;
    }

    /// <summary>Fills a coaching card with the fight so far.</summary>
    public void ShowCoachCard(CoachCard? card)
    {
        if (card == null) return;
        coach.CountShots(PlayerShots());
        card.Show(coach, coachMap);
    }
}
