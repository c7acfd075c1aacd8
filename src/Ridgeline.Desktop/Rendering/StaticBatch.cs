/*
 * Bakes static, sprite-less renderers into world-space meshes that need one draw call each.
 * Refresh compares versions, groups the renderers by layer and cell, and splits each group into
 * runs that Build turns into uploaded chunks. Chunks must be read after Refresh, which unloads the
 * old meshes and refills the same list.
 */
using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The map's static renderers merged into a few meshes with vertex colours, grouped by layer and by
/// a coarse grid cell so whole chunks cull at once. Rebuilt when the render world's static version changes.
/// </summary>
internal sealed unsafe class StaticBatch : IDisposable
{
    public struct Chunk
    {
        public Mesh Mesh;
        public int Layer;
        /// <summary>
        /// Centre and Radius are in engine space for culling, while the mesh's vertices are already
        /// mirrored for raylib.
        /// </summary>
        public Vector3 Centre;
        public float Radius;
        public bool Large;
    }

    private const float CellSize = 24f;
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
        // Transforms and colours are baked in, so a change to a static renderer shows only once
        // StaticVersion changes.
        _version = world.StaticVersion;
        Clear();
        var groups = new Dictionary<(int layer, int cx, int cz), List<MeshRenderer>>();
        foreach (var r in world.Renderers)
        {
            if (!r.isStatic || !r.isActiveAndEnabled || r.sprite != null) continue;
            var p = r.transform.position;
            // Floors and other pieces larger than a cell get cells of their own, drawn after the rest
            // so what stands on them fills the depth buffer first.
            bool large = Extent(r) > CellSize;
            // Floor keeps cells even across zero: X = -5 falls in cell -1, not 0. A large piece
            // gets int.MaxValue as its marker and the current group count as a unique second
            // number, so it shares no group.
            var key = (r.gameObject.layer, large ? int.MaxValue : (int)MathF.Floor(p.X / CellSize), large ? _chunks.Count + groups.Count : (int)MathF.Floor(p.Z / CellSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = new List<MeshRenderer>();
            list.Add(r);
        }
        foreach (var (key, list) in groups)
        {
            int start = 0;
            while (start < list.Count)
            {
                // Takes renderers until the next would pass MaxVertices; the following run starts
                // there.
                int verts = 0, end = start;
                while (end < list.Count && verts + _shapes[(int)list[end].primitive].VertexCount <= MaxVertices)
                    verts += _shapes[(int)list[end++].primitive].VertexCount;
                if (end == start) end++; // one shape larger than a chunk still gets drawn
                var chunk = Build(list, start, end, key.layer);
                chunk.Large = key.cx == int.MaxValue;
                _chunks.Add(chunk);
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
            // Shape indices start at 0, so they are shifted by the vertices already written; w
            // must not advance until this is done.
            foreach (var k in shape.Indices) idx[wi++] = (ushort)(w + k);
            for (int k = 0; k < shape.VertexCount; k++, w++)
            {
                var p = Vector3.Transform(shape.Positions[k], m);
                // Bounds are taken before mirroring, to stay in engine space.
                min = Vector3.Min(min, p); max = Vector3.Max(max, p);
                pos[w] = GpuMesh.Flip(p);
                nor[w] = GpuMesh.Flip(Vector3.TransformNormal(shape.Normals[k], m).NormalizedOrZero());
                uv[w] = shape.Uvs[k];
                col[w] = c;
            }
        }
        // Copies the arrays to the GPU, so they must be full by now.
        Raylib.UploadMesh(ref mesh, false);
        var centre = (min + max) * 0.5f;
        // The radius is half the box's diagonal: a 6 by 8 by 0 box gives 5.
        return new Chunk { Mesh = mesh, Layer = layer, Centre = centre, Radius = (max - centre).Length() };
    }

    private void Clear()
    {
        foreach (var c in _chunks) Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
    }

    public void Dispose() => Clear();
}
