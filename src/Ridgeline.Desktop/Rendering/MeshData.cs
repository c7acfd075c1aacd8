using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Triangles built in the engine's left-handed space with each triangle counter-clockwise seen from
/// outside, flat shaded. <see cref="Indexed"/> shares the corners a face's triangles have in common,
/// which saves the software rasteriser a third of its vertex work on boxes.
/// </summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();

    /// <summary>Triangle corners as vertex numbers; empty until <see cref="Indexed"/>.</summary>
    public readonly List<ushort> Indices = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count > 0 ? Indices.Count / 3 : Positions.Count / 3;

    public MeshData Indexed()
    {
        var m = new MeshData();
        var seen = new Dictionary<(Vector3, Vector3, Vector2), ushort>();
        for (int i = 0; i < Positions.Count; i++)
        {
            var key = (Positions[i], Normals[i], Uvs[i]);
            if (!seen.TryGetValue(key, out var index))
            {
                index = checked((ushort)m.Positions.Count);
                seen[key] = index;
                m.Positions.Add(Positions[i]); m.Normals.Add(Normals[i]); m.Uvs.Add(Uvs[i]);
            }
            m.Indices.Add(index);
        }
        return m;
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc)
    {
        var n = Vector3.Cross(b - a, c - a).NormalizedOrZero();
        Positions.Add(a); Positions.Add(b); Positions.Add(c);
        Normals.Add(n); Normals.Add(n); Normals.Add(n);
        Uvs.Add(ua); Uvs.Add(ub); Uvs.Add(uc);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Triangle(a, b, c, new(0, 1), new(1, 1), new(1, 0));
        Triangle(a, c, d, new(0, 1), new(1, 0), new(0, 0));
    }

    /// <summary>Radius of the sphere around the origin that holds every vertex.</summary>
    public float BoundingRadius()
    {
        float r = 0f;
        foreach (var p in Positions) r = MathF.Max(r, p.Length());
        return r;
    }
}
