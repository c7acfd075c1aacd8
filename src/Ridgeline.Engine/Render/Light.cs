namespace Ridgeline.Engine;

/// <summary>A directional light shining along the object's forward axis, or a point light (a muzzle flash) fading out to its range.</summary>
public sealed class Light : Component
{
    internal int _renderSlot = -1;
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    /// <summary>Metres a point light reaches.</summary>
    public float range { get; set; } = 10f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 direction => transform.forward;

    protected override void Awake() => RenderWorld.Of(gameObject._world);
}
