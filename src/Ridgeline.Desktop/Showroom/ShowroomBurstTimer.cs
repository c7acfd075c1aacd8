/*
 * Counts down game time and, at zero, plays the ParticleBurst on its own object, if there is one,
 * and shows a label above it.
 */
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Showroom;

/// <summary>Fires the fountain's burst and a floating "+50" every so often.</summary>
public sealed class ShowroomBurstTimer : Component
{
    private const string Label = "+50";
    public float interval { get; set; } = 1.5f;
    private float _next;

    protected override void Start() => _next = 0.2f;

    protected override void Update()
    {
        _next -= Time.deltaTime;
        if (_next > 0f) return;
        // Adding keeps the overshoot, so the rhythm does not drift: -0.01 becomes 1.49, not 1.5.
        _next += interval;
        GetComponent<ParticleBurst>()?.Play();
        FloatingText.Show(Label, transform.position + new Vector3(0, 2.5f, 0), new Ridgeline.Engine.Color(1f, 0.9f, 0.3f), size: 0.6f, lifetime: 1.4f, rise: 1.2f);
    }
}
