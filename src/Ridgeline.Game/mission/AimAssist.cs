/*
 * Turns its own transform towards a target each LateUpdate, provided SetTarget gave one, it is
 * active in the scene and the stored aim assist value is 1.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Look-at aim assist: while on, its object keeps facing <see cref="target"/>.</summary>
public sealed class AimAssist : Component
{
    public Transform? target;
    public bool isAimAssist;

    /// <summary>
    /// Overwrites whatever value was stored before.
    /// </summary>
    protected override void Start() => GameConfiguration.SetintegerGameValue(GameConfiguration.gameAimAsistKey, 1);

    public void SetTarget(Transform? tar)
    {
        target = tar;
        isAimAssist = tar != null;
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.gameObject.activeInHierarchy || !isAimAssist) return;
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAimAsistKey) != 1) return;
        var to = target.position - transform.position;
        // Within about 0.001 units there is no usable direction, and normalizing a zero vector
        // would give NaN.
        if (to.LengthSquared() < 1e-6f) return;
        transform.rotation = MathEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }
}
