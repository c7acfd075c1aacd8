using Ridgeline.Engine;

namespace Ridgeline.Desktop.Audio;

/// <summary>
/// Reads a clip round and round: each fill goes on where the last one stopped, across the end straight
/// into the start, so a looping sound has no gap or jump where it starts again.
/// </summary>
internal sealed class LoopFeed
{
    private readonly float[] _samples;
    private readonly int _channels;
    private int _at;

    public LoopFeed(AudioClip clip)
    {
        _channels = clip.channels;
        if (clip.FloatData != null) _samples = clip.FloatData;
        else
        {
            _samples = new float[clip.samples * clip.channels];
            clip.GetData(_samples, 0);
        }
    }

    public int Channels => _channels;

    /// <summary>Fills <paramref name="destination"/> (whole frames, interleaved) with the next samples of the loop.</summary>
    public void Fill(Span<float> destination)
    {
        int total = _samples.Length;
        if (total == 0)
        {
            destination.Clear();
            return;
        }
        int written = 0;
        while (written < destination.Length)
        {
            int n = Math.Min(destination.Length - written, total - _at);
            _samples.AsSpan(_at, n).CopyTo(destination[written..]);
            written += n;
            _at += n;
            if (_at == total) _at = 0;
        }
    }
}
