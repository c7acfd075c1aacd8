using System.Globalization;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;

namespace Ridgeline.Bench;

/// <summary>
/// How many full-screen ads a newcomer meets: the campaign bot plays from a fresh install with the
/// ad network on, headless, for a span of the session clock (30 minutes unless told otherwise). The
/// headless host steps the same fixed frame the window plays at, so the ad network's clock runs as
/// in play. Prints one line per interstitial shown (when, and what the player was looking at) and a
/// total: <c>ads seconds=S interstitials=N rewarded=R</c>.
/// </summary>
public static class AdsBench
{
    public static int Run(string[] args)
    {
        float seconds = args.Length > 0 && float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : 1800f;
        int seed = args.Length > 1 && int.TryParse(args[1], out var k) ? k : 5;
        using var host = new HeadlessHost(new HostOptions
        {
            Store = new KeyValueStore(),
            Seed = seed,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, new DevStartOptions(null, AdNetworkMode.Normal) { Campaign = 1000, EndsByItself = true }),
        });
        int interstitials = 0, rewarded = 0;
        var hands = new TimedHands(host, seconds);
        hands.Stepped += () =>
        {
            var ads = AdsManager.Instance;
            if (ads == null || hands.Watching) return;
            hands.Watching = true;
            ads.Network.InterstitialAdOpenedEvent += () =>
            {
                interstitials++;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"interstitial at={host.World.Time.unscaledTimeAsDouble:0} scene={host.ActiveSceneName} over={Over(host)}"));
            };
            ads.Network.RewardedVideoAdOpenedEvent += () => rewarded++;
        };
        CampaignBot.Run(hands, 1000, TextWriter.Null);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ads seconds={host.World.Time.unscaledTimeAsDouble:0} interstitials={interstitials} rewarded={rewarded}"));
        return 0;
    }

    /// <summary>The screen under the ad: an open question, the mission's screens by the first that is up, or the lobby's page.</summary>
    private static string Over(HeadlessHost host)
    {
        if (EngineObject.FindObjectOfType<UIPopup>() is { isOpen: true } popup) return "popup:" + popup.shownType;
        string[] screens =
        [
            "Screens/Victory", "Screens/GameOver", "Screens/Paused", "Screens/MissionComplete", "Screens/TDMComplete",
            "KillerView/Overlay", "Loading/Screen",
        ];
        foreach (var path in screens)
            if (host.Find(path) is { activeInHierarchy: true }) return path.Replace('/', '.');
        if (EngineObject.FindObjectOfType<UIManager>()?.GetActiveScreen() is { } page) return "page:" + page.screenID;
        return "play";
    }

    /// <summary>The headless host's hands, with the game closing (for the bot) once the session clock passes the span.</summary>
    private sealed class TimedHands(HeadlessHost host, float seconds) : ICampaignHands
    {
        public event Action? Stepped;
        public bool Watching;
        public World World => host.World;
        public float FixedStep => host.FixedStep;
        public bool QuitRequested => host.QuitRequested || host.World.Time.unscaledTimeAsDouble >= seconds;
        public void Step() { host.Step(); Stepped?.Invoke(); }
        public bool IsClickable(GameObject go) => host.IsClickable(go);
        public bool Click(GameObject go) { bool hit = host.Click(go); Stepped?.Invoke(); return hit; }
        public void Type(string text) => host.Type(text);
    }
}
