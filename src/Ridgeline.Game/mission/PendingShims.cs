namespace Ridgeline.Game
{
    // The mission samples its own map grid; this name hides the engine's navigation inside the game.
    internal static class NavMesh
    {
        public static bool SamplePosition(Vector3 source, out Ridgeline.Engine.NavMeshHit hit, float maxDistance, int areaMask)
        {
            bool ok = MissionNavigation.Of(Ridgeline.Engine.World.Current).Sample(source, maxDistance, out var p);
            hit = new Ridgeline.Engine.NavMeshHit { position = p };
            return ok;
        }
    }
}
