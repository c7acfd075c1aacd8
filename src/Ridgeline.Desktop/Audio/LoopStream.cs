using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Audio;

/// <summary>
/// A looping voice played as a raylib stream that the frame loop keeps filled from a <see cref="LoopFeed"/>.
/// A raylib sound plays once, and starting it again from the frame loop left a frame's silence at every
/// seam; the stream runs on without a break.
/// </summary>
internal sealed unsafe class LoopStream : IDisposable
{
    private readonly AudioStream _stream;
    private readonly LoopFeed _feed;
    private readonly float[] _buffer;
    private readonly int _frames;

    public LoopStream(AudioClip clip)
    {
        _feed = new LoopFeed(clip);
        // Half of the stream's double buffer: a quarter of a second, so a slow frame (a scene loading)
        // does not run it dry. Raylib fills a short write with silence, so every write is exactly this long.
        _frames = Math.Max(clip.frequency / 4, 2048);
        Raylib.SetAudioStreamBufferSizeDefault(_frames);
        _stream = Raylib.LoadAudioStream((uint)clip.frequency, 32, (uint)clip.channels);
        Raylib.SetAudioStreamBufferSizeDefault(0);
        _buffer = new float[_frames * clip.channels];
    }

    public void Start(float volume, float pitch, float raylibPan, bool paused)
    {
        SetVolume(volume);
        SetPitch(pitch);
        SetPan(raylibPan);
        Refill();
        Raylib.PlayAudioStream(_stream);
        if (paused) Raylib.PauseAudioStream(_stream);
    }

    /// <summary>Writes the next part of the loop into each half of the buffer that has been played.</summary>
    public void Refill()
    {
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _feed.Fill(_buffer);
            fixed (float* p = _buffer) Raylib.UpdateAudioStream(_stream, p, _frames);
        }
    }

    public void SetVolume(float volume) => Raylib.SetAudioStreamVolume(_stream, volume);
    public void SetPitch(float pitch) => Raylib.SetAudioStreamPitch(_stream, pitch);
    /// <summary>On raylib's scale (see <see cref="RaylibAudioBackend.RaylibPan"/>).</summary>
    public void SetPan(float raylibPan) => Raylib.SetAudioStreamPan(_stream, raylibPan);

    public void SetPaused(bool paused)
    {
        if (paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
    }
}
