using Raylib_cs;

namespace Ridgeline.Desktop.Rendering;

/// <summary>The engine's left-handed eye as a raylib camera in the Z-mirrored right-handed space.</summary>
public static class RaylibCamera
{
    public static Camera3D From(Vector3 eye, Quaternion rotation, float fovY) => new()
    {
        Position = GpuMesh.Flip(eye),
        Target = GpuMesh.Flip(eye + Vector3.Transform(Vector3.UnitZ, rotation)),
        Up = GpuMesh.Flip(Vector3.Transform(Vector3.UnitY, rotation)),
        FovY = fovY,
        Projection = CameraProjection.Perspective,
    };
}
