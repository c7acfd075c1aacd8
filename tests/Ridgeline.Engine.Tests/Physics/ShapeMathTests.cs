/*
 * Compares the segment-to-box closest-point routine with a brute-force search over random boxes
 * and segments. Sampled walks along the segment using the simpler point-to-box routine, so the
 * reference is only as good as ClosestOnBox.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Physics;

public class ShapeMathTests
{
    /// <summary>Brute force: the nearest distance over many points of the segment.</summary>
    private static float Sampled(Vector3 a, Vector3 b, in BoxShape box)
    {
        float best = float.MaxValue;
        for (int i = 0; i <= 2000; i++)
        {
            // The 2001 samples include both ends; at about 10 m, the longest possible segment,
            // they are some 5 mm apart, fine enough for two decimals.
            var p = Vector3.Lerp(a, b, i / 2000f);
            best = MathF.Min(best, Vector3.Distance(p, ShapeMath.ClosestOnBox(p, box)));
        }
        return best;
    }

    [Theory]
    [InlineData(true)]  // upright segments against boxes turned about the vertical
    [InlineData(false)] // any segment against any turned box
    public void SegmentToBoxDistanceMatchesBruteForce(bool upright)
    {
        // A fixed seed makes a failing case repeatable.
        var rng = new System.Random(7);
        float R() => (float)rng.NextDouble() * 6f - 3f;
        for (int n = 0; n < 300; n++)
        {
            var rot = upright ? MathEx.Euler(0, R() * 60, 0) : MathEx.Euler(R() * 60, R() * 60, R() * 60);
            var box = new BoxShape
            {
                Center = new Vector3(R(), R(), R()) * 0.3f,
                AxisX = Vector3.Transform(Vector3.UnitX, rot),
                AxisY = Vector3.Transform(Vector3.UnitY, rot),
                AxisZ = Vector3.Transform(Vector3.UnitZ, rot),
                Half = new Vector3(0.2f + MathF.Abs(R()) * 0.4f, 0.2f + MathF.Abs(R()) * 0.4f, 0.2f + MathF.Abs(R()) * 0.4f),
            };
            var a = new Vector3(R(), R(), R());
            var b = upright ? new Vector3(a.X, R(), a.Z) : new Vector3(R(), R(), R());
            ShapeMath.ClosestSegmentBox(a, b, box, out var s, out var q);
            // Distances are compared and not points, because a segment parallel to a face has many
            // equally near pairs.
            Assert.Equal(Sampled(a, b, box), Vector3.Distance(s, q), 2);
            Assert.True(Vector3.Distance(q, ShapeMath.ClosestOnBox(q, box)) < 1e-4f); // on the box
        }
    }
}
