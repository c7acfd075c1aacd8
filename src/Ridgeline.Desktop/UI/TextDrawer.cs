/*
 * Draws one text line by line in window pixels, then the caret when an input field is passed. Draw
 * settles the size, through BestFit if asked, lays the text out, places the block by its alignment
 * and hands each line to the font face. BestFit runs its trials through the same layout object, so
 * Draw must lay out again at the final size before reading lines.
 */
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.UI;

/// <summary>Draws a <see cref="Text"/> in its rectangle: wrapping, alignment, truncation, best fit, bold; and an input field's caret.</summary>
internal sealed class TextDrawer
{
    private readonly FontSet _fonts;
    private readonly UiPrograms _programs;
    private readonly TextLayout _layout = new();

    public TextDrawer(FontSet fonts, UiPrograms programs)
    {
        _fonts = fonts;
        _programs = programs;
    }

    public void Draw(Text t, Rect rect, Ridgeline.Engine.Color color, CanvasViewport vp, InputField? caretField)
    {
        string s = t.text;
        // The rectangle comes scaled by the element's ancestors, so the glyphs must shrink with it
        // or they wrap and clip against a box laid out for smaller type.
        float k = t.CanvasScale;
        if (!(k > 0f)) return;
        var face = _fonts.Face(t.fontSize * k * vp.Scale);
        bool wrap = t.horizontalOverflow == HorizontalWrapMode.Wrap;
        float size = (t.resizeTextForBestFit ? BestFit(t, face, rect, wrap, k) : t.fontSize) * k;
        _layout.Run(face, s, size, wrap ? rect.width + 0.5f : float.PositiveInfinity);
        float lineH = size * TextMetrics.LineHeight * t.lineSpacing;
        int shown = _layout.Count;
        // Whole lines only, but at least one: a height of 50 with lines of 20 shows 2, a height of
        // 10 still shows 1.
        if (t.verticalOverflow == VerticalWrapMode.Truncate)
            shown = Math.Clamp((int)((rect.height + 0.5f) / lineH), 1, _layout.Count);
        float total = shown * lineH;
        // One number holds both alignments: 5 gives 5 / 3 = 1, the vertical middle, and 5 % 3 = 2,
        // the right edge.
        int a = (int)t.alignment;
        float top = (a / 3) switch { 0 => rect.max.Y, 1 => rect.center.Y + total * 0.5f, _ => rect.y + total };
        float px = size * vp.Scale;
        var c = ColorUtil.ToRaylib(color);
        float bold = t.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? MathF.Max(1f, px / 24f) : 0f;
        // Bold is the line drawn twice, a pixel or so apart; the face's bold atlas shows the same in one draw.
        Raylib_cs.Font boldFont = default;
        // The stroke is rescaled from window pixels to the face's base size: at px 48 it is 2,
        // which for a base size of 32 becomes 1.33.
        bool boldAtlas = bold > 0f && face.TryBold(bold * face.BaseSize / px, out boldFont);
        float glyphOffset = (lineH - size) * 0.5f * vp.Scale;
        _programs.Textured();
        Vector2 caretAt = default;
        bool caretFound = false;
        for (int i = 0; i < shown; i++)
        {
            ref var line = ref _layout.Lines[i];
            float x = (a % 3) switch { 0 => rect.x, 1 => rect.center.X - line.Width * 0.5f, _ => rect.max.X - line.Width };
            var at = vp.CanvasToWindow(new Vector2(x, top - i * lineH)) + new Vector2(0f, glyphOffset);
            var span = s.AsSpan(line.Start, line.Length);
            if (boldAtlas) face.DrawLine(boldFont, span, at, px, c);
            else
            {
                face.DrawLine(span, at, px, c);
                if (bold > 0f) face.DrawLine(span, at + new Vector2(bold, 0f), px, c);
            }
            if (caretField != null && !caretFound)
            {
                int caret = Math.Min(caretField.caretPosition, s.Length);
                // The first line ending at or after the caret takes it, so a caret at a line's end
                // stays there; one before the line's start clamps to it.
                if (caret <= line.Start + line.Length)
                {
                    int upto = Math.Max(0, caret - line.Start);
                    caretAt = at + new Vector2(face.Measure(span[..upto], px), 0f);
                    caretFound = true;
                }
            }
        }
        if (caretField != null)
        {
            // A caret beyond the last shown line, as truncation can leave it, goes on the first
            // row at the aligned edge.
            if (!caretFound)
            {
                float x = (a % 3) switch { 0 => rect.x, 1 => rect.center.X, _ => rect.max.X };
                caretAt = vp.CanvasToWindow(new Vector2(x, top)) + new Vector2(0f, glyphOffset);
            }
            Raylib_cs.Raylib.DrawRectangleV(caretAt, new Vector2(MathF.Max(1f, 2f * vp.Scale), px), c);
        }
    }

    /// <summary>
    /// Tries whole sizes downwards and returns the first that fits both ways, without k, which Draw
    /// applies afterwards. The minimum is returned untested, so text may still overflow.
    /// </summary>
    private int BestFit(Text t, FontFace face, Rect rect, bool wrap, float k)
    {
        int max = Math.Max(t.resizeTextMinSize, t.resizeTextMaxSize);
        for (int size = max; size > t.resizeTextMinSize; size--)
        {
            _layout.Run(face, t.text, size * k, wrap ? rect.width + 0.5f : float.PositiveInfinity);
            float h = _layout.Count * size * k * TextMetrics.LineHeight * t.lineSpacing;
            if (h <= rect.height + 0.5f && _layout.MaxWidth <= rect.width + 0.5f) return size;
        }
        return t.resizeTextMinSize;
    }
}
