namespace Ridgeline.Engine;

/// <summary>
/// Opacity and input switches for a whole subtree: alphas multiply down the tree, and a group that
/// is not interactable or does not block raycasts turns that off for everything below it, unless a
/// lower group sets <see cref="ignoreParentGroups"/>.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;
    private bool _ignoreParentGroups, _counted;

    public float alpha { get => _alpha; set => _alpha = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }
    /// <summary>Widgets below take presses (a non-interactable widget still swallows them).</summary>
    public bool interactable { get; set; } = true;
    /// <summary>Graphics below are hit by the pointer; off lets presses through to what lies beneath.</summary>
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups
    {
        get => _ignoreParentGroups;
        set { _ignoreParentGroups = value; Recount(); }
    }

    // The walkers skip faded or non-blocking subtrees only while no group anywhere ignores its parents.
    private void Recount()
    {
        bool count = _ignoreParentGroups && isActiveAndEnabled;
        if (count == _counted) return;
        _counted = count;
        EventSystem.For(gameObject._world).IgnoringGroups += count ? 1 : -1;
    }

    protected override void OnEnable() => Recount();
    protected override void OnDisable() => Recount();

    /// <summary>The combined group state at <paramref name="t"/>, from its own object up.</summary>
    public static void Combine(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var p = t; p != null; p = p.parent)
        {
            var g = p.gameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.enabled) continue;
            alpha *= g._alpha;
            interactable &= g.interactable;
            blocksRaycasts &= g.blocksRaycasts;
            if (g.ignoreParentGroups) break;
        }
    }

    public static bool AllowsInteraction(Transform t)
    {
        Combine(t, out _, out bool interactable, out _);
        return interactable;
    }
}
