/*
 * Builds the profile page in three columns: the player card on the left, portraits above regions
 * in the middle and the service record on the right. Build only lays out widgets with neutral
 * contents and reads no player data. At the end it attaches UIProfileScreen and hands it the
 * references it works with. Portraits are built here one by one, while regions are passed on as an
 * item template and an empty grid.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The profile page: the player card (portrait, name, region), the portrait choices, the region flags and the eight stats.</summary>
public static class ProfilePage
{
    /// <summary>
    /// The order matters twice: Build hands the value texts over by position, and it widens the gap
    /// before entries 2 and 5 to set the groups apart. Moving an entry without changing both would
    /// put a figure beside the wrong caption. The second string only names the row's object.
    /// </summary>
    private static readonly (string caption, string name)[] StatRows =
    {
        ("Kills", "Kills"), ("Head shots", "Headshots"),
        ("Team matches", "TDMMatches"), ("Team wins", "TDMWins"), ("Team losses", "TDMLost"),
        ("Versus matches", "VsMatches"), ("Versus wins", "VsWins"), ("Versus losses", "VsLost"),
    };

    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "PROFILE");
        var t = page.transform;

        // The player card.
        var card = LobbyUi.Panel(t, "Card", Ui.TopLeft, new Vector2(32f, -112f), new Vector2(380f, 576f)).transform;
        var ring = Ui.Panel(card, "AvatarRing", Ui.TopCenter, new Vector2(0f, -24f), new Vector2(196f, 196f), LobbyUi.Accent, LobbyArt.Disc);
        ring.raycastTarget = false;
        // A child of the ring, so it draws over it. The disc is 196 wide and the portrait 184,
        // which leaves a 6 wide rim showing.
        var current = Ui.Panel(ring.transform, "Avatar", Ui.Center, Vector2.Zero, new Vector2(184f, 184f), Color.white, PlayerAvatar.Default);
        current.raycastTarget = false;
        LobbyUi.Caption(card, "NameCaption", "CALL SIGN", Ui.TopLeft, new Vector2(30f, -236f), new Vector2(300f, 26f));
        var name = LobbyUi.InputField(card, "NameField", "Player", Ui.TopCenter, new Vector2(0f, -266f), new Vector2(320f, 58f));
        LobbyUi.Caption(card, "RegionCaption", "REGION", Ui.TopLeft, new Vector2(30f, -346f), new Vector2(300f, 26f));
        var flag = Ui.Panel(card, "Flag", Ui.TopLeft, new Vector2(30f, -378f), new Vector2(96f, 64f), Color.white);
        // Places the flag by its top left corner: it spans 30 to 126 across and 378 to 442 down.
        // The region's name starts 16 further right and shares its middle line at 410.
        flag.rectTransform.pivot = new Vector2(0f, 1f);
        flag.raycastTarget = false;
        var region = LobbyUi.Text(card, "Region", "", Ui.TopLeft, new Vector2(142f, -390f), new Vector2(210f, 40f), LobbyUi.HeadingSize, FontStyle.Bold);
        LobbyUi.Text(card, "NameHint", "Press the name to change it; Return keeps it.", Ui.BottomCenter, new Vector2(0f, 24f), new Vector2(340f, 48f),
            15, FontStyle.Normal, TextAnchor.MiddleCenter, LobbyUi.TextDim);

        // Portraits to choose from.
        var choose = LobbyUi.Panel(t, "Avatars", Ui.TopCenter, new Vector2(26f, -112f), new Vector2(460f, 300f)).transform;
        LobbyUi.Caption(choose, "Caption", "PORTRAIT", Ui.TopLeft, new Vector2(20f, -12f), new Vector2(300f, 28f));
        var avatars = Avatars.All;
        // Both arrays run parallel to avatars: the same index means the same portrait, its button
        // and its ring.
        var icons = new Button[avatars.Length];
        var rings = new GameObject[avatars.Length];
        for (int i = 0; i < avatars.Length; i++)
        {
            // Four to a row, with integer division giving the row: portrait 5 lands at x = 22 +
            // 108 = 130 and y = -52 - 118 = -170. Two rows end at 266 inside the 300 high panel. A
            // third would reach 384, so more than eight portraits need a taller panel.
            float x = 22f + (i % 4) * 108f, y = -52f - (i / 4) * 118f;
            var slot = Ui.Panel(choose, "Avatar" + i, Ui.TopLeft, new Vector2(x, y), new Vector2(96f, 96f), new Color(1f, 1f, 1f, 0.08f), LobbyArt.Rounded);
            slot.type = ImageType.Sliced;
            slot.rectTransform.pivot = new Vector2(0f, 1f);
            // The frame is 10 larger than its slot and so stands out 5 on each side, within the 12
            // between slots. It starts hidden and is handed on through rings.
            var selected = Ui.Panel(slot.transform, "Selected", Ui.Center, Vector2.Zero, new Vector2(106f, 106f), LobbyUi.Accent, LobbyArt.Frame);
            selected.type = ImageType.Sliced;
            selected.raycastTarget = false;
            selected.gameObject.SetActive(false);
            var img = Ui.Panel(slot.transform, "Portrait", Ui.Center, Vector2.Zero, new Vector2(86f, 86f), Color.white, avatars[i]);
            img.raycastTarget = false;
            // The faint slot is the button's graphic; the portrait and frame above it are left out
            // of hit testing, so the whole slot takes the press.
            icons[i] = slot.gameObject.AddComponent<Button>(b => b.targetGraphic = slot);
            rings[i] = selected.gameObject;
        }

        // Regions: one flag button each, made from the template.
        var regions = LobbyUi.Panel(t, "Regions", Ui.TopCenter, new Vector2(26f, -428f), new Vector2(460f, 260f)).transform;
        LobbyUi.Caption(regions, "Caption", "CHOOSE REGION", Ui.TopLeft, new Vector2(20f, -12f), new Vector2(300f, 28f));
        // Four cells of 96 and three gaps of 12 make exactly 420, so a change to the cell size,
        // spacing or column count needs this width changed too.
        var grid = Ui.Node(regions, "Flags", Ui.TopLeft, new Vector2(20f, -48f), new Vector2(420f, 196f));
        grid.rectTransform.pivot = new Vector2(0f, 1f);
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(96f, 64f);
            g.spacing = new Vector2(12f, 20f);
            g.constraint = GridConstraint.FixedColumnCount;
            g.constraintCount = 4;
        });
        // The item is described here but not placed in the grid; UIProfileScreen receives both.
        // The flag has no sprite yet, since that differs from region to region.
        var template = new Template("RegionItem", () =>
        {
            var go = GameObject.CreateUI("RegionItem");
            go.rectTransform.sizeDelta = new Vector2(96f, 64f);
            var back = go.AddComponent<Image>(i => { i.sprite = LobbyArt.Rounded; i.type = ImageType.Sliced; i.color = new Color(1f, 1f, 1f, 0.12f); });
            // Slightly smaller than the 96 by 64 cell, so the backing shows as a border of 4 at
            // the sides and 3 above and below.
            var flagImage = Ui.Panel(go.transform, "Flag", Ui.Center, Vector2.Zero, new Vector2(88f, 58f), Color.white);
            flagImage.raycastTarget = false;
            // The chosen region wears the same ring as the chosen portrait.
            var chosen = Ui.Panel(go.transform, "Selected", Ui.Center, Vector2.Zero, new Vector2(106f, 74f), LobbyUi.Accent, LobbyArt.Frame);
            chosen.type = ImageType.Sliced;
            chosen.raycastTarget = false;
            // Hidden at first, so that a new item doesn't look chosen until its obj_Selected is
            // switched on.
            chosen.gameObject.SetActive(false);
            var button = go.AddComponent<Button>(b => b.targetGraphic = back);
            // The component carries the item's parts, so whoever makes an item can reach them
            // without searching by object name.
            go.AddComponent<UIItemRegion>(r => { r.btn = button; r.img_Flag = flagImage; r.obj_Selected = chosen.gameObject; });
            return go;
        });

        // The stats.
        var stats = LobbyUi.Panel(t, "Stats", Ui.TopRight, new Vector2(-32f, -112f), new Vector2(336f, 576f)).transform;
        LobbyUi.Caption(stats, "Caption", "SERVICE RECORD", Ui.TopLeft, new Vector2(20f, -12f), new Vector2(300f, 28f));
        var values = new Text[StatRows.Length];
        for (int i = 0; i < StatRows.Length; i++)
        {
            // Rows are 54 high and 62 apart, with 10 more before rows 2 and 5. Row 1 is at -114,
            // row 2 at -52 - 124 - 10 = -186 and row 7 at -52 - 434 - 20 = -506. The last row ends
            // at 560, inside the panel's 576, so another row would not fit.
            float y = -52f - i * 62f - (i >= 2 ? 10f : 0f) - (i >= 5 ? 10f : 0f);
            var row = LobbyUi.Panel(stats, "Row" + StatRows[i].name, Ui.TopCenter, new Vector2(0f, y), new Vector2(300f, 54f), LobbyUi.PanelLight);
            LobbyUi.Text(row.transform, "Caption", StatRows[i].caption, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(190f, 40f),
                LobbyUi.BodySize - 2, FontStyle.Normal, TextAnchor.MiddleLeft, LobbyUi.TextDim);
            values[i] = LobbyUi.Text(row.transform, "Value", "0", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(100f, 40f),
                LobbyUi.HeadingSize, FontStyle.Bold, TextAnchor.MiddleRight);
        }

        // Attached last because it needs the widgets made above, and filled in the callback so
        // they arrive together.
        page.gameObject.AddComponent<UIProfileScreen>(p =>
        {
            p.screen = page;
            p.avatarIcons = avatars;
            p.countryFlags = RegionFlags.All;
            p.icons = icons;
            p.iconRings = rings;
            p.currentIcon = current;
            p.playerName = name;
            p.img_Region = flag;
            p.txt_Region = region;
            p.itemRegion = template;
            p.pnl_Regions = grid.transform;
            // These indexes follow the order of StatRows, from kills at 0 to versus losses at 7.
            p.txt_Kills = values[0];
            p.txt_Headshots = values[1];
            p.txt_TotalTDMMatches = values[2];
            p.txt_TotalTDMWins = values[3];
            p.txt_TotalTDMLost = values[4];
            p.txt_TotalVsMatches = values[5];
            p.txt_TotalVsWins = values[6];
            p.txt_TotalVsLost = values[7];
        });
    }
}
