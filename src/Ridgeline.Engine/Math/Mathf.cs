/*
 * Stateless scalar helpers that clamp, interpolate, step and wrap numbers; the angle constants and
 * the wrapping behind DeltaAngle come from MathEx, so both classes agree on degrees.
 */
namespace Ridgeline.Engine;

/// <summary>Float helpers with the game's usual names.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathEx.Deg2Rad;
    public const float Rad2Deg = MathEx.Rad2Deg;
    public const float Epsilon = 1.401298E-45f;
    public const float Infinity = float.PositiveInfinity;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => Clamp(v, 0f, 1f);
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);
    /// <summary>
    /// Flooring makes negative input wrap upwards: Repeat(-30, 360) takes floor(-0.083) = -1 and
    /// gives 330. The clamp catches rounding, so length itself can come back.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    /// <summary>
    /// Signed shortest turn: from 350 to 10 the raw -340 wraps to 20.
    /// </summary>
    public static float DeltaAngle(float current, float target) => MathEx.Wrap180(target - current);
}
