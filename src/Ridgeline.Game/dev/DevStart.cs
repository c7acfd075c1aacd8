using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development start: <c>--play MODE:LEVEL@EPISODE</c> stores what the lobby's Play would store and
/// loads that gameplay scene; <c>--autoplay</c> hands the player body to a bot (<c>--autoplay idle</c>
/// leaves it standing); <c>--page</c> opens the lobby on a page. Headless, the run prints one result
/// line once the result screen is filled and ends. Installed per world by the host, it sets the
/// world's <see cref="StartPlan"/> and attaches to the game's <see cref="SceneHooks"/>: the game never calls it.
/// </summary>
public sealed partial class DevStart : IWorldSystem
{
    public DevStartRequest? request;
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
    /// <summary>Keep no snapshot of the missions of this run (<c>--no-keep</c>).</summary>
    public bool noKeep;
    private long _loadRequested;
    private bool _reported;
    // The mission a --resume run takes up, read when the run was checked.
    private MissionSnapshot? _kept;

    /// <summary>
    /// Why the run cannot start as asked, or null: a <c>--resume</c> with no mission kept that can be
    /// taken up (a snapshot that cannot be is set aside, and the message says so).
    /// </summary>
    public static string? StartProblem(World world)
    {
        var dev = world.FindSystem<DevStart>();
        if (dev?.request is not { Resume: true }) return null;
        using var scope = world.Enter();
        var check = MissionShelf.Inspect();
        dev._kept = check.snapshot;
        if (check.snapshot != null) return null;
        string where = world.Application.DataPath.Length > 0 ? " in " + world.Application.DataPath : "";
        return check.problem ?? $"no mission is kept{where} to resume: leave one in the middle first (close the window, or Home on the pause screen)";
    }

    /// <summary>The world's development start, attached to its scene hooks on first use.</summary>
    public static DevStart Of(World world)
    {
        var dev = world.FindSystem<DevStart>();
        if (dev != null) return dev;
        dev = world.AddSystem(new DevStart());
        var hooks = SceneHooks.Of(world);
        hooks.StoreReady += dev.WriteOptions;
        hooks.StartSceneStarted += dev.LeaveStartScene;
        hooks.LobbyBuilt += dev.ViewPage;
        hooks.GameplayBuilt += dev.EquipGameplay;
        return dev;
    }

    public static void Install(World world, DevStartRequest? request)
    {
        var dev = Of(world);
        dev.request = request;
        dev.Plan(world);
    }

    public static void Install(World world, DevStartOptions options)
    {
        var dev = Of(world);
        dev.request = options.Play;
        dev.optionWrites = options.OptionWrites;
        // A stand-in for a reachable network, so the online road can be looked at on an offline machine.
        if (options.Online) world.Application.ConnectivityProbe = (_, _, _) => Task.FromResult(true);
        dev.missionBot = options.Campaign != null ? AutoplayKind.Fight : AutoplayKind.None;
        dev.page = options.Page;
        dev.popup = options.Popup;
        if (options.Monkey > 0) world.AddSystem(new MonkeyInput(world, options.Monkey, world.Seed));
        dev.press = options.Press;
        dev.cycle = options.Cycle;
        dev.noKeep = options.NoKeep;
        dev.Plan(world);
        StartPlan.Of(world).adsMode = options.Ads;
        if (options.AtRest) StartPlan.Of(world).backdropRestAfter = 0f;
    }

    /// <summary>True for a run that skips the start scene's questions: a mission start or a page view.</summary>
    public bool IsDevelopmentStart => request != null || page != null || popup || cycle;

    private void Plan(World world)
    {
        var plan = StartPlan.Of(world);
        plan.skipQuestions = IsDevelopmentStart;
        plan.warmLobby = request == null;
        plan.lobbyPage = page ?? UIScreenType.MainMenu;
    }

    // Once the store holds its first-run values, so the command line's choices stand over them.
    private void WriteOptions()
    {
        foreach (var write in optionWrites) write();
    }

    // A mission start plays its mission at once; a page view opens the lobby.
    private void LeaveStartScene()
    {
        if (request != null) Apply(request);
        else if (IsDevelopmentStart) SceneManager.LoadScene(LobbyScene.Name);
    }

    private void ViewPage(UIManager navigator)
    {
        if (page != null || popup || cycle)
            navigator.gameObject.AddComponent<LobbyDevView>(v => { v.page = page ?? UIScreenType.MainMenu; v.exitPopup = popup; v.cycle = cycle; });
    }

    /// <summary>Stores the selection as the lobby's Play does, hands over the catalog and loads the episode's scene.</summary>
    public static void Apply(DevStartRequest r)
    {
        var catalog = ContentCatalog.Shared;
        var dev = Of(World.Current);
        if (r.Resume)
        {
            var kept = dev._kept ?? MissionShelf.Inspect().snapshot;
            if (kept == null)
            {
                Log.Error("There is no kept mission to resume.");
                Application.Quit();
                return;
            }
            dev._loadRequested = System.Diagnostics.Stopwatch.GetTimestamp();
            MissionResume.Store(kept, catalog.CreateWeapons(), GameConfiguration.sprPlayerAvatar);
            MissionLaunch.Load(kept.episode, null);
            return;
        }
        var mode = catalog.Modes[r.Mode];
        dev._loadRequested = System.Diagnostics.Stopwatch.GetTimestamp();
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

    // The built gameplay scene gets its bot and result report when the run asked for them.
    private void EquipGameplay(GamePlayController c)
    {
        if (noKeep && c.keeper != null) c.keeper.keeping = false;
        if (missionBot != AutoplayKind.None && c.player != null && c.player.GetComponent<AutoplayBot>() == null)
            c.player.AddComponent<AutoplayBot>(b => b.idle = missionBot == AutoplayKind.Idle);
        var r = request;
        if (r == null) return;
        if (_loadRequested != 0)
        {
            long at = _loadRequested;
            _loadRequested = 0;
            c.gameObject.AddComponent<LoadTimer>(t => { t.startTimestamp = at; t.quiet = r.ReportAndExit; });
        }
        if (r.Autoplay != AutoplayKind.None && c.player != null)
            c.player.AddComponent<AutoplayBot>(b => b.idle = r.Autoplay == AutoplayKind.Idle);
        if (r.Showcase != null) RewardShowcase.Attach(c, r.Showcase);
        if (r.ReportAndExit && c.scrnMissionComplete != null)
            c.scrnMissionComplete.Filled += screen => ReportOnce(() => ResultLine(c, screen) + (c.resumed ? " resumed=1" : ""));
        if (r.ReportAndExit && c.screen_TDMCompleted != null)
            c.screen_TDMCompleted.Shown += screen => ReportOnce(() => MatchResultLine(c, screen));
    }
}
