namespace Ridgeline.Shooter;

/// <summary>
/// Keeps the first-person gun in view in a narrow (portrait) window: below 4:3 the weapon camera widens
/// its vertical field of view so its horizontal one stays what it is at 4:3.
/// </summary>
public sealed class ViewModelCamera : Component
{
    /// <summary>The camera's own vertical field of view, taken when it wakes.</summary>
    public float fieldOfView { get; private set; } = 60f;
    private const float NarrowestAspect = 4f / 3f;
    private Camera? _camera;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null) fieldOfView = _camera.fieldOfView;
    }

    protected override void LateUpdate()
    {
        if (_camera == null) return;
        _camera.fieldOfView = FieldOfViewFor(fieldOfView, _camera.aspect);
    }

    /// <summary>The vertical field of view, in degrees, for a window of <paramref name="aspect"/>.</summary>
    public static float FieldOfViewFor(float baseFov, float aspect)
    {
        if (aspect >= NarrowestAspect || aspect <= 0f) return baseFov;
        float half = MathF.Tan(baseFov * 0.5f * MathEx.Deg2Rad) * NarrowestAspect / aspect;
        return 2f * MathF.Atan(half) * MathEx.Rad2Deg;
    }
}
