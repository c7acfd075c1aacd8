/*
 * Turns a wanted width or height into the sizeDelta that yields it under the element's anchors. A
 * component takes part only while enabled, when it is in the layout driver's list; changing a fit
 * mode bumps the world's layout.
 */
namespace Ridgeline.Engine;

/// <summary>Sizes its own rectangle to what its content asks for, as a scroll list's content grows with its rows.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal, _vertical;

    public FitMode horizontalFit { get => _horizontal; set { _horizontal = value; World.CurrentOrNull?.BumpLayout(); } }
    public FitMode verticalFit { get => _vertical; set { _vertical = value; World.CurrentOrNull?.BumpLayout(); } }

    internal void Fit()
    {
        var rt = gameObject.rectTransform;
        var sd = rt.sizeDelta;
        var parentSize = (rt.parent as RectTransform)?.rect.size ?? gameObject._world.CanvasSize;
        var anchorSpan = rt.anchorMax - rt.anchorMin;
        // sizeDelta is what remains after the anchor span: a target of 300 in a parent 400 wide,
        // with anchors 0 to 0.5, gives 300 - 200 = 100.
        if (_horizontal != FitMode.Unconstrained)
            sd.X = Target(rt, 0, _horizontal) - parentSize.X * anchorSpan.X;
        if (_vertical != FitMode.Unconstrained)
            sd.Y = Target(rt, 1, _vertical) - parentSize.Y * anchorSpan.Y;
        // Differences up to 0.001 stay unwritten, so rounding noise does not count as a new size.
        if (MathF.Abs(sd.X - rt.sizeDelta.X) > 1e-3f || MathF.Abs(sd.Y - rt.sizeDelta.Y) > 1e-3f) rt.sizeDelta = sd;
    }

    private static float Target(RectTransform rt, int axis, FitMode mode) =>
        mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);

    protected override void OnEnable() => EventSystem.For(gameObject._world).Layout.Add(this);
    protected override void OnDisable() => EventSystem.For(gameObject._world).Layout.Remove(this);
}
