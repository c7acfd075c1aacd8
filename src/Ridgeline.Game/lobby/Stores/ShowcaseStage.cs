using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Builds a store's 3D view: a turntable far below the lobby (lit by the lobby's sun), a camera that
/// sees only the showcase layer and draws into a texture, and the raw image on the page that shows it.
/// </summary>
public static class ShowcaseStage
{
    /// <summary>Layer of every showcase model; only the stage cameras draw it.</summary>
    public const int Layer = 21;

    /// <param name="origin">Where the stage stands; each store's stage has its own place.</param>
    /// <param name="area">The page rectangle the view fills.</param>
    /// <param name="lookAt">Height on the turntable the camera aims at.</param>
    public static ShowcaseView Build(string name, Vector3 origin, RectTransform area, Vector2 pixels, float distance, float lookAt, float fieldOfView)
    {
        var stage = new GameObject(name + "Stage") { layer = Layer };
        stage.transform.position = origin;
        var turntable = new GameObject("Turntable") { layer = Layer };
        turntable.transform.SetParent(stage.transform, false);

        var texture = new RenderTexture(name, (int)pixels.X, (int)pixels.Y);
        var eye = new GameObject("Camera") { layer = Layer };
        eye.transform.SetParent(stage.transform, false);
        eye.transform.localPosition = new Vector3(0f, lookAt + distance * 0.18f, -distance);
        eye.transform.LookAt(origin + new Vector3(0f, lookAt, 0f));
        var camera = eye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = fieldOfView;
            c.nearClipPlane = 0.05f;
            c.farClipPlane = distance * 4f;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = new Color(0f, 0f, 0f, 0f);
            c.cullingMask = 1 << Layer;
            c.targetTexture = texture;
        });
        // The view turns it on while its page can be seen.
        camera.enabled = false;

        var viewObject = GameObject.CreateUI("View", area);
        viewObject.rectTransform.Stretch();
        var raw = viewObject.AddComponent<RawImage>(r => r.renderTexture = texture);
        return viewObject.AddComponent<ShowcaseView>(v =>
        {
            v.stageCamera = camera;
            v.turntable = turntable.transform;
            v.view = raw;
        });
    }

    /// <summary>A weapon on the turntable, side on and sized for the view, hidden until viewed.</summary>
    public static GameObject WeaponModel(ShowcaseView view, WeaponStats stats, string name)
    {
        var holder = new GameObject(name) { layer = Layer };
        holder.transform.SetParent(view.turntable, false);
        var mesh = WeaponArt.BuildDisplay(holder.transform, stats);
        // Scale and the middle of the model along its barrel, by the look of its class.
        var (scale, middle) = stats.type switch
        {
            WeaponType.pistol => (4.2f, 0.05f),
            WeaponType.sniper => (2.4f, 0.2f),
            WeaponType.heavy => (3.0f, 0.27f),
            _ => (3.0f, 0.12f),
        };
        mesh.transform.localRotation = MathEx.Euler(0f, 90f, 0f);
        mesh.transform.localScale = new Vector3(scale, scale, scale);
        mesh.transform.localPosition = new Vector3(-middle * scale, 0f, 0f);
        SetLayer(holder.transform, Layer);
        // Gunmetal made for a sunlit map reads as black on a dark page: the showcase lifts it.
        foreach (var r in holder.GetComponentsInChildren<MeshRenderer>(true)) r.color = Color.Lerp(r.color, Color.white, 0.22f) with { a = 1f };
        holder.SetActive(false);
        return holder;
    }

    /// <summary>A companion standing on the turntable in their own colour, hidden until viewed.</summary>
    public static GameObject CompanionModel(ShowcaseView view, CompanionContent companion)
    {
        var model = SoldierFactory.BuildModel(companion.Name, Color.FromHex(companion.Color), Layer);
        model.transform.SetParent(view.turntable, false);
        model.SetActive(false);
        return model;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
