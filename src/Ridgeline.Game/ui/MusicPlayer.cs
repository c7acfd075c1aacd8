using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Plays its audio source's loop while the stored "music" setting is 1, and stops it the moment the setting goes off.</summary>
public sealed class MusicPlayer : Component
{
    public AudioSource? source;
    private bool _playing;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (source == null) return;
        bool on = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameMusicKey) == 1;
        if (on == _playing && source.isPlaying == on) return;
        _playing = on;
        if (on) source.Play();
        else source.Stop();
    }

    /// <summary>A looping music source on <paramref name="host"/>, driven by the setting.</summary>
    public static MusicPlayer Attach(GameObject host, AudioClip clip, float volume)
    {
        var src = host.AddComponent<AudioSource>(a => { a.clip = clip; a.loop = true; a.playOnAwake = false; a.volume = volume; a.channel = AudioChannel.Music; });
        return host.AddComponent<MusicPlayer>(m => m.source = src);
    }
}
