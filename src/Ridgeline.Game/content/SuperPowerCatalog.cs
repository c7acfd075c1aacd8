/*
 * Loads the super powers from JSON and hands them out as a list, or throws one ContentException
 * that carries the problems found across the file. Load tests the common fields of each power
 * first, then those its Kind uses. Shared wraps Load in a Lazy, so the embedded content is read on
 * first use, and a failure is thrown again on later reads.
 */
namespace Ridgeline.Game;

/// <summary>
/// The super powers of the content, loaded once and checked: at least one power, names given and
/// unique, both times above zero. A problem is a <see cref="ContentException"/> naming the entry.
/// </summary>
public static class SuperPowerCatalog
{
    public const string FileName = "superpowers.json";
    private const string FilePath = "content/" + FileName;

    private static readonly Lazy<IReadOnlyList<SuperPowerContent>> SharedPowers = new(() => Load(ContentCatalog.ReadEmbedded));

    public static IReadOnlyList<SuperPowerContent> Shared => SharedPowers.Value;

    public static IReadOnlyList<SuperPowerContent> Load(Func<string, string?> read)
    {
        var errors = new List<ContentError>();
        var file = ContentCatalog.Parse(read, FileName, ContentJsonContext.Default.SuperPowerCatalogFile, errors);
        var powers = file?.SuperPowers ?? Array.Empty<SuperPowerContent>();
        // Asked only when parsing gave no error, so a file that could not be read is not also
        // reported as having no powers.
        if (errors.Count == 0 && powers.Length == 0) errors.Add(new ContentError(FilePath, "superPowers", "at least one super power is needed"));
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < powers.Length; i++)
        {
            var p = powers[i];
            string entry = $"superPowers[{i}]" + (p?.Name is { Length: > 0 } n ? $" \"{n}\"" : "");
            if (p == null) { errors.Add(new ContentError(FilePath, entry, "the entry is empty")); continue; }
            if (string.IsNullOrWhiteSpace(p.Name)) errors.Add(new ContentError(FilePath, entry, "a name is needed"));
            else if (!names.Add(p.Name)) errors.Add(new ContentError(FilePath, entry, "the name is used twice"));
            void Bad(string problem) => errors.Add(new ContentError(FilePath, entry, problem));
            // A power lasts at most two minutes and strikes at most twenty times a second.
            if (!(p.TimeStay > 0f)) Bad("timeStay must be above 0");
            else ContentRange.Positive(p.TimeStay, 120f, "timeStay", Bad);
            if (!(p.TimeRefill > 0f)) Bad("timeRefill must be above 0");
            else ContentRange.Positive(p.TimeRefill, 600f, "timeRefill", Bad);
            if (p.TimeRefillTeams < 0f) Bad("timeRefillTeams must not be negative (0 or absent: as timeRefill)");
            else ContentRange.Float(p.TimeRefillTeams, 0f, 600f, "timeRefillTeams", Bad);
            if (!Enum.IsDefined(p.Kind)) Bad("unknown kind");
            // The delay counts only with FreezeRotation: -1 passes while it is off and is refused
            // while it is on.
            if (p.FreezeRotation && !(p.FreezeDelay >= 0f)) Bad("freezeDelay must not be negative");
            else if (p.FreezeRotation) ContentRange.Float(p.FreezeDelay, 0f, 120f, "freezeDelay", Bad);
            if (!(p.FirstDelay >= 0f)) Bad("firstDelay must not be negative");
            else ContentRange.Float(p.FirstDelay, 0f, 120f, "firstDelay", Bad);
            // A value such as 0.01 passes this test and meets the 0.05 minimum in the next; 0.05 s
            // is the twenty strikes a second named above.
            if (!(p.Interval > 0f)) Bad("interval must be above 0");
            else ContentRange.Float(p.Interval, 0.05f, 60f, "interval", Bad);
            // Fields of the other kind are left unchecked, so a shock field may leave range at 0.
            // A new kind needs its own branch here to have its fields checked.
            if (p.Kind == SuperPowerKind.ShockField)
            {
                if (!(p.Radius > 0f)) Bad("radius must be above 0");
                else ContentRange.Positive(p.Radius, 100f, "radius", Bad);
                if (!(p.Damage > 0f)) Bad("damage must be above 0");
                else ContentRange.Positive(p.Damage, 10_000f, "damage", Bad);
            }
            else if (p.Kind == SuperPowerKind.AirStrike)
            {
                if (!(p.MinDistance >= 0f)) Bad("minDistance must not be negative");
                // Equal values are refused, as they would leave no span of distances for targets.
                // MinDistance has no ceiling of its own: it must stay below Range, which is held
                // to 500.
                if (!(p.Range > p.MinDistance)) Bad("range must be above minDistance");
                else ContentRange.Positive(p.Range, 500f, "range", Bad);
                if (!(p.DropHeight > 0f)) Bad("dropHeight must be above 0");
                else ContentRange.Positive(p.DropHeight, 500f, "dropHeight", Bad);
            }
        }
        if (errors.Count > 0) throw new ContentException(errors);
        return powers;
    }
}
