using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>Each time it is enabled, sets off the explosive on its object at once.</summary>
public sealed class EffectHandler : Component
{
    public const float RemoveDelay = 3f;

    public bool destroyObject;

    protected override void OnEnable()
    {
        var explosive = GetComponent<Explosive>();
        if (explosive != null && !explosive.exploded) explosive.ApplyDamage(explosive.hitPoints + 1f);
        if (destroyObject) Destroy(gameObject, RemoveDelay);
    }
}
