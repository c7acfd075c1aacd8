/*
 * Draws a portrait from simple inequalities per pixel when Default is first read, and hands out
 * that same sprite afterwards.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A plain soldier portrait, used when no avatar was chosen in the lobby.</summary>
public static class PlayerAvatar
{
    private static Sprite? _default;

    public static Sprite Default => _default ??= Draw();

    private static Sprite Draw()
    {
        const int n = 96;
        var s = new Sprite("avatar", n, n);
        var bg = new Color(0.22f, 0.32f, 0.45f);
        var skin = new Color(0.86f, 0.68f, 0.52f);
        var helmet = new Color(0.25f, 0.33f, 0.2f);
        var shirt = new Color(0.3f, 0.38f, 0.24f);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Rows count from the top; the head is an ellipse reaching 20 pixels sideways and
                // 24 up and down from (48, 40).
                float hx = (x - 48f) / 20f, hy = (y - 40f) / 24f;
                bool head = hx * hx + hy * hy <= 1f;
                bool lid = head && y < 32;
                bool body = y > 66 && MathF.Abs(x - 48f) < 16f + (y - 66) * 0.9f;
                bool eye = (y >= 40 && y <= 44) && (MathF.Abs(x - 40f) <= 2f || MathF.Abs(x - 56f) <= 2f);
                // The first match wins, so the helmet must come before the head it is part of, and
                // the eyes before the skin around them.
                var c = lid ? helmet : eye ? Color.black : head ? skin : body ? shirt : bg;
                s.SetPixel(x, y, c);
            }
        return s;
    }
}
