/*
 * Turns a MapLayout into scene content. BuildEnvironment writes the light and sky into the shared
 * render settings, BuildGeometry makes the ground and boxes, BuildNavigation adds the surface that
 * bakes the walkable grid, and Places turns raw points into transforms. GameplayScene calls them
 * in that order while building an episode, with the play area centred on the origin throughout.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Builds an episode's map from its layout: light, sky (sun and clouds where the light comes from) and fog, ground, boxes and the marked places.</summary>
public static class GameplayMap
{
    public static void BuildEnvironment(MapLayout map)
    {
        RenderSettings.ambientLight = Color.FromHex(map.AmbientColor);
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.FromHex(map.FogColor);
        RenderSettings.fogStartDistance = map.FogNear;
        RenderSettings.fogEndDistance = map.FogFar;
        RenderSettings.skyTopColor = Color.FromHex(map.SkyColor);
        RenderSettings.skyHorizonColor = Color.FromHex(map.HorizonColor);
        var env = RenderWorld.Current.Environment;
        env.sunColor = Color.FromHex(map.SunColor);
        env.sunSize = map.SunSize;
        env.cloudColor = Color.FromHex(map.CloudColor);
        env.clouds = SkyArt.Clouds(map.Clouds, map.Name);
        var sun = new GameObject("Sun");
        // A direction with fewer than three numbers falls back to a slanted downward one.
        var d = map.LightDirection.Length >= 3 ? new Vector3(map.LightDirection[0], map.LightDirection[1], map.LightDirection[2]) : new Vector3(0.3f, -1f, 0.4f);
        sun.transform.rotation = LookRotation(Vector3.Normalize(d));
        sun.AddComponent<Light>(l => { l.color = Color.FromHex(map.LightColor); l.intensity = 0.9f; });
    }

    public static void BuildGeometry(MapLayout map)
    {
        var root = new GameObject("Map");
        // The centre at -0.5 and height of 1 put the top of the ground at y = 0. The extra 40
        // carries it 20 past the play area on each side.
        var ground = Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(map.Width + 40f, 1f, map.Depth + 40f),
            Color.FromHex(map.GroundColor));
        ground.transform.SetParent(root.transform, true);
        foreach (var box in map.Boxes) AddBox(root.transform, box);
        foreach (var box in map.PerimeterBoxes()) AddBox(root.transform, box);
        // Reaches 4 past each edge of the play area: a map 100 wide reserves x from -54 to 54.
        var half = new Vector3(map.Width * 0.5f + 4f, 0f, map.Depth * 0.5f + 4f);
        PhysicsWorld.Current.ReserveArea(-half, half);
    }

    private static void AddBox(Transform parent, MapBox box)
    {
        var color = Color.FromHex(box.Color);
        GameObject go;
        if (box.IsSolid) go = Shapes.StaticBox(box.Name, box.Center, box.Extents, color);
        else
        {
            // A box that is not solid gets a renderer and no collider, so it is seen but blocks
            // nothing.
            go = new GameObject(box.Name);
            go.transform.position = box.Center;
            go.transform.localScale = box.Extents;
            go.AddComponent<MeshRenderer>(r => { r.primitive = PrimitiveType.Cube; r.color = color; r.isStatic = true; });
        }
        go.transform.SetParent(parent, true);
    }

    /// <summary>The walkable grid of the play area, baked from the map's colliders as the scene wakes.</summary>
    public static void BuildNavigation(MapLayout map)
    {
        // The bounds cover the play area only, without the ground's margin, and run from y = -2 to
        // 6, so the ground's top at 0 lies inside.
        var nav = map.Nav;
        new GameObject("Navigation").AddComponent<NavSurface>(s =>
        {
            s.settings = new NavBakeSettings
            {
                cellSize = nav.CellSize,
                agentRadius = nav.AgentRadius,
                agentHeight = nav.AgentHeight,
                bounds = new Bounds(new Vector3(0f, 2f, 0f), new Vector3(map.Width, 8f, map.Depth)),
                // Bodies, pick-ups and shots standing in the map as it wakes are not obstacles.
                layerMask = ShooterLayers.NavBakeMask,
            };
            s.bakeOnAwake = true;
        });
    }

    /// <summary>One transform per place, under a group named <paramref name="group"/>.</summary>
    public static Transform[] Places(string group, float[][] raw, float height = 0f)
    {
        // Results keep the order of the points, and no points give an empty array. GameplayScene
        // relies on this: it takes entry 0 as the player's start and checks the length first.
        var root = new GameObject(group);
        var points = MapLayout.Points(raw);
        var result = new Transform[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var go = new GameObject(group + i);
            go.transform.SetParent(root.transform, false);
            go.transform.position = points[i].Position + new Vector3(0f, height, 0f);
            go.transform.rotation = points[i].Rotation;
            result[i] = go.transform;
        }
        return result;
    }

    /// <summary>
    /// Gives the rotation whose forward axis is the given direction, without roll. The vector must
    /// have unit length, because its Y is read as the sine of the pitch; the clamp stops rounding
    /// past 1 from making Asin return NaN. The fallback light (0.3, -1, 0.4) normalises to about
    /// (0.27, -0.89, 0.36), which gives a yaw of 37 degrees and a pitch of 63, pointing down.
    /// </summary>
    private static Quaternion LookRotation(Vector3 forward)
    {
        float yaw = MathF.Atan2(forward.X, forward.Z) * MathEx.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathEx.Rad2Deg;
        return MathEx.Euler(pitch, yaw, 0f);
    }
}
