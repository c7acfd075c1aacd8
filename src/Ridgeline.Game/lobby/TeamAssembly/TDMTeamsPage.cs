/*
 * Lays out the page once and leaves its running to TDMTeams. Build makes one column per team,
 * sized by the slot counts in TeamCatalog, then hangs the VS mark and the caption by the height of
 * the taller one. Column returns its cards from top to bottom, the order in which members join,
 * and Slot makes the hidden card inside each waiting place. The TDMTeams component comes last
 * because it is handed the finished cards and caption.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The team assembly page: team A's slots on the left, team B's on the right, each waiting for a
/// member to join, and the countdown caption under them.
/// </summary>
public static class TDMTeamsPage
{
    /// <summary>
    /// Columns are SlotWidth + 40 = 540 wide and centred 306 either side of the middle, so their
    /// inner edges lie 36 from it, a gap of 72 around the VS mark.
    /// </summary>
    private const float SlotWidth = 500f, SlotHeight = 82f, ColumnX = 306f, ColumnTop = 112f;

    /// <summary>
    /// The 64 covers the header (10 above, 44 high, 10 below) and each slot adds 82 + 10: five
    /// slots give 64 + 460 = 524. Column's slot offsets use the same numbers, so change them
    /// together.
    /// </summary>
    private static float ColumnHeight(int slots) => 64f + slots * (SlotHeight + 10f);

    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "TEAM DEATHMATCH");
        var t = page.transform;
        var tuning = TeamCatalog.Shared;
        // Team A needs at least five slots for the match to begin, since TDMTeams starts its
        // countdown when the fifth card is filled. The first slot goes to the player.
        var a = Column(t, "TeamA", "YOUR TEAM", -ColumnX, TeamHud.TeamA, tuning.DeathmatchTeamA);
        var b = Column(t, "TeamB", "OPPONENTS", ColumnX, TeamHud.TeamB, tuning.DeathmatchTeamB);
        // Both hang from the top (by their top edges) with the columns, so a tall window keeps them beside and under the rosters.
        float height = ColumnHeight(Math.Max(tuning.DeathmatchTeamA, tuning.DeathmatchTeamB));
        // For a height of 524, y = -112 - 262 + 35 = -339; the 35 is half the label's own 70,
        // which puts its middle level with the column's middle.
        LobbyUi.Text(t, "Versus", "VS", Ui.TopCenter, new Vector2(0f, -ColumnTop - height / 2f + 35f), new Vector2(90f, 70f), 52, FontStyle.Bold,
            TextAnchor.MiddleCenter, LobbyUi.Accent);
        var details = LobbyUi.Text(t, "Details", "", Ui.TopCenter, new Vector2(0f, -ColumnTop - height - 8f), new Vector2(700f, 50f),
            LobbyUi.HeadingSize, FontStyle.Bold, TextAnchor.MiddleCenter, LobbyUi.Accent);
        // Stays hidden until TDMTeams.StartTimer writes the first caption and switches it on.
        details.gameObject.SetActive(false);
        // TDMTeams looks for the UIScreen on its own object, so it is added to the page itself.
        // Its Awake copies timer as the value each Init returns to, so a timer set after Awake
        // would be overwritten.
        page.gameObject.AddComponent<TDMTeams>(p =>
        {
            p.playerTeam = tuning.PlayerTeam;
            p.teamA = a;
            p.teamB = b;
            p.txt_Dtails = details;
            p.timer = tuning.StartCountdown;
        });
    }

    private static MemberItem[] Column(Transform parent, string name, string title, float x, Color colour, int slots)
    {
        var panel = LobbyUi.Panel(parent, name, Ui.TopCenter, new Vector2(x, -ColumnTop), new Vector2(SlotWidth + 40f, ColumnHeight(slots))).transform;
        // A top pivot makes the offset the panel's top edge, so columns of different lengths start
        // level and grow downwards.
        panel.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 1f);
        var head = Ui.Panel(panel, "Header", Ui.TopCenter, new Vector2(0f, -10f), new Vector2(SlotWidth + 20f, 44f), colour, LobbyArt.Rounded);
        head.type = ImageType.Sliced;
        head.rectTransform.pivot = new Vector2(0.5f, 1f);
        LobbyUi.Text(head.transform, "Title", title, Ui.Center, Vector2.Zero, new Vector2(SlotWidth, 40f), LobbyUi.BodySize, FontStyle.Bold,
            TextAnchor.MiddleCenter);
        var items = new MemberItem[slots];
        for (int i = 0; i < slots; i++)
        {
            // Slot 0 starts at -64, just under the header, and slot 1 at -156.
            float y = -64f - i * (SlotHeight + 10f);
            var empty = LobbyUi.Panel(panel, "Slot" + i, Ui.TopCenter, new Vector2(0f, y), new Vector2(SlotWidth, SlotHeight), LobbyUi.PanelLight);
            empty.rectTransform.pivot = new Vector2(0.5f, 1f);
            LobbyUi.Text(empty.transform, "Waiting", "A bot takes this place...", Ui.Center, Vector2.Zero, new Vector2(SlotWidth - 40f, 40f),
                LobbyUi.SmallSize, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);
            // The card has the slot's size, an opaque colour and a later place in the drawing
            // order, so once shown it covers the waiting text and nothing has to hide that.
            items[i] = Slot(empty.transform, colour);
        }
        return items;
    }

    private static MemberItem Slot(Transform parent, Color colour)
    {
        var card = LobbyUi.Panel(parent, "Member", Ui.Center, Vector2.Zero, new Vector2(SlotWidth, SlotHeight), new Color(0.1f, 0.13f, 0.17f, 1f));
        // Left-edge pivots turn the x offsets into left edges: stripe 0 to 6, avatar 16 to 84,
        // flag 100 to 148, then the name.
        var stripe = Ui.Panel(card.transform, "Stripe", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(6f, SlotHeight - 16f), colour);
        stripe.rectTransform.pivot = new Vector2(0f, 0.5f);
        var avatar = Ui.Panel(card.transform, "Avatar", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(68f, 68f), Color.white);
        avatar.rectTransform.pivot = new Vector2(0f, 0.5f);
        var flag = Ui.Panel(card.transform, "Flag", new Vector2(0f, 0.5f), new Vector2(100f, 0f), new Vector2(48f, 32f), Color.white);
        flag.rectTransform.pivot = new Vector2(0f, 0.5f);
        var name = LobbyUi.Text(card.transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(166f, 0f), new Vector2(310f, 44f), LobbyUi.HeadingSize,
            FontStyle.Bold);
        foreach (var g in new Graphic[] { card, stripe, avatar, flag, name }) g.raycastTarget = false;
        // TDMTeams calls Init on a card while it is still inactive and only then shows it, so the
        // MemberItem gets its widgets at creation.
        card.gameObject.SetActive(false);
        return card.gameObject.AddComponent<MemberItem>(m =>
        {
            m.avatar = avatar;
            m.flag = flag;
            m.name = name;
        });
    }
}
