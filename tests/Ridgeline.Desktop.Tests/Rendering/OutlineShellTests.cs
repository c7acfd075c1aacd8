/*
 * Grows a scaled, turned and moved matrix with OutlineShells.Grow, then checks that its centre and
 * first axis keep their place and direction while each side gains the width at both ends.
 */
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Rendering;

public class OutlineShellTests
{
    [Theory]
    [InlineData(0.5f, 1.8f, 0.3f, 0.05f)]
    [InlineData(0.1f, 0.1f, 0.1f, 0.002f)]
    public void AShellIsTheShapeGrownByTheSameWidthOnEverySideWhateverItsTurnAndPlace(float x, float y, float z, float width)
    {
        var m = Matrix4x4.CreateScale(x, y, z) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -0.2f) * Matrix4x4.CreateTranslation(4f, 1f, -9f);
        var g = OutlineShells.Grow(m, width);
        Assert.Equal(m.Translation, g.Translation);
        // With row vectors and the scale applied first, each row's length is one side of the box:
        // 0.5 with a width of 0.05 must become 0.6.
        Assert.Equal(x + 2f * width, new Vector3(g.M11, g.M12, g.M13).Length(), 4);
        Assert.Equal(y + 2f * width, new Vector3(g.M21, g.M22, g.M23).Length(), 4);
        Assert.Equal(z + 2f * width, new Vector3(g.M31, g.M32, g.M33).Length(), 4);
        // Same directions: grown, not turned.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(new Vector3(m.M11, m.M12, m.M13)), Vector3.Normalize(new Vector3(g.M11, g.M12, g.M13))), 4);
    }
}
