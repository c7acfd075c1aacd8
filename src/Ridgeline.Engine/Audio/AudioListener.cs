namespace Ridgeline.Engine;

/// <summary>
/// The ears of the world. Sound is heard only while a listener is active and enabled; the static
/// <see cref="volume"/> and <see cref="pause"/> act on the current world's sound as a whole.
/// </summary>
public sealed class AudioListener : Component
{
    internal bool _counted;
    private bool _live;

    public static float volume
    {
        get => AudioWorld.Of(World.Current).volume;
        set => AudioWorld.Of(World.Current).volume = value;
    }

    /// <summary>Volume of the music or the effects channel, under <see cref="volume"/>.</summary>
    public static float GetChannelVolume(AudioChannel channel) => AudioWorld.Of(World.Current).ChannelVolume(channel);

    public static void SetChannelVolume(AudioChannel channel, float value) => AudioWorld.Of(World.Current).SetChannelVolume(channel, value);

    /// <summary>Holds every voice where it is (a pause menu); playheads do not advance.</summary>
    public static bool pause
    {
        get => AudioWorld.Of(World.Current).pause;
        set => AudioWorld.Of(World.Current).pause = value;
    }

    protected override void Awake() => AudioWorld.Of(gameObject._world);

    protected override void OnEnable()
    {
        if (_live) return;
        _live = true;
        var a = AudioWorld.Of(gameObject._world);
        a._listenersEnabled++;
        a.RefreshMaster();
    }

    protected override void OnDisable()
    {
        if (!_live) return;
        _live = false;
        var a = AudioWorld.Of(gameObject._world);
        a._listenersEnabled--;
        a.RefreshMaster();
    }
}
