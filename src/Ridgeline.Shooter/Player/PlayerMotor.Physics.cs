namespace Ridgeline.Shooter;

public sealed partial class PlayerMotor
{
    /// <summary>The capsule that collides; on the same object.</summary>
    public CharacterMotor? body;

    /// <summary>Layers that stop the player: the world and the soldiers' capsules, never their hit boxes.</summary>
    public const int CollisionMask = ~((1 << ShooterLayers.BodyPart) | (1 << ShooterLayers.Projectile)
                                       | (1 << ShooterLayers.Pickup) | (1 << ShooterLayers.IgnoreRaycast));

    private void MoveBody(Vector3 delta)
    {
        body ??= GetComponent<CharacterMotor>();
        if (body == null)
        {
            transform.position += delta;
            isGrounded = transform.position.Y <= 0f;
            if (isGrounded) { transform.position = transform.position with { Y = 0f }; _velocity.Y = 0f; }
            return;
        }
        var flags = body.Move(delta);
        isGrounded = body.isGrounded;
        if (isGrounded && _velocity.Y < 0f) _velocity.Y = -1f;
        if ((flags & CollisionFlags.Above) != 0 && _velocity.Y > 0f) _velocity.Y = 0f;
    }

    private bool CanStand()
    {
        if (body == null) return true;
        var p = transform.position;
        float r = body.radius * 0.9f;
        return !Physics.CheckCapsule(p + new Vector3(0f, 1.0f, 0f), p + new Vector3(0f, 1.85f - r, 0f), r,
            CollisionMask & ~(1 << ShooterLayers.Player), QueryTriggerInteraction.Ignore);
    }

    /// <summary>Shortens the capsule while crouched, so the player fits under low cover.</summary>
    private void FitCapsule()
    {
        if (body == null) return;
        float h = isCrouching ? 1.2f : 1.8f;
        if (MathF.Abs(body.height - h) > 1e-3f)
        {
            body.height = h;
            body.center = new Vector3(0f, h * 0.5f, 0f);
        }
    }
}
