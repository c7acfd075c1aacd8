using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// The campaign bot's road through the start scene and the lobby pages. It reads the screen (which
/// page is up, which cards are open) and acts only by clicking and typing.
/// </summary>
public sealed partial class CampaignBot
{
    private bool HasLobby => _host.World.Scenes.IndexOf(GamePlayController.LobbySceneName) >= 0;

    private bool InLobby => ActiveSceneName == GamePlayController.LobbySceneName;

    private UIManager? Navigator => InLobby ? Find("UIRoot")?.GetComponent<UIManager>() ?? EngineObject.FindObjectOfType<UIManager>() : null;

    private T? PageComponent<T>(UIScreenType type) where T : Component =>
        Navigator?.GetScreen(type)?.GetComponent<T>();

    /// <summary>The page on screen once its fade-in is over, or null while pages change.</summary>
    private UIScreenType? ShownPage()
    {
        var nav = Navigator;
        var page = nav?.GetActiveScreen();
        if (page == null || !page.visibility || page.isFading) return null;
        return page.screenID;
    }

    private bool WaitForPage(UIScreenType type) =>
        WaitFor(() => ShownPage() == type && !PopupOpen(), StepSeconds, type + " page");

    private int _settledFrames;

    /// <summary>True once the same page has stood still for a quarter of a second (the lobby may move on by itself as it opens).</summary>
    private bool Settled()
    {
        var page = ShownPage();
        _settledFrames = page != null && page == _lastShown ? _settledFrames + 1 : 0;
        _lastShown = page;
        return _settledFrames * _host.FixedStep >= 0.25f;
    }

    private UIScreenType? _lastShown;

    private bool PopupOpen() => Navigator?.isPopupOpen == true;

    /// <summary>
    /// A one-button message in the way (a bonus round, a lock) is read and closed with its OK, as a
    /// player would; true when it clicked. Questions with more buttons are left to the steps.
    /// </summary>
    private bool ClosePopup()
    {
        var popup = Navigator?.popup;
        if (popup == null || !PopupOpen() || popup.shownType != UIPopupType.OneButtonPopup || popup.button1 == null) return false;
        if (!_host.IsClickable(popup.button1.gameObject)) return false;
        _host.Click(popup.button1.gameObject);
        return true;
    }

    private const string ConsentYes = "AdsManager/ConsentPanel/Window/Yes";
    private const string NamePanel = "StartCanvas/NamePanel";

    private bool Shown(string path) => Find(path) is { activeInHierarchy: true };

    /// <summary>From the start scene to the lobby: the consent accepted, a name typed and confirmed.</summary>
    private bool EnterGame()
    {
        if (!HasLobby) return true; // a build without a lobby starts the stored mission itself
        bool named = false;
        while (!InLobby)
        {
            if (!WaitFor(() => InLobby || Shown(ConsentYes) || (!named && Shown(NamePanel + "/NameField")), StepSeconds, "consent, name entry or lobby"))
                return false;
            if (Shown(ConsentYes))
            {
                if (!Press(Find(ConsentYes), "consent's I Agree button")) return false;
                _host.Step();
            }
            else if (!named && Shown(NamePanel + "/NameField"))
            {
                if (!Press(Find(NamePanel + "/NameField"), "name field")) return false;
                _host.Type(PlayerName);
                if (!Press(Find(NamePanel + "/Confirm"), "name's Confirm button")) return false;
                named = true;
            }
        }
        return true;
    }

    /// <summary>In the lobby with a page up and nothing in front of it.</summary>
    private bool WaitForLobby()
    {
        if (!HasLobby) return true;
        _settledFrames = 0;
        return WaitFor(() => InLobby && !PopupOpen() && Settled(), StepSeconds, "lobby page");
    }

    /// <summary>The last open, available episode with levels left to clear (else the last open one).</summary>
    private static int BestEpisode()
    {
        var catalog = ContentCatalog.Shared;
        var episodes = catalog.Episodes;
        int total = ProgressionRules.TotalLevels(catalog.Modes), best = 0;
        for (int i = episodes.Count - 1; i >= 0; i--)
        {
            if (!episodes[i].IsAvailable || (i > 0 && !ProgressionRules.IsEpisodeOpen(episodes[i]))) continue;
            if (ProgressionRules.EpisodeClearedLevels(catalog.Modes, i) < total) return i;
            best = Math.Max(best, i);
        }
        return best;
    }

    /// <summary>The last open level mode that still has levels to clear in the episode (else the last open one).</summary>
    private static int BestMode(int episode)
    {
        var modes = ContentCatalog.Shared.Modes;
        int best = -1, bestUnfinished = -1;
        for (int i = 0; i < modes.Count; i++)
        {
            var m = modes[i];
            if (!m.IsAvailable || m.Levels.Length == 0 || !ProgressionRules.IsModeOpen(modes, i, episode)) continue;
            best = i;
            if (ProgressionRules.ClearedLevels(m, episode) < m.Levels.Length) bestUnfinished = i;
        }
        return bestUnfinished >= 0 ? bestUnfinished : Math.Max(best, 0);
    }

    private int SelectedEpisode => Store.GetInt(GameConfiguration.gameSelectedEnvironment);

    /// <summary>Brings up the mode page: Play on the main page, Back from any other page.</summary>
    private bool ToModePage()
    {
        for (int tries = 0; tries < 6; tries++)
        {
            _settledFrames = 0;
            if (!WaitFor(Settled, StepSeconds, "a page to settle")) return false;
            switch (ShownPage())
            {
                case UIScreenType.ModeSelection: return true;
                case UIScreenType.MainMenu:
                    if (!Press(PageComponent<UIMain>(UIScreenType.MainMenu)?.btn_Play, "main page's Play button")) return false;
                    break;
                case UIScreenType page:
                    if (!Press(Navigator?.GetScreen(page)?.backButton, page + " page's Back button")) return false;
                    break;
            }
        }
        return Fail("the mode page could not be reached");
    }

    private bool PickEpisode()
    {
        if (!HasLobby) return true;
        int target = BestEpisode();
        if (ShownPage() == UIScreenType.LevelSelection && SelectedEpisode == target) return true;
        if (!ToModePage()) return false;
        if (SelectedEpisode == target) return true;
        var change = Navigator?.GetScreen(UIScreenType.ModeSelection)?.transform.Find("Content/Group/Map/ChangeMap");
        if (!Press(change?.gameObject, "Change Map button") || !WaitForPage(UIScreenType.EnvironmentSelection)) return false;
        var episodes = PageComponent<UIEpisodeSelection>(UIScreenType.EnvironmentSelection);
        var card = episodes?.episodes.FirstOrDefault(e => e.episodeAttributes.Index == target);
        if (!Press(card?.btn_Episode, "episode card " + target)) return false;
        if (SelectedEpisode != target) return Fail("episode " + target + " was not selected");
        return Press(episodes!.btn_Next, "episode page's Next button") && WaitForPage(UIScreenType.ModeSelection);
    }

    private bool PickMode()
    {
        if (!HasLobby) return true;
        int target = BestMode(SelectedEpisode);
        var levels = PageComponent<UILevelSelection>(UIScreenType.LevelSelection);
        if (ShownPage() == UIScreenType.LevelSelection && levels?.currentMode.Index == target) return true;
        if (!ToModePage()) return false;
        var card = PageComponent<UIModeSelection>(UIScreenType.ModeSelection)?.gameModes.FirstOrDefault(c => c.index == target);
        if (!Press(card?.btn_Mode, "mode card " + target)) return false;
        if (!WaitForPage(UIScreenType.LevelSelection)) return false;
        return levels?.currentMode.Index == target || Fail("level page shows mode " + levels?.currentMode.Index + ", not " + target);
    }

    private bool PickLevelAndPlay()
    {
        if (!HasLobby) return true;
        if (!WaitForLobby()) return false;
        var levels = PageComponent<UILevelSelection>(UIScreenType.LevelSelection);
        if (levels == null || ShownPage() != UIScreenType.LevelSelection) return Fail("the level page is not up");
        int offered = ProgressionRules.OfferedLevelPosition(levels.Cleared, levels.currentMode.Levels.Length) + 1;
        var item = levels.ref_LevelItems.FirstOrDefault(i => i.index == offered);
        if (!Press(item?.btn_Level, "level " + offered)) return false;
        if (levels.selectedLevelIndex != offered) return Fail("level " + offered + " was not chosen");
        return Press(levels.btn_Play, "Play button")
               && WaitFor(() => ShownPage() == UIScreenType.Loading || !InLobby, StepSeconds, "loading page");
    }
}
