/*
 * Builds the widget tree of the store page in code and hands its parts to a WeaponStore component
 * added to that page. Build works from the title bar through the tabs and list to the detail
 * panel, keeping each widget in a local until the closing AddComponent call passes them over. The
 * list container starts empty; WeaponStore receives it together with Entry, the template whose
 * factory makes a single WeaponItem row. Nothing here fills in weapon data or handles a click:
 * texts start blank or as "0", and the buttons are created with null handlers.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The weapon store page: class tabs and the list on the left, the turning weapon, its stats and Buy / EQUIP on the right.</summary>
public static class WeaponSelectionPage
{
    /// <summary>
    /// Sizes both the Showcase node and the view given to ShowcaseStage.Build, so the two stay
    /// equal when this changes.
    /// </summary>
    public static readonly Vector2 ViewPixels = new(744f, 300f);
    /// <summary>Where the weapons' stage stands, far below anything else.</summary>
    public static readonly Vector3 StageOrigin = new(0f, -600f, 0f);
    /// <summary>
    /// The position here is the tab's index in both arrays handed to WeaponStore, so reordering the
    /// captions also reorders what each index means there. Four tabs at a 106 step and 100 wide end
    /// at 3 * 106 + 100 = 418, the width of the list panel below them.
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
            tabs[i] = LobbyUi.Button(content, "Tab" + Tabs[i], Tabs[i], Ui.TopLeft, new Vector2(i * 106f, 0f), new Vector2(100f, 50f), null,
                LobbyUi.ButtonRole.Muted, LobbyUi.SmallSize);
            var lit = Ui.Panel(tabs[i].transform, "Highlight", Ui.BottomCenter, Vector2.Zero, new Vector2(100f, 50f), LobbyUi.Primary, LobbyArt.ButtonFace);
            lit.type = ImageType.Sliced;
            lit.raycastTarget = false;
            // First among the tab's children, so the highlight is drawn behind the caption instead
            // of covering it.
            lit.transform.SetAsFirstSibling();
            highlighters[i] = lit.gameObject;
            lit.gameObject.SetActive(false);
        }

        // Starts 12 below the 50 high tabs and ends at 62 + 518 = 580, level with the bottom of
        // the detail panel.
        var listPanel = LobbyUi.Panel(content, "List", Ui.TopLeft, new Vector2(0f, -62f), new Vector2(418f, 518f));
        var list = GameObject.CreateUI("Entries", listPanel.transform);
        // The inset of 10 on each side leaves 418 - 20 = 398, the width Entry gives its rows;
        // change them together.
        list.rectTransform.Stretch(10f, 10f, 10f, 10f);
        list.AddComponent<VerticalLayoutGroup>(v =>
        {
            v.spacing = 8f;
            v.childControlWidth = true;
            v.childForceExpandWidth = true;
            v.childForceExpandHeight = false;
            v.childAlignment = TextAnchor.UpperCenter;
        });

        var detail = LobbyUi.Panel(content, "Detail", Ui.TopRight, Vector2.Zero, new Vector2(780f, 580f));
        var d = detail.transform;
        var spot = Ui.Panel(d, "Spot", Ui.TopCenter, new Vector2(0f, -40f), new Vector2(560f, 250f), new Color(1f, 1f, 1f, 0.07f), LobbyArt.Disc);
        spot.raycastTarget = false;
        var area = Ui.Node(d, "Showcase", Ui.TopCenter, new Vector2(0f, -14f), ViewPixels);
        var showcase = ShowcaseStage.Build("WeaponShowcase", StageOrigin, area.rectTransform, ViewPixels, 3.2f, 0f, 30f);
        LobbyUi.Text(area.transform, "DragHint", "DRAG TO TURN", Ui.BottomRight, new Vector2(-8f, 6f), new Vector2(220f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Normal, TextAnchor.MiddleRight, LobbyUi.TextDim).raycastTarget = false;
        var figures = LobbyUi.Text(area.transform, "Figures", "", Ui.BottomLeft, new Vector2(16f, 6f), new Vector2(500f, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.Accent);
        // Like the drag hint, this text lies over the showcase area and must not become a pointer
        // target there.
        figures.raycastTarget = false;

        var name = LobbyUi.Text(d, "WeaponName", "", Ui.TopLeft, new Vector2(28f, -326f), new Vector2(480f, 46f), LobbyUi.HeadingSize + 6, FontStyle.Bold);
        var type = LobbyUi.Caption(d, "WeaponType", "", Ui.TopLeft, new Vector2(30f, -372f), new Vector2(300f, 28f));

        // Places a caption with its bar 28 below it and returns the bar's Image for WeaponStore.
        // Column 1, row 1 gives x = 28 + 372 = 400 and y = -428 - 66 = -494, so the bar sits at
        // -522 and ends at 740 of the panel's 780 width.
        Image StatBar(string label, int column, int row)
        {
            var at = new Vector2(28f + column * 372f, -428f - row * 66f);
            LobbyUi.Text(d, label + "Label", label, Ui.TopLeft, at, new Vector2(340f, 24f), LobbyUi.SmallSize, FontStyle.Bold, TextAnchor.MiddleLeft, LobbyUi.TextDim);
            return LobbyUi.Bar(d, label + "Bar", Ui.TopLeft, at + new Vector2(0f, -28f), new Vector2(340f, 16f), LobbyUi.Accent);
        }
        var damage = StatBar("DAMAGE", 0, 0);
        var clip = StatBar("CLIP SIZE", 1, 0);
        var range = StatBar("RANGE", 0, 1);
        var accuracy = StatBar("ACCURACY", 1, 1);

        var buy = LobbyUi.Button(d, "Buy", "0", Ui.TopRight, new Vector2(-24f, -328f), new Vector2(250f, 66f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.HeadingSize, LobbyArt.Coin);
        // Occupies exactly the same rectangle as Buy, and both are left active here; WeaponStore
        // gets the two references.
        var equip = LobbyUi.Button(d, "Equip", "EQUIP", Ui.TopRight, new Vector2(-24f, -328f), new Vector2(250f, 66f), null,
            LobbyUi.ButtonRole.Success, LobbyUi.HeadingSize);

        // Comes last because the callback captures widgets created above.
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
        var row = GameObject.CreateUI("WeaponItem");
        row.rectTransform.Place(Ui.TopCenter, Vector2.Zero, new Vector2(398f, 74f));
        // Gives the list's vertical layout the row height, matching the 74 set on the rectangle.
        row.AddComponent<LayoutElement>(l => l.preferredHeight = 74f);
        // The face is the row's one raycast target, as every child turns its own off, so a pointer
        // anywhere on the row meets the button's graphic.
        var face = row.AddComponent<Image>(i => { i.sprite = LobbyArt.Rounded; i.type = ImageType.Sliced; i.color = LobbyUi.PanelLight; });
        var button = row.AddComponent<Button>(b => b.targetGraphic = face);
        var icon = Ui.Panel(row.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(140f, 56f), Color.white);
        // With the pivot on the left edge, the offset of 10 is measured from that edge: the
        // picture spans 10 to 150 and the texts start at 164.
        icon.rectTransform.pivot = new Vector2(0f, 0.5f);
        icon.raycastTarget = false;
        var name = LobbyUi.Text(row.transform, "Name", "", Ui.TopLeft, new Vector2(164f, -8f), new Vector2(170f, 32f), LobbyUi.BodySize, FontStyle.Bold);
        name.raycastTarget = false;
        var status = LobbyUi.Text(row.transform, "Status", "", Ui.BottomLeft, new Vector2(164f, 8f), new Vector2(170f, 26f), LobbyUi.SmallSize, FontStyle.Bold);
        status.raycastTarget = false;
        var selected = Ui.Panel(row.transform, "Selected", Ui.Center, Vector2.Zero, new Vector2(398f, 74f), LobbyUi.Accent, LobbyArt.Frame);
        selected.type = ImageType.Sliced;
        selected.raycastTarget = false;
        var locked = Ui.Panel(row.transform, "Locked", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(30f, 30f), LobbyUi.TextDim, StoreIcons.Lock);
        // The pivot on the right edge keeps the lock 16 in from the row's end, spanning 352 to
        // 382, clear of the texts that stop at 334.
        locked.rectTransform.pivot = new Vector2(1f, 0.5f);
        locked.raycastTarget = false;
        row.AddComponent<WeaponItem>(w =>
        {
            w.img_Weapon = icon;
            w.btn_weapon = button;
            w.selected = selected.gameObject;
            w.locked = locked.gameObject;
            w.txt_Name = name;
            w.txt_Status = status;
        });
        return row;
    });
}
