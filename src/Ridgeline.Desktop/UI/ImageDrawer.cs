/*
 * Draws UI pictures by turning canvas rectangles, whose y runs up, into window rectangles, whose y
 * runs down, and passing them to Raylib. For an Image the first matching case wins: radial fill,
 * then no sprite, then a sliced border, then the plain or partly filled picture. A RawImage tries
 * its render target first, then its texture, and with neither becomes a bare rectangle. Apart from
 * the radial case, which hands the viewport to RadialFill, the conversion is done by Window.
 */
using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;
using Rect = Ridgeline.Engine.Rect;

namespace Ridgeline.Desktop.UI;

/// <summary>Images (plain, sliced, filled horizontally, vertically or radially) and raw images, in window pixels.</summary>
internal sealed class ImageDrawer
{
    private readonly SpriteTextures _sprites;
    private readonly RenderTargets _targets;

    public ImageDrawer(SpriteTextures sprites, RenderTargets targets)
    {
        _sprites = sprites;
        _targets = targets;
    }

    public void Draw(Image img, Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp)
    {
        var c = ColorUtil.ToRaylib(color);
        var sprite = img.sprite;
        var drawRect = img.GetDrawRect(rect);
        if (img.type == ImageType.Filled && img.fillMethod == FillMethod.Radial360)
        {
            img.GetRadialSweep(out float start, out float sweep);
            // A gauge needs no sprite, which is why this case precedes the null check below;
            // RadialFill then receives a default texture.
            var tex = sprite != null ? _sprites.Get(sprite) : default;
            RadialFill.Draw(vp, drawRect, start, sweep, tex, c);
            return;
        }
        if (sprite == null)
        {
            Raylib.DrawRectangleRec(Window(vp, img.GetFilledRect(drawRect)), c);
            return;
        }
        var texture = _sprites.Get(sprite);
        // A zero border has no edges to hold fixed, so such a sprite falls through and is drawn as
        // one stretched piece.
        if (img.type == ImageType.Sliced && sprite.border != Vector4.Zero)
        {
            var b = sprite.border; // left, bottom, right, top in pixels
            var info = new NPatchInfo
            {
                Source = new Rectangle(0, 0, sprite.width, sprite.height),
                Left = (int)b.X, Bottom = (int)b.Y, Right = (int)b.Z, Top = (int)b.W, Layout = NPatchLayout.NinePatch,
            };
            Raylib.DrawTextureNPatch(texture, info, Window(vp, drawRect), Vector2.Zero, 0f, c);
            return;
        }
        var filled = img.GetFilledRect(drawRect);
        // The part of the picture under the filled part of the rectangle (texture rows run top down).
        float u0 = (filled.x - drawRect.x) / drawRect.width, u1 = (filled.max.X - drawRect.x) / drawRect.width;
        // Measured from the top: for a rectangle from y 0 to 100 filled up to 40, v0 is 0.6 and v1
        // is 1, so the lower 40% of the picture shows without being squashed.
        float v0 = (drawRect.max.Y - filled.max.Y) / drawRect.height, v1 = (drawRect.max.Y - filled.y) / drawRect.height;
        var src = new Rectangle(u0 * sprite.width, v0 * sprite.height, (u1 - u0) * sprite.width, (v1 - v0) * sprite.height);
        Raylib.DrawTexturePro(texture, src, Window(vp, filled), Vector2.Zero, 0f, c);
    }

    public void Draw(RawImage raw, Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp)
    {
        var c = ColorUtil.ToRaylib(color);
        var uv = raw.uvRect; // bottom-left origin, like the canvas
        if (raw.renderTexture != null)
        {
            // Nothing is drawn until a camera has filled it; its rows run bottom up.
            if (!_targets.TryGet(raw.renderTexture, out var rt)) return;
            var flipped = new Rectangle(uv.x * rt.Width, uv.max.Y * rt.Height, uv.width * rt.Width, -uv.height * rt.Height);
            Raylib.DrawTexturePro(rt, flipped, Window(vp, rect), Vector2.Zero, 0f, c);
            return;
        }
        if (raw.texture == null) { Raylib.DrawRectangleRec(Window(vp, rect), c); return; }
        var tex = _sprites.Get(raw.texture);
        // The source starts at 1 minus the uv rectangle's upper edge, because texture rows count
        // from the top: uv y 0 with height 0.25 reads the rows from 0.75 to 1.
        var src = new Rectangle(uv.x * tex.Width, (1f - uv.max.Y) * tex.Height, uv.width * tex.Width, uv.height * tex.Height);
        Raylib.DrawTexturePro(tex, src, Window(vp, rect), Vector2.Zero, 0f, c);
    }

    public static Rectangle Window(CanvasViewport vp, Rect r)
    {
        // The canvas rectangle's top edge is its largest y, so that corner becomes the window
        // rectangle's origin; the size then only needs scaling.
        var tl = vp.CanvasToWindow(new Vector2(r.x, r.max.Y));
        return new Rectangle(tl.X, tl.Y, r.width * vp.Scale, r.height * vp.Scale);
    }
}
