namespace Ridgeline.Shooter;

/// <summary>
/// Plays the framework's sounds on a few shared sources, placed by where they happen: quieter with
/// distance from the player's eye and panned to the side they come from (<see cref="SoundPlacement"/>),
/// so a fight can be followed by ear. Footsteps have voices of their own, so they never cut a shot.
/// Sources are made once per world.
/// </summary>
public static class ShooterAudio
{
    internal const int Voices = 6, StepVoices = 3;
    /// <summary>Footsteps further than this are not played at all.</summary>
    public const float StepRange = 30f;
    /// <summary>The current world's switch (<see cref="ShooterSystem.AudioEnabled"/>): off in benchmarks that measure the fight alone.</summary>
    public static bool Enabled
    {
        get => ShooterSystem.Current.AudioEnabled;
        set => ShooterSystem.Current.AudioEnabled = value;
    }

    public static void Gunshot(Vector3 position, WeaponStats stats) => Play(ShooterSounds.ForWeapon(stats), position, 1f);
    public static void EnemyGunshot(Vector3 position, WeaponStats? stats = null) =>
        Play(stats == null || stats.type == WeaponType.assault && stats.pellets <= 1 ? ShooterSounds.EnemyRifle : ShooterSounds.ForWeapon(stats), position, 0.8f);
    public static void Explosion(Vector3 position) => Play(ShooterSounds.Explosion, position, 1f);
    public static void Reload(Vector3 position) => Play(ShooterSounds.Reload, position, 0.7f);
    public static void Bounce(Vector3 position) => Play(ShooterSounds.Bounce, position, 0.6f);

    /// <summary>A foot coming down at <paramref name="position"/>; <paramref name="which"/> alternates the two step sounds.</summary>
    public static void Footstep(Vector3 position, int which, float volume = 0.45f)
    {
        var system = ShooterSystem.Current;
        if (!system.AudioEnabled) return;
        var player = system.Player;
        if (player != null && Vector3.DistanceSquared(player.eye.position, position) > StepRange * StepRange) return;
        var sources = system.AudioSources();
        Emit(sources[Voices + system.NextStepVoice++ % StepVoices], (which & 1) == 0 ? ShooterSounds.StepA : ShooterSounds.StepB, position, volume, 1.5f, StepRange);
    }

    public static void Play(AudioClip clip, Vector3 position, float volume)
    {
        var system = ShooterSystem.Current;
        if (!system.AudioEnabled) return;
        var sources = system.AudioSources();
        Emit(sources[system.NextVoice++ % Voices], clip, position, volume, 3f, 150f);
    }

    private static void Emit(AudioSource src, AudioClip clip, Vector3 position, float volume, float reference, float max)
    {
        var eye = ShooterSystem.Current.Player?.eye;
        float gain = 1f, pan = 0f;
        if (eye != null) (gain, pan) = SoundPlacement.Place(eye.position, eye.right, eye.forward, position, reference, max);
        float v = volume * gain;
        if (v < 0.02f) return;
        src.PlayOneShot(clip, v, pan);
    }

    internal static AudioSource[] CreateSources()
    {
        var go = new GameObject("ShooterAudio");
        var list = new AudioSource[Voices + StepVoices];
        for (int i = 0; i < list.Length; i++)
        {
            var s = go.AddComponent<AudioSource>();
            s.playOnAwake = false;
            list[i] = s;
        }
        return list;
    }
}
