namespace Ridgeline.Desktop.Rendering;

/// <summary>A reused array of instance matrices for one <c>DrawMeshInstanced</c>; grows, never shrinks.</summary>
internal sealed class InstanceList
{
    public Matrix4x4[] Items = new Matrix4x4[256];
    public int Count;

    public void Clear() => Count = 0;

    /// <summary>Adds a left-handed world matrix with its colour packed into the bottom row.</summary>
    public void Add(in Matrix4x4 world, Ridgeline.Engine.Color c)
    {
        if (Count == Items.Length) Array.Resize(ref Items, Items.Length * 2);
        var m = GpuMesh.ToRaylibModel(world);
        m.M41 = c.r; m.M42 = c.g; m.M43 = c.b;
        Items[Count++] = m;
    }

    /// <summary>As <see cref="Add"/>, with the opacity in the last element for the see-through program.</summary>
    public void AddTranslucent(in Matrix4x4 world, Ridgeline.Engine.Color c, float alpha)
    {
        Add(world, c);
        Items[Count - 1].M44 = alpha;
    }
}
