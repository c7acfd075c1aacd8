/*
 * Routes soldier and player deaths, and soldier starts, from the shooter framework into the
 * running team match, and leaves them alone when there is no controller or the mode is not a team
 * mode. Each hit overwrites two fields that the next soldier death reads to tell a head shot, so
 * the hit has to be reported before the death it causes.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The team branches of the framework's hooks. Deaths branch on the victim's side, so a death nobody
/// dealt (an explosion) is still counted for the right team with killer −1.
/// </summary>
public sealed partial class GameShooterHooks
{
    private Soldier? _lastHitSoldier;
    private bool _lastHitHead;

    partial void OnBodyPartHit(BodyPart part)
    {
        _lastHitSoldier = part.soldier;
        _lastHitHead = part.isHead;
    }

    private static bool IsTeamMatch(GamePlayController c, out bool deathmatch)
    {
        deathmatch = c.currentMode == GameModes.TDM;
        return deathmatch || c.currentMode == GameModes.TeamsUp;
    }

    partial void OnTeamSoldierKilled(Soldier victim, KillerInfo killer, ref bool handled)
    {
        var c = controller;
        if (c == null || !IsTeamMatch(c, out bool tdm)) return;
        handled = true;
        // The stored hit counts only if it struck this victim: a head hit on one soldier does not
        // mark another's death.
        bool head = _lastHitSoldier == victim && _lastHitHead;
        _lastHitSoldier = null;
        int id = victim.memberId;
        if (!victim.isCompanion)
        {
            bool byPlayer = killer.kind == KillerKind.Player;
            // Index into team A's roster: the player is 0, a companion its memberId, and anyone
            // else -1, which credits nobody.
            int by = byPlayer ? 0 : killer.kind == KillerKind.Companion ? killer.memberId : -1;
            if (tdm) c.TDMEnemyKilledByA(by, id, head);
            else c.TeamsBMemberKilled(by, id, head);
            if (byPlayer)
            {
                c.PlayCoinBurst(victim.transform.position);
                GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.gameKillsKey, 1);
                c.SpawnRandomReward(victim.transform.position);
            }
        }
        else
        {
            c.HideNameTag(id);
            // Here the index points into team B's roster, so a companion not killed by an enemy
            // gets -1.
            int by = killer.kind == KillerKind.Enemy ? killer.memberId : -1;
            if (tdm) c.TDMCampanionKilledByB(by, id, head);
            else c.TeamsAMemberKilled(by, id, head);
        }
    }

    partial void OnTeamPlayerKilled(PlayerBody player, ref bool handled)
    {
        var c = controller;
        if (c == null || !IsTeamMatch(c, out bool tdm)) return;
        handled = true;
        if (!tdm)
        {
            // Teams-up has no respawn, so this returns before the fade.
            c.PlayerKilled();
            return;
        }
        c.PlayerKilledInTDM();
        c.FadeOutForRespawn();
    }

    /// <summary>
    /// Unlike the death hooks, this leaves handled as it came.
    /// </summary>
    partial void OnTeamSoldierStarted(Soldier soldier, ref bool handled)
    {
        var c = controller;
        if (c == null || !IsTeamMatch(c, out bool tdm)) return;
        if (tdm)
        {
            // Nobody leads or hunts the player in team deathmatch: targets come from the match.
            soldier.huntPlayer = false;
            soldier.searchAfter = 0f;
        }
        if (soldier.isCompanion) c.ShowNameTag(soldier);
    }
}
