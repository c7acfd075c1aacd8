namespace Ridgeline.Shooter;

/// <summary>
/// Builds a jointed soldier of boxes: legs, torso, head and arms are hit locations (layer 13, "Flesh"),
/// coloured by side (uniform, helmet band and shoulder patches) so friend and foe read at a glance,
/// with a blob shadow under it. Used by templates of the game and the proving ground.
/// </summary>
public static class SoldierFactory
{
    public static readonly Color EnemyUniform = new(0.62f, 0.2f, 0.16f);
    public static readonly Color CompanionUniform = new(0.18f, 0.4f, 0.62f);
    private static readonly Color Skin = new(0.86f, 0.68f, 0.52f);
    private static readonly Color Boots = new(0.14f, 0.12f, 0.1f);
    private static readonly Color Gunmetal = new(0.12f, 0.12f, 0.13f);
    /// <summary>Saturated side colours on the helmet band and shoulder patches, readable at a distance.</summary>
    public static readonly Color EnemyMark = new(0.95f, 0.16f, 0.1f);
    public static readonly Color CompanionMark = new(0.15f, 0.5f, 1f);
    private static readonly Color ShadowColour = new(0f, 0f, 0f, 0.4f);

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
        var visual = Visual(root.transform, uniform, companion ? CompanionMark : EnemyMark, parts, ShooterLayers.SoldierBody);
        // Any enemy may be a dog: its own body, hidden until then.
        var dog = companion ? null : KindModels.Dog(root.transform, uniform, EnemyMark, parts);
        // A soft dark blob on the ground under the body; it stays flat when the body falls.
        var shadow = Shapes.Add(root.transform, "Shadow", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.85f, 0.005f, 0.85f), ShadowColour);
        var partArray = parts.ToArray();
        root.AddComponent<Soldier>(s =>
        {
            s.isCompanion = companion;
            s.parts = partArray;
            s.visual = visual;
            s.dogVisual = dog;
            s.shadow = shadow.transform;
            s.motor = motor;
            s.weaponKey = weapon;
            s.weaponTuning = tuning;
            if (companion) s.damage = 8f;
            // Any enemy may be sent down by parachute; its canopy is made with the body, not at the drop.
            else s.BuildCanopy();
            configure?.Invoke(s);
        });
        return root;
    }

    /// <summary>A soldier's look alone (no body, hit boxes or behaviour), every box on <paramref name="layer"/>: for menus.</summary>
    public static GameObject BuildModel(string name, Color uniform, int layer)
    {
        var root = new GameObject(name) { layer = layer };
        Visual(root.transform, uniform, CompanionMark, null, layer);
        return root;
    }

    /// <summary>The boxes of a soldier under a "Visual" pivot; with <paramref name="parts"/> its limbs are hit locations.</summary>
    private static Transform Visual(Transform root, Color uniform, Color mark, List<BodyPart>? parts, int layer)
    {
        var visual = new GameObject("Visual") { layer = layer };
        visual.transform.SetParent(root, false);
        var dark = (uniform * 0.6f) with { a = 1f };
        int plain = parts != null ? 0 : layer;
        int limb = parts != null ? ShooterLayers.BodyPart : layer;

        // Joints: hips (the torso and each leg turn there), knees, shoulders, elbows and the neck.
        // The hit boxes sit on the hip, shoulder and neck joints and cover the whole limb.
        var torso = Part(visual.transform, "Torso", new Vector3(0f, 0.95f, 0f), new Vector3(0f, 0.33f, 0f), new Vector3(0.46f, 0.66f, 0.26f),
            new Vector3(0f, 0.31f, 0f), new Vector3(0.44f, 0.62f, 0.25f), uniform, 1f, false, parts, layer);
        // The vest leans to the side's colour: a tan or grey uniform still reads as friend or foe far off.
        var vest = Color.Lerp(dark, mark, 0.4f) with { a = 1f };
        Shapes.Cube(torso, "Vest", new Vector3(0f, 0.36f, 0f), new Vector3(0.48f, 0.36f, 0.3f), vest, limb);
        var head = Part(torso, "Head", new Vector3(0f, 0.66f, 0f), new Vector3(0f, 0.16f, 0f), new Vector3(0.26f, 0.3f, 0.26f),
            new Vector3(0f, 0.14f, 0f), new Vector3(0.24f, 0.26f, 0.24f), Skin, BodyPart.HeadMultiplier, true, parts, layer);
        Shapes.Cube(head, "Helmet", new Vector3(0f, 0.3f, 0f), new Vector3(0.3f, 0.12f, 0.31f), dark, plain);
        Shapes.Cube(head, "Band", new Vector3(0f, 0.255f, 0f), new Vector3(0.31f, 0.04f, 0.32f), mark, plain);
        foreach (var side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            var leg = Part(visual.transform, "Leg" + s, new Vector3(0.12f * side, 0.95f, 0f), new Vector3(0f, -0.45f, 0f), new Vector3(0.18f, 0.9f, 0.2f),
                new Vector3(0f, -0.23f, 0f), new Vector3(0.19f, 0.46f, 0.21f), dark, BodyPart.LimbMultiplier, false, parts, layer);
            var knee = Joint(leg, "Knee" + s, new Vector3(0f, -0.45f, 0f), limb);
            Shapes.Cube(knee, "Shin", new Vector3(0f, -0.2f, 0f), new Vector3(0.16f, 0.42f, 0.18f), dark, limb);
            Shapes.Cube(knee, "Boot", new Vector3(0f, -0.41f, 0.04f), new Vector3(0.2f, 0.1f, 0.28f), Boots, limb);
            var arm = Part(torso, "Arm" + s, new Vector3(0.3f * side, 0.58f, 0f), new Vector3(0f, -0.3f, 0f), new Vector3(0.14f, 0.6f, 0.16f),
                new Vector3(0f, -0.15f, 0f), new Vector3(0.15f, 0.3f, 0.17f), uniform, BodyPart.LimbMultiplier, false, parts, layer);
            Shapes.Cube(arm, "Patch", new Vector3(0.078f * side, -0.08f, 0f), new Vector3(0.02f, 0.09f, 0.12f), mark, limb);
            var elbow = Joint(arm, "Elbow" + s, new Vector3(0f, -0.3f, 0f), limb);
            Shapes.Cube(elbow, "Forearm", new Vector3(0f, -0.13f, 0f), new Vector3(0.13f, 0.26f, 0.15f), uniform, limb);
            Shapes.Cube(elbow, "Hand", new Vector3(0f, -0.3f, 0f), new Vector3(0.1f, 0.09f, 0.11f), Skin, limb);
        }
        var gun = new GameObject("Gun") { layer = plain };
        gun.transform.SetParent(torso, false);
        gun.transform.localPosition = new Vector3(0.12f, 0.45f, 0.3f);
        Shapes.Cube(gun.transform, "Body", new Vector3(0f, 0f, 0.05f), new Vector3(0.07f, 0.11f, 0.5f), Gunmetal, plain);
        Shapes.Cube(gun.transform, "Barrel", new Vector3(0f, 0.02f, 0.38f), new Vector3(0.035f, 0.035f, 0.26f), Gunmetal, plain);
        Shapes.Cube(gun.transform, "Mag", new Vector3(0f, -0.1f, 0.12f), new Vector3(0.05f, 0.14f, 0.08f), Gunmetal, plain);
        Shapes.Cube(gun.transform, "Stock", new Vector3(0f, -0.03f, -0.26f), new Vector3(0.06f, 0.1f, 0.16f), Gunmetal, plain);
        return visual.transform;
    }

    /// <summary>
    /// A joint with the drawn box of its first segment and, for a body, a hit box over the whole limb;
    /// the joint turns, both follow.
    /// </summary>
    private static Transform Part(Transform parent, string name, Vector3 pivot, Vector3 boxCentre, Vector3 size, Vector3 meshCentre, Vector3 meshSize,
        Color color, float multiplier, bool head, List<BodyPart>? parts, int layer)
    {
        if (parts == null)
        {
            var plain = Joint(parent, name, pivot, layer);
            Shapes.Cube(plain, "Mesh", meshCentre, meshSize, color, layer);
            return plain;
        }
        var go = new GameObject(name) { layer = ShooterLayers.BodyPart, tag = ShooterLayers.FleshTag };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pivot;
        go.AddComponent<BoxCollider>(c => { c.center = boxCentre; c.size = size; });
        parts.Add(go.AddComponent<BodyPart>(p => { p.isHead = head; p.damageMultiplier = multiplier; }));
        Shapes.Cube(go.transform, "Mesh", meshCentre, meshSize, color, ShooterLayers.BodyPart);
        return go.transform;
    }

    /// <summary>A joint inside a limb (knee, elbow): no hit box of its own.</summary>
    private static Transform Joint(Transform parent, string name, Vector3 pivot, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = pivot;
        return go.transform;
    }
}
