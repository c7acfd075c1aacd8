using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// <c>--set NAME=VALUE</c>: stores one of the player's options before the run starts, as the settings
/// page would (for benchmarks and screenshots of a setting). Only the names of <see cref="Settings"/> are
/// accepted, each checked against its choices or range; the value is written after the first-run defaults.
/// </summary>
public static class DevOptions
{
    private static readonly string[] OnOff = ["0", "1"];

    /// <summary>Every option <c>--set</c> takes; choices and ranges come from the option tuning where it has them.</summary>
    public static IReadOnlyList<DevSetting> Settings
    {
        get
        {
            var t = OptionsCatalog.Shared;
            return
            [
                new("quality", GameConfiguration.gameQualityKey, t.Quality.Select(q => q.Name.ToLowerInvariant()).ToArray()),
                new("renderscale", GameConfiguration.gameRenderScaleKey, [], RenderWorld.MinRenderScale * 100f, 100f),
                new("fov", GameConfiguration.gameFieldOfViewKey, [], t.FieldOfViewMin, t.FieldOfViewMax),
                new("sensitivity", GameConfiguration.gameSensitivityKey, [], t.SensitivityMin, t.SensitivityMax),
                new("invert", GameConfiguration.gameInvertLookKey, OnOff),
                new("buttons", GameConfiguration.gameOnScreenButtonsKey, ["shown", "compact", "hidden", "legend"]),
                new("enemy", GameConfiguration.gameEnemyColourKey, t.EnemyColours.Select(c => c.Name.ToLowerInvariant()).ToArray()),
                new("sound", GameConfiguration.gameSoundKey, OnOff),
                new("music", GameConfiguration.gameMusicKey, OnOff),
                new("volume", GameConfiguration.gameMasterVolumeKey, [], 0f, 1f),
                new("autoshoot", GameConfiguration.gameAutoShootKey, OnOff),
                new("aimassist", GameConfiguration.gameAimAsistKey, OnOff),
                new("killerview", GameConfiguration.gameKillerViewKey, OnOff),
                new("sounds", GameConfiguration.gameSoundIndicatorsKey, OnOff),
                new("crosshair", GameConfiguration.gameCrosshairColourKey, t.Crosshair.Colours!.Select(c => c.Name.ToLowerInvariant()).ToArray()),
                new("rawmouse", GameConfiguration.gameRawMouseKey, OnOff),
            ];
        }
    }

    /// <summary>Each setting as the help shows it.</summary>
    public static IReadOnlyList<string> Forms => Settings.Select(s => s.Form).ToArray();

    public static string Names => string.Join(", ", Forms);

    /// <summary>Checks one NAME=VALUE and returns the store write it stands for.</summary>
    public static Action Parse(string text)
    {
        int eq = text.IndexOf('=');
        string name = eq > 0 ? text[..eq].ToLowerInvariant() : "", value = eq > 0 ? text[(eq + 1)..].ToLowerInvariant() : "";
        var s = Settings.FirstOrDefault(x => x.Name == name) ?? throw new ArgumentException($"--set takes NAME=VALUE with one of: {Names}; not '{text}'");
        if (s.IsRange)
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f >= s.Min && f <= s.Max))
                throw new ArgumentException($"--set {name} takes a number from {s.Min.ToString(CultureInfo.InvariantCulture)} to {s.Max.ToString(CultureInfo.InvariantCulture)}, not '{value}'");
            return () => GameConfiguration.SetFloatGameValue(s.Key, f);
        }
        int i = s.Choices.ToList().IndexOf(value);
        if (i < 0 && int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n < s.Choices.Count) i = n;
        if (i < 0) throw new ArgumentException($"--set {name} takes {string.Join(", ", s.Choices)}, not '{value}'");
        return () => GameConfiguration.SetintegerGameValue(s.Key, i);
    }
}
