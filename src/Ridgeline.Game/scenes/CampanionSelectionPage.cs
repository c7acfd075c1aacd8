/*
 * Lays out the companion store page and leaves its running to the CampanionStore component it adds
 * to the page's object. Build makes the list panel, the detail panel with its showcase stage, then
 * an icon and a model for each companion, and last hands the finished parts to the store in one
 * initializer. It keeps nothing between calls; the store holds the references. Entry is the
 * template of a single list row, and goes to the store together with the list whose layout is
 * measured for it.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The companion store page: the list on the left, the turning companion, their stats and Buy / EQUIP on the right.</summary>
public static class CampanionSelectionPage
{
    /// <summary>
    /// Serves both as the size of the showcase's area on the page and as the view size given to
    /// ShowcaseStage, so the two change together.
    /// </summary>
    public static readonly Vector2 ViewPixels = new(744f, 330f);
    /// <summary>Where the companions' stage stands, apart from the weapons'.</summary>
    public static readonly Vector3 StageOrigin = new(40f, -600f, 0f);

    public static void Build(UIScreen page)
    {
        var bar = LobbyUi.TitleBar(page, "COMPANIONS");
        var coins = LobbyUi.CoinCounter(bar, new Vector2(1f, 0.5f), new Vector2(-28f, 0f));
        var content = LobbyUi.Content(page);

        var listPanel = LobbyUi.Panel(content, "List", Ui.TopLeft, Vector2.Zero, new Vector2(418f, 580f));
        LobbyUi.Caption(listPanel.transform, "Heading", "FIGHT BESIDE YOU", Ui.TopLeft, new Vector2(18f, -12f), new Vector2(380f, 28f));
        var list = GameObject.CreateUI("Entries", listPanel.transform);
        // The margins leave 418 - 2 × 10 = 398 across, the width Entry gives its row and selection
        // frame, and 580 - 10 - 48 = 522 down. Five rows of 90 with gaps of 8 take 482; a sixth
        // would bring that to 580.
        list.rectTransform.Stretch(10f, 10f, 10f, 48f);
        list.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.spacing = 8f;
            v.childControlWidth = true;
            v.childForceExpandWidth = true;
            // With no forced height the rows keep the 90 of their LayoutElement and stack from the
            // top, instead of sharing out the spare height.
            v.childForceExpandHeight = false;
            v.childAlignment = TextAnchor.UpperCenter;
        });

        var detail = LobbyUi.Panel(content, "Detail", Ui.TopRight, Vector2.Zero, new Vector2(780f, 580f));
        var d = detail.transform;
        var spot = Ui.Panel(d, "Spot", Ui.TopCenter, new Vector2(0f, -250f), new Vector2(420f, 90f), new Color(1f, 1f, 1f, 0.08f), LobbyArt.Disc);
        spot.raycastTarget = false;
        var area = Ui.Node(d, "Showcase", Ui.TopCenter, new Vector2(0f, -10f), ViewPixels);
        var showcase = ShowcaseStage.Build("CompanionShowcase", StageOrigin, area.rectTransform, ViewPixels, 4.4f, 0.95f, 30f);
        // The words laid over the showcase take no pointer, so a drag that begins on them is not
        // caught by a label.
        LobbyUi.Text(area.transform, "DragHint", "DRAG TO TURN", Ui.BottomRight, new Vector2(-8f, 6f), new Vector2(220f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Normal, TextAnchor.MiddleRight, LobbyUi.TextDim).raycastTarget = false;
        var figures = LobbyUi.Text(area.transform, "Figures", "", Ui.BottomLeft, new Vector2(16f, 6f), new Vector2(500f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.Accent);
        figures.raycastTarget = false;

        var name = LobbyUi.Text(d, "CampanionName", "", Ui.TopLeft, new Vector2(28f, -352f), new Vector2(480f, 46f), LobbyUi.HeadingSize + 6, FontStyle.Bold);

        // Places a caption and the bar 28 below it in a grid with steps of 372 across and 66 down.
        // ACCURACY, at column 1 and row 1, gets its caption at (400, -494) and its bar at (400,
        // -522). The bar is returned for the store to fill.
        Image StatBar(string label, int column, int row)
        {
            var at = new Vector2(28f + column * 372f, -428f - row * 66f);
            LobbyUi.Text(d, label + "Label", label, Ui.TopLeft, at, new Vector2(340f, 24f), LobbyUi.SmallSize, FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.TextDim);
            return LobbyUi.Bar(d, label + "Bar", Ui.TopLeft, at + new Vector2(0f, -28f), new Vector2(340f, 16f), LobbyUi.Accent);
        }
        var health = StatBar("HEALTH", 0, 0);
        var damage = StatBar("DAMAGE", 1, 0);
        var rate = StatBar("FIRE RATE", 0, 1);
        var accuracy = StatBar("ACCURACY", 1, 1);

        var buy = LobbyUi.Button(d, "Buy", "0", Ui.TopRight, new Vector2(-24f, -344f), new Vector2(250f, 66f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.HeadingSize, LobbyArt.Coin);
        // Shares its place and size with Buy, so the two cover each other if both are shown. The
        // store gets both buttons.
        var equip = LobbyUi.Button(d, "Equip", "EQUIP", Ui.TopRight, new Vector2(-24f, -344f), new Vector2(250f, 66f), null,
            LobbyUi.ButtonRole.Success, LobbyUi.HeadingSize);

        var catalog = ContentCatalog.Shared;
        var mates = catalog.CreateCompanions();
        // Companions and catalog records are paired by index, so CreateCompanions must keep the
        // catalog's order and length; otherwise a companion gets another's face or the lookup runs
        // out of range. The models are built here, with the page, onto the one showcase.
        for (int i = 0; i < mates.Length; i++)
        {
            var mate = catalog.Companions[i];
            mates[i].spr_Campanion = StoreIcons.Companion(mate.Name, Color.FromHex(mate.Color));
            mates[i].model = ShowcaseStage.CompanionModel(showcase, mate);
        }

        page.gameObject.AddComponent<CampanionStore>(s =>
        {
            s.campanions = mates;
            s.itemCampanion = Entry;
            // In spite of its name this takes the list that holds the rows; the stage with the
            // models goes into showcase.
            s.pnl_CampanionShowCase = list.transform;
            s.txt_CampanionName = name;
            s.img_CampanionHealth = health;
            s.img_CampanionDamage = damage;
            s.img_CampanionFireRate = rate;
            s.img_CampanionAccuracy = accuracy;
            s.btn_Buy = buy;
            s.btn_Equip = equip;
            s.showcase = showcase;
            s.txt_Coins = coins;
            s.txt_Figures = figures;
        });
    }

    /// <summary>
    /// The texts start blank and the frame and lock start switched on. The ItemCampanion component
    /// holds the references through which a row is filled in and its marks are switched.
    /// </summary>
    public static readonly Template Entry = new("ItemCampanion", () =>
    {
        var row = GameObject.CreateUI("ItemCampanion");
        row.rectTransform.Place(Ui.TopCenter, Vector2.Zero, new Vector2(398f, 90f));
        row.AddComponent<LayoutElement>(l => l.preferredHeight = 90f);
        // The one graphic of the row that still takes the pointer: icon, texts, frame and lock
        // turn it off, so a click on any of them falls through to this face and its button.
        var face = row.AddComponent<Image>(i => { i.sprite = LobbyArt.Rounded; i.type = ImageType.Sliced; i.color = LobbyUi.PanelLight; });
        var button = row.AddComponent<Button>(b => b.targetGraphic = face);
        var icon = Ui.Panel(row.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(72f, 72f), Color.white);
        // With the pivot on the left edge the 12 is a true margin: the icon spans 12 to 84, clear
        // of the texts placed from 100. The lock does the same from the right edge.
        icon.rectTransform.pivot = new Vector2(0f, 0.5f);
        icon.raycastTarget = false;
        var name = LobbyUi.Text(row.transform, "Name", "", Ui.TopLeft, new Vector2(100f, -14f), new Vector2(230f, 32f), LobbyUi.BodySize, FontStyle.Bold);
        name.raycastTarget = false;
        var status = LobbyUi.Text(row.transform, "Status", "", Ui.BottomLeft, new Vector2(100f, 14f), new Vector2(230f, 26f), LobbyUi.SmallSize, FontStyle.Bold);
        status.raycastTarget = false;
        var selected = Ui.Panel(row.transform, "Selected", Ui.Center, Vector2.Zero, new Vector2(398f, 90f), LobbyUi.Accent, LobbyArt.Frame);
        selected.type = ImageType.Sliced;
        selected.raycastTarget = false;
        var locked = Ui.Panel(row.transform, "Locked", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(30f, 30f), LobbyUi.TextDim, StoreIcons.Lock);
        locked.rectTransform.pivot = new Vector2(1f, 0.5f);
        locked.raycastTarget = false;
        row.AddComponent<ItemCampanion>(c =>
        {
            c.img_Campanion = icon;
            c.txt_Campanion = name;
            c.btn_Campanion = button;
            c.selected = selected.gameObject;
            c.locked = locked.gameObject;
            c.txt_Status = status;
        });
        return row;
    });
}
