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
        /// <summary>
        /// The up faces of the ground: drawn after everything solid that stands on it (walls and boxes, soldiers,
        /// props), so the pixels those cover are never shaded twice.
        /// </summary>
        public bool Floor;
        /// <summary>Cut from a piece larger than a cell (a long wall, a big block): drawn after the small pieces, which often stand in front of it.</summary>
        public bool Large;
    }

    private const float CellSize = 24f, LargeCellSize = 48f;
    /// <summary>Longest edge of a large piece's triangles: the fog's error across one stays under a few percent.</summary>
    public const float MaxEdge = 10f;
    /// <summary>
    /// Kept below 65,536 because the indices are 16-bit.
    /// </summary>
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
        var cut = new Dictionary<(int layer, int cx, int cz, bool floor), List<Triangle>>();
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
                _chunks.Add(Build(list, start, Math.Min(list.Count, start + MaxVertices / 3), key.layer, key.floor));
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

    /// <summary>
    /// World-space bounding radius, using the longest scaled axis.
    /// </summary>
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
            tris += Seen(sh, list[i].transform.localToWorldMatrix, null);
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
            wi += 3 * Seen(shape, m, idx.Slice(wi), w);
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
    private void Cut(MeshRenderer r, Dictionary<(int layer, int cx, int cz, bool floor), List<Triangle>> cells)
    {
        var shape = _shapes[(int)r.primitive];
        var m = r.transform.localToWorldMatrix;
        var c = ColorUtil.ToRaylib(r.color);
        var pending = new Stack<(Vector3 a, Vector3 b, Vector3 c)>();
        for (int t = 0; t < shape.TriangleCount; t++)
        {
            int i0 = shape.Indices[t * 3], i1 = shape.Indices[t * 3 + 1], i2 = shape.Indices[t * 3 + 2];
            var n = Vector3.TransformNormal(shape.Normals[i0], m).NormalizedOrZero();
            if (Unseen(n, Vector3.Transform(shape.Positions[i0], m), Vector3.Transform(shape.Positions[i1], m), Vector3.Transform(shape.Positions[i2], m))) continue;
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
                var key = (r.gameObject.layer, (int)MathF.Floor(centre.X / LargeCellSize), (int)MathF.Floor(centre.Z / LargeCellSize), IsFloor(n, a, b, d));
                if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<Triangle>();
                list.Add(new Triangle(a, b, d, n, c));
            }
        }
    }

    /// <summary>
    /// One chunk of cut triangles. Neighbours share their corners (the halving leaves them meeting at the same
    /// midpoints), so each corner is one vertex: the vertex program, which does the lighting, runs once for it
    /// instead of once per triangle that touches it.
    /// </summary>
    /// <summary>
    /// The triangles of <paramref name="shape"/> placed by <paramref name="m"/> that can be seen, written (their
    /// corners offset by <paramref name="first"/>) into <paramref name="into"/> when given; answers how many.
    /// </summary>
    private static int Seen(MeshData shape, in Matrix4x4 m, Span<ushort> into, int first = 0)
    {
        int n = 0;
        var ix = shape.Indices;
        for (int t = 0; t < ix.Count; t += 3)
        {
            var normal = Vector3.TransformNormal(shape.Normals[ix[t]], m);
            if (normal.Y < 0f && Unseen(Vector3.Normalize(normal), Vector3.Transform(shape.Positions[ix[t]], m),
                    Vector3.Transform(shape.Positions[ix[t + 1]], m), Vector3.Transform(shape.Positions[ix[t + 2]], m))) continue;
            if (!into.IsEmpty)
            {
                into[n * 3] = (ushort)(first + ix[t]);
                into[n * 3 + 1] = (ushort)(first + ix[t + 1]);
                into[n * 3 + 2] = (ushort)(first + ix[t + 2]);
            }
            n++;
        }
        return n;
    }

    /// <summary>A face looking down from the ground's level or below: the underside of the ground or of what stands on it, which no eye ever sees.</summary>
    private static bool Unseen(Vector3 normal, Vector3 a, Vector3 b, Vector3 c) =>
        normal.Y < -0.99f && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= 0.01f;

    /// <summary>An up face at about the ground's height: what everything else stands on.</summary>
    private static bool IsFloor(Vector3 normal, Vector3 a, Vector3 b, Vector3 c) =>
        normal.Y > 0.99f && MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) <= FloorHeight;

    private const float FloorHeight = 0.5f;

    private static Chunk Build(List<Triangle> list, int start, int end, int layer, bool floor)
    {
        int tris = end - start;
        var corners = new Dictionary<(Vector3, Vector3, Raylib_cs.Color), ushort>(tris);
        var order = new List<(Vector3 p, Vector3 n, Raylib_cs.Color c)>(tris);
        var index = new ushort[tris * 3];
        var min = new Vector3(float.MaxValue); var max = new Vector3(float.MinValue);
        int w = 0;
        for (int i = start; i < end; i++)
        {
            var t = list[i];
            foreach (var p in (ReadOnlySpan<Vector3>)[t.A, t.B, t.C])
            {
                min = Vector3.Min(min, p); max = Vector3.Max(max, p);
                var key = (p, t.Normal, t.Color);
                if (!corners.TryGetValue(key, out var k))
                {
                    k = (ushort)order.Count;
                    corners[key] = k;
                    order.Add(key);
                }
                index[w++] = k;
            }
        }
        var mesh = GpuMesh.Allocate(order.Count, tris, colors: true);
        index.CopyTo(mesh.IndicesAs<ushort>());
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var col = mesh.ColorsAs<Raylib_cs.Color>();
        for (int v = 0; v < order.Count; v++)
        {
            pos[v] = GpuMesh.Flip(order[v].p);
            nor[v] = GpuMesh.Flip(order[v].n);
            col[v] = order[v].c;
        }
        Raylib.UploadMesh(ref mesh, false);
        var centre = (min + max) * 0.5f;
        return new Chunk { Mesh = mesh, Layer = layer, Centre = centre, Radius = (max - centre).Length(), Floor = floor, Large = true };
    }

    private void Clear()
    {
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
    }

    public void Dispose() => Clear();
}
