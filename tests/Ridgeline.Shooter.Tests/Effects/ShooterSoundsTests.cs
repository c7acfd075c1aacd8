using System.Reflection;
using Ridgeline.Engine;

namespace Ridgeline.Shooter.Tests.Effects;

/// <summary>The fight's clips as made: none reaches full scale, and the blast stands over the rest.</summary>
public class ShooterSoundsTests
{
    private static IEnumerable<AudioClip> All() => typeof(ShooterSounds)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(AudioClip))
        .Select(f => (AudioClip)f.GetValue(null)!);

    private static float Peak(AudioClip c) => c.FloatData!.Max(MathF.Abs);

    // Over the part that sounds (above -60 dB), as the sound check measures a recording.
    private static float Rms(AudioClip c)
    {
        var d = c.FloatData!;
        int first = Array.FindIndex(d, v => MathF.Abs(v) > 0.001f), last = Array.FindLastIndex(d, v => MathF.Abs(v) > 0.001f);
        double sum = 0;
        for (int i = first; i <= last; i++) sum += d[i] * d[i];
        return (float)Math.Sqrt(sum / (last - first + 1));
    }

    [Fact]
    public void EveryClipSoundsAndNoneReachesFullScale()
    {
        var clips = All().ToList();
        Assert.True(clips.Count >= 12);
        Assert.All(clips, c => Assert.InRange(Peak(c), 0.05f, 0.95f));
    }

    [Fact]
    public void TheBlastIsTheLoudestClip()
    {
        Assert.All(All().Where(c => c != ShooterSounds.Explosion), c => Assert.True(Peak(c) < Peak(ShooterSounds.Explosion), c.name));
        Assert.True(Rms(ShooterSounds.Explosion) > Rms(ShooterSounds.Rifle));
    }
}
