using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Image = Ridgeline.Engine.Image;
using Rect = Ridgeline.Engine.Rect;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// Images (plain, sliced, filled horizontally, vertically or radially) and raw images, in window pixels.
/// What a sprite's <see cref="SpriteLook"/> allows is drawn through the flat program, the rest as textures.
/// </summary>
internal sealed class ImageDrawer
{
    private readonly SpriteTextures _sprites;
    private readonly RenderTargets _targets;
    private readonly SpriteLooks _looks;
    private readonly UiPrograms _programs;

    public ImageDrawer(SpriteTextures sprites, RenderTargets targets, UiPrograms programs, SpriteLooks looks)
    {
        _sprites = sprites;
        _targets = targets;
        _programs = programs;
        _looks = looks;
    }

    public void Draw(Image img, Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp)
    {
        var c = ColorUtil.ToRaylib(color);
        if (c.A == 0) return;
        var sprite = img.sprite;
        var drawRect = img.GetDrawRect(rect);
        if (img.type == ImageType.Filled && img.fillMethod == FillMethod.Radial360)
        {
            img.GetRadialSweep(out float start, out float sweep);
            var tex = sprite != null ? _sprites.Get(sprite) : default;
            _programs.Textured();
            RadialFill.Draw(vp, drawRect, start, sweep, tex, c);
            return;
        }
        var look = sprite != null ? _looks.Get(sprite) : null;
        if (sprite == null || look!.Uniform)
        {
            _programs.Flat();
            Raylib.DrawRectangleRec(Window(vp, img.GetFilledRect(drawRect)), look != null ? Tint(c, look.Colour) : c);
            return;
        }
        if (img.type == ImageType.Sliced && sprite.border != Vector4.Zero)
        {
            DrawSliced(sprite, look, Window(vp, drawRect), c);
            return;
        }
        var texture = _sprites.Get(sprite);
        var filled = img.GetFilledRect(drawRect);
        // The part of the picture under the filled part of the rectangle (texture rows run top down).
        float u0 = (filled.x - drawRect.x) / drawRect.width, u1 = (filled.max.X - drawRect.x) / drawRect.width;
        float v0 = (drawRect.max.Y - filled.max.Y) / drawRect.height, v1 = (drawRect.max.Y - filled.y) / drawRect.height;
        var src = new Rectangle(u0 * sprite.width, v0 * sprite.height, (u1 - u0) * sprite.width, (v1 - v0) * sprite.height);
        _programs.Textured();
        Raylib.DrawTexturePro(texture, src, Window(vp, filled), Vector2.Zero, 0f, c);
    }

    public void Draw(RawImage raw, Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp)
    {
        var c = ColorUtil.ToRaylib(color);
        if (c.A == 0) return;
        var uv = raw.uvRect; // bottom-left origin, like the canvas
        if (raw.renderTexture != null)
        {
            // Nothing is drawn until a camera has filled it; its rows run bottom up.
            if (!_targets.TryGet(raw.renderTexture, out var rt)) return;
            var flipped = new Rectangle(uv.x * rt.Width, uv.max.Y * rt.Height, uv.width * rt.Width, -uv.height * rt.Height);
            _programs.Textured();
            Raylib.DrawTexturePro(rt, flipped, Window(vp, rect), Vector2.Zero, 0f, c);
            return;
        }
        if (raw.texture == null)
        {
            _programs.Flat();
            Raylib.DrawRectangleRec(Window(vp, rect), c);
            return;
        }
        var tex = _sprites.Get(raw.texture);
        var src = new Rectangle(uv.x * tex.Width, (1f - uv.max.Y) * tex.Height, uv.width * tex.Width, uv.height * tex.Height);
        _programs.Textured();
        Raylib.DrawTexturePro(tex, src, Window(vp, rect), Vector2.Zero, 0f, c);
    }

    public static Rectangle Window(CanvasViewport vp, Rect r)
    {
        // The canvas rectangle's top edge is its largest y, so that corner becomes the window
        // rectangle's origin; the size then only needs scaling.
        var tl = vp.CanvasToWindow(new Vector2(r.x, r.max.Y));
        return new Rectangle(tl.X, tl.Y, r.width * vp.Scale, r.height * vp.Scale);
    }

    private static Raylib_cs.Color Tint(Raylib_cs.Color c, SpriteLook.Color32 s) =>
        new(Mul(c.R, s.R), Mul(c.G, s.G), Mul(c.B, s.B), Mul(c.A, s.A));

    // As the program multiplies texel and vertex colour: in 0..1, rounded back to a byte.
    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);

    /// <summary>
    /// A nine-slice as raylib lays one out (borders at the sprite's own size, squeezed when the rectangle is
    /// smaller than both together): the eight border patches from the texture, the middle flat when it is one colour.
    /// </summary>
    private void DrawSliced(Sprite sprite, SpriteLook look, Rectangle dest, Raylib_cs.Color c)
    {
        var b = sprite.border; // left, bottom, right, top
        float w = MathF.Max(0f, dest.Width), h = MathF.Max(0f, dest.Height);
        float left = b.X, right = b.Z, top = b.W, bottom = b.Y;
        bool centre = true, middle = true;
        if (w <= left + right) { centre = false; left = left / (left + right) * w; right = w - left; }
        if (h <= top + bottom) { middle = false; top = top / (top + bottom) * h; bottom = h - top; }
        float tw = sprite.width, th = sprite.height;
        // Columns and rows of the patches, in window pixels and in texture coordinates.
        Span<float> xs = [dest.X, dest.X + left, dest.X + w - right, dest.X + w];
        Span<float> ys = [dest.Y, dest.Y + top, dest.Y + h - bottom, dest.Y + h];
        Span<float> us = [0f, left / tw, (tw - right) / tw, 1f];
        Span<float> vs = [0f, top / th, (th - bottom) / th, 1f];
        var texture = _sprites.Get(sprite);
        bool flatMiddle = centre && middle && look.UniformCentre;
        _programs.Textured();
        Rlgl.CheckRenderBatchLimit(9 * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int row = 0; row < 3; row++)
        {
            if (row == 1 && !middle) continue;
            for (int col = 0; col < 3; col++)
            {
                if (col == 1 && !centre) continue;
                if (row == 1 && col == 1 && flatMiddle) continue;
                Patch(xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row], us[col + 1], vs[row + 1]);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (!flatMiddle || look.CentreColour.A == 0) return;
        _programs.Flat();
        Raylib.DrawRectangleRec(new Rectangle(xs[1], ys[1], xs[2] - xs[1], ys[2] - ys[1]), Tint(c, look.CentreColour));
    }

    // Wound as raylib's own quads: top left, bottom left, bottom right, top right.
    private static void Patch(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
    }
}
