using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>
/// The real lobby scene with a player's store values and an ad network, opened on one page.
/// Pages are driven through the pointer; assertions read the store and the widgets on screen.
/// </summary>
public sealed class StoreLobby : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly KeyValueStore Store;
    public AdsManager Ads = null!;

    public StoreLobby(UIScreenType page, int coin = 1500, Action<KeyValueStore>? setUp = null, AdNetworkMode ads = AdNetworkMode.Fast)
    {
        Store = new KeyValueStore();
        Store.SetInt("Default", 1);
        Store.SetInt(GameConfiguration.gameGoldKey, coin);
        Store.SetInt("Pistol", 1);
        Store.SetInt("MP-5", 1);
        Store.SetInt("Junior Agent", 1);
        Store.SetInt(GameConfiguration.gameSelectedWeapon, 1);
        Store.SetInt(GameConfiguration.rewardPopupKey, 1);
        setUp?.Invoke(Store);
        Host = new HeadlessHost(new HostOptions
        {
            Store = Store,
            Seed = 3,
            Scenes = GameScenes.All,
            StartScene = LobbyScene.Name,
        });
        Ads = new GameObject("Ads").AddComponent<AdsManager>(a => a.networkMode = ads);
        Host.Step(2);
        Navigator.OpenDirect(page);
        Host.RunFor(0.5f);
    }

    public UIManager Navigator => EngineObject.FindObjectOfType<UIManager>()!;

    public int Coin => Store.GetInt(GameConfiguration.gameGoldKey);

    public GameObject Page(UIScreenType type) => Host.Get("UIRoot/" + type);

    public bool PopupOpen => Navigator.isPopupOpen;
    public string PopupTitle => Navigator.popup!.title!.text;
    public string PopupText => Navigator.popup!.description!.text;

    /// <summary>Lets the popup slide in, clicks its only button and lets it close.</summary>
    public bool ClosePopup()
    {
        Host.RunFor(1f);
        bool reached = Host.Click(Navigator.popup!.button1!);
        Host.RunFor(0.5f);
        return reached;
    }

    public string Label(GameObject button) => button.transform.Find("Label")!.GetComponent<Text>()!.text;

    public void Dispose() => Host.Dispose();
}
