/*
 * Finds the topmost graphic under a point, and fills an array with the visible graphics from back
 * to front. Each public method loops over the root canvases and starts its private recursive
 * namesake with the Root state. At each object Enter folds in the groups, and NarrowClip then
 * tightens the clip for the children. State is a struct passed by value, so one branch cannot
 * disturb its siblings. Raycast goes through canvases and children in the reverse order of
 * Collect, so its first hit is the graphic drawn last; both rely on the canvas list being in
 * drawing order.
 */
namespace Ridgeline.Engine;

/// <summary>
/// Walks canvas trees in drawing order (parent before children, later siblings on top) carrying the
/// combined group state and clip, for hit tests and the draw list. Recursion only; no allocation.
/// </summary>
internal static class UIWalker
{
    private struct State
    {
        public float Alpha;
        public bool Interactable, Blocks, Clipped;
        public Rect Clip;
    }

    private static State Root => new() { Alpha = 1f, Interactable = true, Blocks = true };

    /// <summary>Applies the object's group and finds its graphic and mask.</summary>
    private static void Enter(GameObject go, ref State s, out Graphic? graphic, out RectMask? mask)
    {
        graphic = null;
        mask = null;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.enabled:
                    // The reset comes before the group's own values are applied: under a parent
                    // alpha of 0.5, a group of 0.8 ends at 0.8 here instead of 0.4.
                    if (g.ignoreParentGroups) { s.Alpha = 1f; s.Interactable = true; s.Blocks = true; }
                    s.Alpha *= g.alpha;
                    s.Interactable &= g.interactable;
                    s.Blocks &= g.blocksRaycasts;
                    break;
                // The first graphic is taken even when disabled, so callers check enabled
                // themselves.
                case Graphic gr when graphic == null:
                    graphic = gr;
                    break;
                case RectMask m when m.enabled:
                    mask = m;
                    break;
            }
        }
    }

    private static void NarrowClip(ref State s, RectMask mask)
    {
        var r = mask.gameObject.rectTransform.GetCanvasRect();
        if (!s.Clipped) { s.Clip = r; s.Clipped = true; return; }
        var min = Vector2.Max(s.Clip.min, r.min);
        // Taking the maximum with min keeps the size from going negative. On one axis, a clip of 0
        // to 100 and a mask of 120 to 150 give min 120 and max 120, an empty clip.
        var max = Vector2.Max(min, Vector2.Min(s.Clip.max, r.max));
        s.Clip = new Rect(min, max - min);
    }

    public static Graphic? Raycast(List<Canvas> canvases, Vector2 p, bool prune)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var hit = Raycast(c.transform, p, Root, prune);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? Raycast(Transform t, Vector2 p, State s, bool prune)
    {
        var go = t.gameObject;
        if (!go._activeInHierarchy) return null;
        Enter(go, ref s, out var graphic, out var mask);
        // Pruning drops the whole subtree, including a descendant whose group ignores its parents
        // and would block again; pass false to reach those.
        if (prune && !s.Blocks) return null;
        var children = t._children;
        if (children.Count > 0)
        {
            // The mask narrows a copy, because the object's own graphic is tested below against
            // the clip it inherited.
            var inner = s;
            if (mask != null) NarrowClip(ref inner, mask);
            // Clips only shrink further down, so a point outside this one cannot hit a descendant.
            if (!inner.Clipped || inner.Clip.Contains(p))
                for (int i = children.Count - 1; i >= 0; i--)
                {
                    var hit = Raycast(children[i], p, inner, prune);
                    if (hit != null) return hit;
                }
        }
        if (graphic == null || !graphic.enabled || !graphic.raycastTarget || !s.Blocks) return null;
        if (s.Clipped && !s.Clip.Contains(p)) return null;
        return graphic.rectTransform.GetCanvasRect().Contains(p) ? graphic : null;
    }

    public static void Collect(List<Canvas> canvases, ref UIDrawItem[] items, ref int count, bool prune)
    {
        count = 0;
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            Collect(c.transform, Root, ref items, ref count, prune);
        }
    }

    private static void Collect(Transform t, State s, ref UIDrawItem[] items, ref int count, bool prune)
    {
        var go = t.gameObject;
        if (!go._activeInHierarchy) return;
        Enter(go, ref s, out var graphic, out var mask);
        if (prune && s.Alpha <= 0f) return;
        if (graphic != null && graphic.enabled)
        {
            var color = graphic.color;
            var owner = graphic._tintOwner;
            if (owner != null && owner.isActiveAndEnabled) color *= owner.TintFor(s.Interactable);
            color = color.WithAlpha(color.a * s.Alpha);
            var rect = graphic.rectTransform.GetCanvasRect();
            if (color.a > 0f && rect.width > 0f && rect.height > 0f && (!s.Clipped || s.Clip.Overlaps(rect)))
            {
                // The array is kept between calls and grows by doubling, so it must arrive with at
                // least one slot. Entries from count onwards are left over from earlier passes.
                if (count == items.Length) Array.Resize(ref items, items.Length * 2);
                items[count++] = new UIDrawItem(graphic, rect, color, s.Clip, s.Clipped);
            }
        }
        var children = t._children;
        if (children.Count == 0) return;
        // Narrowing waits until the object's own item is stored, so a mask does not clip its own
        // graphic.
        if (mask != null) NarrowClip(ref s, mask);
        for (int i = 0; i < children.Count; i++) Collect(children[i], s, ref items, ref count, prune);
    }
}
