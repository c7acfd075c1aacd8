/*
 * Builds the companion store's widgets and gives them to a CampanionStore component, which fills
 * the list and reacts to the player. Build makes the list panel, the 3D showcase, the stat bars
 * and the Buy and EQUIP buttons, then gives the catalog's companions their icons and models.
 * CampanionStore.Start later copies the Entry template once for each available companion, and
 * those rows call back into the store when pressed.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The companion store page: the list on the left, the turning companion, their stats and Buy / EQUIP on the right.</summary>
public static class CampanionStorePage
{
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
        var list = StorePageParts.EntryColumn(listPanel.transform, 48f);

        var detail = LobbyUi.Panel(content, "Detail", Ui.TopRight, Vector2.Zero, new Vector2(780f, 580f));
        var d = detail.transform;
        var showcase = StorePageParts.Showcase(d, new Vector2(0f, -250f), new Vector2(420f, 90f), 0.08f, -10f,
            ViewPixels, "CompanionShowcase", StageOrigin, 4.4f, 0.95f, out var figures);

        var name = LobbyUi.Text(d, "CampanionName", "", Ui.TopLeft, new Vector2(28f, -352f), new Vector2(480f, 46f), LobbyUi.HeadingSize + 6, FontStyle.Bold);

        // Column and row place the bar in a two by two grid: health and damage above, fire rate
        // and accuracy below.
        Image StatBar(string label, int column, int row) => StorePageParts.StatBar(d, label, column, row);
        var health = StatBar("HEALTH", 0, 0);
        var damage = StatBar("DAMAGE", 1, 0);
        var rate = StatBar("FIRE RATE", 0, 1);
        var accuracy = StatBar("ACCURACY", 1, 1);

        var (buy, equip) = StorePageParts.BuyAndEquip(d, -344f);

        var catalog = ContentCatalog.Shared;
        // The store objects and the catalog records are matched by index in the loop below, so
        // CreateCompanions has to keep the order of catalog.Companions; otherwise a companion
        // would get another's icon and model.
        var mates = catalog.CreateCompanions();
        for (int i = 0; i < mates.Length; i++)
        {
            var mate = catalog.Companions[i];
            mates[i].spr_Campanion = StoreIcons.Companion(mate.Name, Color.FromHex(mate.Color));
            // Models are made before the store component is added, because its entries record each
            // model's position as the place to return to when it is shown again.
            mates[i].model = ShowcaseStage.CompanionModel(showcase, mate);
        }

        // Start reads the companions, the template and the list's transform, and skips a companion
        // when either of the latter two is null, so all three are set here.
        page.gameObject.AddComponent<CampanionStore>(s =>
        {
            s.campanions = mates;
            s.itemCampanion = Entry;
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
    /// The factory wires the row's widgets to an ItemCampanion; CampanionStore.Start looks for that
    /// component on the copy and leaves out a row without it.
    /// </summary>
    public static readonly Template Entry = new("ItemCampanion", () =>
    {
        var r = StorePageParts.EntryRow("ItemCampanion", 90f, new Vector2(12f, 0f), new Vector2(72f, 72f), 100f, 14f, 230f);
        r.Root.AddComponent<ItemCampanion>(c =>
        {
            c.img_Campanion = r.Icon;
            c.txt_Campanion = r.Name;
            c.btn_Campanion = r.Button;
            c.selected = r.Selected;
            c.locked = r.Locked;
            c.txt_Status = r.Status;
        });
        return r.Root;
    });
}
