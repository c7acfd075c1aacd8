namespace Ridgeline.Engine;

/// <summary>
/// A world's ambient light, distance fog and sky: a gradient from the top colour through the horizon colour
/// to the fog colour at the horizon line, the sun where the main light comes from, and a few clouds.
/// <see cref="RenderSettings"/> reads and writes the current one.
/// </summary>
public sealed class RenderEnvironment
{
    public Color ambientLight { get; set; } = new(0.42f, 0.45f, 0.5f);
    public bool fog { get; set; } = true;
    public Color fogColor { get; set; } = new(0.75f, 0.84f, 0.92f);
    public float fogStartDistance { get; set; } = 40f;
    public float fogEndDistance { get; set; } = 160f;
    public Color skyTopColor { get; set; } = new(0.33f, 0.55f, 0.85f);
    public Color skyHorizonColor { get; set; } = new(0.75f, 0.84f, 0.92f);
    public Color sunColor { get; set; } = new(1f, 0.96f, 0.85f);
    /// <summary>How wide the sun's disc looks, degrees; 0 paints no sun.</summary>
    public float sunSize { get; set; }
    public Color cloudColor { get; set; } = Color.white;
    public SkyCloud[] clouds { get; set; } = [];

    /// <summary>How much of an object's colour is left at <paramref name="distance"/> (1 near, 0 in full fog).</summary>
    public float FogFactor(float distance)
    {
        if (!fog || fogEndDistance <= fogStartDistance) return 1f;
        return Mathf.Clamp01((fogEndDistance - distance) / (fogEndDistance - fogStartDistance));
    }
}
