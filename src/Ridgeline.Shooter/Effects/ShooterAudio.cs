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

    /// <summary>The player's own shot: heard, never shown.</summary>
    public static void Gunshot(Vector3 position, WeaponStats stats) => Play(ShooterSounds.ForWeapon(stats), position, 1f);
    public static void EnemyGunshot(Vector3 position, WeaponStats? stats = null) =>
        Play(stats == null || stats.type == WeaponType.assault && stats.pellets <= 1 ? ShooterSounds.EnemyRifle : ShooterSounds.ForWeapon(stats), position, 0.8f,
            SoundKind.Gunfire);
    public static void Explosion(Vector3 position) => Play(ShooterSounds.Explosion, position, 1f, SoundKind.Explosion);
    /// <summary>The player's own reload.</summary>
    public static void Reload(Vector3 position) => Play(ShooterSounds.Reload, position, 0.7f);

    /// <summary>A soldier's reload: a quiet, close sound that carries no further than footsteps.</summary>
    public static void SoldierReload(Vector3 position) => PlayNear(ShooterSounds.Reload, position, 0.5f, SoundKind.Reload);

    public static void Bounce(Vector3 position) => Play(ShooterSounds.Bounce, position, 0.6f, SoundKind.Grenade);

    /// <summary>A soldier's foot coming down at <paramref name="position"/>; <paramref name="which"/> alternates the two step sounds.</summary>
    public static void Footstep(Vector3 position, int which, float volume = 0.45f) => Step(position, which, volume, SoundKind.Footstep);

    /// <summary>The player's own footfall.</summary>
    internal static void PlayerFootstep(Vector3 position, int which, float volume) => Step(position, which, volume, SoundKind.None);

    private static void Step(Vector3 position, int which, float volume, SoundKind heardAs) =>
        PlayNear((which & 1) == 0 ? ShooterSounds.StepA : ShooterSounds.StepB, position, volume, heardAs);

    // Steps and handling noises have voices of their own and fall off within a few metres.
    private static void PlayNear(AudioClip clip, Vector3 position, float volume, SoundKind heardAs)
    {
        var system = ShooterSystem.Current;
        if (!system.AudioEnabled) return;
        var player = system.Player;
        if (player != null && Vector3.DistanceSquared(player.eye.position, position) > StepRange * StepRange) return;
        var sources = system.AudioSources();
        Emit(system, sources[Voices + system.NextStepVoice++ % StepVoices], clip, position, volume, 1.5f, StepRange, heardAs);
    }

    /// <summary>A sound at a point; <paramref name="heardAs"/> says what it is when it should be shown (none for the player's own).</summary>
    public static void Play(AudioClip clip, Vector3 position, float volume, SoundKind heardAs = SoundKind.None)
    {
        var system = ShooterSystem.Current;
        if (!system.AudioEnabled) return;
        var sources = system.AudioSources();
        Emit(system, sources[system.NextVoice++ % Voices], clip, position, volume, 3f, 150f, heardAs);
    }

    private static void Emit(ShooterSystem system, AudioSource src, AudioClip clip, Vector3 position, float volume, float reference, float max,
        SoundKind heardAs)
    {
        var eye = system.Player?.eye;
        float gain = 1f, pan = 0f;
        if (eye != null) (gain, pan) = SoundPlacement.Place(eye.position, eye.right, eye.forward, position, reference, max);
        float v = volume * gain;
        if (v < 0.02f) return;
        src.PlayOneShot(clip, v, pan);
        // What is shown is what was just played, at the loudness it was placed with.
        if (heardAs != SoundKind.None && eye != null) system.Heard.Add(new HeardSound(heardAs, position, MathF.Min(v, 1f), Clock.Now));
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
