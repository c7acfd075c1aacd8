/*
 * Forwards every property to the environment of whichever world is current at the time of the
 * call, storing nothing itself.
 */
namespace Ridgeline.Engine;

/// <summary>The current world's ambient light, fog and sky colours.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up on each access, so values never carry over between worlds; a scene load keeps
    /// them, as RenderWorld clears only its pools then.
    /// </summary>
    private static RenderEnvironment E => RenderWorld.Of(World.Current).Environment;

    public static Color ambientLight { get => E.ambientLight; set => E.ambientLight = value; }
    public static bool fog { get => E.fog; set => E.fog = value; }
    public static Color fogColor { get => E.fogColor; set => E.fogColor = value; }
    public static float fogStartDistance { get => E.fogStartDistance; set => E.fogStartDistance = value; }
    public static float fogEndDistance { get => E.fogEndDistance; set => E.fogEndDistance = value; }
    public static Color skyTopColor { get => E.skyTopColor; set => E.skyTopColor = value; }
    public static Color skyHorizonColor { get => E.skyHorizonColor; set => E.skyHorizonColor = value; }
}
