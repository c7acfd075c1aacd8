/*
 * Builds two scenes from code: the full Showroom and a reduced one with just boxes and labels.
 * Each definition wraps its build method in a delegate, so the objects are made when that delegate
 * runs, not when SceneCatalog lists the scene. Both builds share Lighting, the orbiting
 * ShowroomCameraRig and the crates from ShowroomLayout.Boxes, while the full one adds the yard,
 * the primitives, the weapon camera and the widget panel. Every mesh goes through Part, which sets
 * its pose, layer and static flag.
 */
using Ridgeline.Engine;
using Color = Ridgeline.Engine.Color;

namespace Ridgeline.Desktop.Showroom;

/// <summary>
/// A test scene that exercises the renderer and the input path by hand: a low-poly yard of boxes,
/// primitives in several colours, a recurring particle burst with a floating label, a first-person
/// weapon drawn by its own camera, and a UI panel of widgets.
/// </summary>
public static class ShowroomScene
{
    /// <summary>
    /// SceneCatalog.StartScene compares the requested name with this one, first exactly and then
    /// ignoring case, so "showroom" also starts it. It must stay distinct from the other scenes'
    /// names.
    /// </summary>
    public const string Name = "Showroom";
    /// <summary>
    /// A bit position for the culling masks: 1 &lt;&lt; 9 is 512. It must stay within 0 to 31,
    /// because C# uses only the low five bits of an int's shift count, and must differ from 0, the
    /// layer Part uses by default.
    /// </summary>
    public const int WeaponLayer = 9;

    /// <summary>The Showroom reduced to what the bare loop draws: the boxes and labels over a flat clear.</summary>
    public const string BoxesName = "ShowroomBoxes";

    /// <summary>
    /// The counts are captured now and used when the scene is built; with the defaults of zero
    /// there are no extra boxes or labels.
    /// </summary>
    public static SceneDefinition Definition(int extraBoxes = 0, int labels = 0) =>
        new(Name, () => Build(extraBoxes, labels));

    public static SceneDefinition BoxesDefinition(int extraBoxes = 0, int labels = 0) =>
        new(BoxesName, () => BuildBoxes(extraBoxes, labels));

    /// <summary>The bare loop's work through the engine: the same light, fog, camera path, boxes and labels.</summary>
    public static void BuildBoxes(int extraBoxes, int labels)
    {
        Lighting();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>(c =>
        {
            c.fieldOfView = ShowroomLayout.CameraFov; c.clearFlags = CameraClearFlags.SolidColor;
            // The horizon colour is read once, while the camera is being set up; Lighting does not
            // set it.
            c.backgroundColor = RenderSettings.skyHorizonColor; c.nearClipPlane = 0.1f; c.farClipPlane = 500f;
        });
        cam.AddComponent<ShowroomCameraRig>();
        var crates = new GameObject("Crates");
        // ShowroomLayout.Boxes seeds its generator with a constant, so the same count gives the
        // same crates in both scenes, and a larger count keeps the earlier ones and appends more.
        // A negative count throws when the array is allocated.
        foreach (var b in ShowroomLayout.Boxes(extraBoxes))
            Part(crates.transform, "Crate", PrimitiveType.Cube, b.Position, b.Size, b.Color, isStatic: true, yaw: b.Yaw);
        ShowroomPanel.BuildLabelsOnly(labels);
    }

    private static void Lighting()
    {
        RenderSettings.ambientLight = new Color(0.45f, 0.48f, 0.55f);
        // The farthest crate centre is 75 from the middle and the camera circles at 17, so they
        // are at most about 92 apart: inside the fog's range, but short of its end at 110.
        RenderSettings.fogStartDistance = 35f;
        RenderSettings.fogEndDistance = 110f;
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathEx.Euler(50f, 30f, 0f);
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.96f, 0.88f); l.intensity = 0.85f; });
    }

    public static void Build(int extraBoxes, int labels)
    {
        Lighting();

        BuildCamera();
        BuildYard();
        BuildPrimitives();
        var crates = new GameObject("Crates");
        foreach (var b in ShowroomLayout.Boxes(extraBoxes))
            Part(crates.transform, "Crate", PrimitiveType.Cube, b.Position, b.Size, b.Color, isStatic: true, yaw: b.Yaw);
        ShowroomPanel.Build(labels);
    }

    private static void BuildCamera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // The mask has every bit but the weapon layer's, so the gun is not drawn a second time by
        // this camera.
        cam.AddComponent<Camera>(c => { c.fieldOfView = ShowroomLayout.CameraFov; c.cullingMask = ~(1 << WeaponLayer); });
        cam.AddComponent<AudioListener>();
        cam.AddComponent<ShowroomCameraRig>();

        // The weapon camera draws only the weapon layer, over the world, from the same eye.
        var weaponCam = new GameObject("Weapon Camera");
        // Passing false keeps the local pose at its default, which puts this camera exactly on the
        // main one; it follows the orbit through its parent and needs no rig of its own.
        weaponCam.transform.SetParent(cam.transform, false);
        weaponCam.AddComponent<Camera>(c =>
        {
            // Clearing depth alone keeps the world's colours on screen while preventing nearby
            // walls from hiding the gun. With two cameras drawing into the window, StillViewKey.Of
            // returns null, so this scene's view is drawn live.
            c.depth = 1; c.clearFlags = CameraClearFlags.DepthOnly; c.cullingMask = 1 << WeaponLayer;
            c.fieldOfView = 50f; c.nearClipPlane = 0.05f; c.farClipPlane = 10f;
        });
        var gun = new GameObject("Weapon") { layer = WeaponLayer };
        gun.transform.SetParent(weaponCam.transform, false);
        gun.transform.localPosition = new Vector3(0.2f, -0.15f, 0.62f);
        // The layer is repeated for each piece because Part puts its object on layer 0 unless told
        // otherwise, whatever the parent's layer; a piece without it would be drawn by the main
        // camera instead.
        Part(gun.transform, "Body", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.06f, 0.08f, 0.3f), new Color(0.2f, 0.22f, 0.25f), layer: WeaponLayer);
        // The pitch of 90 degrees lays the cylinder's upright axis along z, the way the camera
        // looks.
        Part(gun.transform, "Barrel", PrimitiveType.Cylinder, new Vector3(0, 0.02f, 0.25f), new Vector3(0.035f, 0.08f, 0.035f), new Color(0.1f, 0.1f, 0.12f), layer: WeaponLayer, pitch: 90f);
        Part(gun.transform, "Grip", PrimitiveType.Cube, new Vector3(0, -0.08f, -0.08f), new Vector3(0.05f, 0.12f, 0.07f), new Color(0.35f, 0.25f, 0.15f), layer: WeaponLayer);
    }

    private static void BuildYard()
    {
        var yard = new GameObject("Yard");
        var t = yard.transform;
        Part(t, "Ground", PrimitiveType.Plane, Vector3.Zero, new Vector3(40f, 1f, 40f), new Color(0.42f, 0.5f, 0.32f), isStatic: true);
        // Its top lies at 0.1, clear of the ground plane at 0, so the two surfaces do not fight
        // for the same depth.
        Part(t, "Pad", PrimitiveType.Cube, new Vector3(0, 0.05f, 0), new Vector3(14f, 0.1f, 14f), new Color(0.55f, 0.55f, 0.52f), isStatic: true);
        var wall = new Color(0.68f, 0.62f, 0.54f);
        // Seven segments 1.9 long on steps of 2 form each side, with gaps of 0.1. The east side
        // leaves out i = 0, which opens a gateway from -1.05 to 1.05.
        for (int i = -3; i <= 3; i++)
        {
            Part(t, "WallN", PrimitiveType.Cube, new Vector3(i * 2f, 0.75f, 7f), new Vector3(1.9f, 1.5f, 0.4f), wall, isStatic: true);
            Part(t, "WallS", PrimitiveType.Cube, new Vector3(i * 2f, 0.75f, -7f), new Vector3(1.9f, 1.5f, 0.4f), wall * 0.9f, isStatic: true);
            if (i != 0) Part(t, "WallE", PrimitiveType.Cube, new Vector3(7f, 0.75f, i * 2f), new Vector3(0.4f, 1.5f, 1.9f), wall * 0.95f, isStatic: true);
            Part(t, "WallW", PrimitiveType.Cube, new Vector3(-7f, 0.75f, i * 2f), new Vector3(0.4f, 1.5f, 1.9f), wall * 0.85f, isStatic: true);
        }
        var crate = new Color(0.72f, 0.52f, 0.3f);
        Part(t, "Crate", PrimitiveType.Cube, new Vector3(-4.5f, 0.6f, 4.5f), new Vector3(1.2f, 1.2f, 1.2f), crate, isStatic: true);
        Part(t, "Crate", PrimitiveType.Cube, new Vector3(-3.3f, 0.5f, 4.6f), new Vector3(1f, 1f, 1f), crate * 0.85f, isStatic: true, yaw: 20f);
        // Rests on the first crate: that one reaches 0.6 + 0.6 = 1.2, and this one starts at 1.6 -
        // 0.4 = 1.2.
        Part(t, "Crate", PrimitiveType.Cube, new Vector3(-4.4f, 1.6f, 4.4f), new Vector3(0.8f, 0.8f, 0.8f), crate * 1.1f, isStatic: true, yaw: 35f);
        var banner = Part(t, "Banner", PrimitiveType.Cube, new Vector3(-4.6f, 1.1f, -4.6f), new Vector3(1.6f, 1.6f, 1.6f), Color.white, yaw: 45f);
        // Part sets no sprite, so it is added afterwards; the renderer cannot be null here, since
        // Part has just added it.
        banner.GetComponent<MeshRenderer>()!.sprite = Checker();
        Part(t, "Tower", PrimitiveType.Cube, new Vector3(4.5f, 2f, 4.5f), new Vector3(1.5f, 4f, 1.5f), new Color(0.5f, 0.55f, 0.62f), isStatic: true);
    }

    private static void BuildPrimitives()
    {
        var root = new GameObject("Primitives").transform;
        // Spinning parts stay non-static: StillViewKey hashes the matrix of a non-static renderer,
        // but skips it for a static one without a sprite.
        Spinning(Part(root, "Red Cube", PrimitiveType.Cube, new Vector3(-2.5f, 1f, 0), Vector3.One, new Color(0.85f, 0.2f, 0.18f)), 40f);
        Part(root, "Blue Sphere", PrimitiveType.Sphere, new Vector3(0, 0.85f, 2f), new Vector3(1.5f, 1.5f, 1.5f), new Color(0.2f, 0.4f, 0.9f));
        Part(root, "Yellow Cylinder", PrimitiveType.Cylinder, new Vector3(2.5f, 1.1f, 0), new Vector3(1f, 1f, 1f), new Color(0.95f, 0.8f, 0.2f));
        Spinning(Part(root, "Green Capsule", PrimitiveType.Capsule, new Vector3(0, 1.1f, -2.5f), Vector3.One, new Color(0.25f, 0.75f, 0.35f)), -60f);
        var fountain = new GameObject("Fountain");
        fountain.transform.SetParent(root, false);
        fountain.transform.localPosition = new Vector3(0, 0.2f, 0);
        // A pitch of -90 degrees turns the local z axis straight up.
        fountain.transform.rotation = MathEx.Euler(-90f, 0f, 0f);
        fountain.AddComponent<ParticleBurst>(b =>
        {
            b.count = 60; b.color = new Color(1f, 0.55f, 0.1f); b.speed = 6f; b.spread = 25f; b.lifetime = 1.3f; b.size = 0.12f;
        });
        fountain.AddComponent<ShowroomBurstTimer>();
    }

    /// <summary>A picture made in code for the textured path: a two-colour check with a border.</summary>
    private static Sprite Checker()
    {
        var s = new Sprite("checker", 32, 32);
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                // The border is two pixels wide (0, 1, 30 and 31) and wins over the check. Inside
                // it, integer division makes cells of 8: pixel (10, 10) gives 1 + 1, even and
                // dark, while (10, 3) gives 1 + 0, odd and light.
                bool edge = x < 2 || y < 2 || x > 29 || y > 29;
                bool dark = ((x / 8) + (y / 8)) % 2 == 0;
                s.SetPixel(x, y, edge ? new Color(0.15f, 0.15f, 0.2f) : dark ? new Color(0.85f, 0.25f, 0.3f) : new Color(0.95f, 0.92f, 0.85f));
            }
        return s;
    }

    private static void Spinning(GameObject go, float degreesPerSecond) =>
        go.AddComponent<ShowroomSpinner>(s => s.degreesPerSecond = degreesPerSecond);

    /// <summary>
    /// Creates one mesh object under the parent. Position, angles (in degrees) and size are local,
    /// so they add to the parent's pose; a cube's position is its centre, which is why one standing
    /// on the ground has y at half its height. Mark a part static only if it will not move. The
    /// object is returned so that callers can add a sprite or a spinner.
    /// </summary>
    internal static GameObject Part(Transform parent, string name, PrimitiveType shape, Vector3 pos, Vector3 size, Color color,
        bool isStatic = false, float yaw = 0f, float pitch = 0f, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pos;
        go.transform.localRotation = MathEx.Euler(pitch, yaw, 0f);
        go.transform.localScale = size;
        go.AddComponent<MeshRenderer>(r => { r.primitive = shape; r.color = color; r.isStatic = isStatic; });
        return go;
    }
}
