using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The map's static renderers merged into a few meshes with vertex colours, grouped by layer and by
/// a coarse grid cell so whole chunks cull at once. Pieces larger than a cell (the ground, long walls) are
/// cut into triangles no longer than <see cref="MaxEdge"/>, so light and fog worked out per vertex stay
/// true across them, and their cells cull like the rest. Rebuilt when the render world's static version changes.
/// </summary>
internal sealed unsafe class StaticBatch : IDisposable
{
    public struct Chunk
    {
        public Mesh Mesh;
        public int Layer;
        public Vector3 Centre;
        public float Radius;
        /// <summary>Cut from a large piece: drawn after the rest, so what stands on it fills the depth buffer first.</summary>
        public bool Large;
    }

    private const float CellSize = 24f, LargeCellSize = 48f;
    /// <summary>Longest edge of a large piece's triangles: the fog's error across one stays under a few percent.</summary>
    public const float MaxEdge = 10f;
    private const int MaxVertices = 60_000;
    private readonly MeshData[] _shapes;
    private readonly List<Chunk> _chunks = new();
    private int _version = -1;

    public StaticBatch(MeshData[] shapes) => _shapes = shapes;

    public List<Chunk> Chunks => _chunks;

    public void Refresh(RenderWorld world)
    {
        if (world.StaticVersion == _version) return;
        _version = world.StaticVersion;
        Clear();
        var groups = new Dictionary<(int layer, int cx, int cz), List<MeshRenderer>>();
        var cut = new Dictionary<(int layer, int cx, int cz), List<Triangle>>();
        foreach (var r in world.Renderers)
        {
            if (!r.isStatic || !r.isActiveAndEnabled || r.sprite != null) continue;
            if (Extent(r) > CellSize) { Cut(r, cut); continue; }
            var p = r.transform.position;
            var key = (r.gameObject.layer, (int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        foreach (var (key, list) in cut)
            for (int start = 0; start < list.Count; start += MaxVertices / 3)
                _chunks.Add(Build(list, start, Math.Min(list.Count, start + MaxVertices / 3), key.layer));
        foreach (var (key, list) in groups)
        {
            int start = 0;
            while (start < list.Count)
            {
                int verts = 0, end = start;
                while (end < list.Count && verts + _shapes[(int)list[end].primitive].VertexCount <= MaxVertices)
                    verts += _shapes[(int)list[end++].primitive].VertexCount;
                if (end == start) end++; // one shape larger than a chunk still gets drawn
                _chunks.Add(Build(list, start, end, key.layer));
                start = end;
            }
        }
    }

    private float Extent(MeshRenderer r)
    {
        var m = r.transform.localToWorldMatrix;
        float scale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                                  MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
        return _shapes[(int)r.primitive].BoundingRadius() * scale;
    }

    private Chunk Build(List<MeshRenderer> list, int start, int end, int layer)
    {
        int verts = 0, tris = 0;
        for (int i = start; i < end; i++)
        {
            var sh = _shapes[(int)list[i].primitive];
            verts += sh.VertexCount;
            tris += sh.TriangleCount;
        }
        var mesh = GpuMesh.Allocate(verts, tris, colors: true);
        var idx = mesh.IndicesAs<ushort>();
        int wi = 0;
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var col = mesh.ColorsAs<Raylib_cs.Color>();
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        int w = 0;
        for (int i = start; i < end; i++)
        {
            var r = list[i];
            var shape = _shapes[(int)r.primitive];
            var m = r.transform.localToWorldMatrix;
            var c = ColorUtil.ToRaylib(r.color);
            foreach (var k in shape.Indices) idx[wi++] = (ushort)(w + k);
            for (int k = 0; k < shape.VertexCount; k++, w++)
            {
                var p = Vector3.Transform(shape.Positions[k], m);
                min = Vector3.Min(min, p); max = Vector3.Max(max, p);
                pos[w] = GpuMesh.Flip(p);
                nor[w] = GpuMesh.Flip(Vector3.TransformNormal(shape.Normals[k], m).NormalizedOrZero());
                uv[w] = shape.Uvs[k];
                col[w] = c;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        var centre = (min + max) * 0.5f;
        return new Chunk { Mesh = mesh, Layer = layer, Centre = centre, Radius = (max - centre).Length() };
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, Vector3 Normal, Raylib_cs.Color Color);

    /// <summary>A large piece's faces in world space, each cut in halves across its longest edge until short enough, filed by cell.</summary>
    private void Cut(MeshRenderer r, Dictionary<(int layer, int cx, int cz), List<Triangle>> cells)
    {
        var shape = _shapes[(int)r.primitive];
        var m = r.transform.localToWorldMatrix;
        var c = ColorUtil.ToRaylib(r.color);
        var pending = new Stack<(Vector3 a, Vector3 b, Vector3 c)>();
        for (int t = 0; t < shape.TriangleCount; t++)
        {
            int i0 = shape.Indices[t * 3], i1 = shape.Indices[t * 3 + 1], i2 = shape.Indices[t * 3 + 2];
            var n = Vector3.TransformNormal(shape.Normals[i0], m).NormalizedOrZero();
            pending.Push((Vector3.Transform(shape.Positions[i0], m), Vector3.Transform(shape.Positions[i1], m), Vector3.Transform(shape.Positions[i2], m)));
            while (pending.Count > 0)
            {
                var (a, b, d) = pending.Pop();
                float ab = Vector3.DistanceSquared(a, b), bd = Vector3.DistanceSquared(b, d), da = Vector3.DistanceSquared(d, a);
                float longest = MathF.Max(ab, MathF.Max(bd, da));
                if (longest > MaxEdge * MaxEdge)
                {
                    // Halve the longest edge; both halves keep the winding.
                    if (longest == ab) { var mid = (a + b) * 0.5f; pending.Push((a, mid, d)); pending.Push((mid, b, d)); }
                    else if (longest == bd) { var mid = (b + d) * 0.5f; pending.Push((a, b, mid)); pending.Push((a, mid, d)); }
                    else { var mid = (d + a) * 0.5f; pending.Push((a, b, mid)); pending.Push((mid, b, d)); }
                    continue;
                }
                var centre = (a + b + d) / 3f;
                var key = (r.gameObject.layer, (int)MathF.Floor(centre.X / LargeCellSize), (int)MathF.Floor(centre.Z / LargeCellSize));
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Triangle>();
                list.Add(new Triangle(a, b, d, n, c));
            }
        }
    }

    private static Chunk Build(List<Triangle> list, int start, int end, int layer)
    {
        int tris = end - start;
        var mesh = GpuMesh.Allocate(tris * 3, tris, colors: true);
        var idx = mesh.IndicesAs<ushort>();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var col = mesh.ColorsAs<Raylib_cs.Color>();
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        int w = 0;
        for (int i = start; i < end; i++)
        {
            var t = list[i];
            var n = GpuMesh.Flip(t.Normal);
            foreach (var p in (ReadOnlySpan<Vector3>)[t.A, t.B, t.C])
            {
                min = Vector3.Min(min, p); max = Vector3.Max(max, p);
                idx[w] = (ushort)w;
                pos[w] = GpuMesh.Flip(p);
                nor[w] = n;
                col[w] = t.Color;
                w++;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        var centre = (min + max) * 0.5f;
        return new Chunk { Mesh = mesh, Layer = layer, Centre = centre, Radius = (max - centre).Length(), Large = true };
    }

    private void Clear()
    {
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
    }

    public void Dispose() => Clear();
}
