/*
 * Assembles a first-person weapon from primitive shapes under a parent, choosing the parts by
 * weapon type and, in the default case, by key and pellet count. Child names matter:
 * WeaponBehaviour looks up "Muzzle" and "Mag" by name directly under its mesh, so renaming them
 * cuts that link. Each branch places a muzzle marker before the root is returned.
 */
namespace Ridgeline.Shooter;

/// <summary>First-person gun models made of boxes, one look per weapon class, with a "Muzzle" marker.</summary>
public static class WeaponModels
{
    /// <summary>Layer the first-person weapon draws on, over the world, so it never sinks into walls.</summary>
    public const int FirstPersonLayer = ShooterLayers.FirstPersonWeapon;

    private static readonly Color Metal = new(0.16f, 0.16f, 0.18f);
    private static readonly Color Wood = new(0.45f, 0.28f, 0.14f);
    private static readonly Color Olive = new(0.3f, 0.36f, 0.2f);

    public static GameObject Build(Transform parent, WeaponStats stats)
    {
        var root = new GameObject("Mesh") { layer = FirstPersonLayer };
        root.transform.SetParent(parent, false);
        root.transform.localPosition = new Vector3(0.2f, -0.2f, 0.55f);
        // Part sizes and positions below are in the root's space and shrink with it: a 0.5 barrel
        // becomes 0.3 in the parent's space.
        root.transform.localScale = new Vector3(0.6f, 0.6f, 0.6f);
        var t = root.transform;
        int L = FirstPersonLayer;
        switch (stats.type)
        {
            case WeaponType.pistol:
                Shapes.Cube(t, "Slide", new Vector3(0f, 0.02f, 0.05f), new Vector3(0.05f, 0.06f, 0.22f), Metal, L);
                Shapes.Cube(t, "Grip", new Vector3(0f, -0.07f, -0.03f), new Vector3(0.045f, 0.13f, 0.06f), Wood, L);
                Marker(t, new Vector3(0f, 0.02f, 0.17f));
                break;
            case WeaponType.sniper:
                Shapes.Cube(t, "Body", new Vector3(0f, 0f, 0.05f), new Vector3(0.07f, 0.09f, 0.55f), Olive, L);
                Shapes.Cube(t, "Barrel", new Vector3(0f, 0.01f, 0.55f), new Vector3(0.03f, 0.03f, 0.5f), Metal, L);
                // A cylinder stands along Y, so it is turned 90 degrees about X to lie along the
                // barrel.
                Shapes.Add(t, "Scope", PrimitiveType.Cylinder, new Vector3(0f, 0.09f, 0.08f), new Vector3(0.05f, 0.13f, 0.05f), Metal, L)
                    .transform.localRotation = MathEx.Euler(90f, 0f, 0f);
                Shapes.Cube(t, "Stock", new Vector3(0f, -0.02f, -0.3f), new Vector3(0.06f, 0.11f, 0.22f), Olive, L);
                // The barrel's front end: centre 0.55 plus half its 0.5 length gives 0.8.
                Marker(t, new Vector3(0f, 0.01f, 0.8f));
                break;
            case WeaponType.heavy:
                Shapes.Cube(t, "Body", new Vector3(0f, -0.02f, 0.05f), new Vector3(0.14f, 0.14f, 0.4f), Metal, L);
                for (int i = 0; i < 6; i++)
                {
                    // Six barrels sit 60 degrees apart on a circle of radius 0.035; i = 1 lands
                    // near (0.0175, 0.030).
                    float a = i * MathF.PI / 3f;
                    Shapes.Cube(t, "Barrel" + i, new Vector3(MathF.Cos(a) * 0.035f, MathF.Sin(a) * 0.035f, 0.45f), new Vector3(0.02f, 0.02f, 0.5f), Metal, L);
                }
                Shapes.Cube(t, "Box", new Vector3(0.09f, -0.1f, 0f), new Vector3(0.08f, 0.12f, 0.16f), Olive, L);
                Marker(t, new Vector3(0f, 0f, 0.72f));
                break;
            default:
                // Grenades have type none in the stats table, so only the key tells them from the
                // long guns built below.
                if (stats.key == GameWeapons.misc_Grenades)
                {
                    Shapes.Add(t, "Grenade", PrimitiveType.Sphere, new Vector3(0f, 0f, 0.05f), new Vector3(0.09f, 0.1f, 0.09f), stats.color, L);
                    Marker(t, new Vector3(0f, 0f, 0.1f));
                    break;
                }
                // Judged by pellets, not by name: assault_Slugger fires one pellet and so gets the
                // rifle look.
                bool shotgun = stats.pellets > 1;
                Shapes.Cube(t, "Body", new Vector3(0f, 0f, 0.05f), new Vector3(0.065f, 0.1f, 0.42f), Metal, L);
                Shapes.Cube(t, "Barrel", new Vector3(0f, 0.015f, 0.42f), new Vector3(shotgun ? 0.045f : 0.03f, shotgun ? 0.045f : 0.03f, 0.36f), Metal, L);
                // The reload animation slides this part down and back; models without a "Mag" skip
                // that movement.
                Shapes.Cube(t, "Mag", new Vector3(0f, -0.1f, 0.1f), new Vector3(0.04f, 0.14f, 0.07f), shotgun ? Wood : Metal, L);
                Shapes.Cube(t, "Stock", new Vector3(0f, -0.02f, -0.25f), new Vector3(0.055f, 0.1f, 0.2f), shotgun ? Wood : Metal, L);
                Marker(t, new Vector3(0f, 0.015f, 0.62f));
                break;
        }
        return root;
    }

    /// <summary>
    /// Adds an empty object whose world position MuzzlePoint returns while unscoped; without it,
    /// shots would appear to start from a point just ahead of the eye.
    /// </summary>
    private static void Marker(Transform parent, Vector3 at)
    {
        var m = new GameObject("Muzzle") { layer = FirstPersonLayer };
        m.transform.SetParent(parent, false);
        m.transform.localPosition = at;
    }
}
