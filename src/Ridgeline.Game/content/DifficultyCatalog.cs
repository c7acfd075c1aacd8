/*
 * Loads the skill tiers and their measured hit rates from two JSON files and answers which tier a
 * team match uses and how often a tier hits. Load parses both files into one error list, runs
 * Check only when both were read, and throws ContentException if anything was found. Only then
 * does it turn the team matches' tier names into positions and build the catalog. The constructor
 * checks nothing itself, so the rules hold for catalogs made through Load, as Shared is.
 */
namespace Ridgeline.Game;

/// <summary>
/// The soldiers' skill tiers (content/difficulty.json) with the hit rates the tiers bench measured for
/// each (content/tier_hits.json), loaded once and checked: ranges the right way round, every tier
/// measured under its own name.
/// </summary>
public sealed class DifficultyCatalog
{
    public const string FileName = "difficulty.json";
    public const string HitsFileName = "tier_hits.json";

    /// <summary>
    /// Loaded on first use. Lazy keeps an exception thrown by its factory, so after a failed load
    /// each later read of Shared throws it again.
    /// </summary>
    private static readonly Lazy<DifficultyCatalog> SharedCatalog = new(() => Load(ContentCatalog.ReadEmbedded));

    public static DifficultyCatalog Shared => SharedCatalog.Value;

    public IReadOnlyList<DifficultyTier> Tiers { get; }
    public int BossStep { get; }
    private readonly TierHitRates[] _hits;
    /// <summary>
    /// Positions in Tiers, one for each episode from the first on; never empty, as the constructor
    /// sees to.
    /// </summary>
    private readonly int[] _teamTiers;

    public DifficultyCatalog(DifficultyTier[] tiers, int bossStep, TierHitRates[] hits, int[]? teamTiers = null)
    {
        Tiers = tiers;
        BossStep = bossStep;
        _hits = hits;
        // Falls back to the first tier. An empty array would give TeamTierIndex an upper bound of
        // -1, and Math.Clamp throws when the maximum is below the minimum.
        _teamTiers = teamTiers is { Length: > 0 } ? teamTiers : [0];
    }

    /// <summary>The place among the tiers of a team match in <paramref name="episode"/>, before the player's shift.</summary>
    public int TeamTierIndex(int episode) => Math.Clamp(_teamTiers[Math.Clamp(episode, 0, _teamTiers.Length - 1)], 0, Math.Max(Tiers.Count - 1, 0));

    /// <summary>The measured hit rates of a tier (by name), or null when it was never measured.</summary>
    public TierHitRates? HitsOf(DifficultyTier tier)
    {
        // Matched by name, not position, so the two files may list the tiers in different orders.
        foreach (var h in _hits) if (h.Name == tier.Name) return h;
        return null;
    }

    public static DifficultyCatalog Load(Func<string, string?> read)
    {
        var errors = new List<ContentError>();
        var file = ContentCatalog.Parse(read, FileName, ContentJsonContext.Default.DifficultyCatalogFile, errors);
        var hits = ContentCatalog.Parse(read, HitsFileName, ContentJsonContext.Default.TierHitRatesFile, errors);
        if (file != null && hits != null) Check(file, hits, errors);
        // Must come before the lines below, which take both files and their tiers as present.
        if (errors.Count > 0) throw new ContentException(errors);
        // With tiers A, B, C, the team tiers B, C become 1, 2, and episode 5 takes the last, 2.
        // Check has already refused unknown names, for which FindIndex would give -1.
        var teamTiers = (file!.TeamTiers ?? []).Select(n => Array.FindIndex(file.Tiers!, t => t?.Name == n)).ToArray();
        return new DifficultyCatalog(file.Tiers!, file.BossStep, hits!.Tiers!, teamTiers);
    }

    private static void Check(DifficultyCatalogFile f, TierHitRatesFile hits, List<ContentError> errors)
    {
        string path = ContentCatalog.Path(FileName), hitsPath = ContentCatalog.Path(HitsFileName);
        void Err(string entry, string problem) => errors.Add(new ContentError(path, entry, problem));
        // Returns at once because the later ranges and lookups need at least one tier.
        if (f.Tiers == null || f.Tiers.Length == 0) { Err("tiers", "at least one tier is needed"); return; }
        // The step may reach at most the last position: three tiers allow 0 to 2.
        if (f.BossStep < 0) Err("bossStep", $"is {f.BossStep}, it must not be negative");
        else ContentRange.Int(f.BossStep, 0, f.Tiers.Length - 1, "bossStep", p => Err("bossStep", p));
        ContentRange.Int(f.Tiers.Length, 1, 10, "tiers", p => Err("tiers", p));
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (f.TeamTiers == null || f.TeamTiers.Length == 0) Err("teamTiers", "needs the team matches' tier of at least the first episode");
        for (int i = 0; i < (f.TeamTiers?.Length ?? 0); i++)
            if (Array.FindIndex(f.Tiers, t => t?.Name == f.TeamTiers![i]) < 0)
                Err(ContentValidator.Entry("teamTiers", i, f.TeamTiers![i]), "is not the name of a tier");
        for (int i = 0; i < f.Tiers.Length; i++)
        {
            var t = f.Tiers[i];
            string entry = ContentValidator.Entry("tiers", i, t?.Name);
            if (t == null) { Err(entry, "the entry is empty"); continue; }
            if (string.IsNullOrWhiteSpace(t.Name)) Err(entry, "the tier needs a name");
            else if (!names.Add(t.Name)) Err(entry, "another tier has this name");
            // The negated test also catches a NaN minimum. A NaN maximum passes this comparison
            // and is caught by the range check on reactionMax below.
            if (!(t.ReactionMin >= 0f) || t.ReactionMax < t.ReactionMin) Err(entry, "reactionMin must be 0 or more and reactionMax at least reactionMin");
            if (!(t.AimErrorSettled >= 0f) || t.AimErrorFirst < t.AimErrorSettled) Err(entry, "aimErrorSettled must be 0 or more and aimErrorFirst at least aimErrorSettled");
            if (!(t.AimSettleTime > 0f)) Err(entry, "aimSettleTime must be above 0");
            if (t.BurstMin < 1 || t.BurstMax < t.BurstMin) Err(entry, "burstMin must be at least 1 and burstMax at least burstMin");
            if (!(t.SightRange > 0f)) Err(entry, "sightRange must be above 0");
            if (!(t.HearingRange >= 0f)) Err(entry, "hearingRange must not be negative");
            if (!(t.StrafeChance >= 0f && t.StrafeChance <= 1f)) Err(entry, "strafeChance must be from 0 to 1");
            if (!(t.DaggerShare >= 0f && t.DogShare >= 0f && t.DaggerShare + t.DogShare <= 1f))
                Err(entry, "daggerShare and dogShare must be 0 or more and add up to at most 1");
            // DifficultyTier.KindOf lays these shares end to end for a wave's opener: 0.2, 0.3 and
            // 0.1 end at 0.6, and higher rolls give a Simple soldier. A sum above 1 would cut off
            // the last shares.
            if (!(t.ParachuterChance >= 0f && t.ParachuterChance + t.DaggerShare + t.DogShare <= 1f))
                Err(entry, "parachuterChance must be 0 or more and, with daggerShare and dogShare, add up to at most 1");
            if (t.Grenades < 0 || t.Grenades > 5) Err(entry, $"grenades is {t.Grenades}, it must be from 0 to 5");
            // A tier without grenades may leave the damage at 0.
            if (t.Grenades > 0 && !(t.GrenadeDamage > 0f)) Err(entry, "grenadeDamage must be above 0 when the tier carries grenades");
            // Seconds, degrees, shots and metres a soldier can still be fought with.
            void Bad(string problem) => Err(entry, problem);
            // Only the upper value of each pair needs a limit here, since the checks above hold
            // the lower one at or below it.
            ContentRange.Float(t.ReactionMax, 0f, 10f, "reactionMax", Bad);
            ContentRange.Float(t.AimErrorFirst, 0f, 45f, "aimErrorFirst", Bad);
            ContentRange.Float(t.AimSettleTime, 0f, 30f, "aimSettleTime", Bad);
            ContentRange.Int(t.BurstMax, 1, 50, "burstMax", Bad);
            ContentRange.Float(t.SightRange, 0f, 500f, "sightRange", Bad);
            ContentRange.Float(t.HearingRange, 0f, 500f, "hearingRange", Bad);
            ContentRange.Float(t.GrenadeDamage, 0f, 10_000f, "grenadeDamage", Bad);
            // A tier with an empty name is already reported, so it gets no second problem about
            // missing rates.
            if (t.Name.Length == 0) continue;
            var h = Array.Find(hits.Tiers ?? [], x => x?.Name == t.Name);
            if (h == null)
                errors.Add(new ContentError(hitsPath, t.Name, "the tier has no measured hit rates; run the tiers bench with --write"));
            else if (!(InUnit(h.Hit10m) && InUnit(h.Hit20m) && InUnit(h.Hit40m) && InUnit(h.HitStrafe20m)))
                errors.Add(new ContentError(hitsPath, t.Name, "hit rates must be from 0 to 1"));
        }
    }

    /// <summary>
    /// False for NaN as well, since comparisons with NaN are false.
    /// </summary>
    private static bool InUnit(float v) => v >= 0f && v <= 1f;
}
