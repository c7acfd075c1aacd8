using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// Moves its camera slowly about a point, looking at it: the lobby's moving backdrop. With a sweep it
/// swings to and fro across that many degrees either side of <see cref="angle"/>, else it circles.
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

    protected override void Start() => Place();

    public float sweep;
    private float _time;

    protected override void Update()
    {
        _time += Time.unscaledDeltaTime;
        if (sweep <= 0f)
        {
            angle += degreesPerSecond * Time.unscaledDeltaTime;
            if (angle >= 360f) angle -= 360f;
        }
        Place();
    }

    private void Place()
    {
        float deg = sweep > 0f ? angle + sweep * MathF.Sin(_time * degreesPerSecond / sweep) : angle;
        float a = deg * MathEx.Deg2Rad;
        transform.position = center + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        var side = new Vector3(MathF.Cos(a), 0f, -MathF.Sin(a)) * lookSide;
        transform.LookAt(center + new Vector3(0f, lookHeight, 0f) + side);
    }
}
