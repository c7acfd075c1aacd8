namespace Ridgeline.Shooter;

/// <summary>
/// Walks the player's capsule: walk, sprint, crouch, jump and gravity, sliding along walls and
/// stepping up low steps. Acceleration is quick on the ground and weak in the air, so moves feel
/// responsive without skating.
/// </summary>
public sealed partial class PlayerMotor : Component
{
    public float walkSpeed { get; set; } = 4.5f;
    public float sprintSpeed { get; set; } = 7f;
    public float crouchSpeed { get; set; } = 2.2f;
    public float jumpHeight { get; set; } = 1.1f;
    public float gravity { get; set; } = 20f;
    public float groundAcceleration { get; set; } = 40f;
    public float airAcceleration { get; set; } = 8f;
    public float standEyeHeight { get; set; } = 1.6f;
    public float crouchEyeHeight { get; set; } = 1.0f;
    public Transform? eye;

    private Vector3 _velocity;
    private float _eyeHeight = 1.6f;

    public Vector3 velocity => _velocity;
    public bool isGrounded { get; private set; }
    public bool isCrouching { get; private set; }
    public bool isSprinting { get; private set; }
    public float eyeHeight => _eyeHeight;
    /// <summary>Flat speed now, metres per second.</summary>
    public float speed => new Vector2(_velocity.X, _velocity.Z).Length();

    /// <summary>Set each frame by the body from the input: x strafes, y walks forward.</summary>
    public Vector2 moveInput { get; set; }
    public bool sprintHeld { get; set; }
    public bool crouchHeld { get; set; }
    public bool jumpPressed { get; set; }

    public void ResetVelocity() => _velocity = Vector3.Zero;

    protected override void Start() => _eyeHeight = standEyeHeight;

    /// <summary>One step of movement; the body calls it right after reading the input.</summary>
    internal void Step()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        var input = moveInput;
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        isCrouching = crouchHeld && isGrounded || (isCrouching && !CanStand());
        isSprinting = sprintHeld && !isCrouching && input.Y > 0.1f;
        float target = isCrouching ? crouchSpeed : isSprinting ? sprintSpeed : walkSpeed;
        var wish = transform.right * input.X + transform.forward * input.Y;
        wish = wish.Flat() * target;
        var flat = _velocity.Flat();
        float accel = isGrounded ? groundAcceleration : airAcceleration;
        flat = MathEx.MoveTowards(flat, wish, accel * dt);
        _velocity = new Vector3(flat.X, _velocity.Y, flat.Z);
        if (isGrounded && jumpPressed && !isCrouching)
            _velocity.Y = MathF.Sqrt(2f * gravity * jumpHeight);
        jumpPressed = false;
        _velocity.Y -= gravity * dt;
        FitCapsule();
        MoveBody(_velocity * dt);
        float eyeTarget = isCrouching ? crouchEyeHeight : standEyeHeight;
        _eyeHeight = Mathf.MoveTowards(_eyeHeight, eyeTarget, 6f * dt);
        if (eye != null) eye.localPosition = new Vector3(0f, _eyeHeight, 0f);
    }
}
