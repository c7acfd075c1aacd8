using Raylib_cs;
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib. Each clip is uploaded once (again when its version
/// changes); each voice plays on an alias of the clip's sound so one clip can overlap itself, and
/// aliases are reused. A looping voice plays as a stream of its own (<see cref="LoopStream"/>).
/// Without a sound device everything is a no-op, said once in the log.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private sealed class ClipSound
    {
        public Sound Sound;
        public int Version;
        public readonly Stack<Sound> FreeAliases = new();
    }

    private struct Voice
    {
        public ClipSound? Clip;
        public Sound Alias;
        public LoopStream? Loop;
    }

    private readonly Dictionary<AudioClip, ClipSound> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private bool _paused;

    public bool Ready { get; }

    public RaylibAudioBackend()
    {
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Log.Warn("audio: no sound device; running silent");
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop) => Play(voice, clip, volume, pitch, loop, 0f);

    // The pan is set before the sound starts: set after, the mixer could play its first moments (a
    // slow first call, a collection) from the middle.
    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float pan)
    {
        if (!Ready || clip.samples == 0) return;
        if (loop)
        {
            var stream = new LoopStream(clip);
            stream.Start(volume, pitch, RaylibPan(pan), _paused);
            _voices[voice] = new Voice { Loop = stream };
            return;
        }
        var cs = Upload(clip);
        if (cs.Sound.FrameCount == 0) return;
        var alias = cs.FreeAliases.Count > 0 ? cs.FreeAliases.Pop() : Raylib.LoadSoundAlias(cs.Sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.SetSoundPan(alias, RaylibPan(pan));
        Raylib.PlaySound(alias);
        if (_paused) Raylib.PauseSound(alias);
        _voices[voice] = new Voice { Clip = cs, Alias = alias };
    }

    private ClipSound Upload(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var cs) && cs.Version == clip.Version) return cs;
        if (cs != null)
        {
            // Aliases share the sound's samples: every voice of the old samples goes before they do.
            var stale = new List<int>();
            foreach (var (id, v) in _voices)
                if (v.Clip == cs) stale.Add(id);
            foreach (var id in stale)
            {
                _voices.Remove(id, out var v);
                Raylib.StopSound(v.Alias);
                Raylib.UnloadSoundAlias(v.Alias);
            }
            while (cs.FreeAliases.Count > 0) Raylib.UnloadSoundAlias(cs.FreeAliases.Pop());
            Raylib.UnloadSound(cs.Sound);
        }
        cs ??= new ClipSound();
        // The wave only borrows the managed samples; LoadSoundFromWave copies them, so it is never unloaded.
        fixed (float* f = clip.FloatData)
        fixed (short* s = clip.ShortData)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency,
                SampleSize = (uint)clip.bitsPerSample, Channels = (uint)clip.channels,
                Data = clip.FloatData != null ? f : s,
            };
            cs.Sound = Raylib.LoadSoundFromWave(wave);
        }
        cs.Version = clip.Version;
        _clips[clip] = cs;
        return cs;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (v.Loop != null)
        {
            v.Loop.Dispose();
            return;
        }
        Raylib.StopSound(v.Alias);
        v.Clip!.FreeAliases.Push(v.Alias);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Loop != null) v.Loop.SetVolume(volume);
        else Raylib.SetSoundVolume(v.Alias, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Loop != null) v.Loop.SetPitch(pitch);
        else Raylib.SetSoundPitch(v.Alias, pitch);
    }

    public void SetPan(int voice, float pan)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Loop != null) v.Loop.SetPan(RaylibPan(pan));
        else Raylib.SetSoundPan(v.Alias, RaylibPan(pan));
    }

    /// <summary>
    /// Our -1 (left) .. 1 (right) on raylib's scale, where 0.5 is the middle and 1 the left ear alone:
    /// raylib's pan is the left channel's share (recorded from a null sound output, bench/sound-check.sh).
    /// </summary>
    internal static float RaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    public void SetMasterVolume(float volume)
    {
        if (Ready) Raylib.SetMasterVolume(volume);
    }

    public void SetPaused(bool paused)
    {
        _paused = paused;
        if (!Ready) return;
        foreach (var v in _voices.Values)
        {
            if (v.Loop != null) v.Loop.SetPaused(paused);
            else if (paused) Raylib.PauseSound(v.Alias);
            else Raylib.ResumeSound(v.Alias);
        }
    }

    /// <summary>Keeps the looping voices' streams filled.</summary>
    public void Update()
    {
        if (!Ready || _paused || _voices.Count == 0) return;
        foreach (var v in _voices.Values) v.Loop?.Refill();
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var v in _voices.Values)
        {
            if (v.Loop != null)
            {
                v.Loop.Dispose();
                continue;
            }
            Raylib.StopSound(v.Alias);
            Raylib.UnloadSoundAlias(v.Alias);
        }
        _voices.Clear();
        foreach (var cs in _clips.Values)
        {
            while (cs.FreeAliases.Count > 0) Raylib.UnloadSoundAlias(cs.FreeAliases.Pop());
            Raylib.UnloadSound(cs.Sound);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
