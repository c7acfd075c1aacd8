/*
 * Moves a shard by hand each frame: gravity alters its velocity, the floor at floorY turns it
 * back, and age shrinks it until its object is destroyed.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One flying shard of a shattered model: falls, bounces once on the floor, shrinks and goes.</summary>
public sealed class ShatterPiece : Component
{
    public const float Life = 1.6f;

    public Vector3 velocity;
    public Vector3 spin;
    public float floorY;

    private float _age;
    private Vector3 _scale;

    protected override void Start() => _scale = transform.localScale;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        velocity.Y -= 12f * dt;
        var p = transform.position + velocity * dt;
        if (p.Y < floorY)
        {
            p.Y = floorY;
            // Landing at 5 downwards leaves 1.5 upwards and half the sideways speed.
            velocity = new Vector3(velocity.X * 0.5f, -velocity.Y * 0.3f, velocity.Z * 0.5f);
        }
        transform.position = p;
        transform.rotation = transform.rotation * MathEx.Euler(spin.X * dt, spin.Y * dt, spin.Z * dt);
        // Full size until 0.96 seconds, then a straight fall to zero at 1.6; at 1.28 it is half.
        float fade = _age < Life * 0.6f ? 1f : MathF.Max(0f, 1f - (_age - Life * 0.6f) / (Life * 0.4f));
        transform.localScale = _scale * fade;
        if (_age >= Life) Destroy(gameObject);
    }
}
