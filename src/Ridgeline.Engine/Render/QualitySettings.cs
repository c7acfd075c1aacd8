namespace Ridgeline.Engine;

/// <summary>
/// How much the current world's renderer draws: the distance beyond which map chunks and objects are
/// left out (the fog closes in before it, so nothing pops), and the share of particles a burst emits.
/// </summary>
public static class QualitySettings
{
    private static RenderWorld R => RenderWorld.Of(World.Current);

    /// <summary>Metres; infinity draws everything the camera sees.</summary>
    public static float drawDistance
    {
        get => R.DrawDistance;
        set => R.DrawDistance = float.IsNaN(value) || value <= 0f ? float.PositiveInfinity : value;
    }

    /// <summary>0..1: each burst emits this share of its particles (at least one).</summary>
    public static float particleScale
    {
        get => R.Particles.emitScale;
        set => R.Particles.emitScale = value;
    }
}
