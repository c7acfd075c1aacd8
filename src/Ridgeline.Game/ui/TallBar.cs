using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A page's title bar in a tall window: its pieces (Back, the coin counter, the player card) grow to stay
/// readable, and where the bar's height would hold one back (the main page's player card) the bar grows
/// taller with it, up to <see cref="MaxGrowth"/>, the page's tall layout starting under it. Back in a
/// wide window the bar is as built.
/// </summary>
public sealed class TallBar : Component
{
    public const float MaxGrowth = 1.6f, Fill = 0.95f;

    public RectTransform? bar;
    public ReadableSize[] pieces = Array.Empty<ReadableSize>();
    public TallLayout? layout;
    /// <summary>Canvas units between the bar and the layout's first block.</summary>
    public float below = 16f;

    private float _height = -1f, _laid = -1f;
    private float[] _smallest = Array.Empty<float>();

    protected override void Start()
    {
        if (bar == null) return;
        _height = bar.sizeDelta.Y;
        _smallest = pieces.Select(p => ReadableSize.SmallestFont(p.transform)).ToArray();
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (bar == null || _height <= 0f) return;
        var canvas = World.Current.CanvasSize;
        float height = canvas.Y > canvas.X ? Needed() : _height;
        if (MathF.Abs(height - _laid) < 0.5f) return;
        _laid = height;
        bar.sizeDelta = new Vector2(bar.sizeDelta.X, height);
        for (int i = 0; i < pieces.Length; i++)
            pieces[i].maxGrowth = height / MathF.Max(pieces[i].gameObject.rectTransform.sizeDelta.Y, 1f) * Fill;
        if (layout != null)
        {
            layout.top = height + below;
            layout.Relayout();
        }
    }

    /// <summary>The bar's height that lets every piece grow to readable words, within the bar's own growth.</summary>
    private float Needed()
    {
        float scale = ReadableSize.WindowScale * MathF.Max(bar!.CanvasScale.Y, 1e-3f);
        float height = _height;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (_smallest[i] <= 0f) continue;
            float grow = ReadableSize.MinPixels / (_smallest[i] * scale);
            height = MathF.Max(height, grow * pieces[i].gameObject.rectTransform.sizeDelta.Y / Fill);
        }
        return MathF.Min(height, _height * MaxGrowth);
    }
}
