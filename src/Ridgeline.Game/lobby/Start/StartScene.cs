using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The start scene: the settings store (with the shared click on its first child) and the ad network
/// with its consent panel, both kept for the whole run; the painted backdrop with the game's name,
/// and the first-run name entry. A start that skips the questions (<see cref="StartPlan"/>) builds neither.
/// </summary>
public static class StartScene
{
    public static void Build()
    {
        var settings = new GameObject("GameConfiguration");
        var click = new GameObject("ButtonClick");
        click.transform.SetParent(settings.transform, false);
        click.AddComponent<AudioSource>(a => { a.clip = MissionSounds.Click; a.playOnAwake = false; });
        settings.AddComponent<GameConfiguration>();
        settings.AddComponent<OptionsApplier>();
        // The scene has no camera to carry the listener, and without one the consent and name clicks are silent.
        new GameObject("Listener").AddComponent<AudioListener>();

        var plan = StartPlan.Of(World.Current);
        var content = LobbyContent.Shared;
        if (plan.warmLobby) LobbyWarmUp.Start();
        var adsObject = GameObject.CreateUI("AdsManager");
        adsObject.rectTransform.Stretch();
        adsObject.AddComponent<Canvas>(c => c.sortingOrder = 50);
        var consent = ConsentPanel(adsObject.transform, out var notice);
        var ads = adsObject.AddComponent<AdsManager>(a =>
        {
            a.networkMode = plan.adsMode;
            a.privacyPolicyLink = content.PrivacyPolicyLink;
            a.skipConsent = plan.skipQuestions;
        });
        Wire(consent, ads, notice, content.PrivacyPolicyLink);

        new GameObject("StartSceneController").AddComponent<StartSceneController>();
        EpisodeArt.PrewarmInBackground();
        if (plan.skipQuestions) return;

        var canvas = Ui.Canvas("StartCanvas", 0);
        var picture = Ui.FullScreen(canvas.transform, "Backdrop", Color.white).GetComponent<Image>()!;
        picture.sprite = LobbyBackdrops.Pages;
        LobbyUi.Text(canvas.transform, "GameTitle", "RIDGELINE STRIKE", Ui.TopCenter, new Vector2(0f, -70f), new Vector2(1000f, 90f), 72,
            FontStyle.Bold, TextAnchor.MiddleCenter, Color.white);
        LobbyUi.Text(canvas.transform, "Tagline", "Hold the ridge. Clear the valley.", Ui.TopCenter, new Vector2(0f, -160f), new Vector2(900f, 36f),
            LobbyUi.BodySize + 2, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.Accent);

        var panel = LobbyUi.Panel(canvas.transform, "NamePanel", Ui.Center, new Vector2(0f, -40f), new Vector2(640f, 300f)).gameObject;
        var p = panel.transform;
        LobbyUi.Text(p, "Title", "ENTER YOUR CALL SIGN", Ui.TopCenter, new Vector2(0f, -24f), new Vector2(580f, 48f), 34, FontStyle.Bold,
            TextAnchor.MiddleCenter);
        LobbyUi.Text(p, "Hint", "Up to 16 characters. It shows on your profile and the leaderboard.", Ui.TopCenter, new Vector2(0f, -74f),
            new Vector2(580f, 30f), LobbyUi.SmallSize, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);
        var field = LobbyUi.InputField(p, "NameField", "Player", Ui.Center, new Vector2(0f, -6f), new Vector2(480f, 64f));
        var status = LobbyUi.Text(canvas.transform, "Status", "", Ui.BottomCenter, new Vector2(0f, 90f), new Vector2(1000f, 40f), LobbyUi.HeadingSize,
            FontStyle.Bold, TextAnchor.MiddleCenter, Color.white);
        status.gameObject.SetActive(false);
        var initial = new GameObject("InitialScene").AddComponent<InitialScene>(i => { i.input_Name = field; i.pnl = panel; i.txt_Status = status; });
        LobbyUi.Button(p, "Confirm", "CONFIRM", Ui.BottomCenter, new Vector2(0f, 28f), new Vector2(260f, 64f), initial.OnEnter,
            LobbyUi.ButtonRole.Primary, LobbyUi.BodySize + 4);
        panel.SetActive(false);
        // A tall window: the call sign across its width under the game's name, where the consent stands too.
        canvas.gameObject.AddComponent<TallLayout>(l =>
        {
            l.top = TitleRoom;
            l.maxGrowth = TallGrowth;
            l.blocks = [Block(canvas.transform, "NamePanel")];
        });

        canvas.gameObject.AddComponent<MenuFocus>(f =>
        {
            f.scope = () => consent.activeSelf ? consent.transform : panel.activeSelf ? panel.transform : null;
            // Above the consent panel, which sits on the ad network's canvas.
            f.frame = Ui.FocusFrame("StartFocus", 100);
        });
    }

    /// <summary>
    /// The most the start's panels grow to fill a tall window's width, and the room the game's name and
    /// tagline keep over them; the consent and the call sign share it, so the one covers the other.
    /// </summary>
    public const float TallGrowth = 1.6f, TitleRoom = 220f;

    private static TallLayout.Block Block(Transform root, string part) => new() { parts = [root.Find(part)!.gameObject.rectTransform] };

    // The consent panel is the first child of the manager's object, which outlives the start scene.
    private static GameObject ConsentPanel(Transform ads, out Text notice)
    {
        var panel = Ui.FullScreen(ads, "ConsentPanel", new Color(0f, 0f, 0f, 0.7f));
        // Where the name panel stands, below the game's name and tagline, and opaque: the name panel waits behind it.
        var box = LobbyUi.Panel(panel.transform, "Window", Ui.Center, new Vector2(0f, -40f), new Vector2(760f, 400f), new Color(0.08f, 0.1f, 0.14f, 1f)).transform;
        var head = LobbyUi.Panel(box, "Header", Ui.TopCenter, Vector2.Zero, new Vector2(760f, 76f), LobbyUi.Primary);
        LobbyUi.Text(head.transform, "Title", "BEFORE YOU PLAY", Ui.Center, Vector2.Zero, new Vector2(700f, 60f), 34, FontStyle.Bold,
            TextAnchor.MiddleCenter, new Color(0.1f, 0.07f, 0.03f));
        LobbyUi.Text(box, "Text",
            "Ridgeline Strike is free and shows ads between matches. Rewarded videos are always your choice. " +
            "Do you agree to see ads? The privacy policy says what the ads may learn about this computer.",
            Ui.Center, new Vector2(0f, 42f), new Vector2(680f, 150f), LobbyUi.BodySize, FontStyle.Normal, TextAnchor.MiddleCenter);
        notice = LobbyUi.Text(box, "Notice", "", Ui.Center, new Vector2(0f, -52f), new Vector2(680f, 30f), LobbyUi.SmallSize - 2, FontStyle.Normal,
            TextAnchor.MiddleCenter, LobbyUi.Accent);
        LobbyUi.Button(box, "Yes", "I AGREE", Ui.BottomCenter, new Vector2(-230f, 30f), new Vector2(210f, 62f), null, LobbyUi.ButtonRole.Primary, LobbyUi.BodySize + 2);
        LobbyUi.Button(box, "Privacy", "PRIVACY POLICY", Ui.BottomCenter, new Vector2(0f, 30f), new Vector2(210f, 62f), null, LobbyUi.ButtonRole.Secondary, LobbyUi.SmallSize + 1);
        LobbyUi.Button(box, "No", "NO, QUIT", Ui.BottomCenter, new Vector2(230f, 30f), new Vector2(210f, 62f), null, LobbyUi.ButtonRole.Muted, LobbyUi.BodySize + 2);
        panel.AddComponent<TallLayout>(l =>
        {
            l.top = TitleRoom;
            l.maxGrowth = TallGrowth;
            l.blocks = [Block(panel.transform, "Window")];
        });
        panel.SetActive(false);
        return panel;
    }

    private static void Wire(GameObject consent, AdsManager ads, Text notice, string link)
    {
        var box = consent.transform.Find("Window")!;
        box.Find("Yes")!.gameObject.GetComponent<Button>()!.onClick.AddPersistentListener(ads.OnClickYesConsent);
        box.Find("No")!.gameObject.GetComponent<Button>()!.onClick.AddPersistentListener(ads.OnClickNoConsent);
        box.Find("Privacy")!.gameObject.GetComponent<Button>()!.onClick.AddPersistentListener(() =>
        {
            GameConfiguration.PlayButtonSound();
            notice.text = ads.OnClickPrivacyPolicy() ? "The privacy policy opened in your web browser." : "No web browser could be opened: " + link;
        });
    }
}
