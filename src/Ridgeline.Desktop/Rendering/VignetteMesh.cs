using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// A camera's <see cref="Vignette"/> over its view: a band of triangles from the clear inner ring out past
/// the corners, its colour's opacity set at each corner of the band and blended across. The opacity grows
/// evenly with the distance from the middle, so the band shows it exactly along each spoke; the clear middle
/// is never drawn, and the flat program fetches no texture.
/// </summary>
internal sealed class VignetteMesh
{
    private const int Spokes = 48;
    /// <summary>How far out the outer ring lies (1 passes through the corners): its edges stay outside the view.</summary>
    private const float Outer = 1.05f;

    public void Draw(FlatShader flat, in Vignette v, Vector2 size)
    {
        if (!v.isOn || v.inner >= Outer) return;
        // Radius 1 is a corner: the view's width and height each count as one, from the middle out.
        float rx = size.X / 1.41f, ry = size.Y / 1.41f, cx = size.X * 0.5f, cy = size.Y * 0.5f;
        float inner = MathF.Max(0f, v.inner);
        // Carried on evenly past the corners to the outer ring (the view never sees beyond 1).
        float outerOpacity = (Outer - inner) / MathF.Max(1f - inner, 1e-4f) * v.opacity;
        var c = ColorUtil.ToRaylib(v.color);
        byte a1 = (byte)Math.Clamp((int)MathF.Round(outerOpacity * 255f), 0, 255);
        Rlgl.DrawRenderBatchActive();
        flat.Begin();
        Rlgl.CheckRenderBatchLimit(Spokes * 6);
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < Spokes; i++)
        {
            float t0 = i * MathF.Tau / Spokes, t1 = (i + 1) * MathF.Tau / Spokes;
            var in0 = new Vector2(cx + MathF.Cos(t0) * rx * inner, cy + MathF.Sin(t0) * ry * inner);
            var in1 = new Vector2(cx + MathF.Cos(t1) * rx * inner, cy + MathF.Sin(t1) * ry * inner);
            var out0 = new Vector2(cx + MathF.Cos(t0) * rx * Outer, cy + MathF.Sin(t0) * ry * Outer);
            var out1 = new Vector2(cx + MathF.Cos(t1) * rx * Outer, cy + MathF.Sin(t1) * ry * Outer);
            // Wound as raylib's own shapes (counter-clockwise on screen): the angle grows clockwise with y down.
            Vertex(in0, c, 0); Vertex(in1, c, 0); Vertex(out1, c, a1);
            Vertex(in0, c, 0); Vertex(out1, c, a1); Vertex(out0, c, a1);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        flat.End();
    }

    private static void Vertex(Vector2 p, Raylib_cs.Color c, byte alpha)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, alpha);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
