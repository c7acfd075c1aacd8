namespace Ridgeline.Shooter;

/// <summary>
/// Builds the player body: capsule motor, look, eye camera with a weapon camera over it, and a
/// weapon manager with one behaviour per key in slot order (grenades get the grenade behaviour).
/// </summary>
public static class PlayerFactory
{
    /// <summary>
    /// The window shape the field of view setting is framed for: narrower windows keep its width of world and
    /// see more above and below, so the gun keeps its size against the window width.
    /// </summary>
    public const float WideAspect = 16f / 9f;

    public static Template Template(params GameWeapons[] weapons) => new("Player", () => Build(weapons));

    /// <summary>A body whose weapons take the framework's own tuning by key.</summary>
    public static GameObject Build(IReadOnlyList<GameWeapons> weapons)
    {
        var stats = new WeaponStats[weapons.Count];
        for (int i = 0; i < stats.Length; i++) stats[i] = WeaponStatsTable.Get(weapons[i]) with { key = weapons[i] };
        return Build(stats);
    }

    /// <summary>
    /// A body carrying these weapons in slot order, each with the tuning given; <paramref name="models"/>
    /// builds each weapon's first-person model under the weapon object (the framework's plain boxes when null).
    /// </summary>
    public static GameObject Build(IReadOnlyList<WeaponStats> weapons, Func<Transform, WeaponStats, GameObject>? models = null)
    {
        var root = new GameObject("Player") { tag = ShooterLayers.PlayerTag, layer = ShooterLayers.Player };
        var capsule = root.AddComponent<CharacterMotor>(m =>
        {
            m.radius = 0.4f;
            m.height = 1.8f;
            m.center = new Vector3(0f, 0.9f, 0f);
            m.collisionMask = PlayerMotor.CollisionMask;
        });
        var eye = new GameObject("Eye") { layer = ShooterLayers.Player };
        eye.transform.SetParent(root.transform, false);
        eye.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var cam = eye.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 70f;
            c.fitAspect = WideAspect;
            c.nearClipPlane = 0.05f;
            c.cullingMask = ~(1 << WeaponModels.FirstPersonLayer);
        });
        eye.tag = "MainCamera";
        var gunCam = new GameObject("WeaponCamera") { layer = ShooterLayers.Player };
        gunCam.transform.SetParent(eye.transform, false);
        var weaponCamera = gunCam.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 60f;
            c.fitAspect = WideAspect;
            c.nearClipPlane = 0.02f;
            c.depth = 1f;
            c.clearFlags = CameraClearFlags.DepthOnly;
            c.cullingMask = 1 << WeaponModels.FirstPersonLayer;
        });
        eye.AddComponent<AudioListener>();

        var holder = new GameObject("Weapons") { layer = WeaponModels.FirstPersonLayer };
        holder.transform.SetParent(eye.transform, false);
        holder.AddComponent<ViewModelFraming>(f => f.weaponCamera = weaponCamera);
        var list = new WeaponBehaviour[weapons.Count];
        for (int i = 0; i < weapons.Count; i++) list[i] = AddWeapon(holder.transform, weapons[i], models ?? WeaponModels.Build);

        var look = root.AddComponent<PlayerLook>(l => l.eye = eye.transform);
        var motor = root.AddComponent<PlayerMotor>(m => { m.eye = eye.transform; m.body = capsule; });
        var manager = holder.AddComponent<WeaponManager>(w => { w.weapons = list; w.baseFieldOfView = 70f; });
        root.AddComponent<PlayerBody>(p =>
        {
            p.look = look;
            p.motor = motor;
            p.weaponManager = manager;
            p.eye = eye.transform;
            p.eyeCamera = cam;
            manager.player = p;
        });
        return root;
    }

    private static WeaponBehaviour AddWeapon(Transform holder, WeaponStats stats, Func<Transform, WeaponStats, GameObject> models)
    {
        var key = stats.key;
        var go = new GameObject(key.ToString()) { layer = WeaponModels.FirstPersonLayer };
        go.transform.SetParent(holder, false);
        var mesh = models(go.transform, stats);
        WeaponBehaviour w = key == GameWeapons.misc_Grenades
            ? go.AddComponent<GrenadeWeapon>(g => Wire(g, key, stats, mesh))
            : go.AddComponent<WeaponBehaviour>(g => Wire(g, key, stats, mesh));
        return w;
    }

    private static void Wire(WeaponBehaviour w, GameWeapons key, WeaponStats stats, GameObject mesh)
    {
        w.weaponKey = key;
        w.stats = stats;
        w.mesh = mesh;
    }
}
