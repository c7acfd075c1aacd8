namespace Ridgeline.Shooter;

/// <summary>
/// Plays the framework's sounds on a few shared sources, louder the nearer they are to the
/// player's eye, so distant fire reads as distant. Sources are made once per world.
/// </summary>
public static class ShooterAudio
{
    private const int Voices = 6;
    /// <summary>Off in benchmarks that measure the fight alone.</summary>
    public static bool Enabled { get; set; } = true;

    public static void Gunshot(Vector3 position, WeaponType type) => Play(ShooterSounds.ForWeapon(type), position, 1f);
    public static void EnemyGunshot(Vector3 position) => Play(ShooterSounds.EnemyRifle, position, 0.8f);
    public static void Explosion(Vector3 position) => Play(ShooterSounds.Explosion, position, 1f);
    public static void Reload(Vector3 position) => Play(ShooterSounds.Reload, position, 0.7f);
    public static void Bounce(Vector3 position) => Play(ShooterSounds.Bounce, position, 0.6f);

    public static void Play(AudioClip clip, Vector3 position, float volume)
    {
        if (!Enabled) return;
        var system = ShooterSystem.Current;
        var listener = system.Player?.eye.position ?? position;
        float d = Vector3.Distance(listener, position);
        float v = volume / (1f + d * 0.06f);
        if (v < 0.03f) return;
        var sources = system.AudioSources();
        var src = sources[system.NextVoice++ % Voices];
        src.PlayOneShot(clip, v);
    }

    internal static AudioSource[] CreateSources()
    {
        var go = new GameObject("ShooterAudio");
        var list = new AudioSource[Voices];
        for (int i = 0; i < Voices; i++)
        {
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            list[i] = s;
        }
        return list;
    }
}
