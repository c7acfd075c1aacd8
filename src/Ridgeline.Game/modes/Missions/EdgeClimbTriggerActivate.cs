using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Anything entering its trigger switches on <see cref="triggerToActivate"/>.</summary>
public sealed class EdgeClimbTriggerActivate : Component
{
    public BoxCollider? triggerToActivate;

    protected override void OnTriggerEnter(Collider other)
    {
        if (triggerToActivate != null) triggerToActivate.enabled = true;
    }
}
