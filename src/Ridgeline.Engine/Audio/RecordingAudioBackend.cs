namespace Ridgeline.Engine;

/// <summary>A back end for tests: records every call and keeps the set of voices it was told are playing.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Dictionary<int, (AudioClip clip, float volume)> _playing = new();

    public List<AudioEvent> Events { get; } = new();
    public float MasterVolume { get; private set; } = 1f;
    public bool Paused { get; private set; }

    /// <summary>Clip names of the voices playing now.</summary>
    public IReadOnlyCollection<string> PlayingClips => _playing.Values.Select(v => v.clip.name).ToList();
    public int PlayingCount => _playing.Count;

    /// <summary>Clip names of every Play, in order.</summary>
    public IEnumerable<string> Played => Events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.Clip!);

    /// <summary>The volume a listener hears a clip at now (voice volume times master, 0 when paused); 0 if not playing.</summary>
    public float AudibleVolume(string clipName)
    {
        if (Paused) return 0f;
        float best = 0f;
        foreach (var (clip, volume) in _playing.Values)
            if (clip.name == clipName) best = MathF.Max(best, volume * MasterVolume);
        return best;
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop)
    {
        _playing[voice] = (clip, volume);
        Events.Add(new AudioEvent(AudioEventKind.Play, voice, clip.name, volume, pitch, loop));
    }

    public void Stop(int voice)
    {
        _playing.Remove(voice, out var v);
        Pans.Remove(voice);
        Events.Add(new AudioEvent(AudioEventKind.Stop, voice, v.clip?.name, 0f, 0f, false));
    }

    public void SetVolume(int voice, float volume)
    {
        if (_playing.TryGetValue(voice, out var v)) _playing[voice] = (v.clip, volume);
        Events.Add(new AudioEvent(AudioEventKind.Volume, voice, v.clip?.name, volume, 0f, false));
    }

    /// <summary>Pan of each voice playing now, by voice id (0 when never set).</summary>
    public Dictionary<int, float> Pans { get; } = new();

    /// <summary>The pan of the newest voice playing a clip, or null if none plays it.</summary>
    public float? PanOf(string clipName)
    {
        int newest = -1;
        foreach (var (voice, v) in _playing)
            if (v.clip.name == clipName && voice > newest) newest = voice;
        return newest < 0 ? null : Pans.GetValueOrDefault(newest);
    }

    /// <summary>The volume of the newest voice playing a clip, or null if none plays it.</summary>
    public float? VolumeOf(string clipName)
    {
        int newest = -1;
        foreach (var (voice, v) in _playing)
            if (v.clip.name == clipName && voice > newest) newest = voice;
        return newest < 0 ? null : _playing[newest].volume;
    }

    public void SetPan(int voice, float pan)
    {
        Pans[voice] = pan;
        Events.Add(new AudioEvent(AudioEventKind.Pan, voice, null, pan, 0f, false));
    }

    public void SetPitch(int voice, float pitch) =>
        Events.Add(new AudioEvent(AudioEventKind.Pitch, voice, null, 0f, pitch, false));

    public void SetMasterVolume(float volume)
    {
        MasterVolume = volume;
        Events.Add(new AudioEvent(AudioEventKind.MasterVolume, 0, null, volume, 0f, false));
    }

    public void SetPaused(bool paused)
    {
        Paused = paused;
        Events.Add(new AudioEvent(paused ? AudioEventKind.Pause : AudioEventKind.Resume, 0, null, 0f, 0f, false));
    }
}
