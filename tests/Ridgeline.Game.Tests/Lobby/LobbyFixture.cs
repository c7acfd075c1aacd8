/*
 * Builds a lobby for tests in a fixed order: fill the store, start the host, then step until the
 * lobby scene is active. Tests reach the page objects through the lookups below, which search the
 * live scene on each use, and must dispose the fixture to end its host.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>The real start and lobby scenes on a headless host, opened on a page the way <c>--page</c> does.</summary>
public sealed class LobbyFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public KeyValueStore Store { get; }

    public LobbyFixture(UIScreenType page = UIScreenType.MainMenu, KeyValueStore? store = null, Action<KeyValueStore>? before = null,
        AdNetworkMode ads = AdNetworkMode.Off, Action<World>? install = null)
    {
        // Passing the store of an earlier fixture acts as a second start on the same device.
        Store = store ?? new KeyValueStore();
        before?.Invoke(Store);
        Host = new HeadlessHost(new HostOptions
        {
            Store = Store,
            Scenes = GameScenes.All,
            Install = w =>
            {
                // The test's own hook runs before DevStart is installed, so replacements such as a
                // connectivity probe are in place when the scenes load.
                install?.Invoke(w);
                DevStart.Install(w, new DevStartOptions(null, ads, page));
            },
        });
        // Three frames carry the host from the start scene into the lobby; the assert stops a test
        // early if that didn't happen.
        Host.Step(3);
        Assert.Equal(LobbyScene.Name, Host.ActiveSceneName);
    }

    public UIManager Navigator => Host.Get<UIManager>("UIRoot");
    public UIPopup Popup => Host.Get<UIPopup>("UIRoot/Popup");
    public UIScreen Page(UIScreenType type) => Host.Get<UIScreen>("UIRoot/" + type);
    public AdsManager Ads => Host.Get<AdsManager>("AdsManager");

    public void Dispose() => Host.Dispose();
}
