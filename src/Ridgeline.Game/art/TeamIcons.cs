using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Small icons of the team HUD: the rifle silhouette between killer and victim in the kill feed.</summary>
public static class TeamIcons
{
    private static Sprite? _rifle;

    public static Sprite Rifle => _rifle ??= DrawRifle();

    private static Sprite DrawRifle()
    {
        const int w = 64, h = 24;
        var s = new Sprite("team_rifle", w, h);
        (int x0, int y0, int x1, int y1)[] parts =
        [
            (2, 7, 14, 15),   // stock
            (14, 8, 44, 13),  // body
            (44, 9, 62, 11),  // barrel
            (26, 13, 31, 21), // magazine
            (18, 13, 22, 18), // grip
            (30, 5, 40, 8),   // sight rail
            (56, 6, 58, 9),   // front sight
        ];
        foreach (var (x0, y0, x1, y1) in parts)
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++)
                    s.SetPixel(x, y, Color.white);
        return s;
    }
}
