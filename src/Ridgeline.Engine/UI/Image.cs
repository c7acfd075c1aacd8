namespace Ridgeline.Engine;

/// <summary>A picture, or a plain coloured rectangle when it has no sprite; filled images show a fraction (gauges, bars).</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    /// <summary>Where filling starts; see <see cref="FillMethod"/> for the values.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>Shown fraction of a filled image, 0..1; anything else is clamped, and NaN shows nothing.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>The rectangle the picture covers, fitted inside <paramref name="rect"/> when the aspect is kept.</summary>
    public Rect GetDrawRect(Rect rect)
    {
        if (!preserveAspect || sprite == null || rect.width <= 0 || rect.height <= 0) return rect;
        float aspect = sprite.width / (float)sprite.height;
        var size = rect.width / rect.height > aspect
            ? new Vector2(rect.height * aspect, rect.height)
            : new Vector2(rect.width, rect.width / aspect);
        return new Rect(rect.center - size * 0.5f, size);
    }

    /// <summary>For horizontal and vertical fills, the part of <paramref name="rect"/> that is shown.</summary>
    public Rect GetFilledRect(Rect rect)
    {
        if (type != ImageType.Filled) return rect;
        float f = _fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                float w = rect.width * f;
                return fillOrigin == 1
                    ? new Rect(rect.x + rect.width - w, rect.y, w, rect.height)
                    : new Rect(rect.x, rect.y, w, rect.height);
            case FillMethod.Vertical:
                float h = rect.height * f;
                return fillOrigin == 1
                    ? new Rect(rect.x, rect.y + rect.height - h, rect.width, h)
                    : new Rect(rect.x, rect.y, rect.width, h);
            default:
                return rect;
        }
    }

    /// <summary>
    /// For a radial fill, the pie to draw around the rectangle's centre: the start angle in degrees
    /// counter-clockwise from +X in canvas space (+Y up), and the signed sweep (negative runs clockwise).
    /// </summary>
    public void GetRadialSweep(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (fillOrigin & 3) switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = 360f * (type == ImageType.Filled ? _fillAmount : 1f);
        sweepDegrees = fillClockwise ? -sweep : sweep;
    }
}
