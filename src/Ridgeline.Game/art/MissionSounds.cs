/*
 * Builds the mission's one-shot effects as mono clips, each on first read and then kept in a
 * static field. The properties only choose names, pitches and lengths; Grunt, Thud, Sweep and
 * Blips do the synthesis, multiplying a tone by an envelope that dies away towards the end so the
 * clip stops without a click. Grunt and Thud add noise from a fixed seed, which differs per clip
 * so that the variants do not share a noise pattern.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Short effects of the mission, synthesised once per run.</summary>
public static class MissionSounds
{
    private const int Rate = 22050;
    /// <summary>
    /// The stored arrays themselves are handed out, so a caller that changes an element changes it
    /// for later readers too.
    /// </summary>
    private static AudioClip[]? _deaths, _downs, _boosts;
    private static AudioClip? _coins, _pickup, _click, _victory, _defeat;

    /// <summary>Played at each kill: short grunts of falling pitch.</summary>
    public static AudioClip[] EnemyDeath => _deaths ??= new[] { Grunt("grunt1", 210f, 1), Grunt("grunt2", 170f, 2), Grunt("grunt3", 250f, 3) };

    /// <summary>Played half a second after a kill: the body hitting the ground.</summary>
    public static AudioClip[] EnemyDown => _downs ??= new[] { Thud("thud1", 70f, 4), Thud("thud2", 55f, 5) };

    public static AudioClip[] BoostUp => _boosts ??= new[] { Sweep("boost1", 300f, 900f, 0.35f), Sweep("boost2", 400f, 1200f, 0.3f) };

    public static AudioClip Coins => _coins ??= Blips("coins", new[] { 1320f, 1760f }, 0.07f);
    public static AudioClip Pickup => _pickup ??= Sweep("pickup", 500f, 1000f, 0.15f);
    public static AudioClip Click => _click ??= Blips("click", new[] { 900f }, 0.03f);
    public static AudioClip Victory => _victory ??= Blips("victory", new[] { 523f, 659f, 784f, 1046f }, 0.14f);
    public static AudioClip Defeat => _defeat ??= Blips("defeat", new[] { 392f, 330f, 262f }, 0.2f);

    private static AudioClip Grunt(string name, float pitch, int seed)
    {
        int n = (int)(Rate * 0.28f);
        var data = new float[n];
        var noise = new System.Random(seed);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float f = pitch * (1f - 0.45f * t);
            // Phase is summed step by step because the pitch changes with each sample; this keeps
            // the wave continuous while f drops to 55% of its start.
            phase += 2 * Math.PI * f / Rate;
            // Maps each turn of phase to a ramp from −1 to 1: a phase of 3π gives 3 % 2 − 1 = 0.
            float saw = (float)(phase / Math.PI % 2.0) - 1f;
            // Full level after 1/40 of the clip, 7 ms, then a squared fall to zero.
            float env = MathF.Min(1f, t * 40f) * (1f - t) * (1f - t);
            data[i] = 0.45f * env * (0.7f * saw + 0.3f * (float)(noise.NextDouble() * 2 - 1));
        }
        return AudioClip.Create(name, data, 1, Rate);
    }

    private static AudioClip Thud(string name, float pitch, int seed)
    {
        int n = (int)(Rate * 0.22f);
        var data = new float[n];
        var noise = new System.Random(seed);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float env = MathF.Exp(-t * 9f);
            // The falling factor scales elapsed time, so the heard pitch drops by twice the 0.3:
            // from 70 Hz to about 28 Hz.
            float tone = MathF.Sin(2f * MathF.PI * pitch * (1f - 0.3f * t) * i / Rate);
            data[i] = 0.6f * env * (0.8f * tone + 0.2f * (float)(noise.NextDouble() * 2 - 1));
        }
        return AudioClip.Create(name, data, 1, Rate);
    }

    private static AudioClip Sweep(string name, float from, float to, float seconds)
    {
        int n = (int)(Rate * seconds);
        var data = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // Frequency moves in a straight line between the ends: 300 to 900 passes 600 halfway.
            phase += 2 * Math.PI * (from + (to - from) * t) / Rate;
            float env = MathF.Min(1f, t * 30f) * (1f - t);
            data[i] = 0.35f * env * MathF.Sin((float)phase);
        }
        return AudioClip.Create(name, data, 1, Rate);
    }

    private static AudioClip Blips(string name, float[] notes, float each)
    {
        // Each note gets the same whole number of samples, so the notes exactly fill the array.
        int per = (int)(Rate * each);
        var data = new float[per * notes.Length];
        for (int k = 0; k < notes.Length; k++)
            for (int i = 0; i < per; i++)
            {
                float t = i / (float)per;
                // Each note fades to nearly zero before the next starts, which hides the restart
                // of the sine at each boundary.
                float env = MathF.Min(1f, t * 50f) * (1f - t);
                data[k * per + i] = 0.3f * env * MathF.Sin(2f * MathF.PI * notes[k] * i / Rate);
            }
        return AudioClip.Create(name, data, 1, Rate);
    }
}
