using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The team matches' part of a gameplay scene: their numbers, teams-up start points, the team HUD and the control gate.</summary>
public static class TeamSetup
{
    public static void Build(GamePlayController c, GameObject hud, PlayerBody? body, MapLayout map)
    {
        var tuning = TeamCatalog.Shared;
        c.teamTuning = tuning;
        c.teamCompanions = new[]
        {
            Teammate("Teammate", new Color(0.2f, 0.42f, 0.66f), ContentCatalog.Shared.SoldierWeapons.Teammates[0], tuning),
            Teammate("Teammate", new Color(0.16f, 0.34f, 0.56f), ContentCatalog.Shared.SoldierWeapons.Teammates[1], tuning),
        };
        c.teamsAPoints = GameplayMap.Places("TeamAPoints", map.TeamAPoints);
        c.teamsBpoints = GameplayMap.Places("TeamBPoints", map.TeamBPoints);
        TeamHud.Build(c, hud.transform);
        var missionOnly = new List<GameObject>(2);
        if (hud.transform.Find("EnemyCounter") is { } counter) missionOnly.Add(counter.gameObject);
        if (c.txt_levelIndex != null) missionOnly.Add(c.txt_levelIndex.gameObject);
        c.missionOnlyHud = missionOnly.ToArray();

        // Switched off by the teams-up set-up and on again when the round starts: the player waits.
        c.playerControls = new GameObject("PlayerControls").AddComponent<PlayerControlGate>(g =>
        {
            g.body = body;
            g.controller = c;
        });
    }

    // The gun fires as the weapon content says; the teammate's own numbers are set before it wakes.
    private static Template Teammate(string name, Color uniform, GameWeapons weapon, TeamTuning tuning) =>
        SoldierFactory.Template(name, true, uniform, ContentCatalog.Shared.StatsOf(weapon), s =>
        {
            s.hitPoints = tuning.TeammateHitPoints;
            s.damage = tuning.TeammateDamage;
        });
}
