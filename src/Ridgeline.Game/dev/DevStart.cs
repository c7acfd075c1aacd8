using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development start: <c>--play MODE:LEVEL@EPISODE</c> stores what the lobby's Play would store and
/// loads that gameplay scene; <c>--autoplay</c> hands the player body to a bot (<c>--autoplay idle</c>
/// leaves it standing). Headless, the run prints one result line once the result screen is filled
/// and ends. Installed per world by the host.
/// </summary>
public sealed class DevStart : IWorldSystem
{
    public DevStartRequest? request;
    /// <summary>How the ad network behaves in this run (<c>--ads on|fast|off</c>).</summary>
    public AdNetworkMode adsMode = AdNetworkMode.Normal;
    /// <summary>Option writes asked for with <c>--set</c>.</summary>
    public IReadOnlyList<Action> optionWrites = Array.Empty<Action>();
    /// <summary>The mission bot every gameplay scene of the run gets (the campaign bot's missions), or none.</summary>
    public AutoplayKind missionBot;
    /// <summary>The lobby page a development run opens on (<c>--page</c>), or null.</summary>
    public UIScreenType? page;
    /// <summary>Open the exit confirmation over that page (<c>--popup</c>).</summary>
    public bool popup;
    /// <summary>A button on that page pressed once it is up (<c>--press NAME</c>), to look at what it opens.</summary>
    public string? press;
    /// <summary>Keep changing pages (<c>--cycle</c>), for frame figures while pages fade.</summary>
    public bool cycle;
    private long _loadRequested;
    private bool _reported;

    public static DevStart Of(World world) => world.FindSystem<DevStart>() ?? world.AddSystem(new DevStart());

    public static void Install(World world, DevStartRequest? request) => Of(world).request = request;

    public static void Install(World world, DevStartOptions options)
    {
        var dev = Of(world);
        dev.request = options.Play;
        dev.adsMode = options.Ads;
        dev.optionWrites = options.OptionWrites;
        // A stand-in for a reachable network, so the online road can be looked at on an offline machine.
        if (options.Online) world.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(true);
        dev.missionBot = options.Campaign != null ? AutoplayKind.Fight : AutoplayKind.None;
        dev.page = options.Page;
        dev.popup = options.Popup;
        if (options.Monkey > 0) world.AddSystem(new MonkeyInput(world, options.Monkey, world.Seed));
        dev.press = options.Press;
        dev.cycle = options.Cycle;
    }

    /// <summary>Game time a headless development run may take before it gives up.</summary>
    public const string HeadlessSeconds = "1800";

    /// <summary>Takes the game's own options out of <paramref name="args"/>; the rest go to the host.</summary>
    public static DevStartOptions Parse(string[] args, out string[] rest)
    {
        var others = new List<string>(args.Length);
        string? play = null;
        var ads = AdNetworkMode.Normal;
        var autoplay = AutoplayKind.None;
        int? campaign = null;
        string? showcase = null;
        var sets = new List<Action>();
        bool online = false;
        UIScreenType? page = null;
        bool popup = false, cycle = false;
        int monkey = 0;
        string? press = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--online":
                    online = true;
                    break;
                case "--set":
                    if (i + 1 >= args.Length) throw new ArgumentException("--set needs NAME=VALUE: " + DevOptions.Names);
                    sets.Add(DevOptions.Parse(args[++i]));
                    break;
                case "--play":
                    if (i + 1 >= args.Length) throw new ArgumentException("--play needs MODE:LEVEL@EPISODE, for example 0:1@0");
                    play = args[++i];
                    break;
                case "--showcase":
                    if (i + 1 >= args.Length) throw new ArgumentException("--showcase needs one of: " + RewardShowcase.Names);
                    showcase = RewardShowcase.Check(args[++i]);
                    break;
                case "--page":
                    if (i + 1 >= args.Length) throw new ArgumentException("--page needs a page name, one of: " + PageNames);
                    page = ParsePage(args[++i]);
                    break;
                case "--popup":
                    popup = true;
                    break;
                case "--press":
                    if (i + 1 >= args.Length) throw new ArgumentException("--press needs the name of a button on the --page, for example Mode2");
                    press = args[++i];
                    break;
                case "--cycle":
                    cycle = true;
                    break;
                case "--ads":
                    if (i + 1 >= args.Length) throw new ArgumentException("--ads needs on, fast or off");
                    ads = LocalAdNetwork.ParseMode(args[++i]);
                    break;
                case "--autoplay":
                    autoplay = AutoplayKind.Fight;
                    if (i + 1 < args.Length && args[i + 1] == "idle") { autoplay = AutoplayKind.Idle; i++; }
                    else if (i + 1 < args.Length && args[i + 1].StartsWith("monkey", StringComparison.Ordinal)) monkey = MonkeyEvents(args[++i]);
                    else if (i + 1 < args.Length && args[i + 1].StartsWith(CampaignPrefix, StringComparison.Ordinal))
                    {
                        campaign = Campaign(args[++i]);
                        autoplay = AutoplayKind.None;
                    }
                    break;
                default: others.Add(args[i]); break;
            }
        }
        if (campaign != null)
        {
            if (play != null || page != null || popup)
                throw new ArgumentException("--autoplay campaign:N starts at the start scene: leave out --play, --page and --popup");
            if (showcase != null) throw new ArgumentException("--showcase needs --play");
            rest = others.ToArray();
            return new DevStartOptions(null, ads) { Campaign = campaign, EndsByItself = true, OptionWrites = sets, Online = online };
        }
        if (press != null && page == null) throw new ArgumentException("--press needs --page");
        if (play != null && (page != null || popup)) throw new ArgumentException("--page and --popup open the lobby, so they do not go with --play");
        if (monkey > 0)
        {
            if (play != null || page != null || popup || showcase != null)
                throw new ArgumentException("--autoplay monkey:N starts at the start scene, so it does not go with --play, --page, --popup or --showcase");
            if (!others.Contains("--headless")) throw new ArgumentException("--autoplay monkey:N runs without a window: add --headless");
            rest = others.ToArray();
            return new DevStartOptions(null, ads) { Monkey = monkey, EndsByItself = true, OptionWrites = sets, Online = online };
        }
        if (play == null)
        {
            if (autoplay != AutoplayKind.None) throw new ArgumentException("--autoplay needs --play (or campaign:N)");
            if (showcase != null) throw new ArgumentException("--showcase needs --play");
            rest = others.ToArray();
            return new DevStartOptions(null, ads, page, popup) { Press = press, Cycle = cycle, OptionWrites = sets, Online = online };
        }
        bool headless = others.Contains("--headless");
        if (headless && !others.Contains("--seconds")) others.AddRange(new[] { "--seconds", HeadlessSeconds });
        rest = others.ToArray();
        var r = ParsePlay(play, ContentCatalog.Shared);
        return new DevStartOptions(r with { Autoplay = autoplay, ReportAndExit = headless && autoplay != AutoplayKind.None, Showcase = showcase }, ads)
        {
            EndsByItself = autoplay != AutoplayKind.None,
            OptionWrites = sets,
            Online = online,
        };
    }

    private static int MonkeyEvents(string text)
    {
        const string Form = "--autoplay monkey:N takes a number of events from 1 up, for example monkey:5000";
        if (!text.StartsWith("monkey:", StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{Form}, not '{text}'");
        return n;
    }

    private const string CampaignPrefix = "campaign:";

    /// <summary>"campaign:N", N missions from 1 on.</summary>
    private static int Campaign(string text)
    {
        if (!int.TryParse(text.AsSpan(CampaignPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > 100_000)
            throw new ArgumentException($"--autoplay campaign:N takes a number of missions from 1 to 100000, not '{text}'");
        return n;
    }

    public static string PageNames => string.Join(", ", Enum.GetNames<UIScreenType>());

    /// <summary>A lobby page by its name, in any letter case.</summary>
    public static UIScreenType ParsePage(string name)
    {
        foreach (var t in Enum.GetValues<UIScreenType>())
            if (string.Equals(t.ToString(), name, StringComparison.OrdinalIgnoreCase)) return t;
        throw new ArgumentException($"--page: no page '{name}' (pages: {PageNames})");
    }

    /// <summary>True for a run that skips the start scene's questions: a mission start or a page view.</summary>
    public bool IsDevelopmentStart => request != null || page != null || popup || cycle;

    /// <summary>"MODE:LEVEL@EPISODE" checked against the content.</summary>
    public static DevStartRequest ParsePlay(string text, ContentCatalog catalog)
    {
        const string Form = "--play takes MODE:LEVEL@EPISODE (LEVEL a number, reward or boss), for example 0:1@0 or 0:boss@1";
        int colon = text.IndexOf(':'), at = text.IndexOf('@');
        if (colon <= 0 || at <= colon + 1 || at == text.Length - 1) throw new ArgumentException($"{Form}, not '{text}'");
        int mode = Number(text[..colon], Form), episode = Number(text[(at + 1)..], Form);
        if (mode >= catalog.Modes.Count)
            throw new ArgumentException($"--play: no mode {mode} (modes 0 to {catalog.Modes.Count - 1})");
        string levelText = text[(colon + 1)..at];
        int level = LevelOfType(levelText, catalog.Modes[mode]) ?? Number(levelText, Form);
        if (episode >= catalog.Episodes.Count)
            throw new ArgumentException($"--play: no episode {episode} (episodes 0 to {catalog.Episodes.Count - 1})");
        int levels = catalog.Modes[mode].Levels.Length;
        if (levels > 0 && (level < 1 || level > levels))
            throw new ArgumentException($"--play: mode {mode} has levels 1 to {levels}, not {level}");
        return new DevStartRequest(mode, Math.Max(level, 1), episode);
    }

    /// <summary>"reward" or "boss": the first level of that type in the mode (null for a level number).</summary>
    private static int? LevelOfType(string text, ModeContent mode)
    {
        LevelType type;
        if (text == "reward") type = LevelType.Reward;
        else if (text == "boss") type = LevelType.Boss;
        else return null;
        for (int i = 0; i < mode.Levels.Length; i++)
            if (mode.Levels[i].Type == type) return i + 1;
        throw new ArgumentException($"--play: mode {mode.Index} has no {text} level");
    }

    private static int Number(string s, string form)
    {
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) throw new ArgumentException($"{form}, not '{s}'");
        return n;
    }

    /// <summary>The mission the store last selected, as a plain start.</summary>
    public static DevStartRequest FromStore()
    {
        var catalog = ContentCatalog.Shared;
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        if ((uint)mode >= (uint)catalog.Modes.Count || catalog.Modes[mode].Levels.Length == 0) mode = 0;
        int levels = catalog.Modes[mode].Levels.Length;
        int level = Math.Clamp(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedLevelKey), 1, Math.Max(levels, 1));
        int episode = Math.Clamp(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment), 0, catalog.Episodes.Count - 1);
        return new DevStartRequest(mode, level, episode);
    }

    /// <summary>Stores the selection as the lobby's Play does, hands over the catalog and loads the episode's scene.</summary>
    public static void Apply(DevStartRequest r)
    {
        var catalog = ContentCatalog.Shared;
        var mode = catalog.Modes[r.Mode];
        Of(World.Current)._loadRequested = System.Diagnostics.Stopwatch.GetTimestamp();
        MissionLaunch.Store(mode, r.Level, r.Episode, catalog.CreateWeapons(), GameConfiguration.sprPlayerAvatar);
        HandOverTeams(mode.Mode);
        MissionLaunch.Load(r.Episode, null);
    }

    /// <summary>The lobby of a <c>--press</c> run gets the presser.</summary>
    public void SceneLoaded(Scene scene)
    {
        if (press != null && scene.name == LobbyScene.Name) new GameObject("DevPress").AddComponent<DevPress>(p => p.target = press);
    }

    /// <summary>Team modes start from rosters made as the lobby makes them; teams-up from round 0.</summary>
    private static void HandOverTeams(GameModes mode)
    {
        if (mode != GameModes.TDM && mode != GameModes.TeamsUp) return;
        var (a, b) = mode == GameModes.TDM ? TeamRosters.Deathmatch(TeamCatalog.Shared) : TeamRosters.GetTeams();
        GameConfiguration.teamAData = a;
        GameConfiguration.teamBData = b;
        if (mode != GameModes.TeamsUp) return;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamsRoundKey, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamAWinRound, 0);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameTeamBWinRound, 0);
    }

    /// <summary>Gives the built gameplay scene its bot and result report when the run asked for them.</summary>
    public static void OnGameplayBuilt(GamePlayController c)
    {
        var dev = Of(World.Current);
        if (dev.missionBot != AutoplayKind.None && c.player != null && c.player.GetComponent<AutoplayBot>() == null)
            c.player.AddComponent<AutoplayBot>(b => b.idle = dev.missionBot == AutoplayKind.Idle);
        var r = dev.request;
        if (r == null) return;
        if (dev._loadRequested != 0)
        {
            long at = dev._loadRequested;
            dev._loadRequested = 0;
            c.gameObject.AddComponent<LoadTimer>(t => { t.startTimestamp = at; t.quiet = r.ReportAndExit; });
        }
        if (r.Autoplay != AutoplayKind.None && c.player != null)
            c.player.AddComponent<AutoplayBot>(b => b.idle = r.Autoplay == AutoplayKind.Idle);
        if (r.Showcase != null) RewardShowcase.Attach(c, r.Showcase);
        if (r.ReportAndExit && c.scrnMissionComplete != null)
            c.scrnMissionComplete.Filled += screen => Report(c, screen);
        if (r.ReportAndExit && c.screen_TDMCompleted != null)
            c.screen_TDMCompleted.Shown += screen => ReportMatch(c, screen);
    }

    public static string ResultLine(GamePlayController c, MissionComplete screen)
    {
        string outcome = screen.shownOutcome == MissionState.completed ? "completed" : "failed";
        int mode = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameModeKey);
        int coin = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameGoldKey);
        return string.Create(CultureInfo.InvariantCulture,
            $"mission_result outcome={outcome} mode={mode} level={c.currentLevelIndex} kills={c.totalEnemiesKilledCount} headshots={c.totalHeadShotsCount} reward={screen.RowText(3)} coin={coin}");
    }

    /// <summary>
    /// The line of a headless run that ended without reaching its result, or null when it needs none:
    /// <paramref name="timedOut"/> when the run's game time ran out, else the game closed early.
    /// </summary>
    public static string? MissingResultLine(World world, bool timedOut)
    {
        if (MonkeyInput.Of(world) is { } monkey)
            return monkey.finished ? null : $"monkey_result events={monkey.events} errors={monkey.errors} scenes={monkey.scenes} outcome=none reason={(timedOut ? "time_limit" : "closed")}";
        var dev = world.FindSystem<DevStart>();
        if (dev?.request is not { ReportAndExit: true } || dev._reported) return null;
        string reason = timedOut ? "time_limit" : "closed";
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
        return string.Create(CultureInfo.InvariantCulture,
            $"match_result mode={mode} episode={episode} outcome={outcome} score_a={c.teamAScore} score_b={c.teamBScore} kills={player.kills} deaths={player.deaths} rounds={rounds} reward={screen.creditedCoins} coin={coin}");
    }

    private static void ReportMatch(GamePlayController c, TDMCompleteScreen screen)
    {
        var dev = Of(World.Current);
        if (dev._reported) return;
        dev._reported = true;
        SavedLines.PrintWhenSaved(MatchResultLine(c, screen));
        Application.Quit();
    }

    private static void Report(GamePlayController c, MissionComplete screen)
    {
        var dev = Of(World.Current);
        if (dev._reported) return;
        dev._reported = true;
        SavedLines.PrintWhenSaved(ResultLine(c, screen));
        Application.Quit();
    }
}
