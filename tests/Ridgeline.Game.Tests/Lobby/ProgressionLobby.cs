using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>The real lobby opened on one page (as <c>--page</c> does) with a seeded store, settled, with the log captured and clicks that wait for fades.</summary>
public sealed class ProgressionLobby : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly KeyValueStore Store = new();
    public readonly List<string> LogLines = new();

    /// <param name="pages">The lobby's page table, when it is not the game's own.</param>
    public ProgressionLobby(UIScreenType page, Action<KeyValueStore>? seed = null, AdNetworkMode ads = AdNetworkMode.Off, UIScreenType? expect = null,
        IReadOnlyDictionary<UIScreenType, LobbyPage>? pages = null)
    {
        seed?.Invoke(Store);
        Log.CaptureOnThisThread(LogLines);
        Host = new HeadlessHost(new HostOptions
        {
            Store = Store,
            Seed = 3,
            Scenes = pages == null ? GameScenes.All
                : GameScenes.All.Select(s => s.Name == LobbyScene.Name ? LobbyScene.DefinitionWith(pages) : s).ToList(),
            Install = w => DevStart.Install(w, new DevStartOptions(null, ads, page)),
        });
        Assert.True(Host.RunUntil(() => Host.ActiveSceneName == LobbyScene.Name, 10f));
        Settle();
        Assert.Equal(expect ?? page, Navigator.GetActiveScreen()?.screenID);
    }

    /// <summary>Cleared Assault and Companion levels of episode 0, the stored mode and the selected episode.</summary>
    public static Action<KeyValueStore> Seed(int assault = 0, int gameMode = 0, int companion = 0, int env = 0) => s =>
    {
        s.SetInt("Assault_0_clearedLevel", assault);
        s.SetInt("Companion_0_clearedLevel", companion);
        s.SetInt("gameMode", gameMode);
        s.SetInt("selectedEnv", env);
    };

    public UIManager Navigator => Host.Get<UIManager>("UIRoot");

    public T Page<T>(UIScreenType type) where T : Component => Navigator.GetScreen(type)!.GetComponent<T>()!;

    /// <summary>Lets fades and delayed calls finish.</summary>
    public void Settle() => Host.RunFor(0.8f);

    public UIScreenType? Shown => Navigator.GetActiveScreen()?.screenID;

    public string PopupText => Navigator.isPopupOpen ? Navigator.popup!.description!.text : "";

    public void Click(Component widget)
    {
        Assert.True(Host.Click(widget), widget.name + " could not be clicked");
        Settle();
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.CaptureOnThisThread(null);
    }
}
