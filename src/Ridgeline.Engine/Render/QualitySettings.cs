namespace Ridgeline.Engine;

/// <summary>
/// How much the current world's renderer draws: the distance beyond which map chunks and objects are
/// left out (the fog closes in before it, so nothing pops), the share of particles a burst emits, and the
/// resolution of the 3D view.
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

    /// <summary>
    /// 0.5..1: the on-screen 3D view is drawn at this share of the window's width and height and scaled up
    /// under the HUD, which stays sharp. Pixels are what a software renderer pays for most.
    /// </summary>
    public static float renderScale
    {
        get => R.RenderScale;
        set => R.RenderScale = float.IsNaN(value) ? 1f : Math.Clamp(value, RenderWorld.MinRenderScale, 1f);
    }
}
