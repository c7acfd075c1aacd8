namespace Ridgeline.Engine;

/// <summary>
/// Something a canvas draws in its element's rectangle. Drawing order is hierarchy order: a parent
/// before its children, later siblings over earlier ones. Only graphics are hit by the pointer,
/// and only those with <see cref="raycastTarget"/> set.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;
    internal Selectable? _tintOwner;

    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => _rect ??= gameObject.rectTransform;

    /// <summary>The canvas this graphic is drawn on, or null when it sits under none.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The state tint of the widget that uses this graphic as its target (white when none).</summary>
    public Color tint => _tintOwner != null && _tintOwner.isActiveAndEnabled ? _tintOwner.CurrentTint() : Color.white;

    /// <summary>The colour's alpha times the alphas of the groups above, as drawn.</summary>
    public float EffectiveAlpha
    {
        get
        {
            CanvasGroup.Combine(transform, out float alpha, out _, out _);
            return color.a * alpha;
        }
    }

    /// <summary>Colour as drawn: own colour, state tint, group alpha.</summary>
    public Color EffectiveColor
    {
        get
        {
            CanvasGroup.Combine(transform, out float alpha, out bool interactable, out _);
            var c = color;
            if (_tintOwner != null && _tintOwner.isActiveAndEnabled) c *= _tintOwner.TintFor(interactable);
            return c.WithAlpha(c.a * alpha);
        }
    }

    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform)
            throw new InvalidOperationException($"'{go.name}' needs a RectTransform for a {GetType().Name}: create it with GameObject.CreateUI.");
        base.Attach(go);
    }
}
