using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The banners and overlays of a mission: victory, game over, pause and loading.</summary>
public static class GameplayScreens
{
    public static void Build(GamePlayController c)
    {
        var canvas = Ui.Canvas("Screens", 20);
        var t = canvas.transform;
        c.scrnVictory = Banner(t, "Victory", "MISSION COMPLETE", new Color(0.95f, 0.72f, 0.2f), "All hostiles down. Well done, soldier.");
        c.scrnGameOver = Banner(t, "GameOver", "MISSION FAILED", new Color(0.9f, 0.22f, 0.18f), "You were taken down.");
        c.scrnPaused = Paused(t, c);
        c.scrnMissionComplete = ResultScreen.Build(t, c);
        c.scrnLoading = Loading();
    }

    private static GameObject Banner(Transform parent, string name, string title, Color color, string line)
    {
        var root = Ui.FullScreen(parent, name, new Color(0f, 0f, 0f, 0.35f));
        var strip = Ui.Panel(root.transform, "Strip", Ui.Center, new Vector2(0f, 40f), new Vector2(1280f, 170f), new Color(0f, 0f, 0f, 0.75f));
        Ui.Panel(strip.transform, "Edge", new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(1280f, 6f), color);
        Ui.Panel(strip.transform, "EdgeLow", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(1280f, 6f), color);
        Ui.Label(strip.transform, "Title", title, Ui.Center, new Vector2(0f, 22f), new Vector2(1200f, 90f), 72, color: color, style: FontStyle.Bold);
        Ui.Label(strip.transform, "Line", line, Ui.Center, new Vector2(0f, -48f), new Vector2(1200f, 40f), 26);
        root.SetActive(false);
        return root;
    }

    private static GameObject Paused(Transform parent, GamePlayController c)
    {
        var root = Ui.FullScreen(parent, "Paused", new Color(0f, 0f, 0f, 0.6f));
        var panel = Ui.Panel(root.transform, "Panel", Ui.Center, Vector2.Zero, new Vector2(420f, 360f), Ui.PanelColor);
        var p = panel.transform;
        Ui.Label(p, "Title", "PAUSED", Ui.TopCenter, new Vector2(0f, -24f), new Vector2(380f, 60f), 44, color: Ui.Accent, style: FontStyle.Bold);
        Ui.Button(p, "Resume", "RESUME", Ui.Center, new Vector2(0f, 30f), new Vector2(300f, 60f), c.OnResume);
        Ui.Button(p, "Replay", "REPLAY", Ui.Center, new Vector2(0f, -45f), new Vector2(300f, 60f), c.OnReplay);
        Ui.Button(p, "Home", "HOME", Ui.Center, new Vector2(0f, -120f), new Vector2(300f, 60f), c.OnHome);
        root.SetActive(false);
        return root;
    }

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
