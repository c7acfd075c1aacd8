/*
 * Goes through the tuning blocks one after another and adds a ContentError to the caller's list
 * for each problem, so one run can report several mistakes instead of stopping at the first.
 * Present guards each block: a missing one gives a single error and its fields are skipped.
 * Numeric limits are mostly left to ContentRange, which hands its message to a callback; that
 * callback ends in Err, which adds the file and the entry name.
 */
namespace Ridgeline.Game;

/// <summary>Checks content/tuning.json: every block present and every number one play can use.</summary>
internal static class TuningValidator
{
    private static readonly string File = ContentCatalog.Path(ContentCatalog.TuningFile);

    public static void Check(GameTuning t, List<ContentError> errors)
    {
        void Err(string entry, string problem) => errors.Add(new ContentError(File, entry, problem));
        // Must run before a block's fields are read: the null-forgiving reads below rely on its
        // true result.
        bool Present(object? block, string entry)
        {
            if (block == null) Err(entry, "the block is missing");
            return block != null;
        }
        // Hit points, damage and blast radii up to where a fight still makes sense; seconds up to half a minute.
        void Positive(float v, string entry, string field, float max) => ContentRange.Positive(v, max, field, p => Err(entry, p));
        const float HitPoints = 100_000f, Damage = 10_000f, Radius = 50f;

        foreach (var (block, entry) in new[] { (t.Enemy, "enemy"), (t.Boss, "boss") })
        {
            // Moves on to the next pair, so a missing enemy block does not hide mistakes in the
            // boss block.
            if (!Present(block, entry)) continue;
            Positive(block!.HitPoints, entry, "hitPoints", HitPoints);
            Positive(block.Damage, entry, "damage", Damage);
        }
        if (Present(t.MedicalKit, "medicalKit"))
        {
            var k = t.MedicalKit!;
            ContentRange.Int(k.MinHeal, 1, 1_000, "minHeal", p => Err("medicalKit", p));
            // The order of the two is tested first, so minHeal 50 with maxHeal 20 gives this one
            // message and no range check of maxHeal.
            if (k.MaxHeal < k.MinHeal) Err("medicalKit", $"maxHeal {k.MaxHeal} is below minHeal {k.MinHeal}");
            else ContentRange.Int(k.MaxHeal, 1, 1_000, "maxHeal", p => Err("medicalKit", p));
        }
        if (Present(t.Grenade, "grenade"))
        {
            var g = t.Grenade!;
            Positive(g.Damage, "grenade", "damage", Damage);
            Positive(g.BlastRadius, "grenade", "blastRadius", Radius);
            Positive(g.Fuse, "grenade", "fuse", 30f);
            Positive(g.ThrowSpeed, "grenade", "throwSpeed", 100f);
        }
        if (Present(t.AirStrikeShell, "airStrikeShell"))
        {
            Positive(t.AirStrikeShell!.BlastRadius, "airStrikeShell", "blastRadius", Radius);
            Positive(t.AirStrikeShell.BlastDamage, "airStrikeShell", "blastDamage", Damage);
        }
        if (Present(t.CoinOffers, "coinOffers"))
        {
            // An empty list gets its own message, and the loop below then runs zero times.
            if (t.CoinOffers!.Length == 0) Err("coinOffers", "the coin store needs at least one offer");
            else ContentRange.Int(t.CoinOffers.Length, 1, 10, "coinOffers", p => Err("coinOffers", p));
            for (int i = 0; i < t.CoinOffers.Length; i++)
            {
                var o = t.CoinOffers[i];
                // Built before the null test, so an empty entry can still be reported by its
                // position.
                string entry = ContentValidator.Entry("coinOffers", i, o?.Name);
                if (o == null) { Err(entry, "the entry is empty"); continue; }
                if (string.IsNullOrWhiteSpace(o.Name)) Err(entry, "the offer needs a name");
                ContentRange.Int(o.Quantity, 1, ContentRange.MaxCoins, "quantity", p => Err(entry, p));
            }
        }
        if (Present(t.Ads, "ads"))
        {
            var a = t.Ads!;
            // The negated comparison also catches NaN, which fails every ordering test; infinity
            // would pass it and is tested apart. Zero is accepted.
            foreach (var (v, field) in new[] { (a.InterstitialInterval, "interstitialInterval"), (a.QuietStart, "quietStart"), (a.ResultReveal, "resultReveal") })
                if (!(v >= 0f) || float.IsInfinity(v)) Err("ads", $"{field} is {v}, it must be 0 or more seconds");
        }
        foreach (var (block, entry) in new[] { (t.Barrel, "barrel"), (t.Charge, "charge") })
        {
            if (!Present(block, entry)) continue;
            Positive(block!.HitPoints, entry, "hitPoints", HitPoints);
            Positive(block.BlastRadius, entry, "blastRadius", Radius);
            Positive(block.BlastDamage, entry, "blastDamage", Damage);
        }
    }
}
