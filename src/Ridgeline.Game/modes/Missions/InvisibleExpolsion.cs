using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Each time it is enabled, creates <see cref="damageObject"/> (a blast) where it stands.</summary>
public sealed class InvisibleExpolsion : Component
{
    public Template? damageObject;

    private GameObject? _prepared;

    /// <summary>
    /// Makes the next blast ahead of time, asleep under this object while it is switched off, so the moment it
    /// goes off in the middle of a fight builds nothing: it wakes with this object.
    /// </summary>
    public void Prepare()
    {
        if (damageObject == null || _prepared.IsAlive() || gameObject.activeInHierarchy) return;
        _prepared = Instantiate(damageObject, transform.position, Quaternion.Identity, transform);
    }

    protected override void OnEnable()
    {
        if (damageObject == null) return;
        if (_prepared.IsAlive())
        {
            // Woken together with this object.
            _prepared = null;
            return;
        }
        Instantiate(damageObject, transform.position, Quaternion.Identity);
        Log.Debug("object Instantiated");
    }
}
