namespace Ridgeline.Engine;

/// <summary>
/// A screen overlay of UI in canvas space (1280×720, origin bottom left, +Y up), scaled to the
/// window by the renderer. Canvases draw in <see cref="sortingOrder"/>, ties in the order they were
/// enabled; a canvas under another canvas is part of that canvas's tree.
/// Adding the first canvas installs the world's <see cref="EventSystem"/>.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;
    internal int _sequence;

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            World.CurrentOrNull?.FindSystem<EventSystem>()?.CanvasOrderChanged();
        }
    }

    public RectTransform rectTransform => gameObject.rectTransform;

    /// <summary>
    /// Most of what this canvas shows stays the same for seconds (menu pages): a renderer may keep it in a
    /// texture over the 3D view. A HUD whose figures change every few frames leaves it off.
    /// </summary>
    public bool steadyContent { get; set; }

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (var t = transform.parent; t != null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() != null) return false;
            return true;
        }
    }

    internal override void Attach(GameObject go)
    {
        if (go.transform is not RectTransform rt)
            throw new InvalidOperationException($"'{go.name}' needs a RectTransform for a Canvas: create it with GameObject.CreateUI.");
        base.Attach(go);
        if (rt.parent is not RectTransform) rt.Stretch();
        EventSystem.For(go._world);
    }

    protected override void OnEnable() => EventSystem.For(gameObject._world).Register(this);
    protected override void OnDisable() => EventSystem.For(gameObject._world).Unregister(this);
}
