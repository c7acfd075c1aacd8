namespace Ridgeline.Shooter;

/// <summary>
/// Mouse and stick look: yaw turns the body, pitch tilts the eye, clamped. Disabling it freezes the view
/// (a super power does that); weapon recoil is added on top of the pitch and settles by itself.
/// </summary>
public sealed class PlayerLook : Component
{
    public Transform? eye;
    /// <summary>Degrees per axis unit; the game sets it from its settings.</summary>
    public float sensitivity { get; set; } = 2f;
    public float minPitch { get; set; } = -80f;
    public float maxPitch { get; set; } = 80f;
    /// <summary>Mouse up looks down.</summary>
    public bool invertY { get; set; }
    /// <summary>Stick up looks down; apart from the mouse's, as players hold the two differently.</summary>
    public bool invertPadY { get; set; }
    /// <summary>Extra scale of turning while a scope is up, on top of <see cref="zoomFactor"/>: the player's scoped sensitivity.</summary>
    public float scopedSensitivity { get; set; } = 1f;
    /// <summary>A scope is up (the weapon sets it).</summary>
    public bool scoped { get; set; }

    /// <summary>Degrees, positive looks up.</summary>
    public float pitch { get; private set; }
    public float yaw { get; private set; }
    /// <summary>Recoil climb applied over the pitch, degrees.</summary>
    public float recoilPitch { get; set; }
    public float recoilYaw { get; set; }
    /// <summary>Scales turning while scoped, so a zoomed view is steady.</summary>
    public float zoomFactor { get; set; } = 1f;

    /// <summary>Sets the vertical angle to level.</summary>
    public void ResetPitch()
    {
        pitch = 0f;
        Apply();
    }

    public void SetAngles(float newYaw, float newPitch)
    {
        yaw = MathEx.Wrap180(newYaw);
        pitch = Math.Clamp(newPitch, minPitch, maxPitch);
        Apply();
    }

    protected override void Awake() => yaw = MathEx.Wrap180(transform.eulerAngles.Y);

    /// <summary>Turns by this frame's mouse movement; the body calls it before moving and shooting.</summary>
    internal void Tick()
    {
        float k = sensitivity * zoomFactor * (scoped ? scopedSensitivity : 1f);
        var mouse = Input.pointerLook;
        var stick = Input.stickLook;
        float dx = (mouse.X + stick.X) * k;
        float dy = (mouse.Y * (invertY ? -1f : 1f) + stick.Y * (invertPadY ? -1f : 1f)) * k;
        if (dx != 0f || dy != 0f)
        {
            yaw = MathEx.Wrap180(yaw + dx);
            pitch = Math.Clamp(pitch + dy, minPitch, maxPitch);
        }
        Apply();
    }

    /// <summary>Writes the angles to the body and eye; also called while disabled, so recoil still settles.</summary>
    internal void Apply()
    {
        transform.rotation = MathEx.Euler(0f, yaw, 0f);
        if (eye != null)
        {
            float p = Math.Clamp(pitch + recoilPitch, minPitch - 10f, maxPitch + 10f);
            eye.localRotation = MathEx.Euler(-p, recoilYaw, 0f);
        }
    }
}
