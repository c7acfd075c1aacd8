namespace Ridgeline.Engine;

/// <summary>
/// A view of the world. Cameras draw in <see cref="depth"/> order, each only the renderers whose
/// layer is in its <see cref="cullingMask"/>; a depth-only camera drawn after the world camera puts a
/// first-person weapon over the scene. Camera space is left-handed: +X right, +Y up, +Z forward.
/// Viewport points run 0..1 from the bottom left; screen points are window pixels from the bottom left.
/// </summary>
public sealed class Camera : Component
{
    internal int _renderSlot = -1;

    /// <summary>
    /// Vertical field of view in degrees; with <see cref="fitAspect"/> set, the vertical angle at that aspect.
    /// </summary>
    public float fieldOfView { get; set; } = 60f;
    /// <summary>
    /// When above zero, a target narrower than this aspect widens the vertical angle so the horizontal one
    /// stays what <see cref="fieldOfView"/> gives at this aspect (a portrait window sees the same width of world).
    /// </summary>
    public float fitAspect { get; set; }
    /// <summary>The vertical field of view the camera actually draws with, in degrees.</summary>
    public float verticalFieldOfView => VerticalFieldOfViewFor(fieldOfView, aspect, fitAspect);
    public float nearClipPlane { get; set; } = 0.1f;
    public float farClipPlane { get; set; } = 500f;
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Sky;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras with a lower depth draw first.</summary>
    public float depth { get; set; }
    /// <summary>Bit n set draws objects on layer n.</summary>
    public int cullingMask { get; set; } = ~0;
    /// <summary>
    /// When set, the camera draws into this texture (before the window's cameras) instead of the
    /// window, and is never the main camera.
    /// </summary>
    public RenderTexture? targetTexture { get; set; }
    /// <summary>Edges darkened over everything the camera draws; the default is none.</summary>
    public Vignette vignette { get; set; }
    /// <summary>
    /// A backdrop rather than play: while it and what it sees stand still, the renderer may show the picture
    /// it drew before instead of drawing it again.
    /// </summary>
    public bool steadyView { get; set; }

    /// <summary>The enabled camera tagged "MainCamera" (else the enabled camera drawn first), or null.</summary>
    public static Camera? main => RenderWorld.Of(World.Current).MainCamera;

    public int pixelWidth => (int)TargetSize.X;
    public int pixelHeight => (int)TargetSize.Y;

    /// <summary>Width over height of what it draws into: its texture, or the window the host reports.</summary>
    public float aspect
    {
        get
        {
            var s = TargetSize;
            return s.Y > 0f ? s.X / s.Y : 16f / 9f;
        }
    }

    private Vector2 TargetSize => targetTexture is { } t ? new Vector2(t.width, t.height) : RenderWorld.Of(gameObject._world).ScreenSize;

    /// <summary>The vertical angle for <paramref name="fov"/> kept at least as wide across as at <paramref name="fit"/>.</summary>
    public static float VerticalFieldOfViewFor(float fov, float aspect, float fit)
    {
        if (fit <= 0f || aspect <= 0f || aspect >= fit) return fov;
        float half = MathF.Tan(fov * 0.5f * MathEx.Deg2Rad) * fit / aspect;
        return 2f * MathF.Atan(half) * MathEx.Rad2Deg;
    }

    public bool DrawsLayer(int layer) => (cullingMask & (1 << (layer & 31))) != 0;

    protected override void Awake() => RenderWorld.Of(gameObject._world);

    /// <summary>World to camera space, without the transform's scale.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(m, out var inv);
            return inv;
        }
    }

    /// <summary>
    /// (x, y) in the viewport, z the distance in front of the camera along its forward axis
    /// (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, worldToCameraMatrix);
        float t = MathF.Tan(verticalFieldOfView * 0.5f * MathEx.Deg2Rad);
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        float x = c.X / (z * t * aspect);
        float y = c.Y / (z * t);
        return new Vector3(0.5f + 0.5f * x, 0.5f + 0.5f * y, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        var s = TargetSize;
        return new Vector3(v.X * s.X, v.Y * s.Y, v.Z);
    }

    /// <summary>A ray from the near plane through a viewport point (z is ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float t = MathF.Tan(verticalFieldOfView * 0.5f * MathEx.Deg2Rad);
        var local = new Vector3((viewport.X * 2f - 1f) * t * aspect, (viewport.Y * 2f - 1f) * t, 1f);
        var rot = transform.rotation;
        var dir = Vector3.Transform(local, rot);
        return new Ray(transform.position + dir * nearClipPlane, dir);
    }

    public Ray ScreenPointToRay(Vector3 screen)
    {
        var s = TargetSize;
        return ViewportPointToRay(new Vector3(screen.X / MathF.Max(s.X, 1f), screen.Y / MathF.Max(s.Y, 1f), 0f));
    }

    private Vector3 ViewportPointToRayFromEye(Vector3 viewport, float distance)
    {
        float t = MathF.Tan(verticalFieldOfView * 0.5f * MathEx.Deg2Rad);
        var local = new Vector3((viewport.X * 2f - 1f) * t * aspect * distance, (viewport.Y * 2f - 1f) * t * distance, distance);
        return transform.position + Vector3.Transform(local, transform.rotation);
    }
}
