/*
 * Assembles a first-person weapon from coloured primitives. Build creates the placed and scaled
 * root, FamilyOf picks the family from the stats, and that family's method adds its parts through
 * Box and Shape, then calls Ends for the muzzle and Arm for the hands. Part positions are centres
 * in the root's own space, with x to the right, y up and z towards the muzzle, before the root's
 * scale of 0.6. Child names are a contract: BuildDisplay finds parts by name, so renaming one here
 * breaks such lookups.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// The first-person models: gloved hands and sleeves holding a low-poly gun of its family (pistol,
/// SMG, rifle, shotgun, sniper rifle, light machine gun, Gatling, grenade), each weapon with its own
/// furniture colour and proportions. Children the framework moves: "Muzzle", "Mag", "Barrels",
/// "Flash" and "MuzzleLight".
/// </summary>
public static class WeaponArt
{
    private static readonly Color Metal = new(0.22f, 0.22f, 0.25f);
    private static readonly Color Steel = new(0.42f, 0.43f, 0.46f);
    private static readonly Color Polymer = new(0.16f, 0.16f, 0.17f);
    private static readonly Color Wood = new(0.46f, 0.27f, 0.13f);
    private static readonly Color DarkWood = new(0.3f, 0.17f, 0.09f);
    private static readonly Color Tan = new(0.62f, 0.52f, 0.36f);
    private static readonly Color Olive = new(0.3f, 0.35f, 0.2f);
    private static readonly Color Sleeve = new(0.34f, 0.38f, 0.27f);
    private static readonly Color Cuff = new(0.26f, 0.28f, 0.2f);
    private static readonly Color Glove = new(0.24f, 0.19f, 0.14f);
    private static readonly Color FlashColour = new(1f, 0.82f, 0.4f);

    /// <summary>
    /// Given to each object one by one, the root, the empty holders and the primitives alike; a new
    /// part needs it too.
    /// </summary>
    private const int L = ShooterLayers.FirstPersonWeapon;

    /// <summary>The model under <paramref name="parent"/>, named "Mesh", resting low and to the right of the eye.</summary>
    public static GameObject Build(Transform parent, WeaponStats stats)
    {
        var root = new GameObject("Mesh") { layer = L };
        root.transform.SetParent(parent, false);
        root.transform.localPosition = new Vector3(0.17f, -0.2f, 0.44f);
        // Turned a little towards the middle, so the gun shows its left side and points at the crosshair.
        root.transform.localRotation = MathEx.Euler(0f, -5f, 0f);
        // Shrinks all the numbers in the family methods: the rifle's muzzle at z = 0.61 ends up
        // 0.61 · 0.6 ≈ 0.37 from the root along the gun.
        root.transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
        var t = root.transform;
        var family = FamilyOf(stats);
        switch (family)
        {
            case WeaponFamily.Pistol: Pistol(t); break;
            case WeaponFamily.Smg: Smg(t, stats.key); break;
            case WeaponFamily.Shotgun: Shotgun(t, stats.key); break;
            case WeaponFamily.Sniper: Sniper(t, stats.key); break;
            case WeaponFamily.MachineGun: MachineGun(t); break;
            case WeaponFamily.Gatling: Gatling(t); break;
            case WeaponFamily.Grenade: Grenade(t, stats.color); break;
            // Also takes any family that has no case of its own.
            default: Rifle(t, stats.key); break;
        }
        return root;
    }

    /// <summary>The gun alone, for a display (the store's turntable): no hands, no flash.</summary>
    public static GameObject BuildDisplay(Transform parent, WeaponStats stats)
    {
        var root = Build(parent, stats);
        // Parts are switched off, not removed. The grenade has no left arm, so a lookup may find
        // nothing and is skipped by the null check.
        foreach (var part in new[] { "ArmL", "ArmR", "Flash", "MuzzleLight" })
            root.transform.Find(part)?.gameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The key is tested before the type, and the type before the pellets. The Gatling's key
    /// therefore wins over the heavy type that would make it a machine gun, and a pistol stays a
    /// pistol however many pellets it fires. The Slugger is named in the last step so that it
    /// counts as a shotgun even with a single pellet.
    /// </summary>
    public static WeaponFamily FamilyOf(WeaponStats stats) => stats.key switch
    {
        GameWeapons.misc_Grenades => WeaponFamily.Grenade,
        GameWeapons.heavy_M134_GAU_17 => WeaponFamily.Gatling,
        GameWeapons.assault_MP5 or GameWeapons.assault_Magpul_PDR or GameWeapons.assault_Agram_2000
            or GameWeapons.assault_Armaguerra_OG_43 => WeaponFamily.Smg,
        _ => stats.type switch
        {
            WeaponType.pistol => WeaponFamily.Pistol,
            WeaponType.sniper => WeaponFamily.Sniper,
            WeaponType.heavy => WeaponFamily.MachineGun,
            _ => stats.pellets > 1 || stats.key == GameWeapons.assault_Slugger ? WeaponFamily.Shotgun : WeaponFamily.Rifle,
        },
    };

    private static void Pistol(Transform t)
    {
        Box(t, "Slide", new(0f, 0.03f, 0.06f), new(0.05f, 0.055f, 0.24f), Steel);
        Box(t, "Frame", new(0f, -0.005f, 0.05f), new(0.046f, 0.03f, 0.2f), Metal);
        Box(t, "Grip", new(0f, -0.08f, -0.03f), new(0.044f, 0.14f, 0.065f), Wood, pitch: -12f);
        // Slimmer than the grip and tilted by the same -12°, so it sits inside the grip; change
        // both angles together.
        Box(t, "Mag", new(0f, -0.1f, -0.035f), new(0.03f, 0.1f, 0.045f), Metal, pitch: -12f);
        Box(t, "Sight", new(0f, 0.065f, 0.16f), new(0.012f, 0.015f, 0.015f), Metal);
        // The slide ends at z = 0.06 + 0.24 / 2 = 0.18, and the muzzle lies 0.01 ahead of it. The
        // other guns also keep their muzzle at or just beyond the front end, so a longer barrel
        // needs a new value here.
        Ends(t, new(0f, 0.03f, 0.19f));
        // Both hands on the grip: the left cups the right.
        Arm(t, new(0.005f, -0.07f, -0.04f), new(0.14f, -0.34f, -0.5f), right: true);
        Arm(t, new(-0.03f, -0.09f, -0.02f), new(-0.2f, -0.36f, -0.42f), right: false);
    }

    private static void Rifle(Transform t, GameWeapons key)
    {
        // Picks the colours of furniture and magazine as a pair; a rifle without an entry gets the
        // dark polymer look.
        var (furniture, mag) = key switch
        {
            GameWeapons.assault_AK47 => (Wood, Steel),
            GameWeapons.assault_M64 => (DarkWood, Metal),
            GameWeapons.assault_SC_Rifle => (Tan, Polymer),
            GameWeapons.assault_QK_Rifle => (Olive, Polymer),
            GameWeapons.assault_CQ16 => (Tan, Metal),
            _ => (Polymer, Metal),
        };
        bool curved = key is GameWeapons.assault_AK47 or GameWeapons.assault_M64;
        Box(t, "Receiver", new(0f, 0f, 0.05f), new(0.06f, 0.09f, 0.38f), Metal);
        Box(t, "Handguard", new(0f, -0.005f, 0.33f), new(0.065f, 0.075f, 0.22f), furniture);
        // Runs from z = 0.4 to 0.6 and so starts inside the handguard, which ends at 0.44.
        // Neighbouring parts overlap like this to leave no gap between them.
        Box(t, "Barrel", new(0f, 0.01f, 0.5f), new(0.025f, 0.025f, 0.2f), Metal);
        Box(t, "Stock", new(0f, -0.03f, -0.26f), new(0.05f, 0.09f, 0.24f), furniture, pitch: 6f);
        Box(t, "Grip", new(0f, -0.09f, -0.04f), new(0.04f, 0.1f, 0.05f), furniture, pitch: -18f);
        // One straight box serves both shapes; the stronger tilt of 16° only suggests a curved
        // magazine.
        Box(t, "Mag", new(0f, -0.11f, 0.1f), new(0.04f, 0.15f, 0.07f), mag, pitch: curved ? 16f : 6f);
        // The carrying handle replaces the front sight, so a rifle has one or the other.
        if (key is GameWeapons.assault_M4 or GameWeapons.assault_Carbine or GameWeapons.assault_CQ16)
            Box(t, "Handle", new(0f, 0.07f, 0.02f), new(0.025f, 0.04f, 0.16f), Metal);
        else Box(t, "Sight", new(0f, 0.06f, 0.4f), new(0.012f, 0.04f, 0.015f), Metal);
        Ends(t, new(0f, 0.01f, 0.61f));
        Arm(t, new(0.005f, -0.08f, -0.05f), new(0.15f, -0.33f, -0.5f), right: true);
        // The left hand is placed under the handguard, whose centre is at z = 0.33; move the two
        // together.
        Arm(t, new(-0.01f, -0.06f, 0.3f), new(-0.24f, -0.32f, -0.1f), right: false);
    }

    private static void Smg(Transform t, GameWeapons key)
    {
        var furniture = key == GameWeapons.assault_Armaguerra_OG_43 ? Wood : key == GameWeapons.assault_Magpul_PDR ? Tan : Polymer;
        bool bullpup = key == GameWeapons.assault_Magpul_PDR;
        // The bullpup's receiver spans z = -0.15 to 0.27 instead of -0.09 to 0.21. The longer rear
        // takes the place of the stock left out below.
        Box(t, "Receiver", new(0f, 0f, 0.06f), new(0.055f, 0.08f, bullpup ? 0.42f : 0.3f), bullpup ? furniture : Metal);
        Box(t, "Barrel", new(0f, 0.005f, 0.28f), new(0.03f, 0.03f, 0.16f), Metal);
        Box(t, "Grip", new(0f, -0.085f, -0.01f), new(0.038f, 0.1f, 0.05f), furniture, pitch: -14f);
        // On the bullpup the magazine sits behind the grip, at z = -0.14 against the grip's -0.01;
        // on the others it sits in front.
        Box(t, "Mag", new(0f, -0.12f, bullpup ? -0.14f : 0.1f), new(0.035f, 0.17f, 0.05f), Metal, pitch: key == GameWeapons.assault_MP5 ? 12f : 0f);
        if (!bullpup) Box(t, "Stock", new(0f, 0f, -0.2f), new(0.02f, 0.06f, 0.2f), Metal);
        Box(t, "Sight", new(0f, 0.055f, 0.02f), new(0.03f, 0.025f, 0.08f), Metal);
        Ends(t, new(0f, 0.005f, 0.37f));
        Arm(t, new(0.005f, -0.075f, -0.02f), new(0.15f, -0.33f, -0.48f), right: true);
        Arm(t, new(-0.01f, -0.05f, 0.2f), new(-0.23f, -0.33f, -0.16f), right: false);
    }

    private static void Shotgun(Transform t, GameWeapons key)
    {
        bool doubleBarrel = key == GameWeapons.assault_Browning_Citori;
        bool drum = key == GameWeapons.assault_Armsel_Striker;
        var furniture = key == GameWeapons.assault_Armsel_Striker ? Polymer : key == GameWeapons.assault_Slugger ? DarkWood : Wood;
        Box(t, "Receiver", new(0f, 0f, 0.04f), new(0.065f, 0.09f, 0.26f), Metal);
        if (doubleBarrel)
        {
            // Centres 0.016 to each side with a width of 0.03 leave a slit of 0.002 between the
            // barrels, enough to read as two.
            Box(t, "BarrelL", new(-0.016f, 0.015f, 0.42f), new(0.03f, 0.03f, 0.5f), Steel);
            Box(t, "BarrelR", new(0.016f, 0.015f, 0.42f), new(0.03f, 0.03f, 0.5f), Steel);
        }
        else
        {
            Box(t, "Barrel", new(0f, 0.02f, 0.42f), new(0.035f, 0.035f, 0.5f), Steel);
            Box(t, "Tube", new(0f, -0.022f, 0.36f), new(0.03f, 0.03f, 0.4f), Metal);
        }
        Box(t, "Pump", new(0f, -0.02f, 0.34f), new(0.06f, 0.06f, 0.16f), furniture);
        Box(t, "Stock", new(0f, -0.04f, -0.25f), new(0.055f, 0.1f, 0.26f), furniture, pitch: 8f);
        // The quarter turn lays the cylinder's axis along the barrel, so the drum shows its round
        // face to the front. Both branches name their part "Mag", which gives each shotgun that
        // child.
        if (drum) Shape(t, "Mag", PrimitiveType.Cylinder, new(0f, -0.03f, 0.14f), new(0.15f, 0.04f, 0.15f), Polymer, pitch: 90f);
        else Box(t, "Mag", new(0f, -0.07f, 0.06f), new(0.03f, 0.03f, 0.08f), Steel);
        Ends(t, new(0f, 0.02f, 0.68f));
        Arm(t, new(0.005f, -0.07f, -0.1f), new(0.16f, -0.33f, -0.54f), right: true);
        Arm(t, new(-0.01f, -0.05f, 0.34f), new(-0.24f, -0.32f, -0.06f), right: false);
    }

    private static void Sniper(Transform t, GameWeapons key)
    {
        var furniture = key switch { GameWeapons.sniper_Barrett_M82 => Metal, GameWeapons.sniper_Blaser_R93 => Wood, _ => Olive };
        bool heavy = key == GameWeapons.sniper_Barrett_M82;
        // The Barrett's body is taller by 0.025, and it alone gets the muzzle brake below.
        Box(t, "Body", new(0f, 0f, 0.06f), new(0.07f, heavy ? 0.11f : 0.085f, 0.5f), furniture);
        Box(t, "Barrel", new(0f, 0.015f, 0.58f), new(0.03f, 0.03f, 0.56f), Metal);
        if (heavy) Box(t, "Brake", new(0f, 0.015f, 0.87f), new(0.06f, 0.04f, 0.06f), Metal);
        // After the quarter turn the cylinder's y size runs along the barrel, so 0.15 sets the
        // length of the tube and 0.05 its thickness.
        Shape(t, "Scope", PrimitiveType.Cylinder, new(0f, 0.1f, 0.08f), new(0.05f, 0.15f, 0.05f), Metal, pitch: 90f);
        Shape(t, "ScopeBell", PrimitiveType.Cylinder, new(0f, 0.1f, 0.24f), new(0.065f, 0.03f, 0.065f), Metal, pitch: 90f);
        Box(t, "Stock", new(0f, -0.03f, -0.3f), new(0.06f, 0.12f, 0.26f), furniture, pitch: 5f);
        Box(t, "Grip", new(0f, -0.09f, -0.1f), new(0.04f, 0.1f, 0.05f), furniture, pitch: -15f);
        Box(t, "Mag", new(0f, -0.08f, 0.08f), new(0.05f, 0.08f, 0.09f), Metal);
        // One muzzle serves all sniper rifles: it lies on the front face of the brake (0.87 + 0.03
        // = 0.9), a little ahead of a barrel without one, which ends at 0.86.
        Ends(t, new(0f, 0.015f, 0.9f));
        Arm(t, new(0.005f, -0.08f, -0.11f), new(0.16f, -0.34f, -0.55f), right: true);
        Arm(t, new(-0.01f, -0.06f, 0.28f), new(-0.25f, -0.33f, -0.08f), right: false);
    }

    private static void MachineGun(Transform t)
    {
        Box(t, "Receiver", new(0f, 0f, 0.05f), new(0.08f, 0.1f, 0.44f), Metal);
        Box(t, "Barrel", new(0f, 0.01f, 0.48f), new(0.035f, 0.035f, 0.46f), Steel);
        Box(t, "Cover", new(0f, 0.065f, 0.05f), new(0.07f, 0.03f, 0.22f), Olive);
        // The ammunition box hangs to the right of the receiver: it spans x = 0.035 to 0.125 while
        // the receiver's side is at 0.04, so the two just touch.
        Box(t, "Mag", new(0.08f, -0.08f, 0.04f), new(0.09f, 0.13f, 0.16f), Olive);
        Box(t, "Stock", new(0f, -0.03f, -0.27f), new(0.055f, 0.1f, 0.24f), Polymer, pitch: 6f);
        Box(t, "Grip", new(0f, -0.1f, -0.06f), new(0.04f, 0.11f, 0.05f), Polymer, pitch: -15f);
        Box(t, "Bipod", new(0f, -0.05f, 0.45f), new(0.06f, 0.02f, 0.1f), Metal);
        Ends(t, new(0f, 0.01f, 0.72f));
        Arm(t, new(0.005f, -0.08f, -0.07f), new(0.16f, -0.34f, -0.52f), right: true);
        Arm(t, new(-0.01f, -0.05f, 0.26f), new(-0.25f, -0.33f, -0.1f), right: false);
    }

    private static void Gatling(Transform t)
    {
        Box(t, "Motor", new(0f, -0.02f, -0.05f), new(0.14f, 0.14f, 0.3f), Metal);
        Box(t, "Mag", new(0.12f, -0.1f, -0.05f), new(0.1f, 0.14f, 0.2f), Olive);
        Box(t, "Handle", new(0f, 0.1f, 0.02f), new(0.03f, 0.06f, 0.18f), Polymer);
        var barrels = new GameObject("Barrels") { layer = L };
        barrels.transform.SetParent(t, false);
        // The holder's origin lies on the axis of the barrel ring, so turning it about z spins the
        // barrels in place. Parts that should turn along belong under this holder, with positions
        // counted from it.
        barrels.transform.localPosition = new Vector3(0f, -0.02f, 0.12f);
        for (int i = 0; i < 6; i++)
        {
            // Six steps of 60° on a circle of radius 0.04; barrel 1, for example, sits at (0.02,
            // 0.035). Neighbours are 0.04 apart and 0.022 wide, so they stay separate.
            float a = i * MathF.PI / 3f;
            Box(barrels.transform, "Barrel" + i, new(MathF.Cos(a) * 0.04f, MathF.Sin(a) * 0.04f, 0.3f), new(0.022f, 0.022f, 0.6f), Steel);
        }
        Shape(barrels.transform, "Clamp", PrimitiveType.Cylinder, new(0f, 0f, 0.42f), new(0.12f, 0.015f, 0.12f), Metal, pitch: 90f);
        // Barrels end at 0.12 + 0.6 = 0.72 in the gun's space, and y = -0.02 matches the holder's
        // axis, so the flash appears in the middle of the ring.
        Ends(t, new(0f, -0.02f, 0.74f));
        // The right hand is placed near the handle on top and the left beside the motor, unlike
        // the grip and fore-end hold of the long guns.
        Arm(t, new(0.03f, 0.06f, 0.02f), new(0.18f, -0.3f, -0.48f), right: true);
        Arm(t, new(-0.09f, -0.03f, -0.02f), new(-0.27f, -0.34f, -0.32f), right: false);
    }

    private static void Grenade(Transform t, Color body)
    {
        Shape(t, "Grenade", PrimitiveType.Sphere, new(0f, 0.02f, 0.1f), new(0.09f, 0.11f, 0.09f), body);
        Box(t, "Fuse", new(0f, 0.085f, 0.1f), new(0.03f, 0.03f, 0.03f), Steel);
        Box(t, "Lever", new(0.018f, 0.05f, 0.1f), new(0.01f, 0.07f, 0.025f), Steel, roll: -10f);
        // A grenade has no barrel, but still gets the muzzle, flash and light children like the
        // other families.
        Ends(t, new(0f, 0.02f, 0.16f));
        // One arm only: this model has no "ArmL" and no "Mag", so code that looks for them must
        // cope with their absence.
        Arm(t, new(0.02f, -0.02f, 0.08f), new(0.16f, -0.34f, -0.4f), right: true);
    }

    /// <summary>The muzzle marker with its flash and light, dark until a shot.</summary>
    private static void Ends(Transform t, Vector3 muzzle)
    {
        var m = new GameObject("Muzzle") { layer = L };
        m.transform.SetParent(t, false);
        m.transform.localPosition = muzzle;
        // Set 0.05 ahead of the muzzle and stretched along z, so the glow stands in front of the
        // barrel.
        var flash = Shape(t, "Flash", PrimitiveType.Sphere, muzzle + new Vector3(0f, 0f, 0.05f), new(0.055f, 0.055f, 0.11f), FlashColour);
        flash.SetActive(false);
        var light = new GameObject("MuzzleLight") { layer = L };
        light.transform.SetParent(t, false);
        light.transform.localPosition = muzzle;
        light.AddComponent<Light>(l => { l.type = LightType.Point; l.color = FlashColour; l.intensity = 0.45f; l.range = 8f; });
        light.SetActive(false);
    }

    /// <summary>A gloved hand at <paramref name="hand"/> and its forearm in a sleeve running back to <paramref name="elbow"/>.</summary>
    private static void Arm(Transform t, Vector3 hand, Vector3 elbow, bool right)
    {
        var arm = new GameObject(right ? "ArmR" : "ArmL") { layer = L };
        arm.transform.SetParent(t, false);
        var a = arm.transform;
        // Hand and elbow must differ, since the direction along the arm comes from normalising
        // their difference.
        var dir = Vector3.Normalize(elbow - hand);
        // The sleeve runs on past the edge of even a tall (portrait) view, so its end is never seen.
        elbow = hand + dir * MathF.Max((elbow - hand).Length(), 0.9f);
        Limb(a, "Hand", hand - dir * 0.015f, hand + dir * 0.07f, new Vector2(0.06f, 0.05f), Glove);
        // The fingers are shifted towards the other hand, left for the right hand and right for
        // the left, so that they seem to close round the grip.
        Limb(a, "Fingers", hand + new Vector3(right ? -0.03f : 0.03f, 0.005f, 0.02f), hand + new Vector3(right ? -0.03f : 0.03f, -0.03f, 0.05f), new Vector2(0.025f, 0.05f), Glove);
        Limb(a, "Cuff", hand + dir * 0.07f, hand + dir * 0.11f, new Vector2(0.07f, 0.065f), Cuff);
        // Starts at 0.1 while the cuff ends at 0.11; the overlap keeps the joint closed.
        Limb(a, "Sleeve", hand + dir * 0.1f, elbow, new Vector2(0.085f, 0.08f), Sleeve);
    }

    private static void Limb(Transform parent, string name, Vector3 from, Vector3 to, Vector2 thickness, Color c)
    {
        var d = to - from;
        // The cube is made with its length along z, centred halfway between the two ends, and the
        // rotation below then turns z onto the line between them. Equal ends would leave no
        // direction to turn to.
        var go = Shapes.Cube(parent, name, (from + to) * 0.5f, new Vector3(thickness.X, thickness.Y, d.Length()), c, L);
        go.transform.localRotation = MathEx.LookRotation(Vector3.Normalize(d));
    }

    private static GameObject Box(Transform t, string name, Vector3 at, Vector3 size, Color c, float pitch = 0f, float roll = 0f) =>
        Shape(t, name, PrimitiveType.Cube, at, size, c, pitch, roll);

    private static GameObject Shape(Transform t, string name, PrimitiveType shape, Vector3 at, Vector3 size, Color c, float pitch = 0f, float roll = 0f)
    {
        var go = Shapes.Add(t, name, shape, at, size, c, L);
        // Without a tilt the rotation set by Shapes.Add is left alone. The turn is about the
        // part's own centre, so tilting a part does not move its middle.
        if (pitch != 0f || roll != 0f) go.transform.localRotation = MathEx.Euler(pitch, 0f, roll);
        return go;
    }
}
