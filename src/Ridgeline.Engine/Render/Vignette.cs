namespace Ridgeline.Engine;

/// <summary>
/// A camera's darkened edges: clear out to <see cref="inner"/> of the way from the middle of the view to a
/// corner (the view's width and height each counting as one), then darkening evenly towards
/// <see cref="color"/>, <see cref="opacity"/> of it in the corners. Drawn with the camera's own pixels, so
/// it costs nothing like a picture laid over the whole view.
/// </summary>
public readonly record struct Vignette(float inner, float opacity, Color color)
{
    /// <summary>How much of <see cref="color"/> shows at a viewport point (0..1 on each axis).</summary>
    public float OpacityAt(float x, float y)
    {
        if (!(opacity > 0f)) return 0f;
        float r = MathF.Sqrt((x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f)) * 1.41f;
        return Math.Clamp((r - inner) / MathF.Max(1f - inner, 1e-4f), 0f, 1f) * opacity;
    }

    public bool isOn => opacity > 0f;
}
