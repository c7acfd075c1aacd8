using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The picture of an episode on the episode page, drawn from the episode's own map: its sky, its
/// ground, every box seen from the south at a slant with lit tops and shaded fronts, the player's
/// camp in blue and the enemy's spawn points in red, so the player sees where they are going.
/// </summary>
public static class EpisodeArt
{
    public const int Width = 480, Height = 270;
    private const float Slant = 0.55f, Rise = 0.7f, SkyShare = 0.2f;
    private static readonly Dictionary<string, Sprite> Cache = new();

    public static Sprite Of(int episode) => Of(ContentCatalog.Shared.Maps[episode]);

    /// <summary>
    /// Draws the episode and mode pictures on a worker thread while the start scene is up, so the
    /// lobby finds them ready; they are plain pixel arrays until a page shows them.
    /// </summary>
    public static void PrewarmInBackground()
    {
        var catalog = ContentCatalog.Shared;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            try
            {
                foreach (var map in catalog.Maps) Of(map);
                foreach (var mode in catalog.Modes) ModeArt.Of(mode.Mode);
                _ = ModeArt.Lock;
                _ = ModeArt.Star;
            }
            catch (Exception)
            {
                // Nothing lost: a page draws a missing picture itself, and reports a fault there.
            }
        });
    }

    public static Sprite Of(MapLayout map)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(map.Name, out var s)) return s;
            s = FromCache(map);
            Cache[map.Name] = s;
            return s;
        }
    }

    // Apart, so the lookup above makes no closure when the picture is already there.
    private static Sprite FromCache(MapLayout map) => ArtCache.Sprite("episode_" + map.Name, () => Draw(map));

    private static Sprite Draw(MapLayout map)
    {
        var s = new Sprite("episode_" + map.Name, Width, Height);
        var px = new Canvas(s);
        float skyBottom = Height * SkyShare;
        var sky = Color.FromHex(map.SkyColor);
        var horizon = Color.FromHex(map.HorizonColor);
        for (int y = 0; y < Height; y++)
            px.Row(y, 0, Width, Color.Lerp(sky, horizon, y / skyBottom));

        // The play area fills the frame; scenery beyond it (water, far hills) shows at the edges.
        float margin = map.Perimeter.Thickness + 3f;
        float minX = -map.Width / 2 - margin, maxX = -minX;
        float minZ = -map.Depth / 2 - margin, maxZ = -minZ;
        float scale = MathF.Min(Width / (maxX - minX), (Height - skyBottom - 8f) / ((maxZ - minZ) * Slant));
        float left = (Width - (maxX - minX) * scale) / 2f;
        float bottom = Height - 4f;
        var view = new View(minX, minZ, scale, left, bottom);

        var ground = Color.FromHex(map.GroundColor);
        var fog = Color.FromHex(map.FogColor);
        // The far edge fades into the fog, as it does in play.
        view.Ground(px, minX - 200f, maxX + 200f, minZ, maxZ, ground, fog);
        view.Ground(px, -map.Width / 2, map.Width / 2, -map.Depth / 2, map.Depth / 2, ground * 1.04f, fog);

        var light = Color.FromHex(map.LightColor);
        var boxes = new List<MapBox>(map.Boxes);
        boxes.AddRange(map.PerimeterBoxes());
        // Flat patches first, then solid boxes from far to near so the nearer ones cover the farther.
        boxes.Sort((a, b) =>
        {
            int flat = (a.Size[1] > 0.1f).CompareTo(b.Size[1] > 0.1f);
            return flat != 0 ? flat : b.At[1].CompareTo(a.At[1]);
        });
        foreach (var b in boxes) view.Shadow(px, b, map.LightDirection);
        foreach (var b in boxes) view.Box(px, b, light, fog);

        foreach (var p in map.StartPoints) view.Marker(px, p[0], p[1], new Color(0.25f, 0.6f, 1f));
        foreach (var p in map.EnemySpawnPoints) view.Marker(px, p[0], p[1], new Color(0.95f, 0.25f, 0.2f));
        px.Vignette();
        return s;
    }

    /// <summary>The slanted view from the south: x to the right, north up the picture, heights lift.</summary>
    private readonly struct View(float minX, float minZ, float scale, float left, float bottom)
    {
        public float X(float x) => left + (x - minX) * scale;
        public float Y(float z, float height = 0f) => bottom - (z - minZ) * scale * Slant - height * scale * Rise;

        public void Ground(Canvas px, float x0, float x1, float z0, float z1, Color ground, Color fog)
        {
            int top = (int)Y(z1), low = (int)Y(z0);
            for (int y = top; y <= low; y++)
            {
                float far = 1f - (y - top) / (float)Math.Max(low - top, 1);
                px.Row(y, (int)X(x0), (int)X(x1), Color.Lerp(ground, fog, far * far * 0.45f));
            }
        }

        public void Shadow(Canvas px, MapBox b, float[] lightDir)
        {
            if (b.Size[1] <= 0.1f || b.Kind == MapBoxKind.decor) return;
            float len = b.Size[1] * 0.6f;
            float dx = -lightDir[0] * len, dz = -lightDir[2] * len;
            var min = b.Min; var max = b.Max;
            px.Blend((int)X(min.X + dx), (int)Y(max.Z + dz), (int)X(max.X + dx), (int)Y(min.Z + dz), Color.black, 0.22f);
        }

        public void Box(Canvas px, MapBox b, Color light, Color fog)
        {
            var c = Color.FromHex(b.Color);
            var min = b.Min; var max = b.Max;
            float depth = Math.Clamp((b.At[1] - minZ) / 200f, 0f, 1f);
            var lit = Color.Lerp(c * light * 1.08f, fog, depth * 0.3f);
            var front = Color.Lerp(c * 0.62f, fog, depth * 0.3f);
            int x0 = (int)X(min.X), x1 = Math.Max((int)X(max.X), x0 + 1);
            int topFar = (int)Y(max.Z, max.Y), topNear = (int)Y(min.Z, max.Y), foot = (int)Y(min.Z, min.Y);
            px.Fill(x0, topFar, x1, Math.Max(topNear, topFar + 1), lit.WithAlpha(1f));
            if (foot > topNear) px.Fill(x0, topNear, x1, foot, front.WithAlpha(1f));
            if (b.Size[1] > 0.5f) px.Fill(x0, topFar, x1, topFar + 1, Color.Lerp(lit, Color.white, 0.35f).WithAlpha(1f));
        }

        public void Marker(Canvas px, float x, float z, Color c)
        {
            int cx = (int)X(x), cy = (int)Y(z);
            px.Disc(cx, cy, 4.5f, Color.black.WithAlpha(0.6f));
            px.Disc(cx, cy, 3f, c);
        }
    }

    /// <summary>Rectangles and discs written straight into the sprite's pixels.</summary>
    internal readonly struct Canvas(Sprite s)
    {
        public void Row(int y, int x0, int x1, Color c) => Fill(x0, y, x1, y + 1, c);

        public void Fill(int x0, int y0, int x1, int y1, Color c)
        {
            x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, s.width); y1 = Math.Min(y1, s.height);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) s.SetPixel(x, y, c);
        }

        public void Blend(int x0, int y0, int x1, int y1, Color c, float a)
        {
            x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0); x1 = Math.Min(x1, s.width); y1 = Math.Min(y1, s.height);
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) s.SetPixel(x, y, Color.Lerp(s.GetPixel(x, y), c, a).WithAlpha(1f));
        }

        public void Disc(int cx, int cy, float r, Color c)
        {
            int R = (int)MathF.Ceiling(r);
            for (int y = cy - R; y <= cy + R; y++)
                for (int x = cx - R; x <= cx + R; x++)
                {
                    if ((uint)x >= (uint)s.width || (uint)y >= (uint)s.height) continue;
                    float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                    float a = Math.Clamp(r - d + 0.5f, 0f, 1f) * c.a;
                    if (a > 0f) s.SetPixel(x, y, Color.Lerp(s.GetPixel(x, y), c.WithAlpha(1f), a));
                }
        }

        public void Vignette()
        {
            for (int y = 0; y < s.height; y++)
                for (int x = 0; x < s.width; x++)
                {
                    float u = x / (float)s.width - 0.5f, v = y / (float)s.height - 0.5f;
                    float k = 1f - Math.Clamp((u * u + v * v - 0.12f) * 0.9f, 0f, 0.3f);
                    var p = s.GetPixel(x, y);
                    s.SetPixel(x, y, new Color(p.r * k, p.g * k, p.b * k, 1f));
                }
        }
    }
}
