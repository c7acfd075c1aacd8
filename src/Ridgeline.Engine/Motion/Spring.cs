namespace Ridgeline.Engine;

/// <summary>
/// The critically damped spring the menus and gauges move with: each step moves a value towards a
/// target, the caller keeping the velocity between frames. It never overshoots: a step that would
/// pass the target lands on it and stops.
/// </summary>
public static class Spring
{
    public const float MinSmoothTime = 0.0001f;

    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(MinSmoothTime, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float c = current - target;
        float t = (velocity + omega * c) * deltaTime;
        velocity = (velocity - omega * t) * k;
        float result = target + (c + t) * k;
        if ((current < target && result > target) || (current > target && result < target))
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }

    /// <summary>One step with the frame's scaled elapsed time.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime) =>
        SmoothDamp(current, target, ref velocity, smoothTime, Time.deltaTime);

    /// <summary>Each axis on its own spring.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime)
    {
        float vx = velocity.X, vy = velocity.Y;
        var r = new Vector2(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime));
        velocity = new Vector2(vx, vy);
        return r;
    }

    /// <summary>|a − b| strictly below the tolerance.</summary>
    public static bool IsClose(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    /// <summary>Both axes strictly within the tolerance.</summary>
    public static bool IsClose(Vector2 a, Vector2 b, float tolerance) =>
        IsClose(a.X, b.X, tolerance) && IsClose(a.Y, b.Y, tolerance);
}
