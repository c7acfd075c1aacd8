using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions;

/// <summary>Reports its object the first time it comes into play (not while it waits in a pool).</summary>
public sealed class SpawnProbe : Component
{
    public List<GameObject>? into;
    private bool _reported;

    protected override void OnEnable()
    {
        if (_reported || into == null) return;
        _reported = true;
        into.Add(gameObject);
    }
}
