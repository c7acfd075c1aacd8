namespace Ridgeline.Engine;

/// <summary>
/// A pulse: while enabled, the element's scale swells by up to <see cref="scaleAmount"/> and back,
/// <see cref="speed"/> times a second (and its group's alpha dips, when <see cref="pulseAlpha"/> is set).
/// Disabling it puts the scale and alpha back as they were when it was enabled.
/// </summary>
public sealed class UIAnimation : Component
{
    private Vector3 _baseScale = Vector3.One;
    private float _baseAlpha = 1f, _clock;
    private CanvasGroup? _group;

    public float scaleAmount { get; set; } = 0.1f;
    /// <summary>Pulses per second.</summary>
    public float speed { get; set; } = 1.5f;
    public bool pulseAlpha { get; set; }
    /// <summary>How far the alpha dips at the top of a pulse.</summary>
    public float alphaAmount { get; set; } = 0.35f;
    /// <summary>True keeps pulsing while the game is paused.</summary>
    public bool useUnscaledTime { get; set; } = true;

    /// <summary>0 at rest, 1 at the top of the pulse.</summary>
    public float phase { get; private set; }

    protected override void OnEnable()
    {
        _baseScale = transform.localScale;
        _group = GetComponent<CanvasGroup>();
        _baseAlpha = _group?.alpha ?? 1f;
        _clock = 0f;
        phase = 0f;
    }

    protected override void Update()
    {
        var time = World.Current.Time;
        _clock += useUnscaledTime ? time.unscaledDeltaTime : time.deltaTime;
        phase = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * speed * _clock);
        transform.localScale = _baseScale * (1f + scaleAmount * phase);
        if (pulseAlpha && _group != null) _group.alpha = _baseAlpha * (1f - alphaAmount * phase);
    }

    protected override void OnDisable()
    {
        phase = 0f;
        if (gameObject.IsDestroyed) return;
        transform.localScale = _baseScale;
        if (pulseAlpha && _group != null) _group.alpha = _baseAlpha;
    }
}
