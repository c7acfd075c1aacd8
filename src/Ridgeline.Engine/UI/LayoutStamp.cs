namespace Ridgeline.Engine;

internal static class LayoutStamp
{
    /// <summary>Marks every cached rectangle and layout of the world stale.</summary>
    public static void BumpLayout(this World world) => world.LayoutStamp++;
}
