namespace Ridgeline.Game;

/// <summary>
/// The map of one episode (content/map_*.json): ground, sky and light, boxes, the places of
/// players, enemies and rewards, and how its navigation grid is baked. The play area is centred on
/// the origin with the ground at height 0; the perimeter walls stand just outside it.
/// </summary>
public sealed class MapLayout
{
    public string Name { get; set; } = "";
    /// <summary>Play area [width along x, depth along z] in metres.</summary>
    public float[] Size { get; set; } = [];
    public string GroundColor { get; set; } = "#808080";
    /// <summary>Sky at the zenith; it blends to <see cref="HorizonColor"/> at the horizon.</summary>
    public string SkyColor { get; set; } = "#87CEEB";
    public string HorizonColor { get; set; } = "#C8DCEB";
    public string FogColor { get; set; } = "#C0C0C0";
    /// <summary>Fog starts at this distance and is full at <see cref="FogFar"/>.</summary>
    public float FogNear { get; set; } = 40f;
    public float FogFar { get; set; } = 160f;
    public string LightColor { get; set; } = "#FFFFFF";
    public string AmbientColor { get; set; } = "#606060";
    /// <summary>Direction the sunlight travels: [x, y, z]; the sun is painted on the sky where it comes from.</summary>
    public float[] LightDirection { get; set; } = [0.3f, -1f, 0.4f];
    public string SunColor { get; set; } = "#FFF4DA";
    /// <summary>How wide the sun looks, degrees (0: no sun on the sky).</summary>
    public float SunSize { get; set; } = 5f;
    public string CloudColor { get; set; } = "#FFFFFF";
    /// <summary>
    /// The enemies' uniform on this map, chosen against its palette so a soldier stands out from what
    /// stands round it (each kind wears it at its own shade), and the rim drawn round them.
    /// </summary>
    public string EnemyUniform { get; set; } = "#9E3329";
    public string EnemyOutline { get; set; } = "#F4EFE2";
    /// <summary>Clouds on the sky.</summary>
    public int Clouds { get; set; } = 5;
    public MapPerimeter Perimeter { get; set; } = new();
    public MapBox[] Boxes { get; set; } = [];
    /// <summary>Player start and respawn points; team A's points in team deathmatch.</summary>
    public float[][] StartPoints { get; set; } = [];
    /// <summary>Generated enemies and bosses; team B's points in team deathmatch.</summary>
    public float[][] EnemySpawnPoints { get; set; } = [];
    /// <summary>Reward box and loot box places.</summary>
    public float[][] RewardPlaces { get; set; } = [];
    /// <summary>Teams-up start points; each is used once per round.</summary>
    public float[][] TeamAPoints { get; set; } = [];
    public float[][] TeamBPoints { get; set; } = [];
    /// <summary>Patrol marks spread over the lanes.</summary>
    public float[][] Waypoints { get; set; } = [];
    public MapNav Nav { get; set; } = new();

    public float Width => Size[0];
    public float Depth => Size[1];

    public static MapPoint[] Points(float[][] raw)
    {
        var points = new MapPoint[raw.Length];
        for (int i = 0; i < raw.Length; i++) points[i] = MapPoint.From(raw[i]);
        return points;
    }

    /// <summary>The four boundary walls, outside the play area.</summary>
    public MapBox[] PerimeterBoxes()
    {
        float w = Width, d = Depth, t = Perimeter.Thickness, h = Perimeter.Height;
        MapBox Wall(string name, float x, float z, float sx, float sz) => new()
        {
            Name = name, Kind = MapBoxKind.wall, At = [x, z], Size = [sx, h, sz], Color = Perimeter.Color,
        };
        return
        [
            Wall("perimeter_north", 0, d / 2 + t / 2, w + 2 * t, t),
            Wall("perimeter_south", 0, -d / 2 - t / 2, w + 2 * t, t),
            Wall("perimeter_east", w / 2 + t / 2, 0, t, d),
            Wall("perimeter_west", -w / 2 - t / 2, 0, t, d),
        ];
    }
}
