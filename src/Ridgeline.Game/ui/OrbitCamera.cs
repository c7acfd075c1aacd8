using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Moves its camera slowly about a point, looking at it: the lobby's moving backdrop. With a sweep it
/// swings to and fro across that many degrees either side of <see cref="angle"/>, else it circles.
/// After <see cref="restAfter"/> seconds without input it slows to a stop over <see cref="easeSeconds"/>
/// (a still view need not be drawn again), and the next input takes it up from where it stopped.
/// </summary>
public sealed class OrbitCamera : Component
{
    public Vector3 center;
    public float radius = 30f, height = 12f, degreesPerSecond = 2f;
    public float angle = 35f;
    /// <summary>Height above the centre the camera looks at.</summary>
    public float lookHeight = 1.5f;
    /// <summary>Sideways shift of the point looked at, so the subject sits off centre (positive: it appears right).</summary>
    public float lookSide;
    public float sweep;
    /// <summary>Seconds without input before it comes to rest; 0 or less rests from the start.</summary>
    public float restAfter = 12f;
    /// <summary>Seconds the slowing down (and the speeding up again) takes.</summary>
    public float easeSeconds = 2f;

    // Time along the swing: it runs slower while easing and stands at rest, so motion goes on from where it stopped.
    private float _phase;
    // 0 at rest, 1 at full speed; the speed follows it through a smoothstep, so it starts and stops without a jolt.
    private float _pace = 1f;
    private float _idle;

    /// <summary>Standing still, with nothing asking it to move again.</summary>
    public bool atRest => _pace <= 0f && _idle >= restAfter;

    protected override void Start()
    {
        if (restAfter <= 0f) _pace = 0f;
        Place();
    }

    protected override void Update()
    {
        float dt = Time.unscaledDeltaTime;
        _idle = Input.anyActivity ? 0f : _idle + dt;
        float target = _idle < restAfter ? 1f : 0f;
        float step = easeSeconds > 0f ? dt / easeSeconds : 1f;
        _pace = target > _pace ? MathF.Min(target, _pace + step) : MathF.Max(target, _pace - step);
        float speed = _pace * _pace * (3f - 2f * _pace);
        if (speed <= 0f) return;
        _phase += dt * speed;
        if (sweep <= 0f)
        {
            angle += degreesPerSecond * dt * speed;
            if (angle >= 360f) angle -= 360f;
        }
        Place();
    }

    private void Place()
    {
        float deg = sweep > 0f ? angle + sweep * MathF.Sin(_phase * degreesPerSecond / sweep) : angle;
        float a = deg * MathEx.Deg2Rad;
        transform.position = center + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        var side = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * lookSide;
        transform.LookAt(center + new Vector3(0f, lookHeight, 0f) + side);
    }
}
