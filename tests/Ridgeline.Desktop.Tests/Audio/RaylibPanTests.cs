using Ridgeline.Desktop.Audio;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Tests.Audio;

/// <summary>
/// Raylib's pan is the left channel's share: 1 is the left ear alone, 0.5 the middle, 0 the right ear.
/// Recorded from a null sound output (bench/sound-check.sh), a shot at raylib pan 0.9 came out 6.6 times
/// louder on the left, as raylib's pan law (a level of 0.5·p·(3 − p²) for the left share p) has it.
/// </summary>
public class RaylibPanTests
{
    private static (float left, float right) Levels(float raylibPan)
    {
        float l = raylibPan, r = 1f - raylibPan;
        return (0.5f * l * (3f - l * l), 0.5f * r * (3f - r * r));
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.8f, 0.9f)]
    [InlineData(-3f, 1f)]   // beyond an ear is that ear
    [InlineData(2f, 0f)]
    public void OurLeftIsRaylibsHighEnd(float pan, float raylib) =>
        Assert.Equal(raylib, RaylibAudioBackend.RaylibPan(pan), 4);

    [Theory]
    [InlineData(-6f, 0f, "left")]
    [InlineData(6f, 0f, "right")]
    [InlineData(-4f, 4f, "left")]
    [InlineData(3f, -5f, "right")]
    [InlineData(0f, -6f, "middle")]
    [InlineData(0f, 9f, "middle")]
    public void ASoundIsLouderInTheEarOnItsSide(float x, float z, string ear)
    {
        // The listener faces +Z with +X on its right, as the player's eye does at yaw 0.
        var (_, pan) = SoundPlacement.Place(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, new Vector3(x, 1f, z));
        var (left, right) = Levels(RaylibAudioBackend.RaylibPan(pan));
        switch (ear)
        {
            case "left": Assert.True(left > right * 2f, $"left {left}, right {right}"); break;
            case "right": Assert.True(right > left * 2f, $"left {left}, right {right}"); break;
            default: Assert.Equal(left, right, 2); break;
        }
    }

    [Fact]
    public void TheMostSidedSoundStillReachesTheOtherEar()
    {
        var (near, far) = Levels(RaylibAudioBackend.RaylibPan(-SoundPlacement.MaxPan));
        Assert.InRange(near / far, 2f, 10f);
    }
}
