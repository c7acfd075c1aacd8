/*
 * Runs a mission in a headless host at several window sizes and checks where the HUD elements
 * stand and what their texts say. Mission builds the host from a key-value store, and With fills
 * that store when a test needs a fixed button mode. The layout tests set the canvas size by hand
 * and step the host before they read any rectangle, because they measure what the layout made of
 * the new size. The text tests change the store or the held weapon while the mission runs and
 * expect the next step to show it.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Play.Hud;

public class HudLayoutTests
{
    /// <summary>
    /// These are measured in both button modes, so each has to keep clear of the button cluster as
    /// well as of the key legend.
    /// </summary>
    private static readonly string[] Panels =
    [
        "HUD/Mission/EnemyCounter", "HUD/Mission/LevelLabel", "HUD/Mission/Pause",
        "HUD/Mission/CombatHud/HealthPanel", "HUD/Mission/CombatHud/AmmoPanel", "HUD/Mission/CombatHud/Crosshair",
    ];

    /// <summary>
    /// Measured only when the mode is not Legend; in Legend mode the single KeyLegend element takes
    /// the place of these seven paths.
    /// </summary>
    private static readonly string[] Cluster =
    [
        "HUD/Mission/CombatHud/MedicalKitButton", "HUD/Mission/CombatHud/GrenadeButton", "HUD/Mission/CombatHud/ReloadButton",
        "HUD/Mission/CombatHud/FireButton", "HUD/Mission/CombatHud/ZoomButton", "HUD/Mission/CombatHud/AutoShootButton",
        "HUD/Mission/CombatHud/SuperPowerButton",
    ];

    /// <summary>
    /// The caller keeps the store, so a test can go on writing to it after the mission has started.
    /// The fixed seed keeps random choices the same from run to run.
    /// </summary>
    private static HeadlessHost Mission(KeyValueStore store) => new(new HostOptions
    {
        Store = store,
        Seed = 3,
        Scenes = GameScenes.All,
        Install = w => DevStart.Install(w, new DevStartRequest(0, 1, 0)),
    });

    /// <summary>
    /// The mode is stored before the host is built, so the mission starts with it. The options
    /// version is written beside it, which makes the store look like one already saved with the
    /// current options.
    /// </summary>
    private static KeyValueStore With(OnScreenButtonsMode mode)
    {
        var store = new KeyValueStore();
        store.SetInt(GameConfiguration.gameOptionsVersionKey, GameOptions.OptionsVersion);
        store.SetInt(GameConfiguration.gameOnScreenButtonsKey, (int)mode);
        return store;
    }

    /// <summary>
    /// Seven sizes times two modes give 14 cases, from wide (2560×1080) to upright (720×1280) and
    /// small (640×480).
    /// </summary>
    public static IEnumerable<object[]> Windows()
    {
        int[][] sizes = [[1280, 720], [1024, 768], [1680, 1050], [2560, 1080], [720, 1280], [800, 600], [640, 480]];
        foreach (var s in sizes)
            foreach (var m in new[] { OnScreenButtonsMode.Shown, OnScreenButtonsMode.Legend })
                yield return new object[] { s[0], s[1], m };
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryHudElementSitsInsideTheWindowAndNoneOverlapsAnother(int width, int height, OnScreenButtonsMode mode)
    {
        using var host = Mission(With(mode));
        host.Step(2);
        // Switched on by hand so that the layout is measured with the whole cluster present, which
        // is its most crowded state.
        host.Get("HUD/Mission/CombatHud/SuperPowerButton").SetActive(true);
        var size = RectTransform.CanvasSizeFor(width, height);
        // The screen size is in window pixels and the canvas size in canvas units. Both are set
        // before the steps below, so that the rectangles read afterwards belong to the new window.
        RenderWorld.Of(host.World).SetScreenSize(width, height);
        host.World.CanvasSize = size;
        host.Step(2);

        // The legend stands in for the cluster: whichever is drawn must keep clear of the panels.
        var elements = mode == OnScreenButtonsMode.Legend ? Panels.Append("HUD/Mission/CombatHud/KeyLegend") : Panels.Concat(Cluster);
        var rects = elements.Select(p => (path: p, rect: host.Get(p).rectTransform.GetCanvasRect())).ToArray();
        foreach (var (path, r) in rects)
        {
            // Both limits are inclusive: an element may touch the edge of the canvas but not pass
            // it. The comparison is in canvas units, against size and not against width and
            // height.
            Assert.True(r.min.X >= 0f && r.min.Y >= 0f && r.max.X <= size.X && r.max.Y <= size.Y, $"{path} {r} leaves the window {size}");
        }
        // Starting j at i + 1 compares each pair once and no element with itself: 13 elements give
        // 78 pairs in Shown mode, 7 give 21 in Legend mode.
        for (int i = 0; i < rects.Length; i++)
            for (int j = i + 1; j < rects.Length; j++)
                Assert.False(rects[i].rect.Overlaps(rects[j].rect), $"{rects[i].path} {rects[i].rect} overlaps {rects[j].path} {rects[j].rect}");
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    [InlineData(2560, 1080)]
    public void CornerElementsKeepTheirDistanceFromTheirCorners(int width, int height)
    {
        using var host = Mission(new KeyValueStore());
        host.Step(2);
        var size = RectTransform.CanvasSizeFor(width, height);
        host.World.CanvasSize = size;
        host.Step();
        var health = host.Get("HUD/Mission/CombatHud/HealthPanel").rectTransform.GetCanvasRect();
        var pause = host.Get("HUD/Mission/Pause").rectTransform.GetCanvasRect();
        var fire = host.Get("HUD/Mission/CombatHud/FireButton").rectTransform.GetCanvasRect();
        var cross = host.Get("HUD/Mission/CombatHud/Crosshair").rectTransform.GetCanvasRect();
        // The margins are fixed canvas units, whatever the window's shape: the health panel starts
        // 20 in from the left and the bottom, and the pause button ends 24 short of the right and
        // the top. The crosshair is tied to the middle instead, so its expected place is half of
        // each side. The last argument compares to two decimals.
        Assert.Equal(20f, health.min.X, 2);
        Assert.Equal(20f, health.min.Y, 2);
        Assert.Equal(size.X - 24f, pause.max.X, 2);
        Assert.Equal(size.Y - 24f, pause.max.Y, 2);
        Assert.Equal(size.X - 150f, fire.max.X, 2);
        Assert.Equal(size.X / 2f, cross.center.X, 2);
        Assert.Equal(size.Y / 2f, cross.center.Y, 2);
    }

    /// <summary>
    /// 99 is the largest count shown in full. At 100 the text turns to "99+" and stays so for
    /// anything larger tried here, such as 250.
    /// </summary>
    [Theory]
    [InlineData(7, "7")]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(250, "99+")]
    public void KitAndGrenadeBadgesShowNinetyNinePlusWhenTheyCannotFit(int count, string shown)
    {
        var store = new KeyValueStore();
        using var host = Mission(store);
        host.Step(2);
        // Written after the mission is already running, so the single step that follows has to
        // carry the stored counts into the badges.
        store.SetInt(GameConfiguration.gameMedicalKit, count);
        store.SetInt(GameConfiguration.gameGrenade, count);
        host.Step();
        var c = host.Get<GamePlayController>("GamePlayController");
        Assert.Equal(shown, c.txt_MediKit!.text);
        Assert.Equal(shown, c.txt_Grenades!.text);
    }

    [Fact]
    public void TheAmmoReadoutFollowsTheHeldWeapon()
    {
        using var host = Mission(new KeyValueStore());
        host.Step(2);
        var c = host.Get<GamePlayController>("GamePlayController");
        var w = c.curr_Weapon!;
        w.ammoInClip = 12;
        // The reserve is cut at 999, so 1500 must read "999+", while the 12 rounds in the clip are
        // shown as they are.
        w.reserveAmmo = 1500;
        host.Step();
        Assert.Equal("12", c.txt_AmmoClip!.text);
        Assert.Equal("999+", c.txt_AmmoReserve!.text);
        Assert.Equal(w.weaponName, c.txt_WeaponName!.text);
        Assert.True(c.pnl_Ammo!.activeSelf);
        // One round left counts as low, and the next step has to give the clip text the low
        // colour.
        w.ammoInClip = 1;
        host.Step();
        Assert.Equal(c.ammoLow, c.txt_AmmoClip.color);
    }
}
