using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The mission HUD: enemy counter with its icon, level label, mission text, pause, head-shot banner, the combat HUD (crosshair, kit buttons) is CombatHud's.</summary>
public static class GameplayHud
{
    public static GameObject Build(GamePlayController c)
    {
        var canvas = Ui.Canvas("HUD", 10);
        var hud = Ui.FullScreen(canvas.transform, "Mission");
        var t = hud.transform;

        var counter = HudWidgets.Readable(Ui.Panel(t, "EnemyCounter", Ui.TopLeft, new Vector2(24f, -24f), new Vector2(190f, 64f), Ui.Dim));
        c.img_EnemiesIcon = Ui.Panel(counter.transform, "Icon", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(48f, 48f),
            Color.white, MissionSprites.Skull);
        c.img_EnemiesIcon.rectTransform.pivot = new Vector2(0f, 0.5f);
        c.txt_TotalEnemies = Ui.Label(counter.transform, "Count", "0/0", new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(115f, 50f),
            30, TextAnchor.MiddleLeft, style: FontStyle.Bold);
        c.txt_TotalEnemies.rectTransform.pivot = new Vector2(0f, 0.5f);
        c.spr_Skull = MissionSprites.Skull;
        c.spr_Box = MissionSprites.Box;

        c.txt_levelIndex = HudWidgets.Readable(Ui.Label(t, "LevelLabel", "Level: 1", Ui.TopCenter, new Vector2(0f, -20f), new Vector2(300f, 40f), 28,
            color: Ui.Accent, style: FontStyle.Bold));

        // Just below the corner panels (their bottoms are 88 from the top), so grown in a small window it passes under them.
        var messages = HudWidgets.Readable(Ui.Node(t, MessagesName, Ui.TopCenter, new Vector2(0f, -92f), new Vector2(860f, 10f)));
        messages.rectTransform.pivot = new Vector2(0.5f, 1f);
        var message = Ui.Panel(messages.transform, "MissionText", Ui.TopCenter, Vector2.Zero, new Vector2(760f, 80f), Ui.Dim);
        c.pnl_Message = message.gameObject;
        c.txt_LevelMessage = Ui.Label(message.transform, "Text", "", Ui.Center, Vector2.Zero, new Vector2(720f, 72f), 22,
            TextAnchor.MiddleLeft);
        message.gameObject.SetActive(false);

        HudWidgets.Readable(Ui.Button(t, "Pause", "II", Ui.TopRight, new Vector2(-24f, -24f), new Vector2(64f, 64f), c.OnPause, Ui.Dim, 30));

        var headShot = Ui.Label(messages.transform, "HeadShot", "HEAD SHOT!", Ui.TopCenter, Vector2.Zero, new Vector2(520f, 56f), 42,
            color: new Color(1f, 0.3f, 0.2f), style: FontStyle.Bold);
        headShot.gameObject.AddComponent<Outline>();
        c.headShot = headShot.gameObject;
        c.headShot.SetActive(false);

        return hud;
    }

    public const string MessagesName = "Messages";

    /// <summary>Where the top-centre messages go (the power banners and the roulette are built elsewhere).</summary>
    public static Transform Messages(Transform hud) => hud.Find(MessagesName) ?? hud;

    /// <summary>
    /// Stacks the messages once all are built: the mission text first and the first to wait, then the
    /// power banners, the roulette (what the loot box gives), and the head shot last and the last to give way.
    /// </summary>
    public static HudMessageStack StackMessages(GamePlayController c, Transform hud)
    {
        var node = Messages(hud);
        var list = new List<HudMessageStack.Message>();
        void Add(GameObject? go, int priority, bool underScope = false)
        {
            if (go != null) list.Add(new HudMessageStack.Message { rect = go.rectTransform, priority = priority, waitsUnderScope = underScope });
        }
        Add(c.pnl_Message, 0, underScope: true);
        for (int i = 0; i < node.childCount; i++)
            if (node.GetChild(i).name.StartsWith(SuperPowerRig.BannerPrefix, StringComparison.Ordinal)) Add(node.GetChild(i).gameObject, 1);
        Add(c.scrnWeapons, 2);
        Add(c.headShot, 3);
        return node.gameObject.AddComponent<HudMessageStack>(s => { s.messages = list.ToArray(); s.controller = c; });
    }
}
