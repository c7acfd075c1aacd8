namespace Ridgeline.Engine;

/// <summary>Asks the renderer to draw the object's graphic once more behind itself, offset and in another colour, for legibility.</summary>
public class Shadow : Component
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);
    /// <summary>Offset in canvas units (+Y up).</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);
}
