using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby's navigator, on the UI root. Every page is a direct child of the root and is
/// registered by its <see cref="UIScreen.screenID"/>; the first popup child is the shared popup.
/// One page shows at a time: the outgoing page fades out and only then does the next fade in.
/// History feeds Back; Back at the root asks to leave the game. Lives and dies with the lobby scene.
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public const string MissingSuffix = " screen is missing from the UI Root";

    public readonly Dictionary<UIScreenType, UIScreen?> screenRefs = new();
    public UIPopup? popup;
    public UIScreen? activeScreen;
    public readonly Stack<UIScreenType> historyStack = new();
    /// <summary>The overlay behind the popup, active exactly while a popup is shown.</summary>
    public GameObject? fader;
    /// <summary>Chooses the backdrop for the page shown (may be absent).</summary>
    public RandomBgImages? backgrounds;

    private static readonly UIScreenType[] AllTypes = Enum.GetValues<UIScreenType>();
    private Action? _quit, _dismiss, _showPending, _popAndShow;
    private UIScreenType _pendingTarget;

    /// <summary>True while the popup is up (between a show and its dismiss).</summary>
    public bool isPopupOpen => fader != null ? fader.activeSelf : popup?.isOpen == true;

    // Not the base's creation step: the navigator belongs to its lobby scene and goes with it.
    protected override void Awake() => Init();

    public void Init()
    {
        historyStack.Clear();
        screenRefs.Clear();
        foreach (var t in AllTypes) screenRefs[t] = null;
        popup = null;
        activeScreen = null;
        if (transform.childCount < 2) return;
        for (int i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            var screen = child.GetComponent<UIScreen>();
            if (screen != null) screenRefs[screen.screenID] = screen;
            else if (popup == null) popup = child.GetComponent<UIPopup>();
        }
        foreach (var t in AllTypes)
        {
            var s = screenRefs[t];
            if (s != null && s.visibility) { activeScreen = s; break; }
        }
    }

    protected override void Start()
    {
        Cursor.lockState = CursorLockMode.None;
        Cursor.visible = true;
        CheckIsFromGamePlay();
        if (activeScreen != null) CheckForMainScreen();
    }

    /// <summary>
    /// A player back from a won mission lands on level selection, one back from a team match on mode
    /// selection (the main page when the lobby has neither).
    /// </summary>
    private void CheckIsFromGamePlay()
    {
        int from = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.fromGameplayKey);
        if (from == 0) return;
        var page = from == GameConfiguration.fromTeamMatch ? UIScreenType.ModeSelection : UIScreenType.LevelSelection;
        if (screenRefs[page] != null) GoToScreen(page);
        GameConfiguration.SetintegerGameValue(GameConfiguration.fromGameplayKey, 0);
    }

    public void GoToScreen(UIScreenType type)
    {
        var active = activeScreen;
        if (active == null)
        {
            ShowScreen(type);
            return;
        }
        // A page the lobby lacks is only logged: fading the current one out would leave an empty screen.
        if (screenRefs.GetValueOrDefault(type) == null)
        {
            Log.Info(type + MissingSuffix);
            return;
        }
        if (historyStack.Count == 0 || active.screenID != type) historyStack.Push(active.screenID);
        // One cached continuation: a second call during the same fade-out retargets it, as a new closure would.
        _pendingTarget = type;
        _showPending ??= () => ShowScreen(_pendingTarget);
        active.Hide(_showPending);
    }

    public void GoBack()
    {
        var active = activeScreen;
        // The loading page is on its way to another scene: there is nothing to go back to.
        if (active != null && active.screenID == UIScreenType.Loading) return;
        if (historyStack.Count > 0)
        {
            if (active == null) return;
            _popAndShow ??= PopAndShow;
            active.Hide(_popAndShow);
        }
        else
        {
            if (popup == null) return;
            _quit ??= QuitGame;
            _dismiss ??= CloseExitPopup;
            ShowPopup(UIPopupType.TwoButtonPopup, "Confirmation", "Do you want to exit from game?", ("Yes", _quit), ("No", _dismiss));
            AdsManager.Instance?.ShowInterstitial();
        }
        GameConfiguration.PlayButtonSound();
    }

    // The pop happens when the fade-out ends; an empty history by then (nothing else pops) shows nothing.
    private void PopAndShow()
    {
        if (historyStack.Count == 0) return;
        ShowScreen(historyStack.Pop());
    }

    private static void QuitGame()
    {
        DeviceStore.Save();
        Application.Quit();
        GameConfiguration.PlayButtonSound();
    }

    private void CloseExitPopup()
    {
        DismissPopup();
        GameConfiguration.PlayButtonSound();
    }

    public void ShowScreen(UIScreenType type)
    {
        var screen = screenRefs.GetValueOrDefault(type);
        if (screen == null)
        {
            Log.Info(type + MissingSuffix);
            return;
        }
        screen.Show(null);
        activeScreen = screen;
        CheckForMainScreen();
    }

    public void HideScreen(UIScreenType type)
    {
        var screen = screenRefs.GetValueOrDefault(type);
        if (screen == null) return;
        screen.Hide(null);
        activeScreen = null;
    }

    /// <summary>
    /// Shows the popup over the fader; button i takes label and action of entry i. While another is up
    /// it waits until that one is dismissed (the same message twice is shown once).
    /// </summary>
    public void ShowPopup(UIPopupType type, string title, string description, params (string label, Action action)[] buttonparams) =>
        Request(new PendingPopup(type, title, description, buttonparams, null));

    /// <summary>
    /// As <see cref="ShowPopup"/>, for a message about <paramref name="page"/>: it is dropped if that page is gone before its
    /// turn; <paramref name="shown"/> runs when it really comes up.
    /// </summary>
    public void ShowPopupOnPage(UIScreen? page, Action? shown, UIPopupType type, string title, string description,
        params (string label, Action action)[] buttonparams) =>
        Request(new PendingPopup(type, title, description, buttonparams, page, shown));

    private readonly Queue<PendingPopup> _waiting = new();

    /// <summary>Popups waiting for the one up to be dismissed.</summary>
    public int waitingPopups => _waiting.Count;

    private void Request(PendingPopup p)
    {
        if (popup == null)
        {
            Log.Warn("The lobby has no popup: " + p.title);
            return;
        }
        if (isPopupOpen)
        {
            if (Same(p, popup.title?.text, popup.description?.text)) return;
            foreach (var w in _waiting) if (Same(p, w.title, w.description)) return;
            _waiting.Enqueue(p);
            return;
        }
        Open(p);
    }

    private static bool Same(in PendingPopup p, string? title, string? description) => p.title == title && p.description == description;

    private void Open(in PendingPopup p)
    {
        fader?.SetActive(true);
        popup!.Show(p.type, p.title, p.description, p.buttons);
        p.shown?.Invoke();
    }

    public void DismissPopup()
    {
        fader?.SetActive(false);
        popup?.Dismiss();
        while (_waiting.Count > 0)
        {
            var next = _waiting.Dequeue();
            if (next.page != null && (next.page != activeScreen || !next.page.visibility)) continue;
            Open(next);
            return;
        }
    }

    public UIScreen? GetActiveScreen() => activeScreen;

    /// <summary>Back to the main page with the history dropped (a load that cannot happen leaves the loading page this way).</summary>
    public void ReturnHome()
    {
        historyStack.Clear();
        if (activeScreen == null) { ShowScreen(UIScreenType.MainMenu); return; }
        if (activeScreen.screenID == UIScreenType.MainMenu && activeScreen.visibility) return;
        activeScreen.Hide(() => ShowScreen(UIScreenType.MainMenu));
    }

    /// <summary>
    /// Starts a match chosen on a page, the one way into play from the lobby: every gate (the map, the
    /// mode, the level) is checked again, then the choice goes to the store for the gameplay scene, the
    /// lobby's weapon catalog and the player's avatar stay in the hand-over, and the episode loads
    /// through the loading page (at once when the lobby has none). False, with the reason in a popup,
    /// when a gate is shut.
    /// </summary>
    public bool LoadMission(ModeContent mode, int level, int episode)
    {
        if (RefusedPlay(mode.Index, level, episode)) return false;
        var weapons = GameConfiguration.gameWeapons.Length > 0 ? GameConfiguration.gameWeapons : ContentCatalog.Shared.CreateWeapons();
        MissionLaunch.Store(mode, level, episode, weapons, GameConfiguration.sprPlayerAvatar);
        GoToScreen(UIScreenType.Loading);
        MissionLaunch.Load(episode, GetScreen(UIScreenType.Loading)?.GetComponent<UILoading>());
        return true;
    }

    /// <summary>Takes up a kept mission as <see cref="LoadMission"/> starts a new one, through the loading page.</summary>
    public void ResumeMission(MissionSnapshot kept)
    {
        var weapons = GameConfiguration.gameWeapons.Length > 0 ? GameConfiguration.gameWeapons : ContentCatalog.Shared.CreateWeapons();
        MissionResume.Store(kept, weapons, GameConfiguration.sprPlayerAvatar);
        GoToScreen(UIScreenType.Loading);
        MissionLaunch.Load(kept.episode, GetScreen(UIScreenType.Loading)?.GetComponent<UILoading>());
    }

    /// <summary>True (and the reason shown) when the map, the mode or the level may not be played now.</summary>
    public bool RefusedPlay(int mode, int level, int episode)
    {
        var blocked = ProgressionRules.CheckPlay(ContentCatalog.Shared, mode, level, episode, SceneManager.HasScene);
        if (blocked == null) return false;
        _closePopup ??= () => { DismissPopup(); GameConfiguration.PlayButtonSound(); };
        ShowPopup(UIPopupType.OneButtonPopup, "Message", blocked, ("OK", _closePopup));
        return true;
    }

    private Action? _closePopup;

    /// <summary>The page of a type, or null when the lobby has none.</summary>
    public UIScreen? GetScreen(UIScreenType type) => screenRefs.GetValueOrDefault(type);

    private void CheckForMainScreen()
    {
        var bg = backgrounds ?? FindObjectOfType<RandomBgImages>();
        if (bg == null || activeScreen == null) return;
        switch (activeScreen.screenID)
        {
            case UIScreenType.MainMenu: bg.SetLobbyBg(); break;
            case UIScreenType.CampanionSelection or UIScreenType.PlayerSelection or UIScreenType.WeaponSelection: bg.SetCampanionBg(); break;
            default: bg.SetBgUI(); break;
        }
    }

    /// <summary>
    /// Development view: shows a page at once with the main page under it in the history, so Back
    /// leads home. A page the lobby lacks is logged and the main page stays.
    /// </summary>
    public void OpenDirect(UIScreenType type)
    {
        var screen = screenRefs.GetValueOrDefault(type);
        if (screen == null) { Log.Info(type + MissingSuffix); return; }
        historyStack.Clear();
        if (type != UIScreenType.MainMenu && screenRefs[UIScreenType.MainMenu] != null) historyStack.Push(UIScreenType.MainMenu);
        if (screen == activeScreen) return;
        foreach (var s in screenRefs.Values)
        {
            if (s == null || s == screen) continue;
            s.Hide(null);
            if (s.canvasGroup != null) s.canvasGroup.alpha = 0f;
        }
        screen.Show(null);
        if (screen.canvasGroup != null) screen.canvasGroup.alpha = 1f;
        activeScreen = screen;
        CheckForMainScreen();
    }
}
