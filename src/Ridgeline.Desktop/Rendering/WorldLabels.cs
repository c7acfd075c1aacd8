/*
 * Projects each floating text through the camera, turns its world size into pixels at its depth,
 * and draws it centred with a shadow beneath.
 */
using Ridgeline.Engine;
using Camera = Ridgeline.Engine.Camera;

namespace Ridgeline.Desktop.Rendering;

/// <summary>Floating labels drawn over the 3D view at their projected points, sized by distance, fading out.</summary>
internal sealed class WorldLabels
{
    private readonly FontSet _fonts;

    public WorldLabels(FontSet fonts) => _fonts = fonts;

    public void Draw(ReadOnlySpan<FloatingTextItem> items, Camera cam, Vector2 screen)
    {
        if (items.Length == 0) return;
        // Pixels covered by one metre at depth 1: a 720-pixel screen and a 60 degree view give
        // about 624, so a 0.6 label at depth 10 is about 37 pixels high.
        float pixelsPerMetreAtOne = screen.Y / (2f * MathF.Tan(cam.verticalFieldOfView * 0.5f * MathEx.Deg2Rad));
        foreach (ref readonly var t in items)
        {
            var s = cam.WorldToScreenPoint(t.Position);
            if (s.Z <= cam.nearClipPlane || s.Z > cam.farClipPlane) continue;
            float px = t.size * pixelsPerMetreAtOne / s.Z;
            if (px < 4f) continue;
            px = MathF.Min(px, 160f);
            var face = _fonts.Face(px);
            float width = face.Measure(t.text, px);
            // Screen points count up from the bottom while drawing counts down from the top, hence
            // the flip.
            var at = new Vector2(s.X - width * 0.5f, screen.Y - s.Y - px * 0.5f);
            float alpha = t.Alpha;
            face.DrawLine(t.text, at + new Vector2(2, 2), px, ColorUtil.ToRaylib(Ridgeline.Engine.Color.black, alpha * 0.6f));
            face.DrawLine(t.text, at, px, ColorUtil.ToRaylib(t.color.WithAlpha(1f), alpha));
        }
    }
}
