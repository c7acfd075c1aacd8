/*
 * Builds the lobby's home page once, in code, and wires its widgets to the components that keep
 * them current. Build adds the MainMenuController first, because the bank's help button and the
 * start offer's buttons take its methods as their click actions. Private helpers then create the
 * sections and return, or pass out, the widgets that change later. Build hands those to the
 * controller and to a UIMain component, while the kept-fight card and the tips get components of
 * their own. The values shown at first are only starting text: MainMenuController reads the real
 * ones from the store in Start and again when a header key changes.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The main page: the player header, the game's title, the main buttons, the treasure bank and the start offer, with the lobby's controller.</summary>
public static class MainMenuPage
{
    /// <summary>
    /// The node names given here are also lookup paths. LobbyTallLayouts finds "GameTitle",
    /// "Tagline", "Tips", "KeptMission", "Shade", "TreasureBank" and the main buttons by name to
    /// stack them in a tall window, and a name it can't find is dropped from its block without an
    /// error. Rename a node here and there together.
    /// </summary>
    public static void Build(UIScreen page)
    {
        // The lobby's controller lives on its home page: the header, the coin counter and the start offer are its widgets.
        var lobby = page.gameObject.AddComponent<MainMenuController>(m =>
        {
            // CheckForGatling gives up when content is null, so without this the award would never
            // be made.
            m.content = LobbyContent.Shared;
            // The stored gamePlayerIcon value selects from this array, so its order decides which
            // picture a saved profile shows.
            m.avatarIcons = Avatars.All;
            // The controller's Awake passes this array on to GameConfiguration.gameWeapons, so it
            // has to be set before Awake runs. LobbyContent's GatlingWeaponIndex is a position in
            // it, which makes the order matter too.
            m.gameWeapons = ContentCatalog.Shared.CreateWeapons();
        });
        var t = page.transform;
        // A backdrop for the button column. It spans x 40 to 468 and y 32 to 434, while the
        // buttons span x 64 to 444 and y 56 to 400, which leaves a margin of 24 at the left, right
        // and bottom and 34 at the top. Moving or adding a row means resizing it.
        var shade = LobbyUi.Panel(t, "Shade", Ui.BottomLeft, new Vector2(40f, 32f), new Vector2(428f, 402f), new Color(0.03f, 0.04f, 0.06f, 0.55f));
        shade.rectTransform.pivot = Vector2.Zero;
        // The backdrop only darkens the view, so it is left out of pointer hits.
        shade.raycastTarget = false;
        // The header comes back as a transform so that the coin counter can hang in the same bar
        // as the player card.
        var header = Header(t, out var profileButton, out var stats);
        var coins = LobbyUi.CoinCounter(header, new Vector2(1f, 0.5f), new Vector2(-28f, 0f));

        var title = LobbyUi.Text(t, "GameTitle", "RIDGELINE STRIKE", Ui.TopLeft, new Vector2(64f, -128f), new Vector2(700f, 72f), 60, FontStyle.Bold,
            TextAnchor.MiddleLeft, Color.white);
        var tagline = LobbyUi.Text(t, "Tagline", "Hold the ridge. Clear the valley.", Ui.TopLeft, new Vector2(68f, -196f), new Vector2(700f, 34f),
            LobbyUi.BodySize, FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.Accent);
        // They stand on the moving 3D view, which is a pale sky or a sunlit wall as often as a dark one.
        title.gameObject.AddComponent<Shadow>(s => { s.effectColor = new Color(0f, 0f, 0f, 0.65f); s.effectDistance = new Vector2(3f, -3f); });
        tagline.gameObject.AddComponent<Shadow>(s => { s.effectColor = new Color(0f, 0f, 0f, 0.8f); s.effectDistance = new Vector2(2f, -2f); });

        // The main buttons get no click action here. UIMain receives them further down, except the
        // leaderboard button, which is paired with its screen instead.
        var play = LobbyUi.Button(t, "Play", "PLAY", Ui.BottomLeft, new Vector2(64f, 300f), new Vector2(380f, 100f), null,
            LobbyUi.ButtonRole.Primary, 44, LobbyArt.Play);
        var store = LobbyUi.Button(t, "Store", "STORE", Ui.BottomLeft, new Vector2(64f, 208f), new Vector2(182f, 72f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize + 2, LobbyArt.Cart);
        // Store and Settings share one row under Play: 64 + 182 = 246, a gap of 16, then 262 + 182
        // = 444, which is also Play's right edge (64 + 380).
        var settings = LobbyUi.Button(t, "Settings", "SETTINGS", Ui.BottomLeft, new Vector2(262f, 208f), new Vector2(182f, 72f), null,
            LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize, LobbyArt.Gear);
        var rate = LobbyUi.Button(t, "RateUs", "RATE US", Ui.BottomLeft, new Vector2(64f, 128f), new Vector2(182f, 60f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize + 2, LobbyArt.Star);
        // The three small buttons read alike: one size for all their labels.
        var more = LobbyUi.Button(t, "MoreGames", "MORE GAMES", Ui.BottomLeft, new Vector2(262f, 128f), new Vector2(182f, 60f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize + 2);
        var board = LobbyUi.Button(t, "LeaderBoard", "LEADERBOARD", Ui.BottomLeft, new Vector2(64f, 56f), new Vector2(380f, 56f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize + 2, LobbyArt.Star);
        // This pair is the button's only wiring in this method: it names the screen the button
        // leads to.
        page.ButtonToScreenList.Add(new NavigationPair { button = board, screen = UIScreenType.LeaderBoard });
        // With the pivot at the lower left corner, the positions above are the buttons' lower left
        // corners. Play therefore covers y 300 to 400 and Store 208 to 280, 20 apart.
        foreach (var b in new[] { play, store, settings, rate, more, board }) b.gameObject.rectTransform.pivot = Vector2.Zero;

        Tips(t);
        KeptMission(t);
        var bank = Bank(t, lobby);
        var offer = StartOffer(t, lobby);
        // These go in before the controller's first refresh. InitPlayerProfileStats records a
        // value as shown even when its text widget is missing, so a label assigned later would
        // keep its starting text until that value changed.
        lobby.playerStats = stats;
        lobby.txt_gold = coins;
        lobby.startPopup = offer;

        page.gameObject.AddComponent<UIMain>(m =>
        {
            m.btn_Play = play;
            m.btn_Store = store;
            m.btn_Setting = settings;
            m.btn_Rateus = rate;
            m.btn_MoreGames = more;
            m.btn_Profile = profileButton;
            m.treasureBank = bank;
            // Both links come from the lobby content, so changing them needs no edit here.
            m.lnk_MoreGames = LobbyContent.Shared.MoreGamesLink;
            m.lnk_RateUs = LobbyContent.Shared.RateUsLink;
        });
    }

    private static Transform Header(Transform t, out Button profile, out PlayerProfileUIAttributes stats)
    {
        // LobbyTallLayouts looks for "TitleBar" and then "Header", so this name is what makes it
        // find the bar. It adds 16 to the bar's height to place the first block, 104 + 16 = 120.
        var barImage = Ui.Panel(t, "Header", Ui.TopCenter, Vector2.Zero, new Vector2(1280f, 104f), LobbyUi.BarColor);
        LobbyUi.StretchAcross(barImage.rectTransform, 1f, 104f);
        var bar = barImage.transform;
        var edge = Ui.Panel(bar, "Edge", Ui.BottomCenter, Vector2.Zero, new Vector2(1280f, 3f), LobbyUi.Accent);
        LobbyUi.StretchAcross(edge.rectTransform, 0f, 3f);
        edge.raycastTarget = false;

        // The avatar and name are one button that opens the profile.
        var card = LobbyUi.Panel(bar, "Player", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(470f, 88f), new Color(1f, 1f, 1f, 0.06f));
        card.rectTransform.pivot = new Vector2(0f, 0.5f);
        // The button sits on the card itself and tints the card's own panel. Its name, "Player",
        // and its Button component each mark it as a piece that grows in a tall window.
        profile = card.gameObject.AddComponent<Button>(b => b.targetGraphic = card);
        var ring = Ui.Panel(card.transform, "AvatarRing", new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(76f, 76f), LobbyUi.Accent, LobbyArt.Disc);
        ring.rectTransform.pivot = new Vector2(0f, 0.5f);
        // Ring, picture and badge are left out of pointer hits, so a press on them lands on the
        // card's button beneath.
        ring.raycastTarget = false;
        var icon = Ui.Panel(ring.transform, "Avatar", Ui.Center, Vector2.Zero, new Vector2(70f, 70f), Color.white, PlayerAvatar.Default);
        icon.raycastTarget = false;
        // Empty until the controller's first refresh. Its remembered name starts as null and its
        // remembered numbers as int.MinValue, so that refresh writes name, level and perks
        // whatever the store holds.
        var name = LobbyUi.Text(card.transform, "Name", "", Ui.TopLeft, new Vector2(98f, -8f), new Vector2(250f, 36f), 28, FontStyle.Bold);
        var levelBadge = Ui.Panel(card.transform, "LevelBadge", Ui.TopRight, new Vector2(-10f, -10f), new Vector2(104f, 32f), LobbyUi.Primary, LobbyArt.Rounded);
        levelBadge.type = ImageType.Sliced;
        levelBadge.rectTransform.pivot = new Vector2(1f, 1f);
        levelBadge.raycastTarget = false;
        LobbyUi.Text(levelBadge.transform, "Caption", "LV", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(40f, 28f), LobbyUi.SmallSize,
            FontStyle.Bold, TextAnchor.MiddleLeft, new Color(0.15f, 0.08f, 0.02f));
        var level = LobbyUi.Text(levelBadge.transform, "Level", "1", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(60f, 28f), 22,
            FontStyle.Bold, TextAnchor.MiddleRight, new Color(0.15f, 0.08f, 0.02f));
        // Filled to perks divided by the total, and shown empty for a total of 0. For example, at
        // level 1 with 90 of 100 points, breaking the bank adds 175: 265 - 100 leaves 165, level 2
        // needs 200, and the bar stands at 0.825.
        var perkBar = LobbyUi.Bar(card.transform, "PerkBar", Ui.BottomLeft, new Vector2(98f, 12f), new Vector2(260f, 14f), new Color(0.3f, 0.75f, 0.95f));
        var perks = LobbyUi.Text(card.transform, "Perks", "0/100", Ui.BottomRight, new Vector2(-12f, 6f), new Vector2(100f, 26f), LobbyUi.SmallSize,
            FontStyle.Bold, TextAnchor.MiddleRight, LobbyUi.TextDim);
        LobbyUi.Text(card.transform, "PerkCaption", "PERKS", Ui.BottomLeft, new Vector2(98f, 28f), new Vector2(120f, 22f), 14, FontStyle.Bold,
            TextAnchor.MiddleLeft, LobbyUi.TextDim);
        stats = new PlayerProfileUIAttributes
        {
            img_PlayerIcon = icon, txt_PlayerName = name, txt_PlayerLevel = level, txt_PlayerPerkPoints = perks, img_PlayerLevelBar = perkBar,
        };
        return bar;
    }

    private static TreasureBank Bank(Transform t, MainMenuController lobby)
    {
        var box = LobbyUi.Panel(t, "TreasureBank", Ui.BottomRight, new Vector2(-48f, 48f), new Vector2(430f, 190f)).transform;
        LobbyUi.Caption(box, "Caption", "TREASURE BANK", Ui.TopLeft, new Vector2(20f, -14f), new Vector2(260f, 30f));
        // The starting texts match what ProgressionRules produces for an empty bank: "0/1000" here
        // and "0% Filled" below.
        var value = LobbyUi.Text(box, "Value", "0/1000", Ui.TopRight, new Vector2(-60f, -14f), new Vector2(160f, 30f), LobbyUi.BodySize,
            FontStyle.Bold, TextAnchor.MiddleRight);
        var info = LobbyUi.Button(box, "Info", "?", Ui.TopRight, new Vector2(-14f, -12f), new Vector2(36f, 34f),
            lobby.OnTreasureMessage, LobbyUi.ButtonRole.Muted, LobbyUi.BodySize);
        info.gameObject.rectTransform.pivot = new Vector2(1f, 1f);
        var bar = LobbyUi.Bar(box, "Bar", Ui.TopLeft, new Vector2(20f, -60f), new Vector2(390f, 26f), new Color(0.98f, 0.78f, 0.2f));
        var filled = LobbyUi.Text(box, "Filled", "0% Filled", Ui.TopLeft, new Vector2(20f, -96f), new Vector2(220f, 30f), LobbyUi.SmallSize + 2,
            FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        var coin = Ui.Panel(box, "Coin", Ui.BottomLeft, new Vector2(20f, 18f), new Vector2(44f, 44f), Color.white, LobbyArt.Coin);
        coin.rectTransform.pivot = Vector2.Zero;
        coin.raycastTarget = false;
        // The 80% is written out here, in a tip line and in the controller's message, while the
        // rule itself is ProgressionRules.CanBreak, which passes from 800 of 1000 on. Change them
        // together.
        LobbyUi.Text(box, "Hint", "Fill it to 80% to break it", Ui.BottomLeft, new Vector2(74f, 26f), new Vector2(200f, 28f), 15,
            FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        var breakButton = LobbyUi.Button(box, "Break", "BREAK", Ui.BottomRight, new Vector2(-18f, 16f), new Vector2(150f, 54f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.BodySize + 2);
        breakButton.gameObject.rectTransform.pivot = new Vector2(1f, 0f);
        // Hidden at first, because an empty bank can't be broken. The returned TreasureBank holds
        // the reference through which the button can be shown.
        breakButton.gameObject.SetActive(false);
        return new TreasureBank { txt_TreasureBankValue = value, txt_TreasureBankFilled = filled, img_TreasureBankFillBar = bar, btn_BreakTreasureBank = breakButton };
    }

    // Between the tips and the bank: shown only while a mission is kept.
    private static void KeptMission(Transform t)
    {
        // Stands under the tips strip at the same right margin: the strip covers 128 to 182 from
        // the top, and this card starts at 204.
        var box = LobbyUi.Panel(t, "KeptMission", Ui.TopRight, new Vector2(-48f, -204f), new Vector2(430f, 180f));
        var b = box.transform;
        LobbyUi.Caption(b, "Caption", "KEPT FIGHT", Ui.TopLeft, new Vector2(20f, -12f), new Vector2(300f, 28f));
        var mission = LobbyUi.Text(b, "Mission", "", Ui.TopLeft, new Vector2(20f, -42f), new Vector2(390f, 34f), 26, FontStyle.Bold);
        var details = LobbyUi.Text(b, "Details", "", Ui.TopLeft, new Vector2(20f, -78f), new Vector2(390f, 28f), LobbyUi.SmallSize + 2,
            FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        var resume = LobbyUi.Button(b, "Resume", "RESUME MISSION", Ui.BottomLeft, new Vector2(18f, 16f), new Vector2(262f, 58f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.BodySize);
        var drop = LobbyUi.Button(b, "Drop", "DROP", Ui.BottomRight, new Vector2(-18f, 16f), new Vector2(118f, 58f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.BodySize);
        // On the page, which stays awake while the card comes and goes.
        t.gameObject.AddComponent<ResumeCard>(r =>
        {
            r.card = box.gameObject;
            r.txt_Mission = mission;
            r.txt_Details = details;
            r.btn_Resume = resume;
            r.btn_Drop = drop;
        });
    }

    /// <summary>
    /// Adding a line is enough to add a tip, since the strip's width and cells follow the array's
    /// length. A brace marks a template whose key name is filled in, so plain tips must not contain
    /// one.
    /// </summary>
    private static readonly string[] TipLines =
    {
        "Head shots pay more than body shots.",
        "Break the bank at 80% for coins and perk points.",
        "Clear Assault levels to open the other modes.",
        "Medical kits heal you in the field: press {MedicalKit}.",
    };

    // A strip of tips that slides from one to the next.
    private static void Tips(Transform t)
    {
        const float W = 430f, H = 54f;
        var box = LobbyUi.Panel(t, "Tips", Ui.TopRight, new Vector2(-48f, -128f), new Vector2(W, H), new Color(0f, 0f, 0f, 0.45f));
        // The strip is four cells of 430, or 1720 wide, and the mask cuts it to the one cell the
        // box has room for.
        box.gameObject.AddComponent<RectMask>();
        var strip = Ui.Node(box.transform, "Strip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(W * TipLines.Length, H));
        // Anchor and pivot both at the left edge put the first tip in the box at the start. Cell i
        // then begins at 430 * i: 0, 430, 860 and 1290.
        strip.rectTransform.pivot = new Vector2(0f, 0.5f);
        for (int i = 0; i < TipLines.Length; i++)
        {
            var tip = Ui.Node(strip.transform, "Tip" + i, new Vector2(0f, 0.5f), new Vector2(W * i, 0f), new Vector2(W, H));
            tip.rectTransform.pivot = new Vector2(0f, 0.5f);
            tip.AddComponent<LayoutElement>(e => e.preferredWidth = W);
            var line = LobbyUi.Text(tip.transform, "Text", TipLines[i], Ui.Center, Vector2.Zero, new Vector2(W - 28f, H), LobbyUi.SmallSize - 1, FontStyle.Normal,
                TextAnchor.MiddleCenter, LobbyUi.TextColor);
            // A tip that names a key names the one bound now.
            string template = TipLines[i];
            // The lambda captures this round's own template, whereas the loop variable i is shared
            // by all rounds.
            if (template.Contains('{')) tip.AddComponent<BoundKeyText>(b => { b.text = line; b.template = template; });
        }
        strip.AddComponent<UIMoveablePanel>(p => { p.axis = MovingAxis.x; p.speed = 0.25f; });
    }

    /// <summary>
    /// Both buttons close the window. Watch also asks for the rewarded video and passes StartReward
    /// as the callback that pays out, so Later pays nothing.
    /// </summary>
    private static GameObject StartOffer(Transform t, MainMenuController lobby)
    {
        var offer = Ui.FullScreen(t, "StartOffer", new Color(0f, 0f, 0f, 0.55f));
        var box = LobbyUi.Panel(offer.transform, "Window", Ui.Center, Vector2.Zero, new Vector2(620f, 330f), new Color(0.08f, 0.1f, 0.14f, 0.97f)).transform;
        var head = LobbyUi.Panel(box, "Header", Ui.TopCenter, Vector2.Zero, new Vector2(620f, 70f), LobbyUi.Success);
        LobbyUi.Text(head.transform, "Title", "FREE SUPPLIES", Ui.Center, Vector2.Zero, new Vector2(560f, 56f), 32, FontStyle.Bold, TextAnchor.MiddleCenter);
        // The amounts in the text come from the same shared content that Build gives the
        // controller, so the offer promises what StartReward pays.
        var c = LobbyContent.Shared;
        LobbyUi.Text(box, "Text", $"Watch a short video and get {c.StartRewardGrenades} grenades, {c.StartRewardMedicalKits} medical kits and {c.StartRewardCoins} coins.",
            Ui.Center, new Vector2(0f, 20f), new Vector2(540f, 110f), LobbyUi.BodySize + 2, FontStyle.Normal, TextAnchor.MiddleCenter);
        LobbyUi.Button(box, "Watch", "WATCH", Ui.BottomCenter, new Vector2(-115f, 28f), new Vector2(210f, 62f),
            lobby.ShowRewardVideo, LobbyUi.ButtonRole.Primary, LobbyUi.BodySize + 2);
        LobbyUi.Button(box, "Later", "LATER", Ui.BottomCenter, new Vector2(115f, 28f), new Vector2(210f, 62f),
            lobby.CloseStartPopup, LobbyUi.ButtonRole.Muted, LobbyUi.BodySize + 2);
        // Stays hidden until the controller decides, half a second after its Start. It opens the
        // offer only if a rewarded video is ready and rewardPopupKey is still 0, then stores 1 so
        // that it doesn't open again.
        offer.SetActive(false);
        return offer;
    }
}
