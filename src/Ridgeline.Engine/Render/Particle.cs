namespace Ridgeline.Engine;

/// <summary>One live particle of a burst, as the renderer draws it.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Color color;
    public float size;
    public float age;
    public float lifetime;
    public float gravity;
    /// <summary>Size at death over size at birth: below 1 a spark shrinks, above 1 a puff of smoke spreads.</summary>
    public float endScale;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Progress => lifetime > 0f ? age / lifetime : 1f;
}
