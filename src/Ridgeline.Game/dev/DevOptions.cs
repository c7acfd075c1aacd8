using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// <c>--set NAME=VALUE</c>: stores one of the player's options before the run starts, as the settings
/// page would (for benchmarks and screenshots of a setting). Only the names below are accepted, each
/// checked against its range; the value is written after the first-run defaults.
/// </summary>
public static class DevOptions
{
    public const string Names = "quality=low|medium|high, fov=60..100, sensitivity=0.2..3, invert=0|1, " +
                                "buttons=shown|compact|hidden, enemy=red|magenta|yellow, sound=0|1, music=0|1, " +
                                "volume=0..1, autoshoot=0|1, aimassist=0|1, killerview=0|1";

    /// <summary>Checks one NAME=VALUE and returns the store write it stands for.</summary>
    public static Action Parse(string text)
    {
        int eq = text.IndexOf('=');
        string name = eq > 0 ? text[..eq].ToLowerInvariant() : "", value = eq > 0 ? text[(eq + 1)..].ToLowerInvariant() : "";
        var t = OptionsCatalog.Shared;
        switch (name)
        {
            case "quality": return Int(GameConfiguration.gameQualityKey, Pick(value, t.Quality.Select(q => q.Name.ToLowerInvariant()).ToArray()));
            case "buttons": return Int(GameConfiguration.gameOnScreenButtonsKey, Pick(value, ["shown", "compact", "hidden"]));
            case "enemy": return Int(GameConfiguration.gameEnemyColourKey, Pick(value, t.EnemyColours.Select(c => c.Name.ToLowerInvariant()).ToArray()));
            case "invert": return Int(GameConfiguration.gameInvertLookKey, Pick(value, ["0", "1"]));
            case "sound": return Int(GameConfiguration.gameSoundKey, Pick(value, ["0", "1"]));
            case "music": return Int(GameConfiguration.gameMusicKey, Pick(value, ["0", "1"]));
            case "autoshoot": return Int(GameConfiguration.gameAutoShootKey, Pick(value, ["0", "1"]));
            case "aimassist": return Int(GameConfiguration.gameAimAsistKey, Pick(value, ["0", "1"]));
            case "killerview": return Int(GameConfiguration.gameKillerViewKey, Pick(value, ["0", "1"]));
            case "fov": return Float(GameConfiguration.gameFieldOfViewKey, Number(value, t.FieldOfViewMin, t.FieldOfViewMax));
            case "sensitivity": return Float(GameConfiguration.gameSensitivityKey, Number(value, t.SensitivityMin, t.SensitivityMax));
            case "volume": return Float(GameConfiguration.gameMasterVolumeKey, Number(value, 0f, 1f));
            default: throw new ArgumentException($"--set takes NAME=VALUE with one of: {Names}; not '{text}'");
        }

        int Pick(string v, string[] allowed)
        {
            int i = Array.IndexOf(allowed, v);
            if (i < 0 && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < allowed.Length) i = n;
            if (i < 0) throw new ArgumentException($"--set {name} takes {string.Join(", ", allowed)}, not '{v}'");
            return i;
        }

        float Number(string v, float min, float max)
        {
            if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f >= min && f <= max))
                throw new ArgumentException($"--set {name} takes a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not '{v}'");
            return f;
        }
    }

    private static Action Int(string key, int v) => () => GameConfiguration.SetintegerGameValue(key, v);
    private static Action Float(string key, float v) => () => GameConfiguration.SetFloatGameValue(key, v);
}
