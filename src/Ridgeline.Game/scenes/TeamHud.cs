/*
 * Builds the team match HUD and stores its labels, holders and item templates on the controller,
 * which is how other code reaches them. Build makes the score strip, kill feed, badge rows and
 * start caption under one root that starts hidden. The name tags and the scoreboard get canvases
 * of their own, so switching that root does not switch them. KillLine, Badge and NameTagItem make
 * single items for the templates, and Scoreboard builds the board around columns from
 * TeamResultScreen.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The team matches' HUD: the score strip with the clock, the kill feed, the teams-up badges and start
/// caption, the companions' name tags and the Tab scoreboard. Hidden outside team matches.
/// </summary>
public static class TeamHud
{
    public static readonly Color TeamA = new(0.2f, 0.45f, 0.78f, 0.92f);
    public static readonly Color TeamB = new(0.78f, 0.24f, 0.2f, 0.92f);
    private static readonly Color Line = new(0f, 0f, 0f, 0.55f);

    public static GameObject Build(GamePlayController c, Transform hud)
    {
        var root = Ui.FullScreen(hud, "Teams");
        var t = root.transform;

        // The boxes of 90, 150 and 90 take 330 of the strip's 340, which leaves a gap of 5 on each
        // side of the clock.
        var strip = HudWidgets.Readable(Ui.Node(t, "Scores", Ui.TopCenter, new Vector2(0f, -18f), new Vector2(340f, 62f))).transform;
        Ui.Panel(strip, "ABox", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(90f, 58f), TeamA);
        Ui.Panel(strip, "ClockBox", Ui.Center, Vector2.Zero, new Vector2(150f, 58f), Ui.Dim);
        Ui.Panel(strip, "BBox", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90f, 58f), TeamB);
        var a = Ui.Label(strip, "AScore", "0", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(90f, 58f), 36, style: FontStyle.Bold);
        var clock = Ui.Label(strip, "Clock", "00:00", Ui.Center, Vector2.Zero, new Vector2(150f, 58f), 34, style: FontStyle.Bold);
        var b = Ui.Label(strip, "BScore", "0", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90f, 58f), 36, style: FontStyle.Bold);
        // Deathmatch and round matches share the same three labels. Writing through either field
        // changes what the other shows, so only one mode should drive them at a time.
        c.txt_TeamAScoreTDM = c.txt_TeamARoundScore = a;
        c.txt_TeamBScoreTDM = c.txt_TeamBRoundScore = b;
        c.txt_TimerTDM = c.txt_TimerTeams = clock;
        HudWidgets.KeyTag(strip, PlayAction.Scoreboard, new Vector2(0.5f, 0f), new Vector2(0f, -16f));

        // Pinned by its top right corner. Lines are 32 high and 4 apart, so eight take 284 of the
        // 300; a ninth would reach past the bottom.
        var feed = HudWidgets.Readable(Ui.Node(t, "KillFeed", Ui.TopRight, new Vector2(-24f, -104f), new Vector2(430f, 300f)));
        feed.rectTransform.pivot = new Vector2(1f, 1f);
        Stack<VerticalLayoutGroup>(feed, 4f, TextAnchor.UpperRight);
        c.pnl_KillInfoShowcase = feed.transform;
        // The template is given the method, not a finished line, so the item's layout lives in
        // KillLine.
        c.itemKillInfo = new Template("KillInfoItem", KillLine);

        c.pnl_TeamAMembersShowcase = Showcase(t, "TeamAMembers", -200f, TextAnchor.UpperRight);
        c.pnl_TeamBMembersShowcase = Showcase(t, "TeamBMembers", 200f, TextAnchor.UpperLeft);
        c.itemTeamMember = new Template("MemberItem", () => Badge(null));

        var start = HudWidgets.Readable(Ui.Label(t, "StartCaption", "", Ui.Center, new Vector2(0f, 150f), new Vector2(900f, 60f), 40,
            color: Ui.Accent, style: FontStyle.Bold));
        // Only the caption object is switched off here, apart from the root, so showing the HUD
        // does not show an empty caption.
        start.gameObject.SetActive(false);
        c.txt_StartTime = start;

        var tags = Ui.Canvas("NameTags", 5);
        tags.gameObject.AddComponent<NameTagLayout>();
        c.pnl_NameTags = tags.transform;
        c.itemNameTag = new Template("NameTag", NameTagItem);

        c.teamScoreboard = Scoreboard();
        // Set here because Scoreboard has no access to the controller.
        c.teamScoreboard.controller = c;
        c.pnl_TeamHud = root;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes the row of badges beside the score strip. Only the sign of x counts, as the position
    /// is set again below: a negative x pins the row's right edge 180 left of centre, any other its
    /// left edge 180 right of centre. The strip reaches 170 to either side, so 10 stays free, and
    /// with the alignments Build passes the badges start next to the strip and spread outwards.
    /// </summary>
    private static Transform Showcase(Transform parent, string name, float x, TextAnchor align)
    {
        var node = HudWidgets.Readable(Ui.Node(parent, name, Ui.TopCenter, new Vector2(x, -18f), new Vector2(340f, 80f)));
        node.rectTransform.pivot = new Vector2(x < 0f ? 1f : 0f, 1f);
        node.rectTransform.anchoredPosition = new Vector2(x < 0f ? -180f : 180f, -14f);
        Stack<HorizontalLayoutGroup>(node, 6f, align);
        return node.transform;
    }

    /// <summary>Lines the children of <paramref name="node"/> up at their own sizes, <paramref name="spacing"/> apart.</summary>
    public static void Stack<T>(GameObject node, float spacing, TextAnchor align) where T : HorizontalOrVerticalLayoutGroup, new() =>
        node.AddComponent<T>(g =>
        {
            g.spacing = spacing;
            g.childAlignment = align;
            // With control off, the group only positions its children, so items must bring their
            // own size, as KillLine and Badge do. With expansion off, spare room stays at the end
            // instead of between them.
            g.childControlWidth = g.childControlHeight = false;
            g.childForceExpandWidth = g.childForceExpandHeight = false;
        });

    /// <summary>
    /// Makes one kill feed line. The component sits on the outer object, which stays active, while
    /// the inner panel with the visible parts starts off. The two sides mirror each other: the flag
    /// takes 8 to 35 from its edge and the name starts at 41.
    /// </summary>
    private static GameObject KillLine()
    {
        var go = GameObject.CreateUI("KillInfoItem");
        go.rectTransform.sizeDelta = new Vector2(430f, 32f);
        var panel = Ui.Panel(go.transform, "Item", Ui.Center, Vector2.Zero, new Vector2(430f, 32f), Line);
        var p = panel.transform;
        var killerFlag = HudWidgets.Picture("KillerFlag", p, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(27f, 18f), null, Color.white, new Vector2(0f, 0.5f));
        var killer = HudWidgets.Label("Killer", p, new Vector2(0f, 0.5f), new Vector2(41f, 0f), new Vector2(150f, 28f), "", 18, TextAnchor.MiddleLeft,
            new Color(0.6f, 0.8f, 1f), new Vector2(0f, 0.5f));
        HudWidgets.Picture("Weapon", p, Ui.Center, new Vector2(-4f, 0f), new Vector2(40f, 15f), TeamIcons.Rifle, new Color(1f, 1f, 1f, 0.85f));
        var head = HudWidgets.Label("HeadShot", p, Ui.Center, new Vector2(34f, 0f), new Vector2(26f, 28f), "HS", 14, colour: new Color(1f, 0.35f, 0.25f));
        var killedFlag = HudWidgets.Picture("KilledFlag", p, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), new Vector2(27f, 18f), null, Color.white, new Vector2(1f, 0.5f));
        var killed = HudWidgets.Label("Killed", p, new Vector2(1f, 0.5f), new Vector2(-41f, 0f), new Vector2(150f, 28f), "", 18, TextAnchor.MiddleRight,
            new Color(1f, 0.7f, 0.65f), new Vector2(1f, 0.5f));
        // A long name wraps inside its box of 150 instead of running across the weapon picture.
        killer.horizontalOverflow = killed.horizontalOverflow = HorizontalWrapMode.Wrap;
        panel.gameObject.SetActive(false);
        go.AddComponent<KillInfoItem>(k =>
        {
            k.img_FlagKiller = killerFlag;
            k.txt_NameKiller = killer;
            k.img_FlagKilled = killedFlag;
            k.txt_NameKilled = killed;
            k.obj_HeadShot = head.gameObject;
            k.pnl_Item = panel.gameObject;
        });
        return go;
    }

    /// <summary>A member badge: avatar, flag, name and the dead cross; also used by the assembly page at a larger size.</summary>
    public static GameObject Badge(Transform? parent, float size = 60f)
    {
        var go = GameObject.CreateUI("MemberItem", parent);
        // Sizes are drawn for a badge of 60 and scaled from there. At 120 the factor is 2: the
        // badge is 120 by 156, the flag 42 by 28 and the name's font 26. The avatar's margin and
        // the extra 20 of name width stay fixed. Font sizes are cut to whole numbers, so at 90 the
        // name gets 19, not 19.5.
        float k = size / 60f;
        go.rectTransform.sizeDelta = new Vector2(size, 78f * k);
        var frame = Ui.Panel(go.transform, "Frame", Ui.TopCenter, new Vector2(0f, 0f), new Vector2(size, size), new Color(0f, 0f, 0f, 0.6f));
        frame.rectTransform.pivot = new Vector2(0.5f, 1f);
        var avatar = HudWidgets.Picture("Avatar", frame.transform, Ui.Center, Vector2.Zero, new Vector2(size - 6f, size - 6f), null, Color.white);
        var flag = HudWidgets.Picture("Flag", frame.transform, Ui.BottomRight, new Vector2(-2f, 2f), new Vector2(21f * k, 14f * k), null, Color.white,
            new Vector2(1f, 0f));
        // The name fills the strip of 18, before scaling, that the square frame leaves at the
        // bottom of the badge's 78.
        var name = HudWidgets.Label("Name", go.transform, Ui.BottomCenter, Vector2.Zero, new Vector2(size + 20f, 18f * k), "", (int)(13 * k));
        var dead = HudWidgets.Label("Dead", frame.transform, Ui.Center, Vector2.Zero, new Vector2(size, size), "X", (int)(44 * k),
            colour: new Color(0.95f, 0.2f, 0.15f));
        dead.gameObject.SetActive(false);
        go.AddComponent<MemberItem>(m =>
        {
            m.flag = flag;
            m.name = name;
            m.avatar = avatar;
            m.dead = dead.gameObject;
        });
        return go;
    }

    /// <summary>
    /// Anchored to the parent's bottom left corner with its pivot at the bottom middle, so a
    /// position set on the tag is where its foot stands. As in KillLine, the component is on the
    /// outer object and only the inner panel is off.
    /// </summary>
    private static GameObject NameTagItem()
    {
        var go = HudWidgets.Readable(GameObject.CreateUI("NameTag"));
        go.rectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(180f, 44f), new Vector2(0.5f, 0f));
        var panel = Ui.Node(go.transform, "Tag", Ui.Center, Vector2.Zero, new Vector2(180f, 44f));
        var flag = HudWidgets.Picture("Flag", panel.transform, Ui.Center, new Vector2(0f, 12f), new Vector2(24f, 16f), null, Color.white);
        var name = HudWidgets.Label("Name", panel.transform, Ui.Center, new Vector2(0f, -8f), new Vector2(176f, 22f), "", 16,
            TextAnchor.MiddleCenter, new Color(0.65f, 0.85f, 1f));
        name.gameObject.AddComponent<Outline>();
        panel.SetActive(false);
        go.AddComponent<NameTag>(n =>
        {
            n.img_Flag = flag;
            n.txt_Name = name;
            n.pnl_Tag = panel;
        });
        return go;
    }

    /// <summary>
    /// Builds the board on its own canvas and returns the component that runs it. The backs are
    /// made before the columns so that they lie beneath them.
    /// </summary>
    private static TeamScoreboard Scoreboard()
    {
        var canvas = Ui.Canvas("Scoreboard", 18);
        var board = Ui.FullScreen(canvas.transform, "Board", new Color(0.03f, 0.04f, 0.06f, 0.88f));
        var b = board.transform;
        Ui.Label(b, "Title", "SCOREBOARD", Ui.TopCenter, new Vector2(0f, -40f), new Vector2(600f, 50f), 36, color: Ui.Accent, style: FontStyle.Bold);
        var aScore = Ui.Label(b, "AScore", "0", Ui.TopCenter, new Vector2(-320f, -40f), new Vector2(200f, 50f), 40, color: new Color(0.6f, 0.8f, 1f), style: FontStyle.Bold);
        var bScore = Ui.Label(b, "BScore", "0", Ui.TopCenter, new Vector2(320f, -40f), new Vector2(200f, 50f), 40, color: new Color(1f, 0.65f, 0.6f), style: FontStyle.Bold);
        // Solid backs under the columns, so the HUD does not show through the rows.
        var tuning = TeamCatalog.Shared;
        // The backs are sized for the largest team any mode can have, so they don't change with
        // the match. With eight players and a row height of 30, for example, the height would be
        // 52 + 8 * 34 = 324.
        int most = Math.Max(TeamCatalog.TeamsUpSize, Math.Max(tuning.DeathmatchTeamA, tuning.DeathmatchTeamB));
        var backSize = new Vector2(TeamResultScreen.RowWidth + 16f, 52f + most * (TeamResultScreen.RowHeight + 4f));
        var backs = new[] { -315f, 315f }.Select(x =>
        {
            var back = Ui.Panel(b, "Back", Ui.TopCenter, new Vector2(x, -92f), backSize, Ui.PanelColor).rectTransform;
            back.pivot = new Vector2(0.5f, 1f);
            // ToArray runs the loop once and fixes the order: index 0 is the left back for team A,
            // index 1 the right one for team B. A lazy sequence would make new panels each time it
            // was read.
            return back;
        }).ToArray();
        var a = TeamResultScreen.Column(b, "TeamA", "TEAM A", new Vector2(-315f, -100f), TeamA);
        var bb = TeamResultScreen.Column(b, "TeamB", "TEAM B", new Vector2(315f, -100f), TeamB);
        board.AddComponent<ScoreboardLayout>(l =>
        {
            l.title = b.Find("Title")!.gameObject.rectTransform;
            l.scoreA = aScore.rectTransform;
            l.scoreB = bScore.rectTransform;
            // Column returns the holder of the rows, so its parent is taken here to move the
            // heading along with them. Each back is paired with its column so the two shift
            // together.
            l.teamA = new[] { backs[0], a.parent!.gameObject.rectTransform };
            l.teamB = new[] { backs[1], bb.parent!.gameObject.rectTransform };
            // The column centres are 630 apart, and half a back sticks out at either end, which
            // adds one full width. The 92 used for the heights below is the backs' distance from
            // the top, so these numbers must follow any change of the positions above.
            l.wideWidth = 630f + backSize.X;
            l.narrowWidth = backSize.X;
            l.blockHeight = backSize.Y + 8f;
            l.rowFont = 16f; // the columns' heads; the rows' own words are larger
            l.headHeight = 92f;
            l.wideHeight = 92f + backSize.Y;
        });
        board.SetActive(false);
        // The component goes on the canvas, which stays active, because one on the switched-off
        // board would get no updates and could not open it.
        return canvas.gameObject.AddComponent<TeamScoreboard>(s =>
        {
            s.pnl_Board = board;
            s.item_Row = TeamResultScreen.RowTemplate(slide: false);
            s.pnlTeamA = a;
            s.pnlTeamB = bb;
            s.txt_TeamAScore = aScore;
            s.txt_TeamBScore = bScore;
        });
    }
}
