/*
 * Creates the weapon store's widgets in code and wires them to the components that run the page.
 * Build lays out the bar, tabs, list and detail panel first, then adds a WeaponStore that receives
 * references to them. The list starts empty: WeaponStore.Start instantiates Entry for the weapons
 * it arranges, and the WeaponItem on a row passes its press back to the store. Nothing here reads
 * weapon data, so names, figures and bars stay blank until the store views an entry.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The weapon store page: class tabs and the list on the left, the turning weapon, its stats and Buy / EQUIP on the right.</summary>
public static class WeaponStorePage
{
    public static readonly Vector2 ViewPixels = new(744f, 300f);
    /// <summary>Where the weapons' stage stands, far below anything else.</summary>
    public static readonly Vector3 StageOrigin = new(0f, -600f, 0f);
    /// <summary>
    /// The order must match WeaponStore.TabOf and ClassNames, because an index here is the class a
    /// tab lists: index 2 is SNIPER in all three.
    /// </summary>
    private static readonly string[] Tabs = { "PISTOL", "ASSAULT", "SNIPER", "HEAVY" };

    public static void Build(UIScreen page)
    {
        var bar = LobbyUi.TitleBar(page, "WEAPONS");
        var coins = LobbyUi.CoinCounter(bar, new Vector2(1f, 0.5f), new Vector2(-28f, 0f));
        var content = LobbyUi.Content(page);

        var tabs = new Button[Tabs.Length];
        var highlighters = new GameObject[Tabs.Length];
        for (int i = 0; i < Tabs.Length; i++)
        {
            // Tabs are 100 wide at a step of 106, so the fourth spans 318 to 418 and ends flush
            // with the list panel below.
            tabs[i] = LobbyUi.Button(content, "Tab" + Tabs[i], Tabs[i], Ui.TopLeft, new Vector2(i * 106f, 0f), new Vector2(100f, 50f), null,
                LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize);
            var lit = Ui.Panel(tabs[i].transform, "Highlight", Ui.BottomCenter, Vector2.Zero, new Vector2(100f, 50f), LobbyUi.Primary, LobbyArt.ButtonFace);
            lit.type = ImageType.Sliced;
            // The highlight covers the whole button, so it must not catch presses, and as first
            // sibling it is drawn behind the button's other children.
            lit.raycastTarget = false;
            lit.transform.SetAsFirstSibling();
            highlighters[i] = lit.gameObject;
            lit.gameObject.SetActive(false);
        }

        // Starting 62 down and 518 high, the list ends at 580, level with the detail panel's
        // bottom edge.
        var listPanel = LobbyUi.Panel(content, "List", Ui.TopLeft, new Vector2(0f, -62f), new Vector2(418f, 518f));
        var list = StorePageParts.EntryColumn(listPanel.transform, 10f);

        var detail = LobbyUi.Panel(content, "Detail", Ui.TopRight, Vector2.Zero, new Vector2(780f, 580f));
        var d = detail.transform;
        var showcase = StorePageParts.Showcase(d, new Vector2(0f, -40f), new Vector2(560f, 250f), 0.07f, -14f,
            ViewPixels, "WeaponShowcase", StageOrigin, 3.2f, 0f, out var figures);

        var name = LobbyUi.Text(d, "WeaponName", "", Ui.TopLeft, new Vector2(28f, -326f), new Vector2(480f, 46f), LobbyUi.HeadingSize + 6, FontStyle.Bold);
        var type = LobbyUi.Caption(d, "WeaponType", "", Ui.TopLeft, new Vector2(30f, -372f), new Vector2(300f, 28f));

        Image StatBar(string label, int column, int row) => StorePageParts.StatBar(d, label, column, row);
        var damage = StatBar("DAMAGE", 0, 0);
        var clip = StatBar("CLIP SIZE", 1, 0);
        var range = StatBar("RANGE", 0, 1);
        var accuracy = StatBar("ACCURACY", 1, 1);

        var (buy, equip) = StorePageParts.BuyAndEquip(d, -328f);

        // WeaponStore.Awake binds the tabs, Buy and EQUIP, so these fields have to be set before
        // it runs.
        page.gameObject.AddComponent<WeaponStore>(s =>
        {
            s.itemWeapon = Entry;
            s.pnl_WeaponShowCase = list.transform;
            s.weaponTypeHighlighters = highlighters;
            s.btn_Tabs = tabs;
            s.txt_WeaponName = name;
            s.txt_Weapontype = type;
            s.img_WeaponDamage = damage;
            s.img_WeaponClip = clip;
            s.img_WeaponRange = range;
            s.img_WeaponAccuracy = accuracy;
            s.btn_Buy = buy;
            s.btn_SelectWeapon = equip;
            s.showcase = showcase;
            s.txt_Coins = coins;
            s.txt_Figures = figures;
        });
    }

    /// <summary>One row of the list: picture, name, price or status, the viewed frame and the lock.</summary>
    public static readonly Template Entry = new("WeaponItem", () =>
    {
        var r = StorePageParts.EntryRow("WeaponItem", 74f, new Vector2(10f, 0f), new Vector2(140f, 56f), 164f, 8f, 170f);
        r.Root.AddComponent<WeaponItem>(w =>
        {
            w.img_Weapon = r.Icon;
            w.btn_weapon = r.Button;
            w.selected = r.Selected;
            w.locked = r.Locked;
            w.txt_Name = r.Name;
            w.txt_Status = r.Status;
        });
        return r.Root;
    });
}
