using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The countdown over a resumed fight: a small panel under the top of the HUD with the number, the level
/// and the time played. Nothing else is dimmed or covered, so the view and the HUD stand as in play.
/// </summary>
public static class ResumeScreen
{
    public static ResumeCountdown Build(Canvas canvas, GamePlayController c)
    {
        var root = Ui.FullScreen(canvas.transform, "Resume");
        // Above the banners of play (the power's, the flag's, reinforcements'), under the level's number.
        var strip = HudWidgets.Readable(Ui.Panel(root.transform, "Strip", Ui.TopCenter, new Vector2(0f, -66f), new Vector2(540f, 92f), new Color(0f, 0f, 0f, 0.6f)));
        var s = strip.transform;
        var count = Ui.Label(s, "Count", "3", Ui.Center, new Vector2(-196f, 0f), new Vector2(110f, 88f), 72, style: FontStyle.Bold);
        Ui.Label(s, "Title", "RESUMING THE FIGHT", Ui.Center, new Vector2(54f, 17f), new Vector2(410f, 38f), 30, color: Ui.Accent, style: FontStyle.Bold);
        var line = Ui.Label(s, "Line", "", Ui.Center, new Vector2(54f, -22f), new Vector2(410f, 28f), 20, color: new Color(1f, 1f, 1f, 0.8f));
        root.SetActive(false);
        // On the canvas, which stays on while the panel comes and goes.
        return canvas.gameObject.AddComponent<ResumeCountdown>(r =>
        {
            r.controller = c;
            r.panel = root;
            r.txt_Count = count;
            r.txt_Line = line;
        });
    }
}
