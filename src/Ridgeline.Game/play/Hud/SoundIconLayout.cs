using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Where a sound icon goes on the ring around the crosshair so that it covers none already placed:
/// on the ring at its own angle when that is free, else stacked outward along the same direction, and
/// only when that line is full up to the window's edge turned a little along the ring. An icon that
/// finds no room is left out rather than laid over another.
/// </summary>
public static class SoundIconLayout
{
    /// <summary>Canvas units kept between two icons and between an icon and the window's edge.</summary>
    public const float Gap = 4f;
    /// <summary>How far (degrees) an icon may turn from its sound's direction to find room, and in what steps.</summary>
    public const float MostTurn = 30f, TurnStep = 6f;

    /// <summary>
    /// Finds a free place (from the ring's centre) for an icon of <paramref name="size"/> heard at
    /// <paramref name="angle"/> (0 ahead, 90 right), clear of the <paramref name="count"/> icons in
    /// <paramref name="taken"/> and within <paramref name="room"/> (half the window, from its middle).
    /// </summary>
    public static bool Place(float angle, float size, float radius, Vector2 room,
        ReadOnlySpan<Vector2> taken, ReadOnlySpan<float> takenSizes, int count, out Vector2 at)
    {
        float step = (size + Gap) * 0.5f;
        for (float turn = 0f; turn <= MostTurn + 1e-3f; turn += TurnStep)
            for (int side = turn == 0f ? 1 : -1; side <= 1; side += 2)
            {
                float rad = (angle + side * turn) * MathEx.Deg2Rad;
                var along = new Vector2(MathF.Sin(rad), MathF.Cos(rad));
                for (float r = radius; ; r += step)
                {
                    var p = along * r;
                    if (!Inside(p, size, room)) break;
                    if (Free(p, size, taken, takenSizes, count)) { at = p; return true; }
                }
            }
        at = Vector2.Zero;
        return false;
    }

    private static bool Inside(Vector2 p, float size, Vector2 room)
    {
        float half = size * 0.5f + Gap;
        return MathF.Abs(p.X) + half <= room.X && MathF.Abs(p.Y) + half <= room.Y;
    }

    private static bool Free(Vector2 p, float size, ReadOnlySpan<Vector2> taken, ReadOnlySpan<float> takenSizes, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The icons are discs: apart when their centres are at least the two radii and the gap apart.
            float need = (size + takenSizes[i]) * 0.5f + Gap - 1e-3f;
            if (Vector2.DistanceSquared(p, taken[i]) < need * need) return false;
        }
        return true;
    }
}
