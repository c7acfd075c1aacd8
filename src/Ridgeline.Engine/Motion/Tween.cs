namespace Ridgeline.Engine;

/// <summary>
/// A running change of a value over a duration with an easing curve, advanced by the world's
/// <see cref="TweenSystem"/> after the frame's late updates. It starts from the value it finds when
/// its delay is over and ends exactly on the target, then runs its completion action once.
/// A new anchored-position tween of a rectangle replaces the one already running on it.
/// </summary>
public sealed class Tween
{
    private readonly Func<Vector2> _get;
    private readonly Action<Vector2> _set;
    private Vector2 _from, _to;
    private Action? _onComplete;
    private bool _begun;

    internal readonly object? Target;
    internal bool Finished;

    public float duration { get; }
    public float delay { get; private set; }
    public Ease ease { get; private set; }
    public bool unscaledTime { get; private set; }
    /// <summary>Seconds run so far, the delay excluded.</summary>
    public float elapsed { get; private set; }
    public bool isComplete { get; private set; }
    public bool isCancelled { get; private set; }
    public bool isActive => !Finished;

    private Tween(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration, Ease ease)
    {
        Target = target;
        _get = get;
        _set = set;
        _to = to;
        this.duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
        this.ease = ease;
    }

    /// <summary>Moves a rectangle's anchored position to <paramref name="to"/>.</summary>
    public static Tween MoveAnchored(RectTransform rect, Vector2 to, float duration, Ease ease = Ease.OutQuad)
    {
        var t = new Tween(rect, () => rect.anchoredPosition, v => rect.anchoredPosition = v, to, duration, ease);
        TweenSystem.For(rect.gameObject._world).Start(t, replaceSameTarget: true);
        return t;
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onUpdate"/>.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate, Ease ease = Ease.Linear)
    {
        float current = from;
        var t = new Tween(null, () => new Vector2(current, 0f), v => { current = v.X; onUpdate(v.X); }, new Vector2(to, 0f), duration, ease);
        TweenSystem.For(World.Current).Start(t, replaceSameTarget: false);
        return t;
    }

    public Tween SetDelay(float seconds) { delay = MathF.Max(0f, seconds); return this; }
    /// <summary>Runs on real time, so a paused game (time scale 0) does not stop it.</summary>
    public Tween SetUnscaled(bool value = true) { unscaledTime = value; return this; }
    public Tween OnComplete(Action action) { _onComplete = action; return this; }

    /// <summary>Stops where it is, without the completion action.</summary>
    public void Cancel()
    {
        if (Finished) return;
        Finished = true;
        isCancelled = true;
    }

    /// <summary>Jumps to the end and completes now.</summary>
    public void Complete()
    {
        if (Finished) return;
        if (!_begun) { _from = _get(); _begun = true; }
        Finish();
    }

    internal bool TargetGone => Target is EngineObject o && !o.IsAlive();

    internal void Advance(float dt)
    {
        if (Finished) return;
        if (TargetGone) { Finished = true; isCancelled = true; return; }
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > 0f) return;
            dt = -delay;
            delay = 0f;
        }
        if (!_begun) { _from = _get(); _begun = true; }
        elapsed += dt;
        if (elapsed >= duration) { Finish(); return; }
        float e = Easing.Evaluate(ease, elapsed / duration);
        _set(_from + (_to - _from) * e);
    }

    private void Finish()
    {
        elapsed = duration;
        _set(_to);
        Finished = true;
        isComplete = true;
        _onComplete?.Invoke();
    }
}
