using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>The result lines of a headless development run, printed once the store holds what they report.</summary>
public sealed partial class DevStart
{
    public static string ResultLine(GamePlayController c, MissionComplete screen)
    {
        string outcome = screen.shownOutcome == MissionState.completed ? "completed" : "failed";
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        return string.Create(CultureInfo.InvariantCulture,
            $"mission_result outcome={outcome} mode={mode} level={c.currentLevelIndex} kills={c.playerKillsCount} headshots={c.totalHeadShotsCount} reward={screen.RowText(3)} coin={coin}");
    }

    /// <summary>
    /// The line of a headless run that ended without reaching its result, or null when it needs none:
    /// <paramref name="timedOut"/> when the run's game time ran out, else the game closed early.
    /// </summary>
    public static string? MissingResultLine(World world, bool timedOut)
    {
        string reason = world.Application.InterruptSignal != 0 ? "interrupted" : timedOut ? "time_limit" : "closed";
        if (MonkeyInput.Of(world) is { } monkey)
            return monkey.finished ? null : $"monkey_result events={monkey.events} errors={monkey.errors} scenes={monkey.scenes} outcome=none reason={reason}";
        var dev = world.FindSystem<DevStart>();
        if (dev?.request is not { ReportAndExit: true } || dev._reported) return null;
        var modes = ContentCatalog.Shared.Modes;
        bool match = (uint)dev.request.Mode < (uint)modes.Count && modes[dev.request.Mode].Mode is GameModes.TDM or GameModes.TeamsUp;
        return $"{(match ? "match_result" : "mission_result")} outcome=none reason={reason}";
    }

    /// <summary>True when a finished run must exit 1: the monkey saw errors in the log.</summary>
    public static bool RunFailed(World world) => MonkeyInput.Of(world) is { errors: > 0 };

    /// <summary>The result of a team match, once its result screen is up and the store holds the payout.</summary>
    public static string MatchResultLine(GamePlayController c, TDMCompleteScreen screen)
    {
        string outcome = c.outcome == MissionState.completed ? "completed" : "failed";
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int episode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        var player = c.teamAData.Count > 0 ? c.teamAData[0] : new TDMMemberStats();
        int rounds = c.currentMode == GameModes.TeamsUp ? c.roundsPlayed : 1;
        int teamKills = 0;
        foreach (var m in c.teamAData) teamKills += m.kills;
        return string.Create(CultureInfo.InvariantCulture,
            $"match_result mode={mode} episode={episode} outcome={outcome} score_a={c.teamAScore} score_b={c.teamBScore} kills={player.kills} deaths={player.deaths} rounds={rounds} reward={screen.creditedCoins} coin={coin} team_kills={teamKills} mate_kills={teamKills - player.kills}");
    }

    // The run's one result line, printed once the store holds what it reports; then the run ends.
    private void ReportOnce(Func<string> line)
    {
        if (_reported) return;
        _reported = true;
        SavedLines.PrintWhenSaved(line());
        Application.Quit();
    }
}
