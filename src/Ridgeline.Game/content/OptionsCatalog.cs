/*
 * Reads the options JSON through a caller-supplied function, checks it and exposes the values as
 * read-only properties. Load gathers problems in one list and throws them together at the end, so
 * a mistake in one entry does not hide the others; only a null parse result ends it early. The
 * colour strings are parsed during the checks into arrays that run parallel to their source lists,
 * and the private constructor is reached only with an empty error list. Shared runs Load on first
 * use with the embedded content.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The option tuning of content/options.json, loaded once and checked: at least two qualities, each with a
/// name, a draw distance of 0 or more and a particle share above 0 up to 1; slider ranges that are
/// ranges (field of view within 30°..120°); at least one enemy colour with both colours readable; the scoped
/// sensitivity, crosshair size, gap and thickness ranges holding their first values; frame-rate caps of 0 or
/// 15..1000, each once, 0 among them; at least one readable crosshair colour.
/// A problem is a <see cref="ContentException"/> naming the entry.
/// </summary>
public sealed class OptionsCatalog
{
    public const string FileName = "options.json";
    private const string FilePath = "content/" + FileName;

    /// <summary>
    /// Lazy lets one thread run Load while others wait for its result. It also keeps a thrown
    /// exception, so after a failed load each later read of Shared throws it again.
    /// </summary>
    private static readonly Lazy<OptionsCatalog> SharedCatalog = new(() => Load(ContentCatalog.ReadEmbedded));

    public static OptionsCatalog Shared => SharedCatalog.Value;

    public IReadOnlyList<QualityLevelContent> Quality { get; }
    public float LookDegreesPerUnit { get; }
    public float SensitivityMin { get; }
    public float SensitivityMax { get; }
    public float FieldOfViewMin { get; }
    public float FieldOfViewMax { get; }
    public float FieldOfViewDefault { get; }
    public float MasterVolumeDefault { get; }
    public float MusicVolumeDefault { get; }
    public float EffectsVolumeDefault { get; }
    public float AimAssistAngle { get; }
    public float AimAssistTurnRate { get; }
    public float AimAssistRange { get; }
    public IReadOnlyList<EnemyColourContent> EnemyColours { get; }
    /// <summary>
    /// Same index as EnemyColours. Entry 0 is not parsed and holds default(Color), since the first
    /// choice uses each map's own uniform, so readers must treat index 0 apart.
    /// </summary>
    public IReadOnlyList<Color> EnemyUniforms { get; }
    public IReadOnlyList<Color> EnemyCrosshairs { get; }
    public float ScopedSensitivityMin { get; }
    public float ScopedSensitivityMax { get; }
    public float ScopedSensitivityDefault { get; }
    /// <summary>Frames a second; 0 is no cap.</summary>
    public IReadOnlyList<int> FrameRateCaps { get; }
    public CrosshairContent Crosshair { get; }
    /// <summary>
    /// Same index as Crosshair.Colours.
    /// </summary>
    public IReadOnlyList<Color> CrosshairColours { get; }

    /// <summary>
    /// The null-forgiving marks rest on Load: a missing quality, enemyColours, frameRateCaps or
    /// crosshair adds an error there, so null does not get this far. A new nullable list needs such
    /// a check too. The arrays are stored as they are, not copied.
    /// </summary>
    private OptionsCatalog(OptionsCatalogFile f, Color[] uniforms, Color[] crosshairs, Color[] crosshairColours)
    {
        ScopedSensitivityMin = f.ScopedSensitivityMin;
        ScopedSensitivityMax = f.ScopedSensitivityMax;
        ScopedSensitivityDefault = f.ScopedSensitivityDefault;
        FrameRateCaps = f.FrameRateCaps!;
        Crosshair = f.Crosshair!;
        CrosshairColours = crosshairColours;
        Quality = f.Quality!;
        LookDegreesPerUnit = f.LookDegreesPerUnit;
        SensitivityMin = f.SensitivityMin;
        SensitivityMax = f.SensitivityMax;
        FieldOfViewMin = f.FieldOfViewMin;
        FieldOfViewMax = f.FieldOfViewMax;
        FieldOfViewDefault = f.FieldOfViewDefault;
        MasterVolumeDefault = f.MasterVolumeDefault;
        MusicVolumeDefault = f.MusicVolumeDefault;
        EffectsVolumeDefault = f.EffectsVolumeDefault;
        AimAssistAngle = f.AimAssistAngle;
        AimAssistTurnRate = f.AimAssistTurnRate;
        AimAssistRange = f.AimAssistRange;
        EnemyColours = f.EnemyColours!;
        EnemyUniforms = uniforms;
        EnemyCrosshairs = crosshairs;
    }

    public static OptionsCatalog Load(Func<string, string?> read)
    {
        var errors = new List<ContentError>();
        var f = ContentCatalog.Parse(read, FileName, ContentJsonContext.Default.OptionsCatalogFile, errors);
        if (f == null) throw new ContentException(errors);
        void Err(string entry, string problem) => errors.Add(new ContentError(FilePath, entry, problem));

        var quality = f.Quality ?? [];
        // The first run stores quality 1.
        if (quality.Length < 2) Err("quality", "at least two qualities are needed");
        else ContentRange.Int(quality.Length, 2, 10, "quality", p => Err("quality", p));
        for (int i = 0; i < quality.Length; i++)
        {
            var q = quality[i];
            string entry = ContentValidator.Entry("quality", i, q?.Name);
            if (q == null) { Err(entry, "the entry is empty"); continue; }
            if (string.IsNullOrWhiteSpace(q.Name)) Err(entry, "a name is needed");
            // Any ordered comparison with NaN is false, so the form !(x >= 0) refuses NaN, while x
            // < 0 would let it through. Infinity passes >= 0 and needs its own test.
            if (!(q.DrawDistance >= 0f) || float.IsInfinity(q.DrawDistance)) Err(entry, "drawDistance must be 0 (no limit) or more");
            else ContentRange.Float(q.DrawDistance, 0f, 10_000f, "drawDistance", p => Err(entry, p));
            if (!(q.ParticleScale > 0f && q.ParticleScale <= 1f)) Err(entry, "particleScale must be above 0 and at most 1");
        }
        // Two steps, as with the other positive values below: zero, negative and NaN get the plain
        // message, and only a value above 0 goes on to the upper limit, so one mistake gives one
        // error.
        if (!(f.LookDegreesPerUnit > 0f)) Err("lookDegreesPerUnit", "must be above 0");
        else ContentRange.Positive(f.LookDegreesPerUnit, 100f, "lookDegreesPerUnit", p => Err("lookDegreesPerUnit", p));
        // Three tests in order, each relying on the one before. A range of 0.2 to 5 passes; 1.5 to
        // 5 is ordered but fails the second for not holding 1; 0.2 to 30 goes on to the limit of
        // 20.
        if (!(f.SensitivityMin > 0f && f.SensitivityMax > f.SensitivityMin)) Err("sensitivityMin", "sensitivityMin must be above 0 and below sensitivityMax");
        else if (!(f.SensitivityMin <= 1f && f.SensitivityMax >= 1f)) Err("sensitivityMin", "the range must hold 1 (the unset sensitivity)");
        else ContentRange.Float(f.SensitivityMax, 1f, 20f, "sensitivityMax", p => Err("sensitivityMax", p));
        // The default is compared only once the range holds, since inside a broken range it would
        // mean nothing. With 60 to 100, a default of 110 is refused and 100 passes.
        if (!(f.FieldOfViewMin >= 30f && f.FieldOfViewMax <= 120f && f.FieldOfViewMax > f.FieldOfViewMin))
            Err("fieldOfViewMin", "the field of view must be a range within 30 to 120 degrees");
        else if (!(f.FieldOfViewDefault >= f.FieldOfViewMin && f.FieldOfViewDefault <= f.FieldOfViewMax))
            Err("fieldOfViewDefault", "must lie inside the field of view range");
        Volume(f.MasterVolumeDefault, "masterVolumeDefault");
        Volume(f.MusicVolumeDefault, "musicVolumeDefault");
        Volume(f.EffectsVolumeDefault, "effectsVolumeDefault");
        if (!(f.AimAssistAngle > 0f && f.AimAssistAngle < 45f)) Err("aimAssistAngle", "must be above 0 and below 45 degrees");
        if (!(f.AimAssistTurnRate > 0f)) Err("aimAssistTurnRate", "must be above 0");
        else ContentRange.Positive(f.AimAssistTurnRate, 720f, "aimAssistTurnRate", p => Err("aimAssistTurnRate", p));
        if (!(f.AimAssistRange > 0f)) Err("aimAssistRange", "must be above 0");
        else ContentRange.Positive(f.AimAssistRange, 1_000f, "aimAssistRange", p => Err("aimAssistRange", p));

        var colours = f.EnemyColours ?? [];
        if (colours.Length == 0) Err("enemyColours", "at least one enemy colour is needed");
        else ContentRange.Int(colours.Length, 1, 10, "enemyColours", p => Err("enemyColours", p));
        // Filled by index in the loop. A null or unreadable entry still takes its slot, which
        // keeps the indexes aligned, and its colour is not used because Load then throws.
        var uniforms = new Color[colours.Length];
        var crosshairs = new Color[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            string entry = ContentValidator.Entry("enemyColours", i, c?.Name);
            if (c == null) { Err(entry, "the entry is empty"); continue; }
            if (string.IsNullOrWhiteSpace(c.Name)) Err(entry, "a name is needed");
            // The first is each map's own uniform; the others are the colours offered to colour-blind players.
            if (i > 0 && !TryColour(c.Uniform, out uniforms[i])) Err(entry, $"uniform '{c.Uniform}' is not a colour (#RRGGBB)");
            if (!TryColour(c.Crosshair, out crosshairs[i])) Err(entry, $"crosshair '{c.Crosshair}' is not a colour (#RRGGBB)");
        }
        Range(f.ScopedSensitivityMin, f.ScopedSensitivityMax, f.ScopedSensitivityDefault, "scopedSensitivity", 0.01f);

        var caps = f.FrameRateCaps ?? [];
        // A stored cap the list does not offer reads as no cap, so no cap is always one of them.
        if (Array.IndexOf(caps, 0) < 0) Err("frameRateCaps", "0 (no cap) must be offered");
        for (int i = 0; i < caps.Length; i++)
        {
            if (caps[i] != 0 && (caps[i] < 15 || caps[i] > 1000)) Err($"frameRateCaps[{i}]", $"{caps[i]} is neither 0 (no cap) nor 15 to 1000 frames a second");
            // IndexOf finds the first position of a value, so only repeats differ from i: in 0,
            // 60, 60 the entry at 2 finds 1 and is reported.
            if (Array.IndexOf(caps, caps[i]) != i) Err($"frameRateCaps[{i}]", $"{caps[i]} is offered twice");
        }

        var cross = f.Crosshair;
        var crossColours = Array.Empty<Color>();
        if (cross == null) Err("crosshair", "the crosshair choices are missing");
        else
        {
            var list = cross.Colours ?? [];
            if (list.Length == 0) Err("crosshair.colours", "at least one crosshair colour is needed");
            crossColours = new Color[list.Length];
            for (int i = 0; i < list.Length; i++)
            {
                var c = list[i];
                string entry = ContentValidator.Entry("crosshair.colours", i, c?.Name);
                if (c == null) { Err(entry, "the entry is empty"); continue; }
                if (string.IsNullOrWhiteSpace(c.Name)) Err(entry, "a name is needed");
                if (!TryColour(c.Colour, out crossColours[i])) Err(entry, $"colour '{c.Colour}' is not a colour (#RRGGBB)");
            }
            Range(cross.SizeMin, cross.SizeMax, cross.SizeDefault, "crosshair.size", 1f);
            Range(cross.GapMin, cross.GapMax, cross.GapDefault, "crosshair.gap", 0f);
            Range(cross.ThicknessMin, cross.ThicknessMax, cross.ThicknessDefault, "crosshair.thickness", 1f);
        }
        if (errors.Count > 0) throw new ContentException(errors);
        return new OptionsCatalog(f, uniforms, crosshairs, crossColours);

        void Volume(float v, string name)
        {
            if (!(v >= 0f && v <= 1f)) Err(name, "must be from 0 to 1");
        }

        // Checks a min, max and first-value triple. min may equal lowest, max must be above min
        // and under 1000, and first may sit on either end: with lowest 1, the triple 1, 10, 10
        // passes, while 5, 5, 5 fails because max is not above min. A failure of either bound is
        // filed under the Min name.
        void Range(float min, float max, float first, string name, float lowest)
        {
            // The invariant culture keeps the decimal point in the message, so 0.01 does not turn
            // into 0,01 on some systems.
            if (!(min >= lowest && max > min && max < 1000f)) Err(name + "Min", $"{name}Min must be at least {lowest.ToString(System.Globalization.CultureInfo.InvariantCulture)} and below {name}Max");
            else if (!(first >= min && first <= max)) Err(name + "Default", "must lie inside its range");
        }
    }

    /// <summary>
    /// Accepts # followed by six or eight hex digits, so "#FF8800" passes while "FF8800" and "#F80"
    /// fail. The out value is white on failure, so callers must go by the result, not the colour.
    /// </summary>
    private static bool TryColour(string? hex, out Color colour)
    {
        colour = Color.white;
        if (string.IsNullOrEmpty(hex) || hex[0] != '#' || (hex.Length != 7 && hex.Length != 9)) return false;
        // Each digit is tested before FromHex is called, so bad text ends in false and an error
        // naming the entry, whatever FromHex would do with it.
        for (int i = 1; i < hex.Length; i++)
            if (!Uri.IsHexDigit(hex[i])) return false;
        colour = Color.FromHex(hex);
        return true;
    }
}
