namespace Ridgeline.Engine;

/// <summary>
/// Runs the layout of one world when a rectangle, an activation or a child order changed: fitters
/// from the deepest up, groups from the top down, then scroll views clamp their content; repeated
/// until nothing moves. Nothing runs, and nothing allocates, while the layout stamp stands still.
/// </summary>
internal sealed class LayoutDriver
{
    private const int MaxPasses = 8;
    private readonly World _world;
    private readonly List<LayoutGroup> _groups = new();
    private readonly List<ContentSizeFitter> _fitters = new();
    private readonly List<ScrollRect> _scrolls = new();
    private int _stamp = -1;
    private bool _unsorted;

    private static readonly Comparison<Component> ByDepth = (a, b) => Depth(a).CompareTo(Depth(b));

    public LayoutDriver(World world) => _world = world;

    public void Add(LayoutGroup g) { _groups.Add(g); Changed(); }
    public void Remove(LayoutGroup g) { _groups.Remove(g); Changed(); }
    public void Add(ContentSizeFitter f) { _fitters.Add(f); Changed(); }
    public void Remove(ContentSizeFitter f) { _fitters.Remove(f); Changed(); }
    public void Add(ScrollRect s) { _scrolls.Add(s); Changed(); }
    public void Remove(ScrollRect s) { _scrolls.Remove(s); Changed(); }

    private void Changed()
    {
        _unsorted = true;
        _world.BumpLayout();
    }

    private static int Depth(Component c)
    {
        int d = 0;
        for (var t = c.transform.parent; t != null; t = t.parent) d++;
        return d;
    }

    public void Run()
    {
        if (_stamp == _world.LayoutStamp) return;
        if (_unsorted)
        {
            _unsorted = false;
            _groups.Sort(ByDepth);
            _fitters.Sort(ByDepth);
        }
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            int before = _world.LayoutStamp;
            for (int i = _fitters.Count - 1; i >= 0; i--) _fitters[i].Fit();
            for (int i = 0; i < _groups.Count; i++) _groups[i].Refresh();
            for (int i = 0; i < _scrolls.Count; i++) _scrolls[i].AfterLayout();
            if (_world.LayoutStamp == before) break;
        }
        _stamp = _world.LayoutStamp;
    }
}
