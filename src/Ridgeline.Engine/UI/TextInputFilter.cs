using System.Globalization;
using System.Text;

namespace Ridgeline.Engine;

/// <summary>
/// Rules for typed text: characters are counted as the player sees them (a letter with its accents,
/// an emoji with its modifier is one), and control, format and line-break characters are refused.
/// </summary>
public static class TextInputFilter
{
    /// <summary>A hard cap on code units per visible character, against endless stacked accents.</summary>
    public const int MaxUnitsPerCharacter = 8;

    public static bool Accepts(Rune r)
    {
        var cat = Rune.GetUnicodeCategory(r);
        return cat is not (UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate or UnicodeCategory.OtherNotAssigned
            or UnicodeCategory.PrivateUse);
    }

    /// <summary>Visible characters (text elements) in <paramref name="s"/>.</summary>
    public static int CountVisible(ReadOnlySpan<char> s)
    {
        int n = 0;
        while (!s.IsEmpty)
        {
            int len = StringInfo.GetNextTextElementLength(s);
            if (len <= 0) break;
            s = s[len..];
            n++;
        }
        return n;
    }

    /// <summary>Whether a text fits a limit of <paramref name="limit"/> visible characters (0 is no limit).</summary>
    public static bool Fits(ReadOnlySpan<char> s, int limit) =>
        limit <= 0 || (CountVisible(s) <= limit && s.Length <= limit * MaxUnitsPerCharacter);

    /// <summary>Drops refused characters and whatever does not fit the limit; a clean text comes back as it is.</summary>
    public static string Sanitize(string? s, int limit)
    {
        if (string.IsNullOrEmpty(s)) return "";
        if (IsClean(s) && Fits(s, limit)) return s;
        var sb = new StringBuilder(s.Length);
        var span = s.AsSpan();
        while (!span.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(span, out var rune, out int used);
            var chunk = span[..used];
            span = span[used..];
            if (status != System.Buffers.OperationStatus.Done || !Accepts(rune)) continue;
            int before = sb.Length;
            sb.Append(chunk);
            if (limit > 0 && !Fits(sb.ToString(), limit)) { sb.Length = before; break; }
        }
        return sb.ToString();
    }

    private static bool IsClean(ReadOnlySpan<char> s)
    {
        while (!s.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(s, out var rune, out int used) != System.Buffers.OperationStatus.Done || !Accepts(rune))
                return false;
            s = s[used..];
        }
        return true;
    }

    /// <summary>Start of the text element that ends at <paramref name="index"/>.</summary>
    public static int PreviousBoundary(string s, int index)
    {
        int start = 0;
        while (start < index)
        {
            int len = StringInfo.GetNextTextElementLength(s.AsSpan(start));
            if (len <= 0 || start + len >= index) return start;
            start += len;
        }
        return Math.Max(0, index - 1);
    }

    /// <summary>End of the text element that starts at <paramref name="index"/>.</summary>
    public static int NextBoundary(string s, int index)
    {
        if (index >= s.Length) return s.Length;
        int len = StringInfo.GetNextTextElementLength(s.AsSpan(index));
        return Math.Min(s.Length, index + Math.Max(1, len));
    }
}
