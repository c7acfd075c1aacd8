using Raylib_cs;
using Ridgeline.Engine;
using Camera = Ridgeline.Engine.Camera;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// The sky behind a camera's solid world: the top colour down to the horizon colour, then a band into
/// the fog colour at the horizon line, flat below; the sun where the light comes from, with its glow,
/// and the clouds. It is painted after the solid world, just in front of the far plane with the depth
/// test on, so the pixels the world already covers are never shaded twice; the gradient is opaque and
/// drawn without blending through a program that only passes the vertex colour on.
/// </summary>
internal sealed class SkyPainter
{
    /// <summary>Depth of the sky in the 2D projection (0 near, -1 far): behind everything the world draws.</summary>
    private const float FarZ = -0.99995f;
    private const int Segments = 36;

    private readonly FlatShader _flat;

    public SkyPainter(FlatShader flat) => _flat = flat;

    /// <summary>
    /// Paints the sky of <paramref name="cam"/> over a <paramref name="screen"/> of that many pixels, in the 2D
    /// projection; <paramref name="cleared"/> says the target was cleared to the colour below the horizon.
    /// </summary>
    public void Draw(Camera cam, RenderEnvironment env, Vector2 screen, bool cleared, Light? sun)
    {
        var flat = cam.transform.forward.Flat();
        float horizon = 0.5f;
        if (flat.LengthSquared() > 1e-6f)
            horizon = cam.WorldToViewportPoint(cam.transform.position + Vector3.Normalize(flat) * 1000f).Y;
        int w = (int)screen.X, h = (int)screen.Y;
        int horizonY = Math.Clamp((int)((1f - horizon) * h), 0, h);
        var top = ColorUtil.ToRaylib(env.skyTopColor);
        var mid = ColorUtil.ToRaylib(env.skyHorizonColor);
        var low = Low(env);
        int band = Math.Min(horizonY, (int)(h * 0.12f));
        bool below = horizonY < h && !cleared;
        if (horizonY <= 0 && !below) return;

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        _flat.Begin();
        Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Quads);
        if (horizonY - band > 0) Quad(0, 0, w, horizonY - band, top, mid);
        if (band > 0) Quad(0, horizonY - band, w, horizonY, mid, low);
        // Below the horizon a cleared target already is the low colour.
        if (below) Quad(0, horizonY, w, h, low, low);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (horizonY > 0)
        {
            float pixelsPerRadian = h * 0.5f / MathF.Tan(cam.verticalFieldOfView * 0.5f * MathEx.Deg2Rad);
            float scaleX = cam.pixelWidth > 0 ? w / (float)cam.pixelWidth : 1f;
            if (sun != null && env.sunSize > 0f) DrawSun(cam, env, -sun.direction, pixelsPerRadian, h, scaleX);
            foreach (var cloud in env.clouds) DrawCloud(cam, env, cloud, pixelsPerRadian, w, h, scaleX);
        }
        _flat.End();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
    }

    /// <summary>What the sky is at the horizon line and below it: the fog colour, so distant walls melt into the sky.</summary>
    public static Raylib_cs.Color Low(RenderEnvironment env) => ColorUtil.ToRaylib(env.fog ? env.fogColor : env.skyHorizonColor);

    private static void Quad(float x0, float y0, float x1, float y1, Raylib_cs.Color upper, Raylib_cs.Color lower)
    {
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A);
        Rlgl.Vertex3f(x0, y0, FarZ);
        Rlgl.Color4ub(lower.R, lower.G, lower.B, lower.A);
        Rlgl.Vertex3f(x0, y1, FarZ);
        Rlgl.Vertex3f(x1, y1, FarZ);
        Rlgl.Color4ub(upper.R, upper.G, upper.B, upper.A);
        Rlgl.Vertex3f(x1, y0, FarZ);
    }

    private static bool SkyPoint(Camera cam, Vector3 direction, int h, float scaleX, out Vector2 at)
    {
        var v = cam.WorldToViewportPoint(cam.transform.position + direction * 1000f);
        at = new Vector2(v.X * cam.pixelWidth * scaleX, (1f - v.Y) * h);
        return v.Z > 0f;
    }

    private static void DrawSun(Camera cam, RenderEnvironment env, Vector3 toSun, float pixelsPerRadian, int h, float scaleX)
    {
        if (!SkyPoint(cam, Vector3.Normalize(toSun), h, scaleX, out var at)) return;
        float r = MathF.Max(2f, env.sunSize * 0.5f * MathEx.Deg2Rad * pixelsPerRadian);
        var c = env.sunColor;
        // A glow of rings, each faint, so together they fall off softly.
        var glow = ColorUtil.ToRaylib(c.WithAlpha(0.07f));
        for (int i = 3; i >= 1; i--) Ellipse(at, r * (1f + i * i * 0.3f), r * (1f + i * i * 0.3f), glow);
        Ellipse(at, r, r, ColorUtil.ToRaylib(c.WithAlpha(1f)));
    }

    /// <summary>A flat grey base and two white puffs on top.</summary>
    private static void DrawCloud(Camera cam, RenderEnvironment env, in SkyCloud cloud, float pixelsPerRadian, int w, int h, float scaleX)
    {
        float yaw = cloud.yaw * MathEx.Deg2Rad, el = cloud.elevation * MathEx.Deg2Rad;
        var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(el), MathF.Sin(el), MathF.Cos(yaw) * MathF.Cos(el));
        if (!SkyPoint(cam, dir, h, scaleX, out var at)) return;
        float rw = cloud.width * 0.5f * MathEx.Deg2Rad * pixelsPerRadian, rh = cloud.height * 0.5f * MathEx.Deg2Rad * pixelsPerRadian;
        if (at.X + rw < 0f || at.X - rw > w || at.Y + rh < 0f) return;
        var c = env.cloudColor;
        var shade = ColorUtil.ToRaylib(new Ridgeline.Engine.Color(c.r * 0.82f, c.g * 0.84f, c.b * 0.88f, 0.8f));
        var lit = ColorUtil.ToRaylib(c.WithAlpha(0.85f));
        int x = (int)at.X, y = (int)at.Y;
        Ellipse(new Vector2(x, y + (int)(rh * 0.3f)), rw, rh * 0.45f, shade);
        Ellipse(new Vector2(x - (int)(rw * 0.38f), y), rw * 0.45f, rh * 0.55f, lit);
        Ellipse(new Vector2(x + (int)(rw * 0.18f), y - (int)(rh * 0.2f)), rw * 0.55f, rh * 0.75f, lit);
    }

    /// <summary>A fan of <see cref="Segments"/> triangles at the sky's depth, wound as raylib's own circles.</summary>
    private static void Ellipse(Vector2 centre, float rx, float ry, Raylib_cs.Color c)
    {
        Rlgl.CheckRenderBatchLimit(Segments * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        const float step = MathF.Tau / Segments;
        for (int i = 0; i < Segments; i++)
        {
            float a0 = i * step, a1 = a0 + step;
            Rlgl.Vertex3f(centre.X, centre.Y, FarZ);
            Rlgl.Vertex3f(centre.X + MathF.Cos(a1) * rx, centre.Y + MathF.Sin(a1) * ry, FarZ);
            Rlgl.Vertex3f(centre.X + MathF.Cos(a0) * rx, centre.Y + MathF.Sin(a0) * ry, FarZ);
        }
        Rlgl.End();
    }
}
