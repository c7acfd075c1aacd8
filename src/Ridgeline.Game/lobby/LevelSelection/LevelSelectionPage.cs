/*
 * Builds the level page in two panels: the mode's progress and a grid of level buttons on the
 * left, the chosen level's details, loadout, tip and Play on the right. Item makes one grid
 * button, while Stat and Counter make an icon with a number and return only the text that changes.
 * Nothing here reads progress or reacts to clicks. Build ends by adding UILevelSelection and
 * handing it the parts, so a new changing element has to be created before that step and assigned
 * in it.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The level page: the grid of the mode's levels, the chosen level's info and loadout, tips and Play.</summary>
public static class LevelSelectionPage
{
    private const int Columns = 4;
    /// <summary>
    /// Four columns need 4 * 146 + 3 * 12 = 620. With the inset of 3 that is 623, just inside the
    /// 624 left by the panel's width of 660 less 18 on each side, so wider items or another column
    /// need a wider panel.
    /// </summary>
    private const float ItemWidth = 146f, ItemHeight = 150f, Gap = 12f;

    /// <summary>
    /// Names in braces are passed on unreplaced, so the code that shows a tip has to fill them in.
    /// The first entry goes straight onto the page in Build and should therefore stay free of
    /// braces.
    /// </summary>
    private static readonly string[] Tips =
    {
        "Head shots pay more than body shots.",
        "Hold Alt to free the pointer and press the on-screen buttons.",
        "A medical kit ({MedicalKit}) brings you back from the edge.",
        "Crates on reward levels break open when you shoot them.",
        "Fill the treasure bank to 80 % and break it for coins and perk points.",
        "Clear levels to open new modes and new maps.",
        "Keep moving: soldiers aim where you were.",
        "Grenades ({Grenade}) clear a corner without showing yourself.",
    };

    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "SELECT LEVEL");
        var content = LobbyUi.Content(page);

        // Both panels sit in the middle of the content, so a taller window adds room above and below.
        var left = LobbyUi.Panel(content, "Levels", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(660f, 580f)).transform;
        var modePicture = Ui.Panel(left, "ModePicture", Ui.TopLeft, new Vector2(18f, -14f), new Vector2(60f, 60f), Color.white, ModeArt.Of(GameModes.Assault));
        modePicture.rectTransform.pivot = new Vector2(0f, 1f);
        modePicture.raycastTarget = false;
        var title = LobbyUi.Text(left, "Mode", "", Ui.TopLeft, new Vector2(92f, -14f), new Vector2(420f, 36f), LobbyUi.HeadingSize, FontStyle.Bold);
        var count = LobbyUi.Text(left, "Count", "0/12", Ui.TopRight, new Vector2(-18f, -14f), new Vector2(140f, 36f), LobbyUi.HeadingSize,
            FontStyle.Bold, TextAnchor.MiddleRight, LobbyUi.Accent);
        var bar = LobbyUi.Bar(left, "Progress", Ui.TopLeft, new Vector2(92f, -56f), new Vector2(550f, 14f), LobbyUi.Accent);

        var grid = GameObject.CreateUI("Grid", left);
        grid.rectTransform.Stretch(18f, 18f, 18f, 92f);
        // The buttons are made once, from the catalogue's single level count, whereas
        // ProgressionRules checks a level against the Levels of its own mode.
        int levels = ContentCatalog.Shared.LevelCount;
        var items = new UILevelItem[levels];
        for (int i = 0; i < levels; i++)
        {
            // Integer division gives the row and the remainder the column; y is negative because
            // the grid runs down from its top left. For i = 5 that is column 1 of row 1: x = 158,
            // y = -162.
            float x = (i % Columns) * (ItemWidth + Gap), y = -(i / Columns) * (ItemHeight + Gap);
            // Levels count from 1, as ProgressionRules.LookOf expects, while the array counts from
            // 0, so level 1 is items[0]. The shift of 3 and 4 leaves room for the chosen frame,
            // which reaches beyond the button's edge.
            items[i] = Item(grid.transform, i + 1, new Vector2(x + 3f, y - 4f));
        }

        var right = LobbyUi.Panel(content, "Info", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(530f, 580f)).transform;
        LobbyUi.Caption(right, "LevelCaption", "MISSION", Ui.TopLeft, new Vector2(22f, -18f), new Vector2(300f, 26f));
        // An empty parent stretched over the panel, so that the star and its text can be shown or
        // hidden together by switching one object.
        var bonusTag = GameObject.CreateUI("BonusTag", right);
        bonusTag.rectTransform.Stretch();
        var star = Ui.Panel(bonusTag.transform, "Star", Ui.TopRight, new Vector2(-22f, -18f), new Vector2(22f, 22f), LobbyUi.Accent, ModeArt.Star);
        star.rectTransform.pivot = new Vector2(1f, 1f);
        star.raycastTarget = false;
        LobbyUi.Text(bonusTag.transform, "Text", "BONUS ROUND", Ui.TopRight, new Vector2(-50f, -16f), new Vector2(200f, 26f), LobbyUi.SmallSize,
            FontStyle.Bold, TextAnchor.MiddleRight, LobbyUi.Accent);
        var description = LobbyUi.Text(right, "Description", "", Ui.TopLeft, new Vector2(22f, -50f), new Vector2(486f, 64f), LobbyUi.BodySize,
            FontStyle.Normal, TextAnchor.UpperLeft);
        // The vertical offsets in this panel are fixed by hand: the card covers 118 to 198 and the
        // next boxes start at 204, so a taller card means moving everything below it.
        var difficulty = DifficultyCardView.Build(right, Ui.TopLeft, new Vector2(22f, -118f), new Vector2(486f, 80f), withShift: true, longForm: false);
        var pp = Stat(right, "PerkPoints", "PERK POINTS", new Vector2(22f, -204f), ModeArt.Star);
        // Two boxes of 236 with 14 between them span the same 486 as the other blocks: 22 + 236 +
        // 14 = 272.
        var reward = Stat(right, "MinimumReward", "MIN. REWARD", new Vector2(272f, -204f), LobbyArt.Coin);
        // Keeps its strip between the boxes and the loadout even when empty.
        // ProgressionRules.LentWeaponText words this line and gives null when no weapon is lent,
        // as for a mode whose class the player owns.
        var lent = LobbyUi.Text(right, "Lent", "", Ui.TopLeft, new Vector2(22f, -276f), new Vector2(486f, 30f), LobbyUi.SmallSize, FontStyle.Bold,
            TextAnchor.MiddleLeft, LobbyUi.Accent);

        var stats = LobbyUi.Panel(right, "Loadout", Ui.TopLeft, new Vector2(22f, -310f), new Vector2(486f, 92f), LobbyUi.PanelLight);
        var st = stats.transform;
        LobbyUi.Caption(st, "Caption", "LOADOUT", Ui.TopLeft, new Vector2(14f, -8f), new Vector2(200f, 24f));
        var kits = Counter(st, "MediKits", HudArt.Cross, new Color(0.9f, 0.3f, 0.3f), new Vector2(14f, 14f));
        var grenades = Counter(st, "Grenades", HudArt.Grenade, new Color(0.55f, 0.7f, 0.4f), new Vector2(134f, 14f));
        var weaponIcon = Ui.Panel(st, "WeaponIcon", Ui.BottomLeft, new Vector2(234f, 12f), new Vector2(100f, 40f), Color.white, HudArt.Bullet);
        weaponIcon.rectTransform.pivot = Vector2.Zero;
        weaponIcon.raycastTarget = false;
        var weaponType = LobbyUi.Text(st, "WeaponType", "", Ui.BottomLeft, new Vector2(340f, 14f), new Vector2(136f, 40f), LobbyUi.BodySize, FontStyle.Bold);
        // Weapon texts differ in length and the box is fixed at 136 wide, so the font shrinks as
        // far as 12 to fit.
        weaponType.resizeTextForBestFit = true;
        weaponType.resizeTextMinSize = 12;
        weaponType.resizeTextMaxSize = LobbyUi.BodySize;

        var tips = LobbyUi.Text(right, "Tips", Tips[0], Ui.BottomLeft, new Vector2(22f, 100f), new Vector2(486f, 56f), LobbyUi.SmallSize,
            FontStyle.Italic, TextAnchor.MiddleLeft, LobbyUi.TextDim);
        // No action is attached here; the button goes to UILevelSelection as btn_Play.
        var play = LobbyUi.Button(right, "Play", "PLAY", Ui.BottomCenter, new Vector2(0f, 20f), new Vector2(486f, 72f), null,
            LobbyUi.ButtonRole.Primary, LobbyUi.TitleSize - 4, LobbyArt.Play);

        page.gameObject.AddComponent<UILevelSelection>(s =>
        {
            s.page = page;
            s.pnl_ModeStats = stats.gameObject;
            s.pnl_Levels = grid;
            s.img_LevelCompleteBar = bar;
            s.img_Mode = modePicture;
            s.img_Weapon = weaponIcon;
            s.txt_ModeTittle = title;
            s.txt_ModeLevels = count;
            s.txt_LevelDescription = description;
            s.txt_LevelPP = pp;
            s.txt_LevelMinimumReward = reward;
            s.txt_Tips = tips;
            s.txt_MediKits = kits;
            s.txt_Grenades = grenades;
            s.txt_WeaponType = weaponType;
            s.txt_Lent = lent;
            s.obj_BonusTag = bonusTag;
            s.difficultyCard = difficulty;
            s.btn_Play = play;
            // The order matters: position n holds level n + 1, the same counting from 0 that
            // ProgressionRules.OfferedLevelPosition returns.
            s.ref_LevelItems = items;
            s.tips = Tips;
        });
    }

    /// <summary>
    /// Builds one level button with the parts for all its looks at once: number, state text, lock,
    /// bonus star and chosen frame. It decides none of them, so the returned UILevelItem has to
    /// switch the parts to suit the level.
    /// </summary>
    private static UILevelItem Item(Transform grid, int index, Vector2 at)
    {
        var face = LobbyUi.Panel(grid, "Level" + index, Ui.TopLeft, at, new Vector2(ItemWidth, ItemHeight));
        face.rectTransform.pivot = new Vector2(0f, 1f);
        // The button sits on the face itself, and the face is its target graphic, so press and
        // hover tints colour the whole tile.
        var button = face.gameObject.AddComponent<Button>(b => b.targetGraphic = face);
        var t = face.transform;
        // The frame is 8 larger than the tile and so stands out 4 on each side; with gaps of 12,
        // neighbouring frames stay apart. It takes no raycasts, which keeps the clickable area to
        // the tile.
        var chosen = Ui.Panel(t, "Chosen", Ui.Center, Vector2.Zero, new Vector2(ItemWidth + 8f, ItemHeight + 8f), LobbyUi.Accent, LobbyArt.Frame);
        chosen.type = ImageType.Sliced;
        chosen.raycastTarget = false;
        var number = LobbyUi.Text(t, "Index", index.ToString(), Ui.Center, new Vector2(0f, 12f), new Vector2(ItemWidth, 60f), 48, FontStyle.Bold,
            TextAnchor.MiddleCenter);
        var state = LobbyUi.Text(t, "State", "", Ui.BottomCenter, new Vector2(0f, 10f), new Vector2(ItemWidth, 24f), LobbyUi.SmallSize - 2,
            FontStyle.Bold, TextAnchor.MiddleCenter);
        // Groups the shade and the padlock so one switch covers both. It is created after the
        // number and the state text because later siblings draw over earlier ones, and the shade
        // has to darken them.
        var locked = GameObject.CreateUI("Locked", t);
        locked.rectTransform.Stretch();
        var shade = Ui.Panel(locked.transform, "Shade", Ui.Center, Vector2.Zero, new Vector2(ItemWidth, ItemHeight), new Color(0f, 0f, 0f, 0.45f),
            LobbyArt.Rounded);
        shade.type = ImageType.Sliced;
        shade.raycastTarget = false;
        var padlock = Ui.Panel(locked.transform, "Lock", Ui.BottomCenter, new Vector2(0f, 12f), new Vector2(34f, 34f), new Color(1f, 1f, 1f, 0.8f),
            ModeArt.Lock);
        padlock.rectTransform.pivot = new Vector2(0.5f, 0f);
        padlock.raycastTarget = false;
        // Created after the lock group, so the shade would not dim it; ProgressionRules.ShowsBonus
        // is false for a locked level anyway.
        var bonus = Ui.Panel(t, "Bonus", Ui.TopRight, new Vector2(-8f, -8f), new Vector2(32f, 32f), LobbyUi.Accent, ModeArt.Star);
        bonus.rectTransform.pivot = new Vector2(1f, 1f);
        bonus.raycastTarget = false;
        return face.gameObject.AddComponent<UILevelItem>(l =>
        {
            l.btn_Level = button;
            l.txt_LevelIndex = number;
            l.txt_State = state;
            l.pnl_Locked = locked;
            l.pnl_Bonus = bonus.gameObject;
            l.obj_Chosen = chosen.gameObject;
            l.img_Face = face;
            l.index = index;
        });
    }

    /// <summary>
    /// Returns only the value text, which starts at "0"; the box, caption and icon stay as built
    /// and are reachable only through the parent.
    /// </summary>
    private static Text Stat(Transform parent, string name, string caption, Vector2 at, Sprite icon)
    {
        var box = LobbyUi.Panel(parent, name, Ui.TopLeft, at, new Vector2(236f, 66f), LobbyUi.PanelLight).transform;
        LobbyUi.Caption(box, "Caption", caption, Ui.TopLeft, new Vector2(12f, -6f), new Vector2(200f, 22f));
        var img = Ui.Panel(box, "Icon", Ui.BottomLeft, new Vector2(12f, 8f), new Vector2(28f, 28f), Color.white, icon);
        img.rectTransform.pivot = Vector2.Zero;
        img.raycastTarget = false;
        return LobbyUi.Text(box, "Value", "0", Ui.BottomLeft, new Vector2(48f, 6f), new Vector2(170f, 32f), LobbyUi.HeadingSize, FontStyle.Bold);
    }

    private static Text Counter(Transform parent, string name, Sprite icon, Color tint, Vector2 at)
    {
        // The icon takes the suffix and the number gets the plain name, so the two siblings stay
        // distinct. The number starts 48 to the right: 40 of icon and 8 of gap.
        var img = Ui.Panel(parent, name + "Icon", Ui.BottomLeft, at, new Vector2(40f, 40f), tint, icon);
        img.rectTransform.pivot = Vector2.Zero;
        img.raycastTarget = false;
        return LobbyUi.Text(parent, name, "0", Ui.BottomLeft, at + new Vector2(48f, 0f), new Vector2(60f, 40f), LobbyUi.BodySize + 2, FontStyle.Bold);
    }
}
