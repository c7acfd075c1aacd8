namespace Ridgeline.Shooter;

public sealed partial class PlayerBody
{
    /// <summary>Length of the per-frame aim ray.</summary>
    public const float AimRayLength = 1000f;

    private enum AimResult : byte { Nothing, Other, Part }
    // Other: the ray met something that is not a live body part.

    private AimResult _aim;
    private int _aimFrame = -1;

    /// <summary>The body part under the crosshair, or null.</summary>
    public BodyPart? aimedPart { get; private set; }
    /// <summary>Automatic fire holds the trigger while an enemy part is under the crosshair.</summary>
    public bool autoFireHeld { get; private set; }

    /// <summary>Automatic fire for this frame's view (weapons ask before the late update).</summary>
    internal bool AutoFireNow()
    {
        if (_aimFrame != Time.frameCount) CastAim();
        return autoFireHeld;
    }

    private void CastAim()
    {
        _aimFrame = Time.frameCount;
        aimedPart = null;
        autoFireHeld = false;
        _aim = AimResult.Nothing;
        if (!firstPerson) return;
        if (!Physics.Raycast(eye.position, eye.forward, out var hit, AimRayLength, ShooterLayers.PlayerShotMask)) return;
        _aim = AimResult.Other;
        var go = hit.collider.gameObject;
        if (go.layer != ShooterLayers.BodyPart || !go.TryGetComponent<BodyPart>(out var part) || part.soldier == null) return;
        bool auto = _system.Hooks.AutoShoot;
        // With automatic fire only enemies count; a wall or a friend under the crosshair lets go
        // rather than emptying the clip into cover.
        if (auto && (part.soldier.isCompanion || part.soldier.isDead)) return;
        _aim = AimResult.Part;
        aimedPart = part;
        autoFireHeld = auto && part.soldier.team != Team.A;
    }

    /// <summary>Casts the aim ray for the final view of the frame and tells the game what it met.</summary>
    private void UpdateAim()
    {
        CastAim();
        var hooks = _system.Hooks;
        // A wall or a fallen body under the crosshair counts as nothing aimed: otherwise the
        // crosshair would stay in its aimed colour after sliding off a soldier onto cover.
        if (_aim == AimResult.Part) hooks.AimedAtSoldier(aimedPart!);
        else hooks.AimedAtNothing();
    }
}
