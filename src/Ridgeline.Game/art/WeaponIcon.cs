using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// A weapon's list picture painted from its own model: the gun is built once, seen from the side with
/// the muzzle to the right, and each part's outline filled in its (lightened) colour, nearest last. So every weapon shows its own shape and furniture, as it does in the hand.
/// </summary>
public static class WeaponIcon
{
    public static Sprite Paint(string key, WeaponStats stats, int width, int height)
    {
        var holder = new GameObject("WeaponIconModel");
        try
        {
            var model = WeaponArt.BuildDisplay(holder.transform, stats).transform;
            model.localPosition = Vector3.Zero;
            model.localRotation = Quaternion.Identity;
            model.localScale = Vector3.One;
            var parts = new List<(float depth, Color colour, Vector2[] outline)>();
            foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
            {
                var m = r.transform.localToWorldMatrix;
                var points = Corners(r.primitive).Select(p => Vector3.Transform(p, m)).ToArray();
                parts.Add((points.Average(p => p.X), r.color, Hull(points.Select(p => new Vector2(p.Z, p.Y)).ToArray())));
            }
            return Draw(key, parts, width, height);
        }
        finally { EngineObject.DestroyImmediate(holder); }
    }

    private static Sprite Draw(string key, List<(float depth, Color colour, Vector2[] outline)> parts, int width, int height)
    {
        var s = new Sprite(key, width, height);
        if (parts.Count == 0) return s;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (_, _, o) in parts)
            foreach (var p in o) { minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X); minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        const float Margin = 4f;
        float scale = MathF.Min((width - 2 * Margin) / MathF.Max(maxX - minX, 1e-4f), (height - 2 * Margin) / MathF.Max(maxY - minY, 1e-4f));
        float offX = (width - (maxX - minX) * scale) * 0.5f, offY = (height - (maxY - minY) * scale) * 0.5f;
        // The far side first (the right of the gun), the viewer's side last.
        foreach (var (_, colour, outline) in parts.OrderByDescending(p => p.depth))
        {
            var px = outline.Select(p => new Vector2(offX + (p.X - minX) * scale, height - (offY + (p.Y - minY) * scale))).ToArray();
            Fill(s, px, Color.Lerp(colour, Color.white, 0.45f) with { a = 1f });
        }
        s.MarkChanged();
        return s;
    }

    // Points on the primitive's surface (unit cube, a cylinder of radius 0.5 from -1 to 1, a sphere of radius 0.5).
    private static IEnumerable<Vector3> Corners(PrimitiveType shape)
    {
        switch (shape)
        {
            case PrimitiveType.Cylinder:
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.PI / 6f;
                    yield return new Vector3(MathF.Cos(a) * 0.5f, -1f, MathF.Sin(a) * 0.5f);
                    yield return new Vector3(MathF.Cos(a) * 0.5f, 1f, MathF.Sin(a) * 0.5f);
                }
                break;
            case PrimitiveType.Sphere or PrimitiveType.Capsule:
                for (int i = 0; i < 12; i++)
                    for (int j = 1; j < 6; j++)
                    {
                        float a = i * MathF.PI / 6f, b = j * MathF.PI / 6f;
                        yield return new Vector3(MathF.Sin(b) * MathF.Cos(a), MathF.Cos(b), MathF.Sin(b) * MathF.Sin(a)) * 0.5f;
                    }
                yield return new Vector3(0f, 0.5f, 0f);
                yield return new Vector3(0f, -0.5f, 0f);
                break;
            default:
                for (int i = 0; i < 8; i++) yield return new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
                break;
        }
    }

    // The convex outline, counter-clockwise (monotone chain).
    private static Vector2[] Hull(Vector2[] p)
    {
        var pts = p.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToArray();
        if (pts.Length < 3) return pts;
        var hull = new Vector2[pts.Length * 2];
        int k = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        for (int i = pts.Length - 2, t = k + 1; i >= 0; i--)
        {
            while (k >= t && Cross(hull[k - 2], hull[k - 1], pts[i]) <= 0f) k--;
            hull[k++] = pts[i];
        }
        return hull[..(k - 1)];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static void Fill(Sprite s, Vector2[] poly, Color c)
    {
        if (poly.Length < 3) return;
        float minX = poly.Min(v => v.X), maxX = poly.Max(v => v.X), minY = poly.Min(v => v.Y), maxY = poly.Max(v => v.Y);
        for (int y = Math.Max(0, (int)minY); y <= Math.Min(s.height - 1, (int)maxY); y++)
            for (int x = Math.Max(0, (int)minX); x <= Math.Min(s.width - 1, (int)maxX); x++)
                if (Inside(poly, new Vector2(x + 0.5f, y + 0.5f))) s.SetPixel(x, y, c);
    }

    // The outline was made counter-clockwise in model space; the picture's y runs down, so inside is on the right of each edge.
    private static bool Inside(Vector2[] poly, Vector2 p)
    {
        for (int i = 0; i < poly.Length; i++)
            if (Cross(poly[i], poly[(i + 1) % poly.Length], p) > 0f) return false;
        return true;
    }
}
