/*
 * Assembles reward objects in code from scaled primitives. Pickup, RewardBox and LootBox return a
 * Template around a building function, while Barrel builds at once and returns the object. The
 * builders follow one pattern: make a root, hang named children on it, switch off what must not
 * show yet, then add the behaviour component. That component comes last because the children it
 * refers to have to exist. Part only draws, so colliders are added separately to the objects that
 * need them.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Models and templates of the mission's rewards, made of primitives: the glowing pick-up with one
/// model per content, the reward crate, the loot box and the explosive barrel.
/// </summary>
public static class RewardTemplates
{
    public static readonly Color CrateWood = new(0.62f, 0.43f, 0.22f);
    public static readonly Color CrateBand = new(0.35f, 0.24f, 0.12f);
    public static readonly Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>The pick-up: a trigger, two glows, the two box markers and one model per drop entry.</summary>
    public static Template Pickup(IReadOnlyList<GameRewardAttributes> drops, IReadOnlyList<Color> colours) =>
        new("Pickup", () => BuildPickup(drops, colours));

    /// <summary>
    /// Runs whenever the template builds, reading the captured lists again, so the entries and
    /// models belong to that one object. An empty list of drops gives a pick-up with effects but no
    /// models.
    /// </summary>
    private static GameObject BuildPickup(IReadOnlyList<GameRewardAttributes> drops, IReadOnlyList<Color> colours)
    {
        var root = new GameObject("Pickup") { layer = ShooterLayers.Pickup };
        root.AddComponent<SphereCollider>(c => { c.isTrigger = true; c.radius = 1.1f; c.center = new Vector3(0f, 0.7f, 0f); });
        var ring = Part(root.transform, "Glow0", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.3f, 0.03f, 1.3f), Color.white);
        ring.AddComponent<ParticleBurst>(b => { b.count = 5; b.speed = 1.4f; b.spread = 25f; b.lifetime = 0.9f; b.size = 0.06f; b.gravity = -0.6f; });
        ring.AddComponent<RewardGlow>(g => { g.bob = 0f; g.turnSpeed = 0f; g.sparkInterval = 0.25f; });
        var beam = Part(root.transform, "Glow1", PrimitiveType.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(0.12f, 1.2f, 0.12f), Color.white);
        var coins = new GameObject("BoxCoins");
        coins.transform.SetParent(root.transform, false);
        coins.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        coins.AddComponent<ParticleBurst>(b => { b.count = 26; b.color = Gold; b.speed = 4f; b.spread = 50f; b.lifetime = 1.1f; b.size = 0.08f; b.playOnAwake = true; });
        var mark = new GameObject("BoxMark");
        mark.transform.SetParent(root.transform, false);
        mark.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        mark.AddComponent<ParticleBurst>(b => { b.count = 30; b.color = Color.white; b.speed = 3f; b.lifetime = 0.8f; b.size = 0.05f; b.playOnAwake = true; });

        var models = new GameObject("Models");
        models.transform.SetParent(root.transform, false);
        models.transform.localPosition = new Vector3(0f, 0.65f, 0f);
        // An interval of a billion in effect turns the sparks off; bob and turn speed keep their
        // defaults, unlike on the ring, where both are zero and the interval is 0.25.
        models.AddComponent<RewardGlow>(g => g.sparkInterval = 1e9f);
        // Entries are copied instead of writing obj_Reward into the drops passed in: those serve
        // every build, and each pick-up needs its own models. The order stays that of drops, so
        // index i means the same in both.
        var entries = new GameRewardAttributes[drops.Count];
        for (int i = 0; i < drops.Count; i++)
        {
            var d = drops[i];
            var model = Model(models.transform, d);
            model.SetActive(false);
            entries[i] = new GameRewardAttributes { name = d.name, isWeapon = d.isWeapon, type = d.type, quantity = d.quantity, obj_Reward = model };
        }
        // With the models already hidden, this leaves nothing visible: a new pick-up is a bare
        // trigger until its parts are activated.
        foreach (var fx in new[] { ring, beam, coins, mark }) fx.SetActive(false);
        root.AddComponent<EnemyDeathWeapon>(p =>
        {
            p.availableColors = colours.ToArray();
            // Position carries the meaning: 0 and 1 are the glows, 2 the coins, 3 the mark.
            // CacheGlow is called after the arrays are set, so it finds them filled.
            p.particles = new GameObject?[] { ring, beam, coins, mark };
            p.rewards = entries;
            p.CacheGlow();
        });
        return root;
    }

    /// <summary>
    /// Picks the shapes by the drop's type alone; its name just labels the object. A type without a
    /// case gets the plain violet token, so a new kind of reward still shows something. The model
    /// is returned active, and the caller hides it.
    /// </summary>
    private static GameObject Model(Transform parent, GameRewardAttributes d)
    {
        var m = new GameObject("Reward_" + d.name);
        m.transform.SetParent(parent, false);
        switch (d.type)
        {
            case RewardType.Gold:
                // A staggered stack: k = 0, 1, 2 gives x = -0.12, 0, 0.12 and heights 0.05, 0.14,
                // 0.23.
                for (int k = 0; k < 3; k++)
                    Part(m.transform, "Coin", PrimitiveType.Cylinder, new Vector3(0.12f * (k - 1), 0.05f + 0.09f * k, 0f), new Vector3(0.34f, 0.04f, 0.34f), Gold);
                break;
            case RewardType.MediKit:
                Part(m.transform, "Case", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.5f, 0.34f, 0.2f), new Color(0.95f, 0.95f, 0.95f));
                // The front of the case lies at z = -0.1; the bars run from -0.115 to -0.095, so
                // they stand out by 0.015 instead of sinking into the white.
                Part(m.transform, "CrossH", PrimitiveType.Cube, new Vector3(0f, 0f, -0.105f), new Vector3(0.28f, 0.08f, 0.02f), new Color(0.9f, 0.1f, 0.1f));
                Part(m.transform, "CrossV", PrimitiveType.Cube, new Vector3(0f, 0f, -0.105f), new Vector3(0.08f, 0.28f, 0.02f), new Color(0.9f, 0.1f, 0.1f));
                break;
            case RewardType.Grenade:
                Part(m.transform, "Body", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.28f, 0.34f, 0.28f), new Color(0.3f, 0.42f, 0.2f));
                Part(m.transform, "Cap", PrimitiveType.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.1f, 0.05f, 0.1f), new Color(0.3f, 0.3f, 0.32f));
                Part(m.transform, "Lever", PrimitiveType.Cube, new Vector3(0.07f, 0.12f, 0f), new Vector3(0.04f, 0.2f, 0.06f), new Color(0.3f, 0.3f, 0.32f));
                break;
            case RewardType.Weapon:
                var steel = new Color(0.2f, 0.21f, 0.23f);
                Part(m.transform, "Receiver", PrimitiveType.Cube, Vector3.Zero, new Vector3(0.12f, 0.16f, 0.6f), steel);
                Part(m.transform, "Barrel", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0.45f), new Vector3(0.05f, 0.2f, 0.05f), steel);
                Part(m.transform, "Stock", PrimitiveType.Cube, new Vector3(0f, -0.03f, -0.4f), new Vector3(0.1f, 0.18f, 0.25f), new Color(0.42f, 0.28f, 0.15f));
                Part(m.transform, "Mag", PrimitiveType.Cube, new Vector3(0f, -0.16f, 0.08f), new Vector3(0.07f, 0.2f, 0.1f), steel);
                m.transform.localRotation = MathEx.Euler(0f, 90f, 0f);
                break;
            default:
                Part(m.transform, "Token", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.3f, 0.3f, 0.3f), new Color(0.6f, 0.4f, 0.9f));
                break;
        }
        return m;
    }

    /// <summary>
    /// The reward crate: a solid box the player's shots can hit, shattered when opened. Its model
    /// stands <paramref name="groundBelow"/> under the object, for places marked above the ground.
    /// </summary>
    public static Template RewardBox(float health, float groundBelow = 0f) => new("RewardBox", () =>
    {
        // The crate and spawn point are lowered, not the root: RewardScenery passes 0.8, so a root
        // placed 0.8 above the ground has both at ground level. The collider's centre at 0.55 is
        // half its height, which puts its bottom on that level too.
        var root = new GameObject("RewardBox");
        var box = new GameObject("Box");
        box.transform.SetParent(root.transform, false);
        box.transform.localPosition = new Vector3(0f, -groundBelow, 0f);
        box.AddComponent<BoxCollider>(c => { c.size = new Vector3(1.1f, 1.1f, 1.1f); c.center = new Vector3(0f, 0.55f, 0f); });
        Part(box.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 1.1f, 1.1f), CrateWood);
        Part(box.transform, "BandX", PrimitiveType.Cube, new Vector3(0f, 0.55f, 0f), new Vector3(1.14f, 0.16f, 1.14f), CrateBand);
        Part(box.transform, "BandY", PrimitiveType.Cube, new Vector3(0f, 0.55f, 0f), new Vector3(0.16f, 1.14f, 1.14f), CrateBand);
        Part(box.transform, "Mark", PrimitiveType.Cube, new Vector3(0f, 1.11f, 0f), new Vector3(0.5f, 0.02f, 0.5f), Gold);
        // A child of the root and not of the box, so switching the box off leaves the spawn point
        // active.
        var spawn = new GameObject("SpawnPoint");
        spawn.transform.SetParent(root.transform, false);
        spawn.transform.localPosition = new Vector3(0f, -groundBelow, 0f);
        box.SetActive(false);
        root.AddComponent<LevelRewardItem>(i => { i.box = box; i.spawnPoint = spawn.transform; i.health = health; });
        return root;
    });

    /// <summary>The loot box of enemy levels: a green ammo crate in a drifting smoke, opened by walking into it.</summary>
    public static Template LootBox() => new("LootBox", () =>
    {
        var root = new GameObject("LootBox") { layer = ShooterLayers.Pickup };
        // Covers 2.2 by 2.2 around a crate of about 1.34 by 0.84, so a body enters the trigger
        // before it reaches the crate, whose parts have no colliders.
        root.AddComponent<BoxCollider>(c => { c.isTrigger = true; c.size = new Vector3(2.2f, 2f, 2.2f); c.center = new Vector3(0f, 1.05f, 0f); });
        var olive = new Color(0.33f, 0.4f, 0.22f);
        var closed = new GameObject("Closed");
        closed.transform.SetParent(root.transform, false);
        Part(closed.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.7f, 0.8f), olive);
        Part(closed.transform, "Lid", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(1.34f, 0.12f, 0.84f), new Color(0.27f, 0.33f, 0.18f));
        Part(closed.transform, "Star", PrimitiveType.Cube, new Vector3(0f, 0.35f, -0.41f), new Vector3(0.3f, 0.3f, 0.02f), Gold);
        // The open state is a second complete model, not a moving lid. Both bodies must keep the
        // same size and place, or the crate would seem to jump when one replaces the other.
        var opened = new GameObject("Opened");
        opened.transform.SetParent(root.transform, false);
        Part(opened.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(1.3f, 0.7f, 0.8f), olive);
        // The closed lid's height and depth change places, 0.12 by 0.84 becoming 0.84 by 0.12, so
        // it stands on edge at the back.
        var lid = Part(opened.transform, "Lid", PrimitiveType.Cube, new Vector3(0f, 1.05f, 0.45f), new Vector3(1.34f, 0.84f, 0.12f), new Color(0.27f, 0.33f, 0.18f));
        lid.transform.localRotation = MathEx.Euler(-15f, 0f, 0f);
        opened.SetActive(false);
        var smoke = new GameObject("Smoke");
        smoke.transform.SetParent(root.transform, false);
        smoke.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        smoke.AddComponent<ParticleBurst>(b => { b.count = 4; b.color = new Color(0.55f, 0.85f, 0.5f); b.speed = 0.8f; b.spread = 35f; b.lifetime = 1.6f; b.size = 0.22f; b.gravity = -0.4f; });
        smoke.AddComponent<RewardGlow>(g => { g.bob = 0f; g.turnSpeed = 0f; g.sparkInterval = 0.18f; });
        root.AddComponent<LootBox>(l => { l.smoke = smoke; l.openedModel = opened; l.closedModel = closed; });
        return root;
    });

    /// <summary>A red explosive barrel; shots or blasts set it off.</summary>
    public static GameObject Barrel(Transform? parent, Vector3 position)
    {
        var root = new GameObject("Barrel");
        // Parent first, position second: with false the local values are kept, so a position set
        // earlier would be taken as local to the parent. Set afterwards, it is a world position
        // with or without a parent.
        if (parent != null) root.transform.SetParent(parent, false);
        root.transform.position = position;
        root.AddComponent<CapsuleCollider>(c => { c.radius = 0.4f; c.height = 1.2f; c.center = new Vector3(0f, 0.6f, 0f); });
        Part(root.transform, "Drum", PrimitiveType.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.6f, 0.8f), new Color(0.75f, 0.14f, 0.1f));
        Part(root.transform, "Hoop", PrimitiveType.Cylinder, new Vector3(0f, 0.9f, 0f), new Vector3(0.84f, 0.04f, 0.84f), new Color(0.25f, 0.25f, 0.25f));
        Part(root.transform, "Sign", PrimitiveType.Cube, new Vector3(0f, 0.62f, -0.41f), new Vector3(0.3f, 0.3f, 0.02f), Color.yellow);
        // The tuning must have a Barrel entry; without one, reading HitPoints fails after the
        // object has already been made.
        var t = ContentCatalog.Shared.Tuning.Barrel!;
        root.AddComponent<Explosive>(e => { e.hitPoints = t.HitPoints; e.blastRadius = t.BlastRadius; e.blastDamage = t.BlastDamage; });
        return root;
    }

    /// <summary>
    /// Position and scale are local: SetParent with false keeps no world placement, so a part
    /// follows its parent's offset, as the crate's parts follow the lowered box. The object is
    /// returned so that callers can turn it or add effects, as for the lid and the ring.
    /// </summary>
    internal static GameObject Part(Transform parent, string name, PrimitiveType shape, Vector3 local, Vector3 scale, Color colour)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        go.transform.localScale = scale;
        go.AddComponent<MeshRenderer>(m => { m.primitive = shape; m.color = colour; });
        return go;
    }
}
