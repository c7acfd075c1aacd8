using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Spins its object about one of its own axes by a fixed number of degrees every frame.</summary>
public sealed class Rotate : Component
{
    // The game's own lower-case name for it.
#pragma warning disable CS8981
    public enum axis { x, y, z }
#pragma warning restore CS8981

    public axis _axis = axis.z;
    /// <summary>Degrees per frame, so it spins faster at a higher frame rate.</summary>
    public float speed = 1f;

    protected override void Update()
    {
        var e = _axis switch
        {
            axis.x => new Vector3(speed, 0f, 0f),
            axis.y => new Vector3(0f, speed, 0f),
            _ => new Vector3(0f, 0f, speed),
        };
        transform.Rotate(e);
    }
}
