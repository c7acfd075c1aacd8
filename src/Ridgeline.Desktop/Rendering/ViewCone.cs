/*
 * Set turns a camera pose into an eye point, three world axes and half-angle tangents, which Sees
 * then tests spheres against, so Set must run first.
 */
namespace Ridgeline.Desktop.Rendering;

/// <summary>A camera's view volume in the engine's left-handed world, for culling bounding spheres on the CPU.</summary>
internal struct ViewCone
{
    private Vector3 _eye, _right, _up, _forward;
    private float _near, _far, _tanX, _tanY, _normX, _normY;

    public void Set(Vector3 eye, Quaternion rotation, float fovY, float aspect, float near, float far)
    {
        _eye = eye;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _near = near; _far = far;
        _tanY = MathF.Tan(fovY * 0.5f * MathF.PI / 180f);
        _tanX = _tanY * aspect;
        _normX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _normY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
    }

    public readonly bool Sees(Vector3 centre, float radius)
    {
        var d = centre - _eye;
        float z = Vector3.Dot(d, _forward);
        if (z + radius < _near || z - radius > _far) return false;
        float x = MathF.Abs(Vector3.Dot(d, _right));
        // The overshoot past the slanted side at depth z, times the half angle's cosine, is the
        // true distance to that plane; Abs lets one test serve both sides.
        if ((x - z * _tanX) * _normX > radius) return false;
        float y = MathF.Abs(Vector3.Dot(d, _up));
        return (y - z * _tanY) * _normY <= radius;
    }
}
