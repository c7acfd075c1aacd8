using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>Uploads triangles to the GPU as indexed raylib meshes.</summary>
public static unsafe class GpuMesh
{
    /// <summary>A mesh of <paramref name="data"/> as it stands (local space of a shared primitive).</summary>
    internal static Mesh Upload(MeshData data)
    {
        var mesh = Allocate(data.VertexCount, data.TriangleCount, colors: false);
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            pos[i] = data.Positions[i];
            nor[i] = data.Normals[i];
            uv[i] = data.Uvs[i];
        }
        var idx = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.Indices.Count; i++) idx[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>An indexed mesh (at most 65,536 vertices, as its indices are 16-bit).</summary>
    public static Mesh Allocate(int vertexCount, int triangleCount, bool colors)
    {
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = triangleCount };
        mesh.AllocVertices();
        mesh.AllocIndices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        if (colors) mesh.AllocColors();
        return mesh;
    }

    /// <summary>The engine's left-handed point or direction in the renderer's right-handed space.</summary>
    public static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A left-handed world matrix (row vectors) turned into raylib's right-handed model matrix.</summary>
    public static Matrix4x4 ToRaylibModel(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -r.M13; r.M23 = -r.M23; r.M33 = -r.M33; r.M43 = -r.M43;
        return Matrix4x4.Transpose(r);
    }
}
