using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Keeps the words of one HUD piece (a panel, a key tag, a badge) readable in a small window: when the
/// window's scale would draw its smallest text under <see cref="MinPixels"/>, the piece grows about its
/// pivot until it does not. At 1280×720 and larger nothing changes; the piece never shrinks.
/// </summary>
public sealed class ReadableSize : Component
{
    /// <summary>The smallest text size drawn on the HUD, in window pixels.</summary>
    public const float MinPixels = 12f;
    /// <summary>The most a piece grows, so a tiny window does not bury the view under panels.</summary>
    public const float MaxGrowth = 2.5f;

    /// <summary>The most this piece grows (a piece in a bar of fixed height may have less room).</summary>
    public float maxGrowth = MaxGrowth;

    private float _smallest = -1f;
    private Vector3 _base;
    private float _grown = 1f;

    /// <summary>How much the piece is grown now (1 when the window is large enough).</summary>
    public float growth => _grown;

    protected override void Start()
    {
        _base = transform.localScale;
        _smallest = SmallestFont(transform);
        LateUpdate();
    }

    /// <summary>The window's pixels per canvas unit.</summary>
    public static float WindowScale
    {
        get
        {
            var w = World.Current;
            return RenderWorld.Of(w).ScreenSize.X / MathF.Max(1f, w.CanvasSize.X);
        }
    }

    protected override void LateUpdate()
    {
        // A list filled in play (the kill feed, the badges) has its words only once its first row is in.
        if (_smallest <= 0f) _smallest = SmallestFont(transform);
        if (_smallest <= 0f) return;
        var parent = transform.parent as RectTransform;
        float above = parent != null ? parent.CanvasScale.Y : 1f;
        float k = Math.Clamp(MinPixels / (_smallest * _base.Y * above * WindowScale), 1f, MathF.Max(1f, maxGrowth));
        if (MathF.Abs(k - _grown) < 1e-3f) return;
        _grown = k;
        transform.localScale = _base * k;
    }

    /// <summary>
    /// The smallest size any text of the piece is drawn at; texts inside a piece of their own under it
    /// are that piece's to look after.
    /// </summary>
    public static float SmallestFont(Transform t)
    {
        float least = float.MaxValue;
        Smallest(t, ref least);
        return least == float.MaxValue ? -1f : least;
    }

    private static void Smallest(Transform t, ref float least)
    {
        if (t.gameObject.GetComponent<Text>() is { } text)
        {
            // A best-fit text is drawn at its largest when its words fit, which is what a layout is made for.
            float size = text.resizeTextForBestFit ? Math.Min(text.fontSize, text.resizeTextMaxSize) : text.fontSize;
            if (size > 0f) least = MathF.Min(least, size);
        }
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.gameObject.GetComponent<ReadableSize>() == null) Smallest(child, ref least);
        }
    }
}
