using Ridgeline.Engine;
using Camera = Ridgeline.Engine.Camera;

namespace Ridgeline.Desktop.Rendering;

/// <summary>Floating labels drawn over the 3D view at their projected points, sized by distance, fading out.</summary>
internal sealed class WorldLabels
{
    private readonly FontSet _fonts;
    private readonly TextCache _text;

    public WorldLabels(FontSet fonts, TextCache text)
    {
        _fonts = fonts;
        _text = text;
    }

    public void Draw(ReadOnlySpan<FloatingTextItem> items, Camera cam, Vector2 screen)
    {
        if (items.Length == 0) return;
        float pixelsPerMetreAtOne = screen.Y / (2f * MathF.Tan(cam.fieldOfView * 0.5f * MathEx.Deg2Rad));
        foreach (ref readonly var t in items)
        {
            var s = cam.WorldToScreenPoint(t.Position);
            if (s.Z <= cam.nearClipPlane || s.Z > cam.farClipPlane) continue;
            float px = t.size * pixelsPerMetreAtOne / s.Z;
            if (px < 4f) continue;
            px = MathF.Min(px, 160f);
            var font = _fonts.For(px);
            var size = _text.Measure(font, t.text, px, px * 0.06f);
            var at = new Vector2(s.X - size.X * 0.5f, screen.Y - s.Y - size.Y * 0.5f);
            var shadow = ColorUtil.ToRaylib(Ridgeline.Engine.Color.black, t.Alpha * 0.6f);
            _text.Draw(font, t.text, at + new Vector2(2, 2), px, px * 0.06f, shadow);
            _text.Draw(font, t.text, at, px, px * 0.06f, ColorUtil.ToRaylib(t.color, t.Alpha / MathF.Max(t.color.a, 1e-3f)));
        }
    }
}
