/*
 * Assembles the parts of a killer's view replay and wires them into one KillerView component.
 * Build makes the recorder, a second camera, a highlighted copy of the player's model, a shot line
 * and an overlay, then hands them all over. The camera, model, line and overlay start inactive, so
 * nothing of the replay shows until they are switched on.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Builds the fight recorder and the killer's view: its camera, the player's highlighted body, the shot line and the banner.</summary>
public static class KillerViewRig
{
    /// <summary>The player's body in the replay: a colour nothing else in the world wears.</summary>
    public static readonly Color Highlight = new(1f, 0.92f, 0.1f);
    public static readonly Color ShotColor = new(1f, 0.15f, 0.1f);

    public static KillerView Build(GamePlayController c, PlayerBody body)
    {
        // The recorder's object stays active, unlike the replay's own parts.
        var recorder = new GameObject("FightRecorder").AddComponent<FightRecorder>();
        var camObject = new GameObject("KillerCamera");
        // Depth decides the order in which cameras draw, so at 5 this one draws over cameras of
        // lower depth.
        camObject.AddComponent<Camera>(cam => { cam.fieldOfView = 62f; cam.nearClipPlane = 0.05f; cam.depth = 5f; });
        camObject.SetActive(false);

        var ghost = SoldierFactory.BuildModel("PlayerInReplay", Highlight, 0);
        // A marker over the head, so the body is found at a glance even far off.
        Shapes.Cube(ghost.transform, "Marker", new Vector3(0f, 2.35f, 0f), new Vector3(0.28f, 0.28f, 0.28f), Highlight).transform.localRotation =
            MathEx.Euler(45f, 0f, 45f);
        ghost.SetActive(false);
        var line = new GameObject("LandingShot");
        // A unit cube at the holder's origin, so the holder's transform alone sets where the beam
        // lies, its direction and its length.
        Shapes.Cube(line.transform, "Beam", Vector3.Zero, Vector3.One, ShotColor);
        line.SetActive(false);

        var canvas = Ui.Canvas("KillerViewOverlay", 25);
        var overlay = Ui.Node(canvas.transform, "Overlay", Ui.Center, Vector2.Zero, Vector2.Zero);
        overlay.rectTransform.Stretch();
        var strip = Ui.Panel(overlay.transform, "Strip", Ui.TopCenter, new Vector2(0f, -28f), new Vector2(760f, 74f), new Color(0f, 0f, 0f, 0.65f));
        strip.rectTransform.pivot = new Vector2(0.5f, 1f);
        // The title fills the strip's height from 30 to 70 above its bottom and the hint below
        // from 4 to 30, so they meet without overlapping. Making either taller needs a strip
        // taller than 74.
        Ui.Label(strip.transform, "Title", "KILLER'S VIEW", Ui.TopCenter, new Vector2(0f, -4f), new Vector2(700f, 40f), 30,
            color: ShotColor, style: FontStyle.Bold).rectTransform.pivot = new Vector2(0.5f, 1f);
        Ui.Label(strip.transform, "Hint", "You are the yellow body. Space or click to skip.", Ui.BottomCenter, new Vector2(0f, 4f),
            new Vector2(700f, 26f), 18, color: new Color(1f, 1f, 1f, 0.8f)).rectTransform.pivot = new Vector2(0.5f, 0f);
        var time = Ui.Label(strip.transform, "Time", "", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(80f, 40f), 24,
            TextAnchor.MiddleRight, Color.white, FontStyle.Bold);
        time.rectTransform.pivot = new Vector2(1f, 0.5f);
        overlay.SetActive(false);

        var view = new GameObject("KillerView").AddComponent<KillerView>(v =>
        {
            v.recorder = recorder;
            v.replayCamera = camObject.GetComponent<Camera>();
            // The argument true includes cameras on inactive objects, so one that is off during
            // the build is still in the list. The body must not be null here.
            v.playerCameras = body.GetComponentsInChildren<Camera>(true);
            v.ghost = ghost.transform;
            v.shotLine = line.transform;
            v.overlay = overlay;
            v.txt_Time = time;
        });
        // The view is both stored on the controller and returned.
        c.killerView = view;
        return view;
    }
}
