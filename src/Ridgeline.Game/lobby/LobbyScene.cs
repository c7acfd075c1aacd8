using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The lobby scene "MainMenu": the moving 3D backdrop and the painted one, the music, and the UI root
/// with the navigator, every page of <see cref="LobbyPages"/> (the main page carries the lobby's
/// controller), the fader and the shared popup, plus the keyboard focus frame.
/// </summary>
public static class LobbyScene
{
    public const string Name = "MainMenu";

    public static SceneDefinition Definition => DefinitionWith(LobbyPages.All);

    /// <summary>The lobby with a page table of its own (a test leaves a page out this way).</summary>
    public static SceneDefinition DefinitionWith(IReadOnlyDictionary<UIScreenType, LobbyPage> pages) => new(Name, () => TimedBuild(pages));

    // The build time goes to the log: the lobby should be up within a few frames.
    private static void TimedBuild(IReadOnlyDictionary<UIScreenType, LobbyPage> pages)
    {
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Build(pages);
        Log.Debug($"lobby: built in {System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds:F0} ms");
    }

    public static void Build(IReadOnlyDictionary<UIScreenType, LobbyPage> pages)
    {
        var catalog = ContentCatalog.Shared;
        int episode = Math.Clamp(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment), 0, catalog.Episodes.Count - 1);
        var (env, camera) = LobbyBackdrop.Build(episode);
        MusicPlayer.Attach(camera.gameObject, LobbySounds.LobbyTheme, 0.55f);

        var backCanvas = Ui.Canvas("Background", -10);
        backCanvas.steadyContent = true;
        var picture = Ui.FullScreen(backCanvas.transform, "Picture", Color.white).GetComponent<Image>()!;
        picture.raycastTarget = false;
        var backgrounds = backCanvas.gameObject.AddComponent<RandomBgImages>(b =>
        {
            b.img_CurrentBG = picture;
            b.spr_UIBG = LobbyBackdrops.Pages;
            b.spr_bgCampanion = LobbyBackdrops.Armory;
            b.envMainMenu = env;
            b.envCamera = camera;
            b.envVignette = LobbyArt.BackdropVignette;
        });

        var root = Ui.Canvas("UIRoot", 0);
        root.steadyContent = true;
        var first = StartPlan.Of(World.Current).lobbyPage;
        if (!pages.ContainsKey(first)) first = UIScreenType.MainMenu;
        // In the order of the types: the navigator's registry and the drawing order follow it.
        foreach (var type in Enum.GetValues<UIScreenType>())
            if (pages.TryGetValue(type, out var page)) AddPage(root.transform, type, page.Build, type == first);
        var lobby = root.transform.Find(nameof(UIScreenType.MainMenu))?.gameObject.GetComponent<MainMenuController>();
        var fader = PopupBuilder.Fader(root.transform);
        var popup = PopupBuilder.Build(root.transform);

        var frame = Ui.FocusFrame("Focus", 100);

        var navigator = root.gameObject.AddComponent<UIManager>(u => { u.fader = fader; u.backgrounds = backgrounds; });
        // The main page's start offer covers the page as a popup does: it holds the keys, and Esc is its Later.
        GameObject? Offer() => navigator.activeScreen is { screenID: UIScreenType.MainMenu } &&
            lobby?.startPopup is { activeInHierarchy: true } offer ? offer : null;
        root.gameObject.AddComponent<MenuFocus>(f =>
        {
            f.frame = frame;
            f.openPopup = () => navigator.isPopupOpen ? navigator.popup : null;
            f.scope = () => navigator.isPopupOpen ? navigator.popup?.transform : Offer()?.transform ?? navigator.activeScreen?.transform;
            f.onBack = () =>
            {
                if (Offer() != null) lobby!.CloseStartPopup();
                else navigator.GoBack();
            };
        });
        SceneHooks.Of(World.Current).RaiseLobbyBuilt(navigator);
    }

    // A page that fails to build is logged and left out: the lobby treats it as missing.
    private static void AddPage(Transform root, UIScreenType type, Action<UIScreen> build, bool shown)
    {
        var go = GameObject.CreateUI(type.ToString(), root);
        go.rectTransform.Stretch();
        var group = go.AddComponent<CanvasGroup>(g => { g.alpha = shown ? 1f : 0f; g.blocksRaycasts = shown; g.interactable = shown; });
        var page = go.AddComponent<UIScreen>(s => { s.screenID = type; s.canvasGroup = group; s.visibility = shown; s.targetAlpha = shown ? 1f : 0f; });
        try
        {
            build(page);
            LobbyTallLayouts.Attach(page);
        }
        catch (Exception e)
        {
            Log.Error($"The {type} page could not be built: {e}");
            EngineObject.DestroyImmediate(go);
        }
    }
}
