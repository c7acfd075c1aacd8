using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Turns its object about the vertical axis by a curve of time times <see cref="speed"/> degrees each frame, keeping it upright.</summary>
public sealed class Rotator : Component
{
    public Func<float, float> curve = _ => 1f;
    public float speed = 1f;
    private float _time;

    protected override void Update()
    {
        _time += Time.deltaTime;
        float a = curve(_time);
        float yaw = transform.eulerAngles.Y + a * speed;
        transform.rotation = MathEx.Euler(0f, yaw, 0f);
    }
}
