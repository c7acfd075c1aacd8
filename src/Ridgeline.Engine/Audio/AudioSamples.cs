namespace Ridgeline.Engine;

/// <summary>Work on samples made in code before they become a clip.</summary>
public static class AudioSamples
{
    /// <summary>Scales the samples so the loudest is <paramref name="peak"/>; silence stays silence.</summary>
    public static void Normalize(Span<float> data, float peak)
    {
        float max = 0f;
        foreach (var v in data) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < data.Length; i++) data[i] *= k;
    }
}
