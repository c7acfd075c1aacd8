using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The banners and overlays of a mission: victory, game over, pause (with the controls page over it) and loading.</summary>
public static class GameplayScreens
{
    public static void Build(GamePlayController c)
    {
        var canvas = Ui.Canvas("Screens", 20);
        var t = canvas.transform;
        c.scrnVictory = Banner(t, "Victory", "MISSION COMPLETE", new Color(0.95f, 0.72f, 0.2f), "All hostiles down. Well done, soldier.",
            MissionSounds.Victory);
        c.scrnGameOver = Banner(t, "GameOver", "MISSION FAILED", new Color(0.9f, 0.22f, 0.18f), GamePlayController.FailureLine,
            MissionSounds.Defeat);
        c.resumeCountdown = ResumeScreen.Build(canvas, c);
        c.txt_GameOverLine = c.scrnGameOver.transform.Find("Strip")?.Find("Line")?.gameObject.GetComponent<Text>();
        c.scrnPaused = Paused(t, c);
        c.scrnControls = PauseControls.Build(t, c);
        c.scrnMissionComplete = ResultScreen.Build(t, c);
        c.screen_TDMCompleted = TeamResultScreen.Build(t, c);
        c.scrnLoading = Loading();
        MenuKeys(canvas, c.scrnPaused, c.scrnControls, c.scrnMissionComplete?.gameObject, c.screen_TDMCompleted?.gameObject);
    }

    // Arrows, Tab, Enter and the gamepad on the pause and result screens; in play none is up, so it idles.
    private static void MenuKeys(Canvas canvas, params GameObject?[] screens)
    {
        var frame = Ui.FocusFrame("Focus", 45);
        canvas.gameObject.AddComponent<MenuFocus>(f =>
        {
            f.frame = frame;
            f.spacePresses = false;
            f.scope = () =>
            {
                for (int i = screens.Length - 1; i >= 0; i--)
                    if (screens[i] is { activeInHierarchy: true } s) return s.transform;
                return null;
            };
        });
    }

    private static GameObject Banner(Transform parent, string name, string title, Color color, string line, AudioClip jingle)
    {
        var root = Ui.FullScreen(parent, name, new Color(0f, 0f, 0f, 0.35f));
        // The jingle plays each time the banner comes up.
        root.AddComponent<AudioSource>(a => { a.clip = jingle; a.playOnAwake = true; });
        root.AddComponent<InterstitialHold>();
        var strip = HudWidgets.Readable(Ui.Panel(root.transform, "Strip", Ui.Center, new Vector2(0f, 40f), new Vector2(1280f, 170f), new Color(0f, 0f, 0f, 0.75f)));
        Across(strip.rectTransform, 0.5f);
        Across(Ui.Panel(strip.transform, "Edge", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, 6f), color).rectTransform, 1f);
        Across(Ui.Panel(strip.transform, "EdgeLow", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 6f), color).rectTransform, 0f);
        Ui.Label(strip.transform, "Title", title, Ui.Center, new Vector2(0f, 22f), new Vector2(1200f, 90f), 72, color: color, style: FontStyle.Bold);
        Ui.Label(strip.transform, "Line", line, Ui.Center, new Vector2(0f, -48f), new Vector2(1200f, 40f), 26);
        root.SetActive(false);
        return root;
    }

    /// <summary>Runs the element from the left edge of its parent to the right, at height <paramref name="y"/> (0..1).</summary>
    private static void Across(RectTransform rt, float y)
    {
        rt.anchorMin = new Vector2(0f, y);
        rt.anchorMax = new Vector2(1f, y);
        // With the anchors apart, sizeDelta is added to the distance between them, so 0 makes the
        // element exactly as wide as its parent. The height is kept from the size set earlier, so
        // Across has to run after the element is made.
        rt.sizeDelta = new Vector2(0f, rt.sizeDelta.Y);
    }

    private static GameObject Paused(Transform parent, GamePlayController c)
    {
        var root = Ui.FullScreen(parent, "Paused", new Color(0f, 0f, 0f, 0.6f));
        // The pause screen opens at once and stays the player's: no interstitial covers it.
        root.AddComponent<InterstitialHold>();
        var panel = Ui.Panel(root.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(400f, 360f), Ui.PanelColor);
        var p = panel.transform;
        Ui.Label(p, "Title", "PAUSED", Ui.TopCenter, new Vector2(0f, -24f), new Vector2(380f, 60f), 44, color: Ui.Accent, style: FontStyle.Bold);
        c.txt_FightSeed = Ui.Label(p, "Seed", "", Ui.TopCenter, new Vector2(0f, -86f), new Vector2(380f, 24f), 18, color: new Color(1f, 1f, 1f, 0.7f));
        c.pauseDifficultyCard = DifficultyCardView.Build(root.transform, Ui.Center, new Vector2(0f, 232f), new Vector2(760f, 80f), withShift: false,
            longForm: true, Ui.PanelColor);
        // Four buttons a little closer than they could be, so the line on what Home does fits under them
        // and the fight's number keeps clear above.
        Ui.Button(p, "Resume", "RESUME", Ui.Center, new Vector2(0f, 40f), new Vector2(300f, 48f), c.OnResume);
        Ui.Button(p, "Replay", "REPLAY", Ui.Center, new Vector2(0f, -14f), new Vector2(300f, 48f), c.OnReplay);
        Ui.Button(p, "Controls", "CONTROLS", Ui.Center, new Vector2(0f, -68f), new Vector2(300f, 48f), c.OnControls);
        Ui.Button(p, "Home", "HOME", Ui.Center, new Vector2(0f, -122f), new Vector2(300f, 48f), c.OnHome);
        c.txt_KeepNote = Ui.Label(p, "KeepNote", "", Ui.BottomCenter, new Vector2(0f, 8f), new Vector2(400f, 22f), 16, color: new Color(1f, 1f, 1f, 0.75f));
        var options = PauseOptions.Build(root.transform, panel.rectTransform);
        // The menu, its options and the tier's card grow together in a small window, the weapons on their own.
        root.AddComponent<ReadableGroup>(g => g.members = new[] { panel.rectTransform, options.rectTransform, c.pauseDifficultyCard!.gameObject.rectTransform });
        WeaponStrip(root.transform, c);
        root.SetActive(false);
        return root;
    }

    public const float WeaponCellWidth = 150f, WeaponCellHeight = 34f, WeaponCellGap = 6f;
    public const int WeaponColumns = 7;
    public static readonly Color WeaponTrayColor = new(0.08f, 0.1f, 0.13f, 1f);
    public static readonly Color WeaponCellColor = new(0.15f, 0.18f, 0.23f, 1f);
    public static readonly Color WeaponHeldColor = new(0.42f, 0.3f, 0.08f, 1f);

    /// <summary>
    /// The held weapons on a solid tray, so the HUD's buttons and key hints under the pause dim do not
    /// show through. The tray sits in the gap between the pause panel (bottom at 540 on a 720 tall
    /// canvas) and the HUD's bottom panels (top 84 above the bottom edge), as wide as its entries.
    /// </summary>
    private static void WeaponStrip(Transform parent, GamePlayController c)
    {
        const float pad = WeaponCellGap;
        var size = new Vector2(WeaponColumns * (WeaponCellWidth + WeaponCellGap) - WeaponCellGap, 2f * WeaponCellHeight + WeaponCellGap);
        var tray = HudWidgets.Readable(Ui.Panel(parent, "WeaponTray", Ui.BottomCenter, new Vector2(0f, 89f), size + new Vector2(2f * pad, 2f * pad), WeaponTrayColor));
        tray.raycastTarget = false;
        var strip = Ui.Node(tray.transform, "Weapons", Ui.Center, Vector2.Zero, size);
        strip.AddComponent<GridLayoutGroup>(g =>
        {
            g.cellSize = new Vector2(WeaponCellWidth, WeaponCellHeight);
            g.spacing = new Vector2(WeaponCellGap, WeaponCellGap);
            g.childAlignment = TextAnchor.UpperLeft;
        });
        var item = new Template("WeaponItem", () =>
        {
            var go = GameObject.CreateUI("WeaponItem");
            go.rectTransform.sizeDelta = new Vector2(WeaponCellWidth, WeaponCellHeight);
            var bg = go.AddComponent<Image>(i => { i.sprite = MissionSprites.White; i.color = WeaponCellColor; });
            var edge = Ui.Panel(go.transform, "Edge", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(WeaponCellWidth, 2f), Ui.Accent.WithAlpha(0.6f));
            edge.rectTransform.pivot = new Vector2(0.5f, 0f);
            edge.raycastTarget = false;
            var icon = Ui.Panel(go.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(28f, 28f), new Color(1f, 1f, 1f, 0.85f));
            icon.rectTransform.pivot = new Vector2(0f, 0.5f);
            icon.raycastTarget = false;
            var label = Ui.Label(go.transform, "Name", "", new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(106f, 30f), 16, TextAnchor.MiddleLeft);
            label.rectTransform.pivot = new Vector2(0f, 0.5f);
            go.AddComponent<Button>(b => b.targetGraphic = bg);
            return go;
        });
        parent.gameObject.AddComponent<PauseWeaponList>(l =>
        {
            l.controller = c;
            l.item = item;
            l.content = strip.transform;
            l.tray = tray.rectTransform;
            l.cellWidth = WeaponCellWidth;
            l.cellHeight = WeaponCellHeight;
            l.gap = WeaponCellGap;
            l.padding = pad;
            l.columns = WeaponColumns;
            l.entryColor = WeaponCellColor;
            l.heldColor = WeaponHeldColor;
        });
    }

    /// <summary>
    /// Sits on a canvas of its own with the highest order here and an opaque backing, so it covers
    /// the HUD and the other screens. Ui.Bar returns the bar's fill, which UILoading receives as
    /// its filler.
    /// </summary>
    private static GameObject Loading()
    {
        var canvas = Ui.Canvas("Loading", 40);
        var root = Ui.FullScreen(canvas.transform, "Screen", new Color(0.04f, 0.05f, 0.07f, 1f));
        Ui.Label(root.transform, "Title", "LOADING", Ui.Center, new Vector2(0f, 40f), new Vector2(600f, 70f), 48, style: FontStyle.Bold);
        var fill = Ui.Bar(root.transform, "Bar", Ui.Center, new Vector2(0f, -40f), new Vector2(640f, 22f), Ui.Accent);
        root.AddComponent<UILoading>(l => l.img_Filler = fill);
        root.SetActive(false);
        return root;
    }
}
