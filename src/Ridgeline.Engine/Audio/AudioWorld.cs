namespace Ridgeline.Engine;

/// <summary>
/// The sound of one world: the voices playing, their playheads (advanced in unscaled game time,
/// held while paused), the listener volume and the back end. A voice that is not looping ends when
/// its playhead passes the clip's length. Without an enabled listener everything is silent.
/// Installed on first use; hosts set <see cref="Backend"/>.
/// </summary>
public sealed class AudioWorld : IWorldSystem
{
    private struct Voice
    {
        public int id;
        public AudioSource source;
        public AudioClip clip;
        public float time, volumeScale;
        public bool loop, oneShot;
    }

    private readonly World _world;
    private Voice[] _voices = new Voice[32];
    private int _voiceCount, _nextId = 1;
    private IAudioBackend _backend = new SilentAudioBackend();
    private float _volume = 1f, _sentMaster = -1f;
    private readonly float[] _channelVolume = [1f, 1f];
    private bool _paused, _warnedNoListener;
    internal int _listenerComponents, _listenersEnabled;

    private AudioWorld(World world) => _world = world;

    public static AudioWorld Of(World world)
    {
        var aw = world.FindSystem<AudioWorld>();
        if (aw != null) return aw;
        aw = world.AddSystem(new AudioWorld(world));
        foreach (var c in world.Components.All)
            if (c is AudioListener l && l._counted == false) { l._counted = true; aw._listenerComponents++; }
        return aw;
    }

    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            _backend = value ?? new SilentAudioBackend();
            _sentMaster = -1f;
            RefreshMaster();
            if (_paused) _backend.SetPaused(true);
        }
    }

    /// <summary>Listener volume, 0..1.</summary>
    public float volume
    {
        get => _volume;
        set { _volume = Mathf.Clamp01(value); RefreshMaster(); }
    }

    /// <summary>Volume of one channel, 0..1, on top of each source's own and under the listener's.</summary>
    public float ChannelVolume(AudioChannel channel) => (uint)channel < (uint)_channelVolume.Length ? _channelVolume[(int)channel] : 1f;

    public void SetChannelVolume(AudioChannel channel, float volume)
    {
        if ((uint)channel >= (uint)_channelVolume.Length) return;
        volume = float.IsNaN(volume) ? 0f : Mathf.Clamp01(volume);
        if (_channelVolume[(int)channel] == volume) return;
        _channelVolume[(int)channel] = volume;
        for (int i = 0; i < _voiceCount; i++)
        {
            ref var v = ref _voices[i];
            if (v.source.channel == channel) _backend.SetVolume(v.id, v.source.EffectiveVolume * v.volumeScale);
        }
    }

    public bool pause
    {
        get => _paused;
        set { if (_paused == value) return; _paused = value; _backend.SetPaused(value); }
    }

    /// <summary>What the back end is told the master volume is: the listener volume, or 0 without an enabled listener.</summary>
    public float EffectiveMasterVolume => _listenersEnabled > 0 ? _volume : 0f;

    internal void RefreshMaster()
    {
        float m = EffectiveMasterVolume;
        if (m == _sentMaster) return;
        _sentMaster = m;
        _backend.SetMasterVolume(m);
    }

    /// <summary>Room for <paramref name="voices"/> sounds at once, made now (a scene's start) rather than in a loud moment of play.</summary>
    public void Reserve(int voices)
    {
        if (voices > _voices.Length) Array.Resize(ref _voices, voices);
    }

    internal int Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot, float pan = 0f)
    {
        if (_listenerComponents == 0 && !_warnedNoListener)
        {
            _warnedNoListener = true;
            Log.Warn("audio: no AudioListener in the world; sounds are silent");
        }
        RefreshMaster();
        if (_voiceCount == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        int id = _nextId++;
        _voices[_voiceCount++] = new Voice
        {
            id = id, source = source, clip = clip, volumeScale = volumeScale, loop = loop, oneShot = oneShot,
        };
        source._voiceCount++;
        _backend.Play(id, clip, source.EffectiveVolume * volumeScale, source.pitch, loop, pan);
        return id;
    }

    /// <summary>Stops the voices of a source: all of them, or only its main (non-one-shot) voice.</summary>
    internal void StopSource(AudioSource source, bool mainOnly)
    {
        for (int i = _voiceCount - 1; i >= 0; i--)
        {
            ref var v = ref _voices[i];
            if (v.source != source || (mainOnly && v.oneShot)) continue;
            End(i);
        }
    }

    internal void SourceChanged(AudioSource source)
    {
        for (int i = 0; i < _voiceCount; i++)
        {
            ref var v = ref _voices[i];
            if (v.source != source) continue;
            _backend.SetVolume(v.id, source.EffectiveVolume * v.volumeScale);
            _backend.SetPitch(v.id, source.pitch);
            if (!v.oneShot) v.loop = source.loop;
        }
    }

    internal float MainTime(AudioSource source)
    {
        for (int i = 0; i < _voiceCount; i++)
            if (_voices[i].source == source && !_voices[i].oneShot) return _voices[i].time;
        return 0f;
    }

    private void End(int index)
    {
        var v = _voices[index];
        _voices[index] = _voices[--_voiceCount];
        _voices[_voiceCount] = default;
        v.source._voiceCount--;
        _backend.Stop(v.id);
    }

    void IWorldSystem.ComponentAdded(Component c)
    {
        if (c is AudioListener l && !l._counted) { l._counted = true; _listenerComponents++; }
    }

    void IWorldSystem.ComponentRemoved(Component c)
    {
        if (c is AudioListener l && l._counted) { l._counted = false; _listenerComponents--; }
    }

    void IWorldSystem.PostLateUpdate()
    {
        RefreshMaster();
        if (!_paused)
        {
            float dt = _world.Time.unscaledDeltaTime;
            for (int i = _voiceCount - 1; i >= 0; i--)
            {
                ref var v = ref _voices[i];
                float len = v.clip.length;
                v.time += dt * Math.Clamp(v.source.pitch, 0.01f, 4f);
                if (v.time < len) continue;
                if (v.loop && len > 0f) v.time %= len;
                else End(i);
            }
        }
        _backend.Update();
    }
}
