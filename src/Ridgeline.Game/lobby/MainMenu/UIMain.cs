/*
 * Wires the main page's buttons to screen changes, confirmation popups and the treasure bank.
 * Awake binds the clicks and creates the delegates the popups need, then Start restores normal
 * time and draws the bank. Rate us and More games first ask, and a Yes goes through OpenPage,
 * which closes the question before trying the browser. Breaking the bank changes the stored amount
 * through ProgressionRules, and the widgets are then redrawn from that store.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The main page: Play, Settings, Store, Rate us and More games, and the treasure bank with its
/// break button. Web pages open in the system browser; when none can be opened the player is told.
/// </summary>
public sealed class UIMain : Component
{
    public Button? btn_Play, btn_Rateus, btn_MoreGames, btn_Setting, btn_Store, btn_Profile;
    public TreasureBank treasureBank = new();
    public string lnk_MoreGames = "";
    public string lnk_RateUs = "";

    /// <summary>
    /// Null until Awake fills them. The prompts pass them on with "!", so Awake must have run
    /// before a prompt is shown.
    /// </summary>
    private Action? _break, _no, _rate, _more;

    protected override void Awake()
    {
        btn_Play?.onClick.AddListener(OnPlay);
        btn_Rateus?.onClick.AddListener(OnRateUs);
        btn_MoreGames?.onClick.AddListener(OnMoreGames);
        btn_Setting?.onClick.AddListener(OnSetting);
        btn_Store?.onClick.AddListener(OnStore);
        btn_Profile?.onClick.AddListener(OnProfile);
        _break = BreakTreasureBank;
        _no = OnNo;
        // The link is read when Yes is pressed, not here, so one assigned after Awake is still
        // used.
        _rate = () => { OpenPage(lnk_RateUs); };
        _more = () => { OpenPage(lnk_MoreGames); };
    }

    protected override void Start()
    {
        // The time scale is global, so a value left over from elsewhere would otherwise carry on
        // into this page.
        Time.timeScale = 1f;
        InitTreasureBankStats();
    }

    private static UIManager? Navigator => UIManager.Instance;

    public void OnPlay()
    {
        Navigator?.GoToScreen(UIScreenType.ModeSelection);
        GameConfiguration.PlayButtonSound();
    }

    public void OnSetting()
    {
        Navigator?.GoToScreen(UIScreenType.Settings);
        AdsManager.Instance?.ShowInterstitial();
        GameConfiguration.PlayButtonSound();
    }

    public void OnStore()
    {
        GameConfiguration.PlayButtonSound();
        Navigator?.GoToScreen(UIScreenType.Store);
    }

    public void OnProfile()
    {
        Navigator?.GoToScreen(UIScreenType.Profile);
        GameConfiguration.PlayButtonSound();
    }

    public void OnRateUs()
    {
        Navigator?.ShowPopup(UIPopupType.TwoButtonPopup, "Feedback", "Please take a moment to rate " + Application.productName + " game?",
            ("Yes", _rate!), ("No", _no!));
        GameConfiguration.PlayButtonSound();
    }

    public void OnMoreGames()
    {
        Navigator?.ShowPopup(UIPopupType.TwoButtonPopup, "Confirmation", "Do you want to play more games from our store?",
            ("Yes", _more!), ("No", _no!));
        GameConfiguration.PlayButtonSound();
    }

    // The confirmation closes first; a page that cannot be opened is reported in its place.
    private void OpenPage(string url)
    {
        // OnNo also plays the click sound, so a Yes answer needs no sound call of its own.
        OnNo();
        if (Application.OpenURL(url)) return;
        Navigator?.ShowPopup(UIPopupType.OneButtonPopup, "Sorry", "No web browser could be opened. The page is:\n" + url, ("OK", _no!));
    }

    public void OnNo()
    {
        GameConfiguration.PlayButtonSound();
        Navigator?.DismissPopup();
    }

    public void InitTreasureBankStats()
    {
        // Lets a redraw come before Awake. The delegate Awake assigns later has the same target
        // and method, so the two compare equal.
        _break ??= BreakTreasureBank;
        TreasureBankView.Refresh(treasureBank, _break);
    }

    public void BreakTreasureBank()
    {
        // The result can be ignored because the redraw reads the store either way, and hides the
        // button when the amount no longer allows a break.
        ProgressionRules.TryBreakTreasureBank();
        InitTreasureBankStats();
        GameConfiguration.PlayButtonSound();
    }
}
