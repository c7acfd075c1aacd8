/*
 * Builds the leaderboard screen once, in code, and leaves its behaviour to LeaderBoardController.
 * Build lays out the title bar, tab buttons, header, one scroll container per tab, the player's
 * row, the spinner and the offline panel, then adds the controller and hands it those references.
 * Row makes both the player's fixed row and, through a template factory, the rivals' rows. The tab
 * index ties everything together: captions, button faces, containers and the number passed to
 * ShowLeaderBoard must keep the order of the constants in LeaderboardRules.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The leaderboard page: three tabs, the scrolling list of fifty rivals per tab with the top three on
/// medal backgrounds, the player's own row under it, the spinner while the connection is tested and
/// the offline message with a retry.
/// </summary>
public static class LeaderBoardPage
{
    private const float ListWidth = 940f, RowHeight = 58f;
    /// <summary>
    /// Position is the tab number, so the order must match Talent = 0, Kills = 1 and HeadShots = 2
    /// in LeaderboardRules. The container loop runs to LeaderboardRules.Tabs and indexes this
    /// array, so fewer names than that would throw.
    /// </summary>
    private static readonly string[] TabNames = ["TALENT", "KILLS", "HEAD SHOTS"];

    public static void Build(UIScreen page)
    {
        var bar = LobbyUi.TitleBar(page, "LEADERBOARD");
        var t = page.transform;
        // The click action is null here and on the tabs and the retry button, because their
        // listeners need the controller, which is added at the end of Build.
        var refresh = LobbyUi.Button(bar, "Refresh", "REFRESH", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(170f, 56f), null,
            LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize + 2);

        var tabs = new Button[TabNames.Length];
        var faces = new Image?[TabNames.Length];
        for (int i = 0; i < TabNames.Length; i++)
        {
            // Subtracting 1 centres exactly three tabs: they land at x = -250, 0 and 250, with 14
            // between buttons 236 wide. Another tab count needs another offset.
            tabs[i] = LobbyUi.Button(t, "Tab" + i, TabNames[i], Ui.TopCenter, new Vector2((i - 1) * 250f, -110f), new Vector2(236f, 54f), null,
                LobbyUi.ButtonRole.Secondary, LobbyUi.BodySize);
            faces[i] = tabs[i].GetComponent<Image>();
        }

        // The height is a sum to keep in step with the parts: 46 above the list, 300 of list, a
        // player row of 64 and 14 below it make 424 of the 434.
        var board = LobbyUi.Panel(t, "Board", Ui.TopCenter, new Vector2(0f, -180f), new Vector2(ListWidth + 24f, 434f));
        var b = board.transform;
        Header(b);
        var view = Ui.Node(b, "List", Ui.TopCenter, new Vector2(0f, -46f), new Vector2(ListWidth, 300f));
        view.AddComponent<RectMask>();
        var containers = new Transform[LeaderboardRules.Tabs];
        for (int k = 0; k < containers.Length; k++)
        {
            // The node name is chosen by caption, and the last arm takes whatever is not TALENT or
            // KILLS, so a reworded caption would silently name its node HeadShots.
            var content = Ui.Node(view.transform, TabNames[k] switch { "TALENT" => "Talent", "KILLS" => "Kills", _ => "HeadShots" },
                Ui.TopLeft, Vector2.Zero, new Vector2(ListWidth, 0f));
            // With the pivot at the top, the content grows downwards as rows are added. It starts
            // 0 high and the size fitter gives it its height: fifty rows of 58 with 49 gaps of 4
            // make 3096, seen through a window of 300.
            content.rectTransform.pivot = new Vector2(0f, 1f);
            content.AddComponent<VerticalLayoutGroup>(v =>
            {
                // The layout group leaves each row its own height, so the size set in Row is what
                // counts.
                v.spacing = 4f; v.childControlHeight = false; v.childForceExpandHeight = false;
            });
            content.AddComponent<ContentSizeFitter>(f => f.verticalFit = FitMode.PreferredSize);
            content.SetActive(false);
            containers[k] = content.transform;
        }
        // One ScrollRect serves the three containers but holds a single content at a time,
        // starting with tab 0. All containers start inactive, so setting the content alone shows
        // no list.
        var scroll = view.AddComponent<ScrollRect>(s => { s.content = containers[0].gameObject.rectTransform; s.vertical = true; s.horizontal = false; });

        // Parented to the board and not to a container, so it stays in place while the rivals
        // scroll. It is hidden until UILeaderBoardItem.InitItem fills it, since that method ends
        // by activating the row.
        var you = Row(b, "Player", player: true);
        you.gameObject.rectTransform.Place(Ui.BottomCenter, new Vector2(0f, 14f), new Vector2(ListWidth, RowHeight + 6f));
        you.gameObject.SetActive(false);

        var loading = Ui.Node(b, "Loading", Ui.Center, new Vector2(0f, -10f), new Vector2(400f, 200f));
        var spinner = Ui.Panel(loading.transform, "Spinner", Ui.Center, new Vector2(0f, 26f), new Vector2(84f, 84f), LobbyUi.Accent, BoardArt.Spinner);
        // Rotation turns around the pivot, so it has to be the centre or the spinner would swing
        // in a circle.
        spinner.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        spinner.raycastTarget = false;
        spinner.gameObject.AddComponent<Rotate>(r => { r._axis = Rotate.axis.z; r.speed = -6f; });
        LobbyUi.Text(loading.transform, "Text", "Loading the rankings…", Ui.Center, new Vector2(0f, -48f), new Vector2(400f, 40f), LobbyUi.BodySize,
            FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);

        var offline = LobbyUi.Panel(b, "Offline", Ui.Center, Vector2.Zero, new Vector2(620f, 350f), new Color(0.05f, 0.06f, 0.08f, 0.96f));
        offline.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var o = offline.transform;
        var sign = Ui.Panel(o, "Icon", Ui.TopCenter, new Vector2(0f, -26f), new Vector2(96f, 96f), Color.white, BoardArt.Offline);
        sign.raycastTarget = false;
        LobbyUi.Text(o, "Title", "NO CONNECTION", Ui.TopCenter, new Vector2(0f, -132f), new Vector2(560f, 44f), LobbyUi.HeadingSize,
            FontStyle.Bold, TextAnchor.MiddleCenter);
        LobbyUi.Text(o, "Text", "The leaderboard needs the internet. Check your connection and try again.", Ui.TopCenter,
            new Vector2(0f, -170f), new Vector2(540f, 56f), LobbyUi.SmallSize, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);
        // Empty at first, which is also what LeaderboardRules.TriesText returns for up to one
        // failure; from the second it gives a line with the count, such as "(2 tries)".
        var tries = LobbyUi.Text(o, "Tries", "", Ui.BottomCenter, new Vector2(0f, 96f), new Vector2(540f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Italic, TextAnchor.MiddleCenter, LobbyUi.Accent);
        var retry = LobbyUi.Button(o, "Retry", "TRY AGAIN", Ui.BottomCenter, new Vector2(0f, 26f), new Vector2(220f, 58f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.BodySize);
        offline.gameObject.SetActive(false);

        var controller = page.gameObject.AddComponent<LeaderBoardController>(c =>
        {
            c.pnl_ItemShowCase = containers;
            c.scrlView = scroll;
            // A factory, not a finished row: Build creates no rival row itself, and a row made
            // here has no parent until it is put into a container.
            c.item_LeaderBoard = new Template("LeaderBoardItem", () => Row(null, "LeaderBoardItem", player: false).gameObject);
            c.item_Player = you;
            c.spr_BG = BoardArt.Medals;
            c.medalTint = new Color(1f, 1f, 1f, 0.42f);
            c.loading = loading;
            c.internetMessage = offline.gameObject;
            c.txt_Tries = tries;
            c.test_Link = LobbyContent.Shared.ConnectivityTestLink;
            c.img_Tabs = faces;
            c.tabOn = LobbyUi.Primary;
            c.tabOff = LobbyUi.Secondary;
        });
        for (int i = 0; i < tabs.Length; i++)
        {
            // A for loop has one variable for all its passes, so a listener capturing i would see
            // 3 after the loop. The copy gives each listener its own 0, 1 or 2.
            int tab = i;
            tabs[i].onClick.AddPersistentListener(() => { controller.ShowLeaderBoard(tab); GameConfiguration.PlayButtonSound(); });
        }
        refresh.onClick.AddPersistentListener(() => { controller.Refresh(); GameConfiguration.PlayButtonSound(); });
        retry.onClick.AddPersistentListener(() => { controller.Refresh(); GameConfiguration.PlayButtonSound(); });
    }

    private static void Header(Transform board)
    {
        // Sits beside the list instead of inside it, so the captions do not scroll away. It has
        // the rows' width, which lets both use the same x values: 20 for the rank, 250 where the
        // flag starts, and 740 + 180 = 920 for the right edge of the points.
        var h = Ui.Node(board, "Header", Ui.TopCenter, new Vector2(0f, -8f), new Vector2(ListWidth, 34f));
        Column(h.transform, "Rank", "RANK", 20f, 90f, TextAnchor.MiddleLeft);
        Column(h.transform, "Name", "SOLDIER", 250f, 300f, TextAnchor.MiddleLeft);
        Column(h.transform, "Points", "POINTS", ListWidth - 200f, 180f, TextAnchor.MiddleRight);
    }

    private static void Column(Transform parent, string name, string text, float x, float width, TextAnchor align) =>
        LobbyUi.Caption(parent, name, text, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 30f)).alignment = align;

    /// <summary>One row: background, rank, avatar, flag, name and points.</summary>
    private static UILeaderBoardItem Row(Transform? parent, string name, bool player)
    {
        // The player's row is created under the board, while the template's rows pass null and
        // start without a parent.
        var go = parent != null ? GameObject.CreateUI(name, parent) : GameObject.CreateUI(name);
        go.rectTransform.sizeDelta = new Vector2(ListWidth, RowHeight);
        var back = go.AddComponent<Image>(i =>
        {
            i.sprite = LobbyArt.Rounded;
            i.type = ImageType.Sliced;
            i.color = player ? new Color(0.93f, 0.58f, 0.14f, 0.35f) : LobbyUi.PanelLight;
        });
        var r = go.transform;
        var rank = LobbyUi.Text(r, "Rank", "", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(150f, 44f), LobbyUi.HeadingSize - 2, FontStyle.Bold);
        var avatar = Ui.Panel(r, "Avatar", new Vector2(0f, 0.5f), new Vector2(176f, 0f), new Vector2(46f, 46f), Color.white);
        avatar.rectTransform.pivot = new Vector2(0f, 0.5f);
        avatar.raycastTarget = false;
        var flag = Ui.Panel(r, "Flag", new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(48f, 32f), Color.white);
        flag.rectTransform.pivot = new Vector2(0f, 0.5f);
        flag.raycastTarget = false;
        // The box ends at 316 + 360 = 676, which keeps a long name clear of the YOU mark at 690 in
        // the player's row.
        var label = LobbyUi.Text(r, "Name", "", new Vector2(0f, 0.5f), new Vector2(316f, 0f), new Vector2(360f, 44f), LobbyUi.BodySize,
            player ? FontStyle.Bold : FontStyle.Normal);
        var points = LobbyUi.Text(r, "Points", "", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 44f), LobbyUi.HeadingSize - 2,
            FontStyle.Bold, TextAnchor.MiddleRight, LobbyUi.Accent);
        if (player)
            LobbyUi.Text(r, "You", "YOU", new Vector2(0f, 0.5f), new Vector2(690f, 0f), new Vector2(60f, 30f), LobbyUi.SmallSize, FontStyle.Bold,
                TextAnchor.MiddleLeft, LobbyUi.Accent);
        // The texts start empty and the images plain; InitItem writes them through these
        // references. A part added to the row must be assigned here too, because InitItem skips
        // null fields without an error.
        return go.AddComponent<UILeaderBoardItem>(i =>
        {
            i.txt_Rank = rank; i.txt_Name = label; i.txt_Points = points; i.img_Flag = flag; i.img_Avatar = avatar; i.img_Background = back;
        });
    }
}
