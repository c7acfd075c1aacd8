namespace Ridgeline.Shooter;

public sealed partial class PlayerBody
{
    /// <summary>Length of the per-frame aim ray.</summary>
    public const float AimRayLength = 1000f;

    /// <summary>The body part under the crosshair this frame, or null.</summary>
    public BodyPart? aimedPart { get; private set; }
    /// <summary>Automatic fire holds the trigger while an enemy part is under the crosshair.</summary>
    public bool autoFireHeld { get; private set; }

    private void UpdateAim()
    {
        var hooks = _system.Hooks;
        aimedPart = null;
        if (!firstPerson)
        {
            autoFireHeld = false;
            hooks.AimedAtNothing();
            return;
        }
        bool auto = hooks.AutoShoot;
        if (!Physics.Raycast(eye.position, eye.forward, out var hit, AimRayLength, ShooterLayers.PlayerShotMask))
        {
            autoFireHeld = false;
            hooks.AimedAtNothing();
            return;
        }
        var go = hit.collider.gameObject;
        if (go.layer != ShooterLayers.BodyPart || !go.TryGetComponent<BodyPart>(out var part) || part.soldier == null)
        {
            // A wall or a box in the way: automatic fire lets go rather than emptying the clip into cover.
            autoFireHeld = false;
            return;
        }
        if (auto && (part.soldier.isCompanion || part.soldier.isDead))
        {
            autoFireHeld = false;
            return;
        }
        aimedPart = part;
        autoFireHeld = auto && part.soldier.team != Team.A;
        hooks.AimedAtSoldier(part);
    }
}
