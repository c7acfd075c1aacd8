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
        if (errors.Count == 0 && powers.Length == 0) errors.Add(new ContentError(FilePath, "superPowers", "at least one super power is needed"));
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < powers.Length; i++)
        {
            var p = powers[i];
            string entry = $"superPowers[{i}]" + (p?.Name is { Length: > 0 } n ? $" \"{n}\"" : "");
            if (p == null) { errors.Add(new ContentError(FilePath, entry, "the entry is empty")); continue; }
            if (string.IsNullOrWhiteSpace(p.Name)) errors.Add(new ContentError(FilePath, entry, "a name is needed"));
            else if (!names.Add(p.Name)) errors.Add(new ContentError(FilePath, entry, "the name is used twice"));
            if (!(p.TimeStay > 0f)) errors.Add(new ContentError(FilePath, entry, "timeStay must be above 0"));
            if (!(p.TimeRefill > 0f)) errors.Add(new ContentError(FilePath, entry, "timeRefill must be above 0"));
            if (p.TimeRefillTeams < 0f) errors.Add(new ContentError(FilePath, entry, "timeRefillTeams must not be negative (0 or absent: as timeRefill)"));
            if (!Enum.IsDefined(p.Kind)) errors.Add(new ContentError(FilePath, entry, "unknown kind"));
            if (p.FreezeRotation && !(p.FreezeDelay >= 0f)) errors.Add(new ContentError(FilePath, entry, "freezeDelay must not be negative"));
            if (!(p.FirstDelay >= 0f)) errors.Add(new ContentError(FilePath, entry, "firstDelay must not be negative"));
            if (!(p.Interval > 0f)) errors.Add(new ContentError(FilePath, entry, "interval must be above 0"));
            if (p.Kind == SuperPowerKind.ShockField)
            {
                if (!(p.Radius > 0f)) errors.Add(new ContentError(FilePath, entry, "radius must be above 0"));
                if (!(p.Damage > 0f)) errors.Add(new ContentError(FilePath, entry, "damage must be above 0"));
            }
            else if (p.Kind == SuperPowerKind.AirStrike)
            {
                if (!(p.MinDistance >= 0f)) errors.Add(new ContentError(FilePath, entry, "minDistance must not be negative"));
                if (!(p.Range > p.MinDistance)) errors.Add(new ContentError(FilePath, entry, "range must be above minDistance"));
                if (!(p.DropHeight > 0f)) errors.Add(new ContentError(FilePath, entry, "dropHeight must be above 0"));
            }
        }
        if (errors.Count > 0) throw new ContentException(errors);
        return powers;
    }
}
