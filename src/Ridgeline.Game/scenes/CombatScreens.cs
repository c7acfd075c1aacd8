using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The full-screen parts of the combat HUD: the sniper scope and the loot box's weapon roulette.</summary>
public static class CombatScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Color EntryLit = new(1f, 0.78f, 0.2f);
    public static readonly Color EntryDark = new(0.16f, 0.18f, 0.2f, 0.85f);

    public static void Build(GamePlayController c, Transform canvas)
    {
        c.scrnScope = Scope(canvas);
        Roulette(c, canvas);
    }

    /// <summary>Black all round, the round view in the middle.</summary>
    public static GameObject Scope(Transform canvas)
    {
        var scope = GameObject.CreateUI("ScopeScreen", canvas);
        scope.rectTransform.Stretch();
        HudWidgets.Picture("Lens", scope.transform, Centre, Vector2.Zero, new Vector2(720f, 720f), HudArt.ScopeMask, Color.white);
        // Black from the lens to every edge, whatever the window's shape.
        Bar(scope.transform, "Left", new Vector2(0f, 0f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(-358f, 0f));
        Bar(scope.transform, "Right", new Vector2(0.5f, 0f), new Vector2(1f, 1f), new Vector2(358f, 0f), Vector2.Zero);
        Bar(scope.transform, "Top", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1f), new Vector2(-362f, 358f), new Vector2(362f, 0f));
        Bar(scope.transform, "Bottom", new Vector2(0.5f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-362f, 0f), new Vector2(362f, -358f));
        var hint = HudWidgets.Readable(HudWidgets.Label("Hint", scope.transform, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(400f, 24f), "", 16, colour: new Color(1f, 1f, 1f, 0.7f)));
        hint.gameObject.AddComponent<BoundKeyText>(b => { b.text = hint; b.template = "{Zoom}  leave scope"; });
        scope.SetActive(false);
        return scope;
    }

    private static void Bar(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax)
    {
        var bar = HudWidgets.Picture(name, parent, Centre, Vector2.Zero, Vector2.Zero, HudArt.Tick, Color.black);
        var rt = bar.rectTransform;
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.offsetMin = offsetMin;
        rt.offsetMax = offsetMax;
    }

    /// <summary>The weapon screen: the set-up fills it with one entry per catalog weapon; the roulette lights them.</summary>
    private static void Roulette(GamePlayController c, Transform canvas)
    {
        var screen = GameObject.CreateUI("WeaponsScreen", GameplayHud.Messages(canvas));
        // In the message stack, clear of the crosshair.
        screen.rectTransform.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(860f, 150f), new Vector2(0.5f, 1f));
        screen.AddComponent<Image>(i => { i.sprite = HudArt.Tick; i.color = new Color(0.03f, 0.04f, 0.05f, 0.82f); i.raycastTarget = false; });
        HudWidgets.Label("Title", screen.transform, new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(600f, 30f), "LOOT BOX", 24, colour: HudWidgets.Accent);
        var grid = GameObject.CreateUI("Weapons", screen.transform);
        grid.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(820f, 112f), new Vector2(0.5f, 0f));
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(128f, 52f);
            g.spacing = new Vector2(8f, 8f);
            g.constraint = GridConstraint.FixedColumnCount;
            g.constraintCount = 6;
        });
        c.scrnWeapons = screen;
        c.pnl_Weapons = grid.transform;
        c.itemWeapon = WeaponEntry();
        screen.SetActive(false);
    }

    /// <summary>An entry: a tile (its own picture, the weapon's when it has one) with the name under it; dark until lit.</summary>
    public static Template WeaponEntry() => new("WeaponItem", () =>
    {
        var go = GameObject.CreateUI("WeaponItem");
        go.rectTransform.Place(Centre, Vector2.Zero, new Vector2(128f, 52f));
        var tile = go.AddComponent<Image>(i => { i.sprite = HudArt.Tick; i.color = Color.white; });
        // The weapon's picture when it has one; the tile itself shows which entry is lit.
        var icon = HudWidgets.Picture("Icon", go.transform, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(40f, 40f), null, Color.white, new Vector2(0f, 0.5f));
        icon.enabled = false;
        HudWidgets.Label("Name", go.transform, Centre, Vector2.Zero, new Vector2(124f, 30f), "", 16, colour: Color.white);
        go.AddComponent<CanvasGroup>(g => g.interactable = false);
        go.AddComponent<Button>(b =>
        {
            b.targetGraphic = tile;
            b.colors = new ColorBlock(EntryLit, EntryLit, EntryLit, EntryLit, EntryDark);
        });
        return go;
    });
}
