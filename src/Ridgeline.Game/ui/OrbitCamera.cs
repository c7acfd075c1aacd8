using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Circles its camera slowly about a point, looking down at it: the lobby's moving backdrop.</summary>
public sealed class OrbitCamera : Component
{
    public Vector3 center;
    public float radius = 30f, height = 12f, degreesPerSecond = 2f;
    public float angle = 35f;

    protected override void Start() => Place();

    protected override void Update()
    {
        angle += degreesPerSecond * Time.unscaledDeltaTime;
        if (angle >= 360f) angle -= 360f;
        Place();
    }

    private void Place()
    {
        float a = angle * MathEx.Deg2Rad;
        transform.position = center + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
        transform.LookAt(center + new Vector3(0f, 1.5f, 0f));
    }
}
