using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>The low-poly shapes of <see cref="PrimitiveType"/>, sized as the engine documents them.</summary>
internal static class PrimitiveShapes
{
    public const int Sides = 12;

    public static MeshData Build(PrimitiveType type) => Shape(type).Indexed();

    private static MeshData Shape(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => Sphere(0.5f, 8),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Capsule => Capsule(),
        _ => Cube(),
    };

    /// <summary>
    /// A round disc 1 m across in the XY plane for billboards and surface marks, seen from either side
    /// (they are drawn without culling). A middle ring lets the see-through program fade its rim softly:
    /// each vertex's U is how far out it lies (0 at the centre, 1 at the rim).
    /// </summary>
    public static MeshData Disc()
    {
        var m = new MeshData();
        const int n = 12;
        Vector3 At(int i, float r) => new(r * MathF.Cos(i * MathF.Tau / n), r * MathF.Sin(i * MathF.Tau / n), 0f);
        for (int i = 0; i < n; i++)
        {
            var mid0 = At(i, 0.25f); var mid1 = At(i + 1, 0.25f);
            var rim0 = At(i, 0.5f); var rim1 = At(i + 1, 0.5f);
            m.Triangle(Vector3.Zero, mid0, mid1, new(0f, 0f), new(0.5f, 0f), new(0.5f, 0f));
            m.Triangle(mid0, rim0, rim1, new(0.5f, 0f), new(1f, 0f), new(1f, 0f));
            m.Triangle(mid0, rim1, mid1, new(0.5f, 0f), new(1f, 0f), new(0.5f, 0f));
        }
        return m.Indexed();
    }

    private static MeshData Cube()
    {
        var m = new MeshData();
        const float h = 0.5f;
        Vector3 P(float x, float y, float z) => new(x * h, y * h, z * h);
        // Each face wound counter-clockwise seen from outside (cross of edges points out).
        m.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1));     // +Z
        m.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1)); // -Z
        m.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1));     // +X
        m.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1)); // -X
        m.Quad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1));     // +Y
        m.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1)); // -Y
        return FixWinding(m);
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        // Ten by ten cells, so per-vertex light and culling stay sensible on a stretched floor.
        for (int x = -5; x < 5; x++)
            for (int z = -5; z < 5; z++)
                m.Quad(new(x, 0, z), new(x, 0, z + 1), new(x + 1, 0, z + 1), new(x + 1, 0, z));
        return m;
    }

    private static MeshData Sphere(float r, int rings)
    {
        var m = new MeshData();
        Ring(m, r, rings, 0f, 0f, MathF.PI);
        return FixWinding(m);
    }

    private static MeshData Cylinder()
    {
        var m = new MeshData();
        for (int i = 0; i < Sides; i++)
        {
            var a = Around(i, 0.5f); var b = Around(i + 1, 0.5f);
            m.Quad(a + new Vector3(0, -1, 0), b + new Vector3(0, -1, 0), b + new Vector3(0, 1, 0), a + new Vector3(0, 1, 0));
            m.Triangle(new(0, 1, 0), a + new Vector3(0, 1, 0), b + new Vector3(0, 1, 0), default, default, default);
            m.Triangle(new(0, -1, 0), b + new Vector3(0, -1, 0), a + new Vector3(0, -1, 0), default, default, default);
        }
        return FixWinding(m);
    }

    private static MeshData Capsule()
    {
        var m = new MeshData();
        const float r = 0.5f;
        // Upper cap, side, lower cap: the sphere split at its equator and stretched by 1 m.
        Ring(m, r, 4, 0.5f, 0f, MathF.PI / 2f);
        Ring(m, r, 4, -0.5f, MathF.PI / 2f, MathF.PI);
        for (int i = 0; i < Sides; i++)
        {
            var a = Around(i, r); var b = Around(i + 1, r);
            m.Quad(a + new Vector3(0, -0.5f, 0), b + new Vector3(0, -0.5f, 0), b + new Vector3(0, 0.5f, 0), a + new Vector3(0, 0.5f, 0));
        }
        return FixWinding(m);
    }

    /// <summary>Bands of a sphere of radius r centred at height yOffset, from polar angle `from` to `to`.</summary>
    private static void Ring(MeshData m, float r, int bands, float yOffset, float from, float to)
    {
        float lo = MathF.Min(from, to), hi = MathF.Max(from, to);
        for (int j = 0; j < bands; j++)
        {
            float t0 = lo + (hi - lo) * j / bands, t1 = lo + (hi - lo) * (j + 1) / bands;
            for (int i = 0; i < Sides; i++)
            {
                Vector3 S(float theta, int k)
                {
                    float phi = k * MathF.Tau / Sides;
                    return new Vector3(r * MathF.Sin(theta) * MathF.Cos(phi), yOffset + r * MathF.Cos(theta), r * MathF.Sin(theta) * MathF.Sin(phi));
                }
                m.Quad(S(t1, i), S(t1, i + 1), S(t0, i + 1), S(t0, i));
            }
        }
    }

    private static Vector3 Around(int i, float r)
    {
        float phi = i * MathF.Tau / Sides;
        return new Vector3(r * MathF.Cos(phi), 0f, r * MathF.Sin(phi));
    }

    /// <summary>Turns every triangle whose normal points inwards, and drops degenerate ones at the poles.</summary>
    private static MeshData FixWinding(MeshData src)
    {
        var m = new MeshData();
        for (int i = 0; i < src.Positions.Count; i += 3)
        {
            var a = src.Positions[i]; var b = src.Positions[i + 1]; var c = src.Positions[i + 2];
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-12f) continue;
            var centre = (a + b + c) / 3f;
            var outward = OutwardHint(centre);
            if (Vector3.Dot(n, outward) < 0f) m.Triangle(a, c, b, src.Uvs[i], src.Uvs[i + 2], src.Uvs[i + 1]);
            else m.Triangle(a, b, c, src.Uvs[i], src.Uvs[i + 1], src.Uvs[i + 2]);
        }
        return m;
    }

    // Every shape here is convex around its vertical axis, so "away from the axis segment" is outward.
    private static Vector3 OutwardHint(Vector3 p)
    {
        float y = Math.Clamp(p.Y, -0.5f, 0.5f);
        var d = p - new Vector3(0, y, 0);
        return d.LengthSquared() < 1e-8f ? new Vector3(0, MathF.Sign(p.Y) + (p.Y == 0 ? 1 : 0), 0) : d;
    }
}
