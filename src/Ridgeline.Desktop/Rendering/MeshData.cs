using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Triangles as flat arrays, built in the engine's left-handed space with each triangle
/// counter-clockwise seen from outside. Flat shaded: every triangle has its own three vertices.
/// </summary>
internal sealed class MeshData
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uvs = new();

    public int VertexCount => Positions.Count;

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
