/*
 * Synthesises an eighth of a second of sound sample by sample: a sine gliding from 990 to 690 Hz.
 */
using Ridgeline.Engine;

namespace Ridgeline.Desktop.Showroom;

/// <summary>Sounds made in code for the Showroom.</summary>
public static class ShowroomSounds
{
    /// <summary>A short falling blip, 16-bit mono.</summary>
    public static AudioClip Blip()
    {
        const int rate = 22050;
        var data = new short[rate / 8];
        double phase = 0;
        for (int i = 0; i < data.Length; i++)
        {
            double t = i / (double)rate;
            // Summing phase per sample keeps the wave continuous while its frequency falls.
            phase += 2 * Math.PI * (990 - 2400 * t) / rate;
            // Rises over 2.5 ms, then decays, avoiding a click at the start.
            double envelope = Math.Min(1.0, t * 400) * Math.Exp(-t * 28);
            data[i] = (short)(Math.Sin(phase) * envelope * 12000);
        }
        return AudioClip.Create("blip", data, 1, rate);
    }
}
