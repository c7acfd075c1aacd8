/*
 * Assembles the replay shown from the killer's side: a KillReplay component on the controller's
 * object and a separate overlay canvas for it to drive. Build creates the letterbox bars, texts,
 * progress bar, body outline and shot mark first, since KillReplay is then given references to
 * them. The overlay is switched off at the end, and the returned replay holds it. Edge draws one
 * side of the outline, stretched so that the four sides keep framing the box at whatever size it
 * takes.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Builds the killer's view: its recorder and player on the controller, and its overlay, letterbox
/// bars with who killed the player and how to skip, a box around the player's body and a ring on
/// the spot the fatal shot landed.
/// </summary>
public static class KillerViewScreen
{
    private static readonly Color Outline = new(1f, 0.85f, 0.15f);

    /// <summary>
    /// A null player is accepted and passed straight on to KillReplay, so the overlay is built
    /// either way.
    /// </summary>
    public static KillReplay Build(GamePlayController c, PlayerBody? player)
    {
        var canvas = Ui.Canvas("KillerView", KillReplay.OverlayOrder);
        var root = Ui.FullScreen(canvas.transform, "Overlay");
        root.AddComponent<InterstitialHold>();
        var t = root.transform;

        // The bar is far wider than the 700 to 900 wide texts, so it runs past both sides of the
        // screen. Its pivot is moved to the top edge so that it hangs down from the screen's top;
        // the bottom bar mirrors this.
        var top = Ui.Panel(t, "Top", Ui.TopCenter, Vector2.Zero, new Vector2(4000f, 86f), new Color(0f, 0f, 0f, 0.85f));
        top.rectTransform.pivot = new Vector2(0.5f, 1f);
        var bottom = Ui.Panel(t, "Bottom", Ui.BottomCenter, Vector2.Zero, new Vector2(4000f, 70f), new Color(0f, 0f, 0f, 0.85f));
        bottom.rectTransform.pivot = new Vector2(0.5f, 0f);
        HudWidgets.Readable(Ui.Label(t, "Title", "THE KILLER'S VIEW", Ui.TopCenter, new Vector2(0f, -8f), new Vector2(700f, 34f), 22, color: new Color(0.8f, 0.84f, 0.9f)))
            .rectTransform.pivot = new Vector2(0.5f, 1f);
        var killer = Ui.Label(t, "Killer", "", Ui.TopCenter, new Vector2(0f, -38f), new Vector2(900f, 44f), 34, color: Ui.Accent, style: FontStyle.Bold);
        killer.rectTransform.pivot = new Vector2(0.5f, 1f);
        HudWidgets.Readable(Ui.Label(t, "Skip", "CLICK, SPACE OR ESC TO SKIP", Ui.BottomCenter, new Vector2(0f, 34f), new Vector2(600f, 30f), 20))
            .rectTransform.pivot = new Vector2(0.5f, 0.5f);
        var progress = Ui.Bar(t, "Progress", Ui.BottomCenter, new Vector2(0f, 10f), new Vector2(600f, 8f), Ui.Accent);
        // Ui.Bar hands back a piece inside the bar's frame, so the pivot has to be set on the
        // parent to move the bar as a whole.
        progress.transform.parent!.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);

        var box = Ui.Node(t, "PlayerOutline", Ui.BottomLeft, Vector2.Zero, new Vector2(40f, 80f));
        // Anchored bottom-left with a central pivot, the box is positioned by its middle, measured
        // from the overlay's bottom-left corner. The shot mark below is set up the same way.
        box.rectTransform.pivot = Ui.Center;
        Edge(box.transform, "Top", new Vector2(0.5f, 1f), true);
        Edge(box.transform, "Bottom", new Vector2(0.5f, 0f), true);
        Edge(box.transform, "Left", new Vector2(0f, 0.5f), false);
        Edge(box.transform, "Right", new Vector2(1f, 0.5f), false);
        HudWidgets.Readable(Ui.Label(box.transform, "You", "YOU", Ui.TopCenter, new Vector2(0f, 4f), new Vector2(120f, 26f), 20, color: Outline, style: FontStyle.Bold))
            .rectTransform.pivot = new Vector2(0.5f, 0f);

        var mark = Ui.Node(t, "FatalShot", Ui.BottomLeft, Vector2.Zero, new Vector2(46f, 46f));
        mark.rectTransform.pivot = Ui.Center;
        Ui.Panel(mark.transform, "Ring", Ui.Center, Vector2.Zero, new Vector2(46f, 46f), new Color(1f, 0.15f, 0.1f), HudArt.Ring);
        var fatal = HudWidgets.Readable(Ui.Label(mark.transform, "Label", "FATAL SHOT", Ui.Center, new Vector2(0f, -36f), new Vector2(160f, 24f), 18,
            color: new Color(1f, 0.3f, 0.25f), style: FontStyle.Bold));

        // The component sits on the controller's object and not on the overlay, which is inactive
        // after Build; on the overlay it would be inactive too.
        var replay = c.gameObject.AddComponent<KillReplay>(k =>
        {
            k.player = player;
            k.overlay = root;
            k.outlineBox = box.rectTransform;
            k.fatalMark = mark.rectTransform;
            k.progress = progress;
            k.txt_Killer = killer;
            k.txt_Fatal = fatal;
            // This passes the method itself, not a name, so the killer is looked up when the
            // replay asks and not while the scene is being built.
            k.killerName = c.KillerNameOf;
        });
        root.SetActive(false);
        return replay;
    }

    /// <summary>
    /// The anchor gives the middle of the side to draw, and across is true for the top and bottom
    /// sides.
    /// </summary>
    private static void Edge(Transform box, string name, Vector2 anchor, bool across)
    {
        // The 3 by 3 size is only a start; the branch below replaces it.
        var edge = Ui.Panel(box, name, anchor, Vector2.Zero, new Vector2(3f, 3f), Outline);
        var rt = edge.rectTransform;
        // Stretched along its side of the box.
        if (across) { rt.anchorMin = new Vector2(0f, anchor.Y); rt.anchorMax = new Vector2(1f, anchor.Y); rt.sizeDelta = new Vector2(0f, 3f); }
        else { rt.anchorMin = new Vector2(anchor.X, 0f); rt.anchorMax = new Vector2(anchor.X, 1f); rt.sizeDelta = new Vector2(3f, 0f); }
    }
}
