namespace Ridgeline.Engine;

/// <summary>
/// Settings of a burst of particles (sparks, dust, blood) and the call that emits it. The particles
/// live in the world's pool, not on this object, so destroying the emitter leaves them to fade.
/// </summary>
public sealed class ParticleBurst : Component
{
    public int count { get; set; } = 24;
    public Color color { get; set; } = Color.white;
    /// <summary>Start speed in metres per second.</summary>
    public float speed { get; set; } = 4f;
    /// <summary>Half-angle of the cone in degrees around the emit direction; 180 sprays every way.</summary>
    public float spread { get; set; } = 180f;
    /// <summary>Seconds a particle lives.</summary>
    public float lifetime { get; set; } = 0.8f;
    /// <summary>Edge of a particle in metres.</summary>
    public float size { get; set; } = 0.08f;
    /// <summary>Downward acceleration in metres per second squared.</summary>
    public float gravity { get; set; } = 9.81f;
    /// <summary>Emits once each time the object becomes active.</summary>
    public bool playOnAwake { get; set; }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    /// <summary>Emits at the object's position along its forward axis.</summary>
    public void Play() => Emit(transform.position, transform.forward);

    public void Emit(Vector3 position) => Emit(position, transform.forward);

    public void Emit(Vector3 position, Vector3 direction) =>
        RenderWorld.Of(gameObject._world).Particles.Emit(position, direction, count, color, speed, spread, lifetime, size, gravity);

    /// <summary>Emits a burst without an emitter object.</summary>
    public static void Emit(Vector3 position, Vector3 direction, int count, Color color, float speed = 4f,
        float spread = 180f, float lifetime = 0.8f, float size = 0.08f, float gravity = 9.81f, float endScale = 0.3f) =>
        RenderWorld.Of(World.Current).Particles.Emit(position, direction, count, color, speed, spread, lifetime, size, gravity, endScale);
}
