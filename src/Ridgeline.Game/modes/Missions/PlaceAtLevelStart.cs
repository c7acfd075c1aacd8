using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>When switched on, moves its object to the level's start place (a point the player must hold).</summary>
public sealed class PlaceAtLevelStart : Component
{
    public Vector3 offset;

    protected override void OnEnable()
    {
        var start = GamePlayController.Current?.currentLevel?.startPosition;
        if (start == null) return;
        transform.position = start.position + Vector3.Transform(offset, start.rotation);
    }
}
