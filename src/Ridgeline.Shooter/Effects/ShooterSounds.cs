namespace Ridgeline.Shooter;

/// <summary>The framework's clips, synthesized once per process: shots by weapon class, blast, reload, bounce, footsteps.</summary>
public static class ShooterSounds
{
    private const int Rate = 22050;
    public static readonly AudioClip Pistol = Shot("shot_pistol", 0.18f, 900f, 0.8f, 11);
    public static readonly AudioClip Rifle = Shot("shot_rifle", 0.22f, 700f, 0.9f, 12);
    public static readonly AudioClip Sniper = Shot("shot_sniper", 0.55f, 380f, 1f, 13);
    public static readonly AudioClip Heavy = Shot("shot_heavy", 0.14f, 550f, 0.75f, 14);
    public static readonly AudioClip Smg = Shot("shot_smg", 0.12f, 1100f, 0.7f, 18);
    public static readonly AudioClip Shotgun = Shot("shot_shotgun", 0.45f, 260f, 1f, 19);
    /// <summary>Two footfalls, a soft low thud each, alternated left foot and right.</summary>
    public static readonly AudioClip StepA = Shot("step_a", 0.09f, 180f, 0.35f, 21);
    public static readonly AudioClip StepB = Shot("step_b", 0.08f, 220f, 0.32f, 22);
    public static readonly AudioClip EnemyRifle = Shot("shot_enemy", 0.2f, 620f, 0.7f, 15);
    public static readonly AudioClip Explosion = Blast("explosion", 1.3f, 16);
    public static readonly AudioClip Reload = Clicks("reload");
    public static readonly AudioClip Bounce = Shot("bounce", 0.05f, 2400f, 0.35f, 17);
    /// <summary>The tick a player hears when a shot lands on a soldier; higher for a head.</summary>
    public static readonly AudioClip HitConfirm = Tone("hit", 1800f, 0.05f);
    public static readonly AudioClip HeadConfirm = Tone("head_hit", 2600f, 0.08f);

    /// <summary>The sound of a weapon: its class, with shotguns and quick-firing submachine guns sounding their own.</summary>
    public static AudioClip ForWeapon(WeaponStats stats) =>
        stats.pellets > 1 || stats.key == GameWeapons.assault_Slugger ? Shotgun
        : stats.type == WeaponType.assault && stats.fireRate >= 12f ? Smg
        : ForWeapon(stats.type);

    public static AudioClip ForWeapon(WeaponType type) => type switch
    {
        WeaponType.pistol => Pistol,
        WeaponType.sniper => Sniper,
        WeaponType.heavy => Heavy,
        _ => Rifle,
    };

    /// <summary>Noise with a fast attack and exponential decay, darkened by a one-pole filter, plus a low thump.</summary>
    private static AudioClip Shot(string name, float seconds, float thumpHz, float gain, uint seed)
    {
        int n = (int)(seconds * Rate);
        var data = new float[n];
        uint s = seed * 2654435761u;
        float lp = 0f, k = Math.Clamp(thumpHz / 2000f, 0.05f, 0.9f);
        for (int i = 0; i < n; i++)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            float noise = (s / (float)uint.MaxValue) * 2f - 1f;
            float t = i / (float)Rate;
            float env = MathF.Exp(-t * 6f / seconds) * MathF.Min(1f, t * 2000f);
            lp += (noise - lp) * k;
            float thump = MathF.Sin(2f * MathF.PI * thumpHz * 0.12f * t) * MathF.Exp(-t * 14f / seconds);
            data[i] = Math.Clamp((lp * 0.8f + thump * 0.5f) * env * gain, -1f, 1f);
        }
        return AudioClip.Create(name, data, 1, Rate);
    }

    /// <summary>
    /// A blast: a crack of bright noise, a boom that falls in pitch and a rumble of dark noise dying away
    /// over the clip, scaled to a peak that leaves room for the shots heard with it.
    /// </summary>
    private static AudioClip Blast(string name, float seconds, uint seed)
    {
        int n = (int)(seconds * Rate);
        var data = new float[n];
        uint s = seed * 2654435761u;
        float bright = 0f, dark = 0f, darker = 0f;
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            s ^= s << 13; s ^= s >> 17; s ^= s << 5;
            float noise = (s / (float)uint.MaxValue) * 2f - 1f;
            float t = i / (float)Rate;
            bright += (noise - bright) * 0.5f;
            dark += (noise - dark) * 0.06f;
            darker += (dark - darker) * 0.2f;
            phase += 2 * Math.PI * (38f + 70f * MathF.Exp(-t * 9f)) / Rate;
            float attack = MathF.Min(1f, t * 1500f);
            float crack = bright * MathF.Exp(-t * 45f);
            float boom = MathF.Sin((float)phase) * MathF.Exp(-t * 4.5f);
            float rumble = darker * MathF.Exp(-t * 3.2f) * 4f;
            data[i] = attack * (0.5f * crack + 0.8f * boom + rumble);
        }
        AudioSamples.Normalize(data, BlastPeak);
        return AudioClip.Create(name, data, 1, Rate);
    }

    /// <summary>The blast's loudest sample: the loudest clip, with room under 1 for what plays with it.</summary>
    private const float BlastPeak = 0.85f;

    private static AudioClip Tone(string name, float hz, float seconds)
    {
        int n = (int)(seconds * Rate);
        var data = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            // A tone sounds louder than noise of the same strength: kept under the shot it confirms.
            data[i] = MathF.Sin(2f * MathF.PI * hz * t) * MathF.Exp(-t * 40f) * 0.3f;
        }
        return AudioClip.Create(name, data, 1, Rate);
    }

    private static AudioClip Clicks(string name)
    {
        int n = (int)(0.5f * Rate);
        var data = new float[n];
        foreach (float at in new[] { 0.02f, 0.28f })
        {
            int start = (int)(at * Rate);
            for (int i = 0; i < 400 && start + i < n; i++)
                data[start + i] = MathF.Sin(i * 0.9f) * MathF.Exp(-i / 60f) * 0.6f;
        }
        return AudioClip.Create(name, data, 1, Rate);
    }
}
