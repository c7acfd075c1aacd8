using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>A shell of the air strike: drops fast with a smoke trail and explodes where it lands.</summary>
public sealed class FallingShell : Component
{
    public float groundY;
    public float speed = 48f;
    public float blastRadius = 5f;
    public float blastDamage = 160f;

    private float _trail;

    protected override void OnEnable() => _trail = 0f;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        var p = transform.position;
        p.Y -= speed * dt;
        _trail += dt;
        if (_trail > 0.04f)
        {
            _trail = 0f;
            ParticleBurst.Emit(p + new Vector3(0f, 0.8f, 0f), Vector3.UnitY, 3, new Color(0.85f, 0.8f, 0.75f),
                speed: 0.6f, spread: 40f, lifetime: 0.7f, size: 0.18f, gravity: -0.5f);
        }
        if (p.Y > groundY)
        {
            transform.position = p;
            return;
        }
        p.Y = groundY;
        Blast.Detonate(p + new Vector3(0f, 0.3f, 0f), blastRadius, blastDamage, DamageInfo.FromPlayer(0f, p, p, null));
        var player = ShooterSystem.Current.Player;
        // The ground shakes under the player when a shell lands nearby.
        if (player != null && Vector3.Distance(player.transform.position, p) < 30f) player.look.recoilPitch += 1.2f;
        gameObject.SetActive(false); // the power wakes it again for its next drop
    }
}
