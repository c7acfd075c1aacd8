using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Outlines as shells: a shape's box grown by the same width in pixels at any distance and drawn
/// with only its far faces, unlit, so its colour shows just outside the shape's own outline and the
/// shape itself covers the rest. One list of shells per primitive, filled and drawn each camera.
/// </summary>
internal sealed class OutlineShells
{
    private readonly InstanceList[] _lists = { new(), new(), new(), new(), new() };

    public bool Any
    {
        get
        {
            foreach (var l in _lists) if (l.Count > 0) return true;
            return false;
        }
    }

    public void Clear()
    {
        foreach (var l in _lists) l.Clear();
    }

    /// <summary>A shell round the shape <paramref name="shape"/> at <paramref name="m"/>, <paramref name="metres"/> wide.</summary>
    public void Add(int shape, in Matrix4x4 m, float metres, Ridgeline.Engine.Color colour) =>
        _lists[shape].AddTranslucent(Grow(m, metres), colour, 1f);

    /// <summary>Draws the shells with the cull turned round (far faces only), writing depth as solids do; the number drawn.</summary>
    public unsafe int Draw(Mesh[] meshes, Material unlit, int normalCull, int farFacesCull)
    {
        int drawn = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(farFacesCull);
        for (int i = 0; i < _lists.Length; i++)
        {
            var list = _lists[i];
            if (list.Count == 0) continue;
            drawn += list.Count;
            Raylib.DrawMeshInstanced(meshes[i], unlit, list.Items, list.Count);
        }
        Rlgl.SetCullFace(normalCull);
        return drawn;
    }

    /// <summary>The world matrix of <paramref name="m"/>'s shape grown by <paramref name="metres"/> on every side.</summary>
    public static Matrix4x4 Grow(in Matrix4x4 m, float metres)
    {
        var g = m;
        Scale(ref g.M11, ref g.M12, ref g.M13, metres);
        Scale(ref g.M21, ref g.M22, ref g.M23, metres);
        Scale(ref g.M31, ref g.M32, ref g.M33, metres);
        return g;
    }

    // A unit shape spans one length along each axis: that length grows by twice the width.
    private static void Scale(ref float x, ref float y, ref float z, float metres)
    {
        float len = MathF.Sqrt(x * x + y * y + z * z);
        if (len < 1e-6f) return;
        float k = (len + 2f * metres) / len;
        x *= k; y *= k; z *= k;
    }
}
