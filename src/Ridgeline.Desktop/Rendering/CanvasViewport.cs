namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// Where the 1280×720 canvas sits in the window: scaled uniformly to fit and centred (letterboxed).
/// Canvas space has its origin at the bottom left with +Y up; window pixels start at the top left.
/// </summary>
public readonly struct CanvasViewport
{
    public static readonly Vector2 Reference = new(1280, 720);
    public float Scale { get; }
    public Vector2 Offset { get; }

    public CanvasViewport(float windowWidth, float windowHeight)
    {
        Scale = MathF.Max(1e-3f, MathF.Min(windowWidth / Reference.X, windowHeight / Reference.Y));
        Offset = new Vector2((windowWidth - Reference.X * Scale) * 0.5f, (windowHeight - Reference.Y * Scale) * 0.5f);
    }

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - Offset.X) / Scale, Reference.Y - (window.Y - Offset.Y) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + (Reference.Y - canvas.Y) * Scale);
}
