/*
 * Synthesises three mono clips from sine waves and noise. Reading a property runs its Lazy factory
 * the first time, on whichever thread gets there first, and later reads return the same clip.
 * Theme and Mission turn beats into seconds, hand one shared buffer to the instrument methods and
 * normalise the finished sum. An instrument supplies its sound as a function of seconds since the
 * note began, and Write samples that function into the buffer. MakeWhoosh fills a plain buffer of
 * its own, since it does not loop.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The game's music and the lobby's little sounds, synthesised once per run. Each loop is written
/// into a ring the length of the loop, so a note that rings past the end comes in again at the start
/// and the seam is as smooth as any other beat.
/// </summary>
public static class LobbySounds
{
    /// <summary>
    /// Write turns seconds into samples with this, and the clips are created with it too; pitch and
    /// tempo hold only while both agree.
    /// </summary>
    private const int Rate = 22050;
    private static readonly Lazy<AudioClip> ThemeLazy = new(() => ArtCache.Clip("lobby_theme", Theme)),
        MissionLazy = new(() => ArtCache.Clip("mission_loop", Mission)), WhooshLazy = new(MakeWhoosh);

    /// <summary>The lobby theme: a marching minor progression with pad, bass, drums and a horn-like lead, 16 s.</summary>
    public static AudioClip LobbyTheme => ThemeLazy.Value;

    /// <summary>The quieter loop under a mission: a low drone, pulsing bass and ticking hats, 8 s.</summary>
    public static AudioClip MissionLoop => MissionLazy.Value;

    /// <summary>The popup's entrance.</summary>
    public static AudioClip Whoosh => WhooshLazy.Value;

    /// <summary>
    /// Notes are placed in beats, so a new tempo moves them and resizes both rings together, while
    /// envelope times such as the pad's 0.35 s tail stay in seconds.
    /// </summary>
    private const float Bpm = 112f;
    private static float Beat => 60f / Bpm;

    /// <summary>
    /// Twelve steps double the pitch, counted from note 69 at 440 Hz: note 57 gives 440 × 2^-1 =
    /// 220 Hz.
    /// </summary>
    private static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    private static AudioClip Theme()
    {
        // Am, F, C, G then Am, F, G, E: two bars each of 4 beats.
        int[][] chords =
        {
            new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 },
            new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 56, 59 },
        };
        // One chord fills one bar, so eight make 32 beats, about 17.14 s or 378,000 samples. The
        // lead below ends at beat 30 + 2 = 32; with fewer chords its last notes would wrap onto
        // the opening.
        int bars = chords.Length;
        float bar = Beat * 4f;
        var ring = new float[(int)(Rate * bar * bars)];
        // The fixed seed repeats the same noise. Snares and hats draw from it in turn, so adding a
        // hit changes the noise of those after it.
        var noise = new System.Random(7);
        for (int b = 0; b < bars; b++)
        {
            float t0 = b * bar;
            foreach (var n in chords[b]) Pad(ring, t0, bar, Midi(n), 0.055f);
            int root = chords[b][0] - 12;
            for (int e = 0; e < 8; e++)
            {
                // Eighths 3 and 7 step up a fifth; the others stay on the root, an octave under
                // the chord.
                int note = e % 4 == 3 ? root + 7 : root;
                Pluck(ring, t0 + e * Beat * 0.5f, Beat * 0.45f, Midi(note), 0.16f);
            }
            for (int k = 0; k < 4; k++)
            {
                float t = t0 + k * Beat;
                if (k % 2 == 0) Kick(ring, t, 0.38f);
                else Snare(ring, t, 0.13f, noise);
                Hat(ring, t + Beat * 0.5f, 0.035f, noise);
            }
        }
        // The lead: a call over the first four bars, its answer over the next four (beats, note).
        (float beat, float len, int note)[] lead =
        {
            (0, 1.5f, 69), (1.5f, 0.5f, 71), (2, 2, 72), (4, 1, 72), (5, 1, 71), (6, 2, 69),
            (8, 1.5f, 67), (9.5f, 0.5f, 69), (10, 2, 71), (12, 1, 74), (13, 1, 72), (14, 2, 71),
            (16, 1.5f, 69), (17.5f, 0.5f, 71), (18, 2, 72), (20, 1, 76), (21, 1, 74), (22, 2, 72),
            (24, 1.5f, 71), (25.5f, 0.5f, 72), (26, 2, 74), (28, 2, 71), (30, 2, 68),
        };
        // A one-beat note holds for 0.51 s and fades out by 0.59 s, while the next starts at 0.54
        // s, so the line dips between notes without a gap.
        foreach (var (beat, len, note) in lead) Lead(ring, beat * Beat, len * Beat * 0.95f, Midi(note), 0.085f);
        // Must follow the last voice, because it works on the finished mix; the amplitudes above
        // set the balance between voices.
        AudioSamples.Normalize(ring, 0.7f);
        return AudioClip.Create("lobby_theme", ring, 1, Rate);
    }

    private static AudioClip Mission()
    {
        float bar = Beat * 4f;
        int bars = 4;
        var ring = new float[(int)(Rate * bar * bars)];
        var noise = new System.Random(11);
        int[] roots = { 38, 38, 41, 36 };
        for (int b = 0; b < bars; b++)
        {
            float t0 = b * bar;
            // The pads take the root's octave and the fifth above it, with no third, so the
            // harmony is neither major nor minor.
            Pad(ring, t0, bar, Midi(roots[b] + 12), 0.05f);
            Pad(ring, t0, bar, Midi(roots[b] + 19), 0.03f);
            for (int s = 0; s < 16; s++)
            {
                float t = t0 + s * Beat * 0.25f;
                // Bass falls on steps 0, 3, 4, 7, 8, 11, 12 and 15: each beat and the sixteenth
                // leading into the next.
                if (s % 4 == 0 || s % 4 == 3) Pluck(ring, t, Beat * 0.2f, Midi(roots[b]), 0.12f);
                Hat(ring, t, s % 2 == 0 ? 0.025f : 0.012f, noise);
            }
            Kick(ring, t0, 0.25f);
            Kick(ring, t0 + Beat * 2.5f, 0.2f);
        }
        AudioSamples.Normalize(ring, 0.45f);
        return AudioClip.Create("mission_loop", ring, 1, Rate);
    }

    // Sums a voice into the ring from start over length seconds; past the end it wraps round.
    private static void Write(float[] ring, float start, float length, Func<float, float> voice)
    {
        // A negative start would give a negative index. Samples are added because voices overlap,
        // and taken in time order, which Hat relies on.
        int from = (int)(start * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count; i++)
        {
            int at = (from + i) % ring.Length;
            ring[at] += voice(i / (float)Rate);
        }
    }

    private static void Pad(float[] ring, float start, float length, float f, float amp)
    {
        float tail = 0.35f;
        Write(ring, start, length + tail, t =>
        {
            // Rises over 0.25 s, holds until length, then falls to zero across the extra tail, so
            // a chord fades under the next one's rise.
            float env = MathF.Min(1f, t / 0.25f) * (t > length ? MathF.Max(0f, 1f - (t - length) / tail) : 1f);
            float w = 2f * MathF.PI * f * t;
            float vib = 1f + 0.003f * MathF.Sin(2f * MathF.PI * 5f * t);
            return amp * env * (MathF.Sin(w * vib) + 0.45f * MathF.Sin(2f * w) + 0.2f * MathF.Sin(3f * w + 0.3f) + 0.3f * MathF.Sin(w * 1.003f));
        });
    }

    private static void Pluck(float[] ring, float start, float length, float f, float amp) =>
        Write(ring, start, length, t =>
        {
            // The last factor closes the note over its final 10 ms; the decay alone would leave
            // about 18 % at the end of a 0.24 s theme note, and the cut would click.
            float env = MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 7f) * MathF.Min(1f, (length - t) / 0.01f);
            float w = 2f * MathF.PI * f * t;
            return amp * env * (MathF.Sin(w) + 0.5f * MathF.Sin(2f * w) + 0.25f * MathF.Sin(3f * w));
        });

    private static void Lead(float[] ring, float start, float length, float f, float amp) =>
        Write(ring, start, length + 0.08f, t =>
        {
            float env = MathF.Min(1f, t / 0.04f) * (t > length ? MathF.Max(0f, 1f - (t - length) / 0.08f) : 1f) * (0.85f + 0.15f * MathF.Exp(-t * 3f));
            // The vibrato grows in over 0.3 s, so a note begins on its plain pitch.
            float vib = 1f + 0.006f * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t / 0.3f);
            float w = 2f * MathF.PI * f * vib * t;
            return amp * env * (MathF.Sin(w) + 0.35f * MathF.Sin(2f * w) + 0.18f * MathF.Sin(3f * w) + 0.08f * MathF.Sin(4f * w));
        });

    private static void Kick(float[] ring, float start, float amp) =>
        Write(ring, start, 0.3f, t =>
        {
            // Drops from 135 towards 45, reaching about 50 after 0.1 s, which gives the thump.
            float f = 45f + 90f * MathF.Exp(-t * 28f);
            return amp * MathF.Exp(-t * 11f) * MathF.Sin(2f * MathF.PI * f * t) * MathF.Min(1f, (0.3f - t) / 0.01f);
        });

    private static void Snare(float[] ring, float start, float amp, System.Random noise) =>
        Write(ring, start, 0.22f, t =>
        {
            float n = (float)(noise.NextDouble() * 2 - 1);
            return amp * MathF.Exp(-t * 18f) * (0.8f * n + 0.4f * MathF.Sin(2f * MathF.PI * 190f * t)) * MathF.Min(1f, (0.22f - t) / 0.01f);
        });

    private static void Hat(float[] ring, float start, float amp, System.Random noise)
    {
        float last = 0f;
        Write(ring, start, 0.06f, t =>
        {
            float n = (float)(noise.NextDouble() * 2 - 1);
            // The difference between neighbouring noise values drops the low end and leaves a
            // hiss; last starts at 0 for each hit.
            float hp = n - last;
            last = n;
            return amp * MathF.Exp(-t * 60f) * hp * MathF.Min(1f, (0.06f - t) / 0.005f);
        });
    }

    private static AudioClip MakeWhoosh()
    {
        int n = (int)(Rate * 0.28f);
        var data = new float[n];
        var noise = new System.Random(3);
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            // Runs from 0 to 1 over the clip, not in seconds.
            float t = i / (float)n;
            float cut = 0.05f + 0.4f * t;
            // A one-pole low-pass whose cut opens from 0.05 to 0.45, so the noise brightens. It
            // moves low only part of the way to a value within ±1, so the output stays within
            // ±0.5.
            low += cut * ((float)(noise.NextDouble() * 2 - 1) - low);
            float env = MathF.Sin(MathF.PI * t) * (1f - 0.5f * t);
            data[i] = 0.5f * env * low;
        }
        return AudioClip.Create("whoosh", data, 1, Rate);
    }
}
