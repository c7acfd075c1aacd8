/*
 * Polls the ad network each frame and copies its state into the widgets that AdOverlayBuilder
 * made. Awake hooks up the buttons and forces a first Refresh; after that Update and the close
 * button call Refresh, which compares the network with the values remembered in the private
 * fields. Clicks go back to the network, which alone decides whether an ad ends. The global audio
 * pause flag is saved when an ad appears and put back when it goes or when the overlay is
 * destroyed.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Draws the local network's ads: a full-screen overlay above every other canvas that takes all
/// pointer input while an interstitial or rewarded video runs (countdown, progress bar, close
/// button), and the banner at its position while it is displayed. The game's sound holds while a
/// full-screen ad runs. It only mirrors the network's state; texts change only when the shown second changes.
/// </summary>
public sealed class AdOverlay : Component
{
    public const int SortingOrder = 30000;

    public LocalAdNetwork? network;
    public GameObject? pnl_FullScreen, pnl_Banner;
    public Image? img_Background, img_Progress;
    public Text? txt_Title, txt_Line, txt_Countdown, txt_Close;
    public Button? btn_Close, btn_Ad, btn_Banner;

    private AdKind? _shown;
    /// <summary>
    /// A value of -1 matches no real second, since the time left is never negative, so the next
    /// Refresh rewrites the texts.
    /// </summary>
    private int _shownSecond = -1;
    private bool _shownComplete, _shownCanClose, _audioWasPaused;
    private int _promo;
    /// <summary>
    /// Null until the banner is first shown, which makes the first showing place it.
    /// </summary>
    private BannerPosition? _bannerAt;

    /// <summary>Builds the overlay on a root object that survives scene loads.</summary>
    public static AdOverlay Create(LocalAdNetwork network) => AdOverlayBuilder.Build(network);

    protected override void Awake()
    {
        btn_Close?.onClick.AddListener(OnClose);
        btn_Ad?.onClick.AddListener(() => network?.Click());
        btn_Banner?.onClick.AddListener(() => network?.ClickBanner());
        Refresh(force: true);
    }

    protected override void Update() => Refresh(force: false);

    protected override void OnDestroy()
    {
        // Without this, destroying the overlay during an ad would leave the sound paused.
        if (_shown != null) AudioListener.pause = _audioWasPaused;
    }

    private void OnClose()
    {
        // The network refuses while CanClose is false, and the refresh then finds the ad still
        // showing. After a successful close it hides the panel without waiting for the next
        // Update.
        network?.Close();
        Refresh(force: false);
    }

    private void Refresh(bool force)
    {
        var n = network;
        if (n == null) return;
        bool banner = n.BannerVisible && n.Showing == null;
        if (pnl_Banner != null)
        {
            if (pnl_Banner.activeSelf != banner) pnl_Banner.SetActive(banner);
            if (banner && _bannerAt != n.BannerPosition) PlaceBanner(n.BannerPosition);
        }

        if (force || n.Showing != _shown)
        {
            if (n.Showing != null && _shown == null)
            {
                // The promos take turns: with five entries, counts 0 to 4 pick each once and count
                // 5 gives 5 % 5 = 0, the first again.
                ShowPromo(AdPromo.All[_promo++ % AdPromo.All.Length]);
                // The earlier value is kept so that sound already paused before the ad stays
                // paused after it.
                _audioWasPaused = AudioListener.pause;
                AudioListener.pause = true;
            }
            else if (n.Showing == null && _shown != null) AudioListener.pause = _audioWasPaused;
            _shown = n.Showing;
            pnl_FullScreen?.SetActive(_shown != null);
            _shownSecond = -1;
        }
        if (_shown == null) return;

        // With a Duration of 15 and 6 seconds left the bar is at 1 - 6/15 = 0.6. A zero Duration
        // shows a full bar and avoids the division.
        if (img_Progress != null) img_Progress.fillAmount = n.Duration > 0f ? 1f - n.Remaining / n.Duration : 1f;
        // Rounding up shows 5 for 4.2 seconds left and reaches 0 only when the countdown has run
        // out.
        int second = (int)MathF.Ceiling(n.Remaining);
        // The two flags are compared as well as the second, because the label and the close button
        // depend on them.
        if (second == _shownSecond && n.CountdownComplete == _shownComplete && n.CanClose == _shownCanClose) return;
        _shownSecond = second;
        _shownComplete = n.CountdownComplete;
        _shownCanClose = n.CanClose;
        if (txt_Countdown != null) txt_Countdown.text = CountdownText(n, second);
        btn_Close?.gameObject.SetActive(n.CanClose);
        if (txt_Close != null) txt_Close.text = _shown == AdKind.RewardedVideo && !n.CountdownComplete ? "Skip" : "Close";
    }

    private void PlaceBanner(BannerPosition position)
    {
        _bannerAt = position;
        float y = position == BannerPosition.Top ? 1f : 0f;
        pnl_Banner!.rectTransform.Place(new Vector2(0.5f, y), Vector2.Zero, new Vector2(640, 64));
    }

    private static string CountdownText(LocalAdNetwork n, int second)
    {
        var s = second.ToString(CultureInfo.InvariantCulture);
        if (n.Showing == AdKind.RewardedVideo)
            return n.CountdownComplete ? "Reward granted" : "Reward in " + s + " s (skipping forfeits it)";
        return n.CountdownComplete ? "" : "You can close this ad in " + s + " s";
    }

    private void ShowPromo(AdPromo promo)
    {
        if (img_Background != null) img_Background.color = promo.Background;
        if (img_Progress != null) img_Progress.color = promo.Accent;
        if (txt_Title != null) { txt_Title.text = promo.Title; txt_Title.color = promo.Accent; }
        if (txt_Line != null) txt_Line.text = promo.Line;
    }
}
