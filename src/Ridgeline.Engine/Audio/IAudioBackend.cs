namespace Ridgeline.Engine;

/// <summary>
/// Where sound goes: raylib on the desktop, a recorder in tests. The audio system owns voices and
/// time; a back end only starts and stops them. Voice ids are never reused within a world.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts <paramref name="clip"/> as voice <paramref name="voice"/>.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop);
    /// <summary>Starts a voice already placed between the ears (see <see cref="SetPan"/>), so none of it plays from the middle.</summary>
    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan)
    {
        Play(voice, clip, volume, pitch, loop);
        if (pan != 0f) SetPan(voice, pan);
    }
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);
    /// <summary>Where a voice sits between the ears: -1 left, 0 centre, 1 right.</summary>
    void SetPan(int voice, float pan) { }
    /// <summary>Listener volume: 0 when no listener is enabled.</summary>
    void SetMasterVolume(float volume);
    void SetPaused(bool paused);
    /// <summary>Once a frame, after the game's update (streams refill here).</summary>
    void Update() { }
}
