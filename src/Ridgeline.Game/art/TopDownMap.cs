using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A map seen from straight above for the coaching card: ground, boxes as flat blocks (taller ones
/// darker edged), north up. <see cref="Place"/> turns a world point into a spot on the picture.
/// </summary>
public static class TopDownMap
{
    /// <summary>The longer side of the picture in pixels.</summary>
    public const int LongSide = 300;
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Of(MapLayout map)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(map.Name, out var s)) return s;
            s = Draw(map);
            Cache[map.Name] = s;
            return s;
        }
    }

    /// <summary>Width over height of the picture of <paramref name="map"/>.</summary>
    public static float Aspect(MapLayout map)
    {
        Bounds(map, out float minX, out float maxX, out float minZ, out float maxZ);
        return (maxX - minX) / MathF.Max(maxZ - minZ, 1f);
    }

    /// <summary>Where <paramref name="world"/> lies on the picture, 0 to 1 from its bottom-left corner (clamped).</summary>
    public static Vector2 Place(MapLayout map, Vector3 world)
    {
        Bounds(map, out float minX, out float maxX, out float minZ, out float maxZ);
        return new Vector2(Math.Clamp((world.X - minX) / (maxX - minX), 0f, 1f), Math.Clamp((world.Z - minZ) / (maxZ - minZ), 0f, 1f));
    }

    private static void Bounds(MapLayout map, out float minX, out float maxX, out float minZ, out float maxZ)
    {
        float margin = map.Perimeter.Thickness + 1f;
        maxX = map.Width / 2 + margin; minX = -maxX;
        maxZ = map.Depth / 2 + margin; minZ = -maxZ;
    }

    private static Sprite Draw(MapLayout map)
    {
        float aspect = Aspect(map);
        int w = aspect >= 1f ? LongSide : Math.Max(8, (int)(LongSide * aspect));
        int h = aspect >= 1f ? Math.Max(8, (int)(LongSide / aspect)) : LongSide;
        var s = new Sprite("topdown_" + map.Name, w, h);
        var px = new EpisodeArt.Canvas(s);
        Bounds(map, out float minX, out float maxX, out float minZ, out float maxZ);
        float sx = w / (maxX - minX), sz = h / (maxZ - minZ);
        int X(float x) => (int)MathF.Round((x - minX) * sx);
        int Y(float z) => (int)MathF.Round((maxZ - z) * sz);

        var ground = Color.FromHex(map.GroundColor);
        px.Fill(0, 0, w, h, (ground * 0.55f).WithAlpha(1f));
        px.Fill(X(-map.Width / 2), Y(map.Depth / 2), X(map.Width / 2), Y(-map.Depth / 2), (ground * 0.8f).WithAlpha(1f));

        var boxes = new List<MapBox>(map.Boxes);
        boxes.AddRange(map.PerimeterBoxes());
        // Flat patches under the solid boxes, lower boxes under higher ones.
        boxes.Sort((a, b) => a.Max.Y.CompareTo(b.Max.Y));
        foreach (var b in boxes)
        {
            if (b.Kind == MapBoxKind.decor) continue;
            var c = Color.FromHex(b.Color);
            var min = b.Min; var max = b.Max;
            int x0 = X(min.X), x1 = Math.Max(X(max.X), x0 + 1), y0 = Y(max.Z), y1 = Math.Max(Y(min.Z), y0 + 1);
            if (!b.IsSolid)
            {
                px.Fill(x0, y0, x1, y1, Color.Lerp(ground * 0.8f, c, 0.5f).WithAlpha(1f));
                continue;
            }
            // Taller boxes read lighter, like roofs in the sun; a dark rim keeps neighbours apart.
            float lift = Math.Clamp(max.Y / 6f, 0f, 1f);
            px.Fill(x0, y0, x1, y1, (c * 0.35f).WithAlpha(1f));
            if (x1 - x0 > 2 && y1 - y0 > 2)
                px.Fill(x0 + 1, y0 + 1, x1 - 1, y1 - 1, Color.Lerp(c * 0.75f, Color.white, 0.25f * lift).WithAlpha(1f));
        }
        return s;
    }
}
