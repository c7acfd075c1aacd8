/*
 * Checks the gun camera's vertical field of view for several window shapes: 60 degrees from 4:3
 * upward, wider below.
 */
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests;

public class ViewModelCameraTests
{
    [Theory]
    [InlineData(16f / 9f, 60f)]
    [InlineData(4f / 3f, 60f)]
    [InlineData(21f / 9f, 60f)]
    [InlineData(9f / 16f, 107.7f)]
    [InlineData(1f, 75.2f)]
    public void ANarrowWindowWidensTheGunCameraSoItsSidewaysViewStaysThatOfFourByThree(float aspect, float fov)
    {
        float v = ViewModelCamera.FieldOfViewFor(60f, aspect);
        Assert.Equal(fov, v, 1);
        float across = MathF.Tan(v * 0.5f * MathEx.Deg2Rad) * aspect;
        // For a square window, tan 37.6° is about 0.770, which equals tan 30° × 4/3.
        Assert.True(across >= MathF.Tan(30f * MathEx.Deg2Rad) * 4f / 3f - 1e-3f);
    }
}
