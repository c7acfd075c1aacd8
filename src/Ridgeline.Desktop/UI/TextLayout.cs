/*
 * Run walks a string once, rune by rune, and records each line's start, length and width; callers
 * then read the first Count entries of Lines, which hold until the next Run. Measurer is separate:
 * it needs no instance and breaks only at newlines.
 */
using System.Text;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.UI;

/// <summary>
/// Breaks a text into lines for a width (at spaces, or inside a word too long for the line) and
/// measures them, in canvas units. Lines are ranges of the string in a reused array.
/// </summary>
internal sealed class TextLayout
{
    public struct Line
    {
        public int Start, Length;
        public float Width;
    }

    public Line[] Lines = new Line[16];
    public int Count;

    public void Run(FontFace face, string s, float size, float maxWidth)
    {
        Count = 0;
        float scale = size / face.BaseSize;
        int start = 0, lastSpace = -1, i = 0;
        float width = 0f, widthAtSpace = 0f;
        while (i < s.Length)
        {
            char c = s[i];
            if (c == '\n')
            {
                Add(start, i - start, width);
                start = i + 1; lastSpace = -1; width = 0f; i++;
                continue;
            }
            Rune.DecodeFromUtf16(s.AsSpan(i), out var rune, out int used);
            float adv = face.Advance(rune.Value) * scale;
            // The width before the space is kept so that a line broken here is measured without
            // it.
            if (c == ' ') { lastSpace = i; widthAtSpace = width; }
            // Without i > start, a glyph wider than the limit would put an empty line before
            // itself. A space never causes a break, so trailing ones may hang past maxWidth.
            if (width + adv > maxWidth && i > start && c != ' ')
            {
                if (lastSpace > start)
                {
                    // With 10-unit glyphs and a limit of 40, "ab cd" overflows at d: the line is
                    // "ab" at 20, the space is dropped, and "c" is remeasured as 10 before d is
                    // added.
                    Add(start, lastSpace - start, widthAtSpace);
                    start = lastSpace + 1;
                    width = face.Measure(s.AsSpan(start, i - start), size);
                }
                else
                {
                    Add(start, i - start, width);
                    start = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            width += adv;
            i += used;
        }
        // Added unconditionally, so an empty string gives one empty line and a trailing newline an
        // empty last one.
        Add(start, s.Length - start, width);
    }

    private void Add(int start, int length, float width)
    {
        if (Count == Lines.Length) Array.Resize(ref Lines, Lines.Length * 2);
        Lines[Count++] = new Line { Start = start, Length = length, Width = width };
    }

    public float MaxWidth
    {
        get
        {
            float w = 0f;
            for (int i = 0; i < Count; i++) w = MathF.Max(w, Lines[i].Width);
            return w;
        }
    }

    /// <summary>The measure layout uses: widest line and the height of all lines, no wrapping.</summary>
    public static TextMetrics.MeasureFunc Measurer(FontFace face)
    {
        return (text, fontSize, _) =>
        {
            float scale = fontSize / (float)face.BaseSize, w = 0f, longest = 0f;
            // Starts at one so that empty text still has the height of a line.
            int lines = 1;
            foreach (var r in text.EnumerateRunes())
            {
                if (r.Value == '\n') { lines++; w = 0f; continue; }
                w += face.Advance(r.Value) * scale;
                longest = MathF.Max(longest, w);
            }
            return new Vector2(longest, lines * fontSize * TextMetrics.LineHeight);
        };
    }
}
