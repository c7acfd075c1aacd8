namespace Ridgeline.Shooter;

/// <summary>
/// Builds a soldier of boxes: legs, torso, head and arms are hit locations (layer 13, "Flesh"),
/// coloured by side so friend and foe read at a glance. Used by templates of the game and the proving ground.
/// </summary>
public static class SoldierFactory
{
    public static readonly Color EnemyUniform = new(0.62f, 0.2f, 0.16f);
    public static readonly Color CompanionUniform = new(0.18f, 0.4f, 0.62f);
    private static readonly Color Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Color Boots = new(0.14f, 0.12f, 0.1f);
    private static readonly Color Gunmetal = new(0.12f, 0.12f, 0.13f);

    /// <summary>A template making a soldier of this side and uniform colour.</summary>
    public static Template Template(string name, bool companion, Color? uniform = null, GameWeapons weapon = GameWeapons.assault_AK47) =>
        new(name, () => Build(name, companion, uniform ?? (companion ? CompanionUniform : EnemyUniform), weapon));

    /// <summary>
    /// A template making a soldier with the gun tuning given; <paramref name="configure"/> sets the
    /// soldier's own numbers before it wakes (hit points, bullet damage, speeds, aim).
    /// </summary>
    public static Template Template(string name, bool companion, Color uniform, WeaponStats weapon, Action<Soldier>? configure = null) =>
        new(name, () => Build(name, companion, uniform, weapon.key, weapon, configure));

    public static GameObject Build(string name, bool companion, Color uniform, GameWeapons weapon) =>
        Build(name, companion, uniform, weapon, null, null);

    private static GameObject Build(string name, bool companion, Color uniform, GameWeapons weapon, WeaponStats? tuning,
        Action<Soldier>? configure)
    {
        var root = new GameObject(name) { layer = ShooterLayers.SoldierBody, tag = companion ? "Companion" : "Enemy" };
        var motor = root.AddComponent<CharacterMotor>(m =>
        {
            m.radius = 0.35f;
            m.height = 1.8f;
            m.center = new Vector3(0f, 0.9f, 0f);
            m.collisionMask = PlayerMotor.CollisionMask;
        });
        var parts = new List<BodyPart>(6);
        var visual = Visual(root.transform, uniform, parts, ShooterLayers.SoldierBody);
        var partArray = parts.ToArray();
        root.AddComponent<Soldier>(s =>
        {
            s.isCompanion = companion;
            s.parts = partArray;
            s.visual = visual;
            s.motor = motor;
            s.weaponKey = weapon;
            s.weaponTuning = tuning;
            if (companion) s.damage = 8f;
            configure?.Invoke(s);
        });
        return root;
    }

    /// <summary>A soldier's look alone (no body, hit boxes or behaviour), every box on <paramref name="layer"/>: for menus.</summary>
    public static GameObject BuildModel(string name, Color uniform, int layer)
    {
        var root = new GameObject(name) { layer = layer };
        Visual(root.transform, uniform, null, layer);
        return root;
    }

    /// <summary>The boxes of a soldier under a "Visual" pivot; with <paramref name="parts"/> its limbs are hit locations.</summary>
    private static Transform Visual(Transform root, Color uniform, List<BodyPart>? parts, int layer)
    {
        var visual = new GameObject("Visual") { layer = layer };
        visual.transform.SetParent(root, false);
        var dark = (uniform * 0.6f) with { a = 1f };

        var torso = Part(visual.transform, "Torso", new Vector3(0f, 0.95f, 0f), new Vector3(0f, 0.33f, 0f), new Vector3(0.46f, 0.66f, 0.26f), uniform, 1f, false, parts, layer);
        Part(torso, "Head", new Vector3(0f, 0.66f, 0f), new Vector3(0f, 0.16f, 0f), new Vector3(0.26f, 0.3f, 0.26f), Skin, BodyPart.HeadMultiplier, true, parts, layer);
        int plain = parts != null ? 0 : layer;
        Shapes.Cube(torso.Find("Head")!, "Helmet", new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.12f, 0.3f), dark, plain);
        Part(visual.transform, "LegL", new Vector3(-0.12f, 0.95f, 0f), new Vector3(0f, -0.45f, 0f), new Vector3(0.18f, 0.9f, 0.2f), dark, BodyPart.LimbMultiplier, false, parts, layer);
        Part(visual.transform, "LegR", new Vector3(0.12f, 0.95f, 0f), new Vector3(0f, -0.45f, 0f), new Vector3(0.18f, 0.9f, 0.2f), dark, BodyPart.LimbMultiplier, false, parts, layer);
        Part(torso, "ArmL", new Vector3(-0.3f, 0.6f, 0f), new Vector3(0f, -0.3f, 0f), new Vector3(0.14f, 0.6f, 0.16f), uniform, BodyPart.LimbMultiplier, false, parts, layer);
        Part(torso, "ArmR", new Vector3(0.3f, 0.6f, 0f), new Vector3(0f, -0.3f, 0f), new Vector3(0.14f, 0.6f, 0.16f), uniform, BodyPart.LimbMultiplier, false, parts, layer);
        foreach (var leg in new[] { "LegL", "LegR" })
            Shapes.Cube(visual.transform.Find(leg)!, "Boot", new Vector3(0f, -0.86f, 0.04f), new Vector3(0.2f, 0.1f, 0.28f), Boots, plain);
        var gun = new GameObject("Gun") { layer = plain };
        gun.transform.SetParent(torso, false);
        gun.transform.localPosition = new Vector3(0.12f, 0.45f, 0.3f);
        Shapes.Cube(gun.transform, "Body", new Vector3(0f, 0f, 0.1f), new Vector3(0.07f, 0.11f, 0.62f), Gunmetal, plain);
        Shapes.Cube(gun.transform, "Mag", new Vector3(0f, -0.1f, 0.12f), new Vector3(0.05f, 0.14f, 0.08f), Gunmetal, plain);
        return visual.transform;
    }

    /// <summary>A pivot with its drawn box (and, for a body, its hit box); the pivot turns, the box follows.</summary>
    private static Transform Part(Transform parent, string name, Vector3 pivot, Vector3 boxCentre, Vector3 size, Color color,
        float multiplier, bool head, List<BodyPart>? parts, int layer)
    {
        if (parts == null)
        {
            var plain = new GameObject(name) { layer = layer };
            plain.transform.SetParent(parent, false);
            plain.transform.localPosition = pivot;
            Shapes.Cube(plain.transform, "Mesh", boxCentre, size, color, layer);
            return plain.transform;
        }
        var go = new GameObject(name) { layer = ShooterLayers.BodyPart, tag = ShooterLayers.FleshTag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pivot;
        go.AddComponent<BoxCollider>(c => { c.center = boxCentre; c.size = size; });
        parts.Add(go.AddComponent<BodyPart>(p => { p.isHead = head; p.damageMultiplier = multiplier; }));
        Shapes.Cube(go.transform, "Mesh", boxCentre, size, color, ShooterLayers.BodyPart);
        return go.transform;
    }
}
