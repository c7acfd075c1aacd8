using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// <c>--autoplay campaign:N</c>: plays N missions the way a player would, from the start scene on.
/// It accepts the consent, types a name, and before every mission runs <see cref="BeforeMission"/>,
/// a list of steps that each click through real pages with the host's pointer (it never calls a
/// page's methods); the mission itself is played by the mission bot. After each mission it
/// prints one <c>mission_result</c> line, presses Next (or Main Menu after a loss), and at the end
/// prints <c>campaign_result missions=N coin=C cleared=K spent=S</c>. Lines are printed only once
/// the store has saved what they report.
/// </summary>
public sealed partial class CampaignBot
{
    /// <summary>Game time one mission may take before the run gives up on it.</summary>
    public const float MissionSeconds = 900f;
    /// <summary>Game time any one step of the road (a page, a load) may take.</summary>
    public const float StepSeconds = 60f;
    public const string PlayerName = "Campaigner";

    private readonly ICampaignHands _host;
    private readonly TextWriter _out;
    private readonly int _missions;

    /// <summary>
    /// What happens between landing in the lobby and the mission's scene starting to load, in order.
    /// Each step starts from whatever page the lobby shows and returns false (with <see cref="Fail"/>)
    /// when the road is blocked: lobby, shop, episode, mode, level.
    /// </summary>
    public readonly List<CampaignStep> BeforeMission = new();

    public int Played { get; private set; }
    public string? FailReason { get; private set; }

    public CampaignBot(HeadlessHost host, int missions, TextWriter output) : this(new HeadlessHands(host), missions, output) { }

    public CampaignBot(ICampaignHands host, int missions, TextWriter output)
    {
        _host = host;
        _missions = missions;
        _out = output;
        CampaignLines.Route(host, output);
        BeforeMission.Add(new CampaignStep("lobby", b => b.WaitForLobby()));
        BeforeMission.Add(new CampaignStep("shop", b => b.Shop()));
        BeforeMission.Add(new CampaignStep("episode", b => b.PickEpisode()));
        BeforeMission.Add(new CampaignStep("mode", b => b.PickMode()));
        BeforeMission.Add(new CampaignStep("level", b => b.PickLevelAndPlay()));
    }

    /// <summary>Runs the whole campaign; the process exit code (0 done, 1 the road was blocked).</summary>
    public static int Run(HeadlessHost host, int missions, TextWriter output) => new CampaignBot(host, missions, output).Run();

    public static int Run(ICampaignHands hands, int missions, TextWriter output) => new CampaignBot(hands, missions, output).Run();

    public int Run()
    {
        if (!EnterGame()) return Failed();
        for (int m = 0; m < _missions; m++)
        {
            foreach (var step in BeforeMission)
                if (!step.Run(this)) return Failed(step.Name);
            if (!PlayMission()) return Failed();
        }
        var result = string.Create(CultureInfo.InvariantCulture,
            $"campaign_result missions={Played} coin={Store.GetInt(GameConfiguration.gameGoldKey)} cleared={ClearedTotal()} spent={Spent}");
        return CampaignLines.Print(_host, result) ? 0 : Failed("save");
    }

    private KeyValueStore Store => _host.World.Store;

    private string ActiveSceneName => _host.World.Scenes.Active.name;

    private GameObject? Find(string path) => _host.World.Scenes.FindByPath(path);

    /// <summary>Sum of every stored cleared-level count, over all modes and episodes.</summary>
    public int ClearedTotal()
    {
        var catalog = ContentCatalog.Shared;
        int sum = 0;
        using (_host.World.Enter())
            foreach (var mode in catalog.Modes)
                for (int e = 0; e < catalog.Episodes.Count; e++)
                    sum += ProgressionRules.ClearedLevels(mode, e);
        return sum;
    }

    /// <summary>Marks the road as blocked; the step returns this.</summary>
    public bool Fail(string reason)
    {
        FailReason ??= reason;
        return false;
    }

    // Said at once: a run that stops reports why even when the store cannot save, with the coin on disk.
    private int Failed(string? step = null)
    {
        if (Store.IsDirty) Store.Flush();
        string reason = _host.World.Application.InterruptSignal != 0 ? "interrupted"
            : (FailReason ?? "blocked") + (step != null ? " (step " + step + ")" : "");
        _out.WriteLine(SavedLines.Marked(string.Create(CultureInfo.InvariantCulture,
            $"mission_result outcome=none reason={reason.Replace(' ', '-')} missions={Played} coin={Store.SavedInt(GameConfiguration.gameGoldKey)}"), Store));
        return 1;
    }

    private bool QuitCheck() => _host.QuitRequested ? Fail("the game closed") : true;

    /// <summary>Steps until the condition holds, closing ads as they become closable; false on timeout or quit.</summary>
    public bool WaitFor(Func<bool> condition, float seconds, string what)
    {
        int frames = (int)MathF.Ceiling(seconds / _host.FixedStep);
        for (int i = 0; i < frames; i++)
        {
            if (_host.QuitRequested) return Fail("the game closed while waiting for " + what);
            if (condition()) return true;
            if (CloseAd() || ClosePopup()) continue;
            _host.Step();
        }
        return condition() || Fail("no " + what + " within " + seconds.ToString(CultureInfo.InvariantCulture) + " s");
    }

    private bool CloseAd() => CloseAd(_host);

    /// <summary>A full-screen ad is up: it takes every press, whatever the widgets under it say.</summary>
    public static bool AdUp => AdsManager.Instance is { IsShowingAd: true };

    /// <summary>Clicks a full-screen ad's close button once it may be closed, as a player would; true when it clicked.</summary>
    public static bool CloseAd(ICampaignHands hands)
    {
        var ads = AdsManager.Instance;
        if (ads == null || !ads.IsShowingAd || !ads.Network.CanClose || !ads.Network.CountdownComplete) return false;
        var close = ads.Overlay?.btn_Close;
        if (close == null || !hands.IsClickable(close.gameObject)) return false;
        hands.Click(close.gameObject);
        return true;
    }

    /// <summary>Waits until the widget can be clicked, then clicks it; false when it never could be.</summary>
    public bool Press(GameObject? widget, string what)
    {
        if (widget == null) return Fail("no " + what);
        if (!WaitFor(() => !AdUp && _host.IsClickable(widget), StepSeconds, what + " to be clickable")) return false;
        return _host.Click(widget) || Fail(what + " was covered");
    }

    public bool Press(Component? widget, string what) => Press(widget?.gameObject, what);

    private GamePlayController? Controller() =>
        ActiveSceneName.StartsWith(GameplayScene.NamePrefix, StringComparison.Ordinal)
            ? Find("GamePlayController")?.GetComponent<GamePlayController>() : null;

    private bool PlayMission()
    {
        GamePlayController? c = null;
        if (!WaitFor(() => (c = Controller()) != null && c != _lastMission, StepSeconds, "gameplay scene")) return false;
        _lastMission = c;
        var screen = c!.scrnMissionComplete;
        if (screen == null) return Fail("no result screen in " + ActiveSceneName);
        int episode = Store.GetInt(GameConfiguration.gameSelectedEnvironment);
        int coinBefore = Store.GetInt(GameConfiguration.gameGoldKey);
        if (!WaitFor(() => screen.shownOutcome != MissionState.none, MissionSeconds, "mission outcome")) return false;
        int coin = Store.GetInt(GameConfiguration.gameGoldKey);
        int reward = int.Parse(screen.RowText(3), NumberStyles.Integer, CultureInfo.InvariantCulture);
        int pickup = coin - coinBefore - reward;
        Played++;
        var line = DevStart.ResultLine(c, screen) + string.Create(CultureInfo.InvariantCulture, $" episode={episode} pickup_coin={pickup}");
        if (!CampaignLines.Print(_host, line)) return Fail("the result could not be saved");
        if (Played == _missions) return true;
        bool won = screen.shownOutcome == MissionState.completed;
        if (!(won ? Press(screen.btn_Next, "Next button") : Press(screen.btn_MainMenu, "Main Menu button"))) return false;
        return WaitFor(() => Controller() != c, StepSeconds, "the mission scene to close") && QuitCheck();
    }

    private GamePlayController? _lastMission;
}
