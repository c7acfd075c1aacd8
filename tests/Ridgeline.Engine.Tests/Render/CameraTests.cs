/*
 * Checks how a camera maps between world, viewport and screen, how its field of view adapts to the
 * window, and which cameras are chosen and drawn. MakeCamera places a camera under a running
 * HeadlessHost, and RenderWorld.Current supplies the window size and the draw order. Projection
 * tests use simple angles or round trips, so the expected values follow from trigonometry.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Render;

public class CameraTests
{
    /// <summary>
    /// The default tag makes each camera a candidate for Camera.main, so tests of the untagged
    /// fallback must pass another tag.
    /// </summary>
    private static Camera MakeCamera(HeadlessHost host, Vector3 position, Quaternion rotation, string tag = "MainCamera")
    {
        var go = new GameObject("Cam") { tag = tag };
        go.transform.SetPositionAndRotation(position, rotation);
        return go.AddComponent<Camera>();
    }

    [Theory]
    [InlineData(3f, 0f, 10f, true, false)]   // right of the view
    [InlineData(-3f, 0f, 10f, false, false)] // left
    [InlineData(0f, 3f, 10f, false, true)]   // above
    public void PointsLandOnTheSideOfTheViewportTheyAreOn(float x, float y, float z, bool right, bool up)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        var v = cam.WorldToViewportPoint(new Vector3(x, y, z));
        Assert.Equal(right, v.X > 0.5f);
        Assert.Equal(up, v.Y > 0.5f);
        // The viewport Z is the distance ahead of the camera in world units, not a 0 to 1 depth.
        Assert.Equal(z, v.Z, 4);
    }

    [Fact]
    public void ATurnedCameraSeesItsOwnRight()
    {
        using var host = new HeadlessHost();
        // Looking along +X, the camera's right is -Z.
        var cam = MakeCamera(host, new Vector3(1, 2, 3), MathEx.Euler(0, 90, 0));
        // The point is 10 ahead along +X and 2 towards -Z, so it must appear right of centre at
        // depth 10.
        var v = cam.WorldToViewportPoint(new Vector3(11, 2, 3 - 2));
        Assert.True(v.X > 0.5f);
        Assert.Equal(10f, v.Z, 3);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.9f)]
    [InlineData(1f, 0f)]
    public void ViewportRaysProjectBackToTheirViewportPoint(float vx, float vy)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, new Vector3(0, 1, -5), MathEx.Euler(20, 30, 0));
        var ray = cam.ViewportPointToRay(new Vector3(vx, vy, 0));
        // Any distance along the ray should project to the same viewport point; 25 is just one
        // sample.
        var back = cam.WorldToViewportPoint(ray.GetPoint(25f));
        Assert.Equal(vx, back.X, 3);
        Assert.Equal(vy, back.Y, 3);
    }

    [Fact]
    public void TheCornerOfTheScreenFollowsTheWindowAspectTheHostReports()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        cam.fieldOfView = 90f;
        RenderWorld.Current.SetScreenSize(2000, 1000);
        // The pixel is on the right edge at half height, so the ray has no vertical part and X
        // over Z gives the horizontal slope: tan 45° × 2 = 2.
        var ray = cam.ScreenPointToRay(new Vector3(2000, 500, 0));
        // At 90° vertical and 2:1, the right edge is at 2 units across per unit ahead.
        Assert.Equal(2f, ray.direction.X / ray.direction.Z, 3);
        Assert.Equal(2f, cam.aspect, 4);
        Assert.Equal(1000, cam.pixelHeight);
    }

    [Theory]
    [InlineData(1280, 720, 70f)]
    [InlineData(1920, 1080, 70f)]
    [InlineData(1024, 768, 86.1f)]
    [InlineData(2560, 1080, 70f)]
    [InlineData(720, 1280, 131.4f)]
    public void AFieldOfViewFramedForSixteenByNineKeepsItsWidthInNarrowerWindows(int width, int height, float vertical)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        cam.fieldOfView = 70f;
        cam.fitAspect = 16f / 9f;
        RenderWorld.Current.SetScreenSize(width, height);
        // In a window narrower than 16:9 the angle grows to 2·atan(tan 35° × (16/9) / aspect). At
        // 1024 × 768 that is 2·atan(0.700 × 1.333) ≈ 86.1°. Wider windows keep 70° and simply show
        // more at the sides.
        Assert.Equal(vertical, cam.verticalFieldOfView, 1);
        // The right edge is never nearer the centre than at 16:9, and aim rays agree with what is drawn.
        var edge = cam.ScreenPointToRay(new Vector3(width, height * 0.5f, 0));
        float across = edge.direction.X / edge.direction.Z;
        // The small tolerance absorbs float rounding, since at 16:9 or narrower the two sides
        // should be equal.
        Assert.True(across >= MathF.Tan(35f * MathEx.Deg2Rad) * 16f / 9f - 1e-3f);
        // Screen Y grows upwards, so the full height is the top edge, whose slope is the tangent
        // of half the vertical angle.
        var top = cam.ScreenPointToRay(new Vector3(width * 0.5f, height, 0));
        Assert.Equal(MathF.Tan(vertical * 0.5f * MathEx.Deg2Rad), top.direction.Y / top.direction.Z, 2);
    }

    [Fact]
    public void WithoutAFitAspectTheFieldOfViewStaysVerticalInAPortraitWindow()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        cam.fieldOfView = 55f;
        RenderWorld.Current.SetScreenSize(720, 1280);
        // With fitAspect left at its default, a narrow window does not widen the angle.
        Assert.Equal(55f, cam.verticalFieldOfView);
    }

    [Fact]
    public void MainIsTheTaggedCameraElseTheFirstDrawn()
    {
        using var host = new HeadlessHost();
        var weapon = MakeCamera(host, Vector3.Zero, Quaternion.Identity, tag: "Untagged");
        weapon.depth = 1;
        var other = MakeCamera(host, Vector3.Zero, Quaternion.Identity, tag: "Untagged");
        other.depth = -1;
        // With no tagged camera the lowest depth wins: other at -1 comes before weapon at 1,
        // although weapon was created first.
        Assert.Same(other, Camera.main);
        var tagged = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        Assert.Same(tagged, Camera.main);
        // A deactivated camera no longer counts even with the tag, so the choice falls back to
        // draw order.
        tagged.gameObject.SetActive(false);
        Assert.Same(other, Camera.main);
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndSkipDisabledOnes()
    {
        using var host = new HeadlessHost();
        var a = MakeCamera(host, Vector3.Zero, Quaternion.Identity); a.depth = 5;
        var b = MakeCamera(host, Vector3.Zero, Quaternion.Identity); b.depth = -2;
        var c = MakeCamera(host, Vector3.Zero, Quaternion.Identity); c.depth = 1;
        var d = MakeCamera(host, Vector3.Zero, Quaternion.Identity); d.enabled = false;
        // Lower depth draws first, giving -2, 1, 5, and the disabled camera is left out entirely.
        Assert.Equal(new[] { b, c, a }, RenderWorld.Current.CamerasInDrawOrder().ToArray());
    }

    [Fact]
    public void AWeaponCameraDrawsOnlyItsLayer()
    {
        using var host = new HeadlessHost();
        var weaponCam = MakeCamera(host, Vector3.Zero, Quaternion.Identity);
        // The mask holds one bit per layer, so 1 << 9 admits layer 9 and leaves out layer 0.
        weaponCam.cullingMask = 1 << 9;
        weaponCam.clearFlags = CameraClearFlags.DepthOnly;
        Assert.True(weaponCam.DrawsLayer(9));
        Assert.False(weaponCam.DrawsLayer(0));
    }
}
