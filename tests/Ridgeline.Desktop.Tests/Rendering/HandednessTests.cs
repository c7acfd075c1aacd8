using Raylib_cs;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Rendering;

/// <summary>
/// The renderer's path from the engine's left-handed world to raylib's clip space, with raylib's own
/// camera matrices (as BeginMode3D builds them): what is right, up and ahead of the camera must land
/// right, up and in front on the screen.
/// </summary>
public class HandednessTests
{
    private static Vector4 Clip(Vector3 eye, Quaternion rotation, Matrix4x4 raylibModel, Vector3 local)
    {
        var cam = RaylibCamera.From(eye, rotation, 60f);
        var view = Raymath.MatrixLookAt(cam.Position, cam.Target, cam.Up);
        var proj = Raymath.MatrixPerspective(60.0 * Math.PI / 180.0, 16.0 / 9.0, 0.1, 100.0);
        // Raylib's matrices act on column vectors (M11..M44 read as its rows); System.Numerics transforms row vectors.
        var mvp = proj * view * raylibModel;
        return Vector4.Transform(new Vector4(local, 1f), Matrix4x4.Transpose(mvp));
    }

    private static Vector3 Ndc(Vector4 c) => new(c.X / c.W, c.Y / c.W, c.Z / c.W);

    [Theory]
    [InlineData(0f, 3f, 0f, 10f, 1, 0)]
    [InlineData(0f, -3f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 3f, 10f, 0, 1)]
    [InlineData(90f, 0f, 0f, 0f, 0, 0)]  // turned to face +X: a point straight ahead is centred
    [InlineData(90f, 10f, 0f, -3f, 1, 0)] // and -Z is then on its right
    public void ACubeToTheCamerasRightIsDrawnOnTheRight(float yaw, float x, float y, float z, int side, int height)
    {
        var rot = MathEx.Euler(0f, yaw, 0f);
        var target = yaw == 90f && x == 0f ? new Vector3(10, 0, 0) : new Vector3(x, y, z);
        var model = GpuMesh.ToRaylibModel(Matrix4x4.CreateTranslation(target));
        var ndc = Ndc(Clip(Vector3.Zero, rot, model, Vector3.Zero));
        Assert.InRange(ndc.Z, -1f, 1f); // in front of the camera, inside the depth range
        Assert.Equal(side, Math.Sign(MathF.Round(ndc.X, 3)));
        Assert.Equal(height, Math.Sign(MathF.Round(ndc.Y, 3)));
    }

    [Fact]
    public void MergedMapGeometryBakedIntoTheMirroredSpaceLandsWhereInstancesDo()
    {
        var rot = MathEx.Euler(20f, -35f, 0f);
        var eye = new Vector3(1, 4, -6);
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(3, 1, 8);
        var local = new Vector3(0.5f, 0.5f, -0.5f);
        var viaModel = Ndc(Clip(eye, rot, GpuMesh.ToRaylibModel(world), local));
        var baked = Ndc(Clip(eye, rot, Matrix4x4.Identity, GpuMesh.Flip(Vector3.Transform(local, world))));
        Assert.Equal(viaModel.X, baked.X, 4);
        Assert.Equal(viaModel.Y, baked.Y, 4);
    }

    [Fact]
    public void TheEnginesViewportAgreesWithTheRendersScreen()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Cam");
        go.transform.SetPositionAndRotation(new Vector3(2, 3, -4), MathEx.Euler(15f, 40f, 0f));
        var cam = go.AddComponent<Ridgeline.Engine.Camera>(c => c.fieldOfView = 60f);
        RenderWorld.Current.SetScreenSize(1600, 900);
        var p = new Vector3(6, 2, 5);
        var v = cam.WorldToViewportPoint(p);
        var ndc = Ndc(Clip(go.transform.position, go.transform.rotation, GpuMesh.ToRaylibModel(Matrix4x4.CreateTranslation(p)), Vector3.Zero));
        Assert.Equal(v.X * 2f - 1f, ndc.X, 3);
        Assert.Equal(v.Y * 2f - 1f, ndc.Y, 3);
    }
}
