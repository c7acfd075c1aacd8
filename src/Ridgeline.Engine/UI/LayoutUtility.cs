namespace Ridgeline.Engine;

/// <summary>
/// The minimum, preferred and flexible sizes of an element along an axis (0 = x, 1 = y): a
/// <see cref="LayoutElement"/> value when set, otherwise what its layout group, text or sprite asks for.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rt, int axis)
    {
        var le = Element(rt);
        float v = le == null ? -1 : axis == 0 ? le.minWidth : le.minHeight;
        if (v >= 0) return v;
        var g = rt.gameObject.GetComponent<LayoutGroup>();
        return g != null && g.enabled ? g.GetMinSize(axis) : 0f;
    }

    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var le = Element(rt);
        float v = le == null ? -1 : axis == 0 ? le.preferredWidth : le.preferredHeight;
        if (v >= 0) return MathF.Max(v, GetMinSize(rt, axis));
        var go = rt.gameObject;
        var g = go.GetComponent<LayoutGroup>();
        if (g != null && g.enabled) return g.GetPreferredSize(axis);
        var text = go.GetComponent<Text>();
        if (text != null && text.enabled) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        var image = go.GetComponent<Image>();
        if (image != null && image.enabled && image.sprite != null && image.type != ImageType.Sliced)
            return axis == 0 ? image.sprite.width : image.sprite.height;
        return MathF.Max(0f, GetMinSize(rt, axis));
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var le = Element(rt);
        float v = le == null ? -1 : axis == 0 ? le.flexibleWidth : le.flexibleHeight;
        return v >= 0 ? v : 0f;
    }

    /// <summary>True when a layout group should leave the element alone.</summary>
    public static bool IgnoresLayout(RectTransform rt) => Element(rt)?.ignoreLayout == true;

    private static LayoutElement? Element(RectTransform rt)
    {
        var le = rt.gameObject.GetComponent<LayoutElement>();
        return le != null && le.enabled ? le : null;
    }
}
