using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The countdown over a resumed fight: a dim strip across the view with the number, the level and the time played.</summary>
public static class ResumeScreen
{
    public static ResumeCountdown Build(Canvas canvas, GamePlayController c)
    {
        var root = Ui.FullScreen(canvas.transform, "Resume", new Color(0f, 0f, 0f, 0.3f));
        var strip = Ui.Panel(root.transform, "Strip", Ui.Center, new Vector2(0f, 40f), new Vector2(1280f, 230f), new Color(0f, 0f, 0f, 0.7f));
        var rt = strip.rectTransform;
        rt.anchorMin = new Vector2(0f, 0.5f);
        rt.anchorMax = new Vector2(1f, 0.5f);
        rt.sizeDelta = new Vector2(0f, rt.sizeDelta.Y);
        var s = strip.transform;
        Ui.Label(s, "Title", "RESUMING THE FIGHT", Ui.Center, new Vector2(0f, 78f), new Vector2(1200f, 46f), 34, color: Ui.Accent, style: FontStyle.Bold);
        var count = Ui.Label(s, "Count", "3", Ui.Center, new Vector2(0f, 4f), new Vector2(400f, 110f), 96, style: FontStyle.Bold);
        var line = Ui.Label(s, "Line", "", Ui.Center, new Vector2(0f, -80f), new Vector2(1200f, 34f), 24, color: new Color(1f, 1f, 1f, 0.8f));
        root.SetActive(false);
        // On the canvas, which stays on while the strip comes and goes.
        return canvas.gameObject.AddComponent<ResumeCountdown>(r =>
        {
            r.controller = c;
            r.panel = root;
            r.txt_Count = count;
            r.txt_Line = line;
        });
    }
}
