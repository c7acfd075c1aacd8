/*
 * Animates an object around the local position it has when enabled: Update works out height and
 * angle from one running clock, and OnDisable puts the base back so repeated switching does not
 * drift.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A pick-up's glow: while active it bobs, turns and sends up sparks of its colour.</summary>
public sealed class RewardGlow : Component
{
    public float sparkInterval = 0.35f;
    public float bob = 0.12f;
    public float turnSpeed = 90f;

    private float _clock, _nextSpark;
    private Vector3 _base;
    private ParticleBurst? _burst;

    protected override void OnEnable()
    {
        _base = transform.localPosition;
        _burst = GetComponent<ParticleBurst>();
        _clock = 0f;
        _nextSpark = 0f;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _clock += dt;
        transform.localPosition = _base + new Vector3(0f, bob * MathF.Sin(_clock * 3f), 0f);
        transform.localRotation = MathEx.Euler(0f, _clock * turnSpeed, 0f);
        // _nextSpark starts at zero, so the first burst comes on the first update; later ones are
        // at least sparkInterval apart.
        if (_burst != null && _clock >= _nextSpark)
        {
            _nextSpark = _clock + sparkInterval;
            _burst.Emit(transform.position, Vector3.UnitY);
        }
    }

    protected override void OnDisable()
    {
        if (!gameObject.IsDestroyed) transform.localPosition = _base;
    }
}
