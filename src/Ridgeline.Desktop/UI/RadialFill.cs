using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Rect = Ridgeline.Engine.Rect;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// A pie of a rectangle around its centre, cut where rays from the centre leave the rectangle, so
/// a radial fill of a square ring sprite shows exactly the filled arc.
/// </summary>
internal static class RadialFill
{
    private const float DegreesPerSegment = 5f;

    /// <summary>Angles in degrees counter-clockwise from +X in canvas space; a negative sweep runs clockwise.</summary>
    public static void Draw(CanvasViewport vp, Rect rect, float startDegrees, float sweepDegrees, Texture2D texture, Color color)
    {
        if (MathF.Abs(sweepDegrees) < 0.01f || rect.width <= 0f || rect.height <= 0f) return;
        float lo = MathF.Min(startDegrees, startDegrees + sweepDegrees);
        float hi = MathF.Max(startDegrees, startDegrees + sweepDegrees);
        int segments = Math.Max(2, (int)MathF.Ceiling((hi - lo) / DegreesPerSegment));
        var centre = rect.center;
        Rlgl.CheckRenderBatchLimit(segments * 3);
        // Begin starts a new draw with the default texture when the mode changes, so bind after it.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id != 0 ? texture.Id : Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i < segments; i++)
        {
            float a0 = lo + (hi - lo) * i / segments, a1 = lo + (hi - lo) * (i + 1) / segments;
            // Counter-clockwise as raylib's 2D batch wants it once the canvas's Y is turned down.
            Vertex(vp, rect, centre);
            Vertex(vp, rect, Edge(rect, centre, a0));
            Vertex(vp, rect, Edge(rect, centre, a1));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Edge(Rect rect, Vector2 centre, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        float cx = MathF.Cos(a), cy = MathF.Sin(a);
        float hw = rect.width * 0.5f, hh = rect.height * 0.5f;
        float t = MathF.Min(MathF.Abs(cx) > 1e-6f ? hw / MathF.Abs(cx) : float.MaxValue,
                            MathF.Abs(cy) > 1e-6f ? hh / MathF.Abs(cy) : float.MaxValue);
        return centre + new Vector2(cx, cy) * t;
    }

    private static void Vertex(CanvasViewport vp, Rect rect, Vector2 canvas)
    {
        Rlgl.TexCoord2f((canvas.X - rect.x) / rect.width, (rect.max.Y - canvas.Y) / rect.height);
        var w = vp.CanvasToWindow(canvas);
        Rlgl.Vertex2f(w.X, w.Y);
    }
}
