namespace Ridgeline.Engine;

/// <summary>
/// Plays clips on its object. <see cref="Play"/> restarts the main clip; <see cref="PlayOneShot"/>
/// layers a clip on top without cutting it. Disabling or destroying the source stops everything it plays.
/// A play-on-awake source starts each time it is enabled.
/// </summary>
public sealed class AudioSource : Component
{
    private float _volume = 1f, _pitch = 1f;
    private bool _loop, _mute;
    private AudioChannel _channel;
    internal int _voiceCount;

    public AudioClip? clip { get; set; }
    public bool playOnAwake { get; set; } = true;

    public float volume { get => _volume; set { _volume = Mathf.Clamp01(value); Changed(); } }
    public float pitch { get => _pitch; set { _pitch = Math.Clamp(value, 0.01f, 4f); Changed(); } }
    public bool loop { get => _loop; set { _loop = value; Changed(); } }
    public bool mute { get => _mute; set { _mute = value; Changed(); } }
    /// <summary>Effects or music: the channel's volume scales this source's.</summary>
    public AudioChannel channel { get => _channel; set { _channel = value; Changed(); } }

    /// <summary>True while the main clip or a one-shot is playing.</summary>
    public bool isPlaying => _voiceCount > 0;

    /// <summary>Seconds into the main clip.</summary>
    public float time => _voiceCount > 0 ? Audio.MainTime(this) : 0f;

    internal float EffectiveVolume => _mute ? 0f : _volume * Audio.ChannelVolume(_channel);

    private AudioWorld Audio => AudioWorld.Of(gameObject._world);

    public void Play()
    {
        if (clip == null || !isActiveAndEnabled) return;
        var audio = Audio;
        audio.StopSource(this, mainOnly: true);
        audio.Start(this, clip, 1f, _loop, oneShot: false);
    }

    public void Stop()
    {
        if (_voiceCount > 0) Audio.StopSource(this, mainOnly: false);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        Audio.Start(this, oneShot, Mathf.Clamp01(volumeScale), loop: false, oneShot: true);
    }

    /// <summary>A one-shot placed between the ears: <paramref name="pan"/> -1 left, 0 centre, 1 right.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale, float pan)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        Audio.Start(this, oneShot, Mathf.Clamp01(volumeScale), loop: false, oneShot: true, Math.Clamp(pan, -1f, 1f));
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    private void Changed()
    {
        if (_voiceCount > 0) Audio.SourceChanged(this);
    }
}
