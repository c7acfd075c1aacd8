using Ridgeline.Engine;
using static Ridgeline.Game.StoreWidgets;

namespace Ridgeline.Game;

/// <summary>
/// The coin store page: each offer pays its coins for a rewarded video, and only when the video
/// has been watched to the end; with no video to show, the "Sorry" popup. An offer can be taken
/// any number of times.
/// </summary>
public sealed class UIStore : Component
{
    public const string NoVideoTitle = "Sorry";
    public const string NoVideoText = "Ad is not available right now. Please check your internet connectivity or come later.";
    public const string VideoReady = "VIDEO READY";
    public const string VideoLoading = "LOADING VIDEO...";

    public UIStoreItem[] items = Array.Empty<UIStoreItem>();
    public UIStoreItem? currentItem;
    public Button[] btn_Items = Array.Empty<Button>();
    /// <summary>Says whether a video is ready, under each offer.</summary>
    public Text[] txt_Ready = Array.Empty<Text>();
    public Text? txt_Coins;

    private int _coinsShown = int.MinValue;
    private int _readyShown = -1;

    protected override void Awake()
    {
        for (int i = 0; i < btn_Items.Length; i++)
        {
            int item = i;
            btn_Items[i].onClick.AddPersistentListener(() => OnItem(item));
        }
    }

    public void OnItem(int i)
    {
        if ((uint)i >= (uint)items.Length) return;
        currentItem = items[i];
        var ads = AdsManager.Instance;
        if (ads != null && ads.HasRewardedVideo())
        {
            int quantity = currentItem.quantity;
            ads.ShowRewardedVideo(() => Reward(quantity));
        }
        else
        {
            Popup(NoVideoTitle, NoVideoText, "OK", CloseSorry);
        }
        GameConfiguration.PlayButtonSound();
    }

    private static void Reward(int quantity) => CoinLedger.Add(quantity, "coin offer");

    private static void CloseSorry()
    {
        DismissPopup();
        GameConfiguration.PlayButtonSound();
    }

    protected override void Update()
    {
        RefreshCoins(txt_Coins, ref _coinsShown);
        int ready = AdsManager.Instance?.HasRewardedVideo() == true ? 1 : 0;
        if (ready == _readyShown) return;
        _readyShown = ready;
        foreach (var t in txt_Ready)
        {
            t.text = ready == 1 ? VideoReady : VideoLoading;
            t.color = ready == 1 ? LobbyUi.Success : LobbyUi.TextDim;
        }
    }
}
