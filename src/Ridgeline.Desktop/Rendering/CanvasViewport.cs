using Ridgeline.Engine;

namespace Ridgeline.Desktop.Rendering;

/// <summary>
/// How canvas space maps onto the window: scaled uniformly so 1280×720 fits, and widened or heightened
/// to the window's shape so the root canvas fills it edge to edge (no letterbox).
/// Canvas space has its origin at the bottom left with +Y up; window pixels start at the top left.
/// </summary>
public readonly struct CanvasViewport
{
    public static readonly Vector2 Reference = RectTransform.ReferenceSize;
    public float Scale { get; }
    public Vector2 Offset { get; }
    /// <summary>The root canvas space in canvas units (at least 1280×720).</summary>
    public Vector2 Size { get; }

    public CanvasViewport(float windowWidth, float windowHeight)
    {
        Scale = MathF.Max(1e-3f, MathF.Min(windowWidth / Reference.X, windowHeight / Reference.Y));
        Size = RectTransform.CanvasSizeFor(windowWidth, windowHeight);
        Offset = new Vector2((windowWidth - Size.X * Scale) * 0.5f, (windowHeight - Size.Y * Scale) * 0.5f);
    }

    public Vector2 WindowToCanvas(Vector2 window) =>
        new((window.X - Offset.X) / Scale, Size.Y - (window.Y - Offset.Y) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) =>
        new(Offset.X + canvas.X * Scale, Offset.Y + (Size.Y - canvas.Y) * Scale);
}
