namespace Ridgeline.Engine;

/// <summary>
/// Advances the world's tweens after the late updates, so a tween started in an update takes its
/// first step in the same frame. Finished tweens are dropped without allocating.
/// </summary>
public sealed class TweenSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new();

    public TweenSystem(World world) => _world = world;

    public static TweenSystem For(World world) => world.FindSystem<TweenSystem>() ?? world.AddSystem(new TweenSystem(world));

    public int activeCount
    {
        get
        {
            int n = 0;
            foreach (var t in _tweens) if (!t.Finished) n++;
            return n;
        }
    }

    internal void Start(Tween tween, bool replaceSameTarget)
    {
        if (replaceSameTarget && tween.Target != null)
            foreach (var t in _tweens)
                if (ReferenceEquals(t.Target, tween.Target)) t.Cancel();
        _tweens.Add(tween);
    }

    void IWorldSystem.PostLateUpdate()
    {
        var time = _world.Time;
        int n = _tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = _tweens[i];
            if (t.Finished) continue;
            try { t.Advance(t.unscaledTime ? time.unscaledDeltaTime : time.deltaTime); }
            catch (Exception e)
            {
                t.Cancel();
                _world.HandleException(e, "Tween");
            }
        }
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (!t.Finished) _tweens[w++] = t;
        }
        _tweens.RemoveRange(w, _tweens.Count - w);
    }
}
