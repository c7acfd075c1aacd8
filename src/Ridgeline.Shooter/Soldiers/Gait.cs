namespace Ridgeline.Shooter;

/// <summary>
/// The walk and run cycle of a soldier's legs, driven by distance travelled rather than time, so a
/// planted foot stays where it was put: during a leg's stance half of the cycle its sole moves back
/// relative to the hip exactly as far as the body moves forward, and the hips drop as the straight
/// leg leans so the sole stays on the ground. Longer strides at higher speed make the run.
/// Angles are in degrees; a positive hip angle swings the leg forward.
/// </summary>
public static class Gait
{
    /// <summary>Hip to sole of a straight leg, metres.</summary>
    public const float LegLength = 0.9f;

    /// <summary>Metres travelled in one full cycle (a step of each foot) at <paramref name="speed"/> metres per second.</summary>
    public static float CycleLength(float speed) => Math.Clamp(0.9f + 0.28f * speed, 0.9f, 2f);

    /// <summary>The phase (0..2π) after travelling <paramref name="distance"/> metres at <paramref name="speed"/>.</summary>
    public static float Advance(float phase, float distance, float speed)
    {
        float p = (phase + MathF.Tau * distance / CycleLength(speed)) % MathF.Tau;
        return p < 0f ? p + MathF.Tau : p;
    }

    /// <summary>How far forward of the hip the sole is (metres) at <paramref name="phase"/>: back in a straight line in stance, forward again in swing.</summary>
    public static float FootForward(float phase, float cycle)
    {
        float reach = cycle * 0.25f;
        float p = Wrap(phase);
        if (p < MathF.PI) return reach - 2f * reach * (p / MathF.PI);
        float s = (p - MathF.PI) / MathF.PI;
        return -reach + 2f * reach * (s * s * (3f - 2f * s));
    }

    /// <summary>True while the leg at this phase carries the body (its first half).</summary>
    public static bool InStance(float phase) => Wrap(phase) < MathF.PI;

    /// <summary>The hip angle putting the sole <paramref name="forward"/> metres ahead of the hip.</summary>
    public static float HipAngle(float forward) =>
        MathF.Asin(Math.Clamp(forward / LegLength, -0.95f, 0.95f)) * MathEx.Rad2Deg;

    /// <summary>Knee bend of a swinging leg, lifting the foot clear; straight in stance.</summary>
    public static float KneeBend(float phase, float speed)
    {
        float p = Wrap(phase);
        if (p < MathF.PI) return 0f;
        float s = (p - MathF.PI) / MathF.PI;
        return MathF.Sin(s * MathF.PI) * Math.Clamp(25f + 12f * speed, 25f, 85f);
    }

    /// <summary>How far the hips sit below their standing height while the stance leg leans.</summary>
    public static float HipDrop(float stanceForward) =>
        LegLength * (1f - MathF.Cos(HipAngle(stanceForward) * MathEx.Deg2Rad));

    private static float Wrap(float phase)
    {
        float p = phase % MathF.Tau;
        return p < 0f ? p + MathF.Tau : p;
    }
}
