using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Each time it is enabled, creates <see cref="damageObject"/> (a blast) where it stands.</summary>
public sealed class InvisibleExpolsion : Component
{
    public Template? damageObject;

    protected override void OnEnable()
    {
        if (damageObject == null) return;
        Instantiate(damageObject, transform.position, Quaternion.Identity);
        Log.Debug("object Instantiated");
    }
}
