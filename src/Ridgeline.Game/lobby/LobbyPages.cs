namespace Ridgeline.Game;

/// <summary>
/// Every lobby page by its <see cref="UIScreenType"/>: the one place a page is added.
///
/// To add a page: give it a folder <c>lobby/YourPage/</c> holding its builder (with
/// <c>public static void Build(UIScreen page)</c>), its component and its rules, and put the line
/// <c>[UIScreenType.YourPage] = LobbyPage.Of&lt;YourComponent&gt;(YourPage.Build)</c> below
/// (taking the type out of <see cref="WithoutPage"/>).
/// - The lobby has already made the page: a full-screen child of the UI root named after its type,
///   with its canvas group and <see cref="UIScreen"/> (its id set; hidden unless it is the first page).
///   Put every widget under <c>page.transform</c> and the page's own component on <c>page.gameObject</c>.
/// - Look like the rest of the game with <see cref="LobbyUi"/>: <c>LobbyUi.TitleBar(page, "TITLE")</c>
///   gives the top bar whose Back button the navigator already handles; <c>LobbyUi.Content(page)</c> is
///   the area below it; <c>LobbyUi.Button</c>, <c>Panel</c>, <c>Text</c>, <c>Caption</c>, <c>CoinCounter</c>, <c>Bar</c>.
/// - At run time a page reaches the navigator as <c>UIManager.Instance</c> (<c>GoToScreen</c>, <c>GoBack</c>,
///   <c>LoadMission(mode, level, episode)</c> to start a match), the popup through
///   <c>UIManager.Instance.ShowPopup(type, title, text, ("OK", action), …)</c> and <c>DismissPopup()</c>, the
///   store through the <see cref="GameConfiguration"/> statics (the header redraws by itself when the
///   coins, level, perks, name or avatar change), and the catalog through <c>ContentCatalog.Shared</c>,
///   <c>LobbyContent.Shared</c> and the art tables (<c>Avatars.All</c>, <c>RegionFlags.All</c>; random
///   rivals from <see cref="BotProfiles"/>). Pages never reach into each other.
/// - Bind buttons to page switches with <c>page.ButtonToScreenList.Add(new NavigationPair { button = b, screen = … })</c>;
///   run code when the page comes up with <c>page.OnShow.AddListener(…)</c>.
/// - A builder that throws is logged and its page left out; a type with no page is a missing page,
///   which the navigator logs when asked for it. Scene builds are tested in tests/…/Lobby.
/// Entries stay one per line with a blank line between, so pages added on different branches merge cleanly.
/// </summary>
public static class LobbyPages
{
    public static readonly IReadOnlyDictionary<UIScreenType, LobbyPage> All = new Dictionary<UIScreenType, LobbyPage>
    {
        [UIScreenType.MainMenu] = LobbyPage.Of<UIMain>(MainMenuPage.Build),

        [UIScreenType.Settings] = LobbyPage.Of<UISetting>(SettingsPage.Build),

        [UIScreenType.LevelSelection] = LobbyPage.Of<UILevelSelection>(LevelSelectionPage.Build),

        [UIScreenType.WeaponSelection] = LobbyPage.Of<WeaponStore>(WeaponStorePage.Build),

        [UIScreenType.Store] = LobbyPage.Of<UIStore>(CoinStorePage.Build),

        [UIScreenType.Loading] = LobbyPage.Of<UILoading>(LoadingPage.Build),

        [UIScreenType.EnvironmentSelection] = LobbyPage.Of<UIEpisodeSelection>(EpisodeSelectionPage.Build),

        [UIScreenType.Profile] = LobbyPage.Of<UIProfileScreen>(ProfilePage.Build),

        [UIScreenType.ModeSelection] = LobbyPage.Of<UIModeSelection>(ModeSelectionPage.Build),

        [UIScreenType.TDMTeams] = LobbyPage.Of<TDMTeams>(TDMTeamsPage.Build),

        [UIScreenType.LeaderBoard] = LobbyPage.Of<LeaderBoardController>(LeaderBoardPage.Build),

        [UIScreenType.CampanionSelection] = LobbyPage.Of<CampanionStore>(CampanionStorePage.Build),

        [UIScreenType.Controls] = LobbyPage.Of<UIControls>(ControlsPage.Build),
    };

    /// <summary>Page types the game has no page for: the navigator logs them as missing when asked for one.</summary>
    public static readonly IReadOnlySet<UIScreenType> WithoutPage = new HashSet<UIScreenType>
    {
        UIScreenType.DailyRewards, UIScreenType.PlayerSelection, UIScreenType.OpenentSelection,
    };
}
