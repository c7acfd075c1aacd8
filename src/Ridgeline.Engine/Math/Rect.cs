/*
 * Stores a corner and a size, and derives the far corner and centre on each read; negative sizes
 * are kept as given.
 */
using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>An axis-aligned rectangle: lower-left corner and size.</summary>
public readonly record struct Rect(Vector2 min, Vector2 size)
{
    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }
    public float x => min.X;
    public float y => min.Y;
    public float width => size.X;
    public float height => size.Y;
    public Vector2 max => min + size;
    public Vector2 center => min + size * 0.5f;
    public bool Contains(Vector2 p) => p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
    /// <summary>
    /// Strict, unlike the inclusive Contains: spans 0 to 1 and 1 to 2 share an edge but do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Rect o) => o.min.X < max.X && o.max.X > min.X && o.min.Y < max.Y && o.max.Y > min.Y;
}
