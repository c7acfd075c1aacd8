using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Ridgeline.Game;

/// <summary>
/// The game's content: weapons, companions, modes with their levels, pick-up contents, episodes
/// with their maps and what a fresh install starts with, read from content/*.json and validated as a whole. Any problem is a
/// <see cref="ContentException"/> at load that names the file and the entry. The content objects are
/// shared and never changed; the <c>Create…</c> methods hand out fresh catalog records.
/// </summary>
public sealed class ContentCatalog
{
    public const string WeaponsFile = "weapons.json";
    public const string CompanionsFile = "companions.json";
    public const string ModesFile = "modes.json";
    public const string DropsFile = "drops.json";
    public const string EpisodesFile = "episodes.json";
    public const string TuningFile = "tuning.json";
    public const string FirstRunFile = "firstrun.json";

    private static readonly Lazy<ContentCatalog> SharedCatalog = new(() => Load(ReadEmbedded));

    public int SelectedWeapon { get; }
    /// <summary>What the soldiers of a match carry, each a weapon of <see cref="Weapons"/>.</summary>
    public SoldierWeaponsContent SoldierWeapons { get; }
    /// <summary>What a fresh install starts with.</summary>
    public FirstRunContent FirstRun { get; }
    public IReadOnlyList<WeaponContent> Weapons { get; }
    public IReadOnlyList<CompanionContent> Companions { get; }
    public IReadOnlyList<ModeContent> Modes { get; }
    public IReadOnlyList<DropContent> Drops { get; }
    public IReadOnlyList<EpisodeContent> Episodes { get; }
    /// <summary>Enemy, boss, medical kit and explosive numbers.</summary>
    public GameTuning Tuning { get; }
    /// <summary>The map of each episode, by episode index.</summary>
    public IReadOnlyList<MapLayout> Maps { get; }

    private readonly WalkGrid[] _grids;

    private ContentCatalog(WeaponCatalogFile weapons, CompanionCatalogFile companions, ModeCatalogFile modes,
        DropCatalogFile drops, EpisodeCatalogFile episodes, GameTuning tuning, FirstRunContent firstRun, MapLayout[] maps, WalkGrid[] grids)
    {
        Tuning = tuning;
        SelectedWeapon = weapons.SelectedWeapon;
        SoldierWeapons = weapons.SoldierWeapons!;
        FirstRun = firstRun;
        Weapons = weapons.Weapons;
        Companions = companions.Companions;
        Modes = modes.Modes;
        Drops = drops.Drops;
        Episodes = episodes.Episodes;
        Maps = maps;
        _grids = grids;
    }

    /// <summary>The content built into the game, loaded and checked once per process.</summary>
    public static ContentCatalog Shared => SharedCatalog.Value;

    /// <summary>Reads the content through <paramref name="read"/> (file name to text, null when missing) and validates it.</summary>
    public static ContentCatalog Load(Func<string, string?> read)
    {
        var errors = new List<ContentError>();
        var ctx = ContentJsonContext.Default;
        var weapons = Parse(read, WeaponsFile, ctx.WeaponCatalogFile, errors);
        var companions = Parse(read, CompanionsFile, ctx.CompanionCatalogFile, errors);
        var modes = Parse(read, ModesFile, ctx.ModeCatalogFile, errors);
        var drops = Parse(read, DropsFile, ctx.DropCatalogFile, errors);
        var episodes = Parse(read, EpisodesFile, ctx.EpisodeCatalogFile, errors);
        var tuning = Parse(read, TuningFile, ctx.GameTuning, errors);
        var firstRun = Parse(read, FirstRunFile, ctx.FirstRunContent, errors);
        if (errors.Count > 0) throw new ContentException(errors);

        ContentValidator.Check(weapons!, companions!, modes!, drops!, episodes!, firstRun!, errors);
        TuningValidator.Check(tuning!, errors);
        var maps = new MapLayout[episodes!.Episodes?.Length ?? 0];
        var grids = new WalkGrid[maps.Length];
        int rewardBoxes = ContentValidator.MostRewardBoxes(modes!);
        for (int i = 0; i < maps.Length; i++)
        {
            var episode = episodes.Episodes![i];
            var file = episode?.Map ?? "";
            if (string.IsNullOrWhiteSpace(file)) continue; // the episode check says so
            // A map that is not there is the episode's fault: name the entry that points to it.
            var text = read(file);
            if (text == null)
            {
                errors.Add(new ContentError(Path(EpisodesFile), ContentValidator.Entry("episodes", i, episode!.Name),
                    $"map \"{file}\": {Path(file)} is missing"));
                continue;
            }
            var map = Parse(_ => text, file, ctx.MapLayout, errors);
            if (map == null) continue;
            maps[i] = map;
            grids[i] = MapValidator.Check(map, Path(file), rewardBoxes, errors)!; // null only with an error
        }
        if (errors.Count > 0) throw new ContentException(errors);
        return new ContentCatalog(weapons!, companions!, modes!, drops!, episodes, tuning!, firstRun!, maps, grids);
    }

    /// <summary>
    /// A hash of every content file built into the game, names and bytes: a fight kept with other
    /// content (other levels, numbers or maps) is not taken up again.
    /// </summary>
    public static string ContentHash => SharedHash.Value;

    private static readonly Lazy<string> SharedHash = new(() =>
    {
        var assembly = typeof(ContentCatalog).Assembly;
        var names = assembly.GetManifestResourceNames().Where(n => n.StartsWith("content/", StringComparison.Ordinal)).ToList();
        names.Sort(StringComparer.Ordinal);
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        foreach (var name in names)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var bytes = new MemoryStream();
            stream.CopyTo(bytes);
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(name + "\n" + bytes.Length + "\n"));
            hash.AppendData(bytes.GetBuffer(), 0, (int)bytes.Length);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    });

    /// <summary>The text of an embedded content file, or null.</summary>
    public static string? ReadEmbedded(string fileName)
    {
        using var stream = typeof(ContentCatalog).Assembly.GetManifestResourceStream(Path(fileName));
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    internal static string Path(string fileName) => "content/" + fileName;

    internal static T? Parse<T>(Func<string, string?> read, string file, JsonTypeInfo<T> info, List<ContentError> errors)
        where T : class
    {
        string? text = string.IsNullOrWhiteSpace(file) ? null : read(file);
        if (text == null)
        {
            errors.Add(new ContentError(Path(file), "", "the file is missing"));
            return null;
        }
        try
        {
            var value = JsonSerializer.Deserialize(text, info);
            if (value == null) errors.Add(new ContentError(Path(file), "", "the file holds no object"));
            return value;
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } p ? p.TrimStart('$', '.') : "";
            var line = e.LineNumber is { } l ? $" (line {l + 1})" : "";
            errors.Add(new ContentError(Path(file), where, FirstSentence(e.Message) + line));
            return null;
        }
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>The baked navigation grid of an episode's map.</summary>
    public WalkGrid WalkGridOf(int episodeIndex) => _grids[episodeIndex];

    /// <summary>Levels per level mode (every level mode has the same number).</summary>
    public int LevelCount => Modes.Count > 0 ? Modes[0].Levels.Length : 0;

    /// <summary>The content weapon with this key, or null.</summary>
    public WeaponContent? WeaponByKey(GameWeapons key)
    {
        foreach (var w in Weapons) if (w.WeaponKey == key) return w;
        return null;
    }

    /// <summary>How the weapon with this key fires in play; a key the catalog lacks is a content error, never a default.</summary>
    public Ridgeline.Shooter.WeaponStats StatsOf(GameWeapons key)
    {
        if (key == GameWeapons.misc_Grenades) return GrenadeStats();
        var w = WeaponByKey(key) ?? throw new ContentException([new ContentError(Path(WeaponsFile), "weapons", $"no weapon has weaponKey {key}")]);
        return w.ToStats();
    }

    /// <summary>The grenade weapon with the tuning file's numbers.</summary>
    public Ridgeline.Shooter.WeaponStats GrenadeStats()
    {
        var g = Tuning.Grenade!;
        return Ridgeline.Shooter.WeaponStatsTable.Get(GameWeapons.misc_Grenades) with
        {
            key = GameWeapons.misc_Grenades, damage = g.Damage, blastRadius = g.BlastRadius, fuse = g.Fuse, throwSpeed = g.ThrowSpeed,
        };
    }

    public Weapon[] CreateWeapons() => Weapons.Select(w => w.ToWeapon()).ToArray();
    public Campanion[] CreateCompanions() => Companions.Select(c => c.ToCampanion()).ToArray();
    public Mode[] CreateModes() => Modes.Select(m => m.ToMode()).ToArray();
    public GameRewardAttributes[] CreateDrops() => Drops.Select(d => d.ToReward()).ToArray();
}
