namespace Ridgeline.Game;

/// <summary>Checks content/tuning.json: every block present and every number one play can use.</summary>
internal static class TuningValidator
{
    private static readonly string File = ContentCatalog.Path(ContentCatalog.TuningFile);

    public static void Check(GameTuning t, List<ContentError> errors)
    {
        void Err(string entry, string problem) => errors.Add(new ContentError(File, entry, problem));
        bool Present(object? block, string entry)
        {
            if (block == null) Err(entry, "the block is missing");
            return block != null;
        }
        void Positive(float v, string entry, string field)
        {
            if (!(v > 0f) || float.IsInfinity(v)) Err(entry, $"{field} is {v}, it must be above 0");
        }

        foreach (var (block, entry) in new[] { (t.Enemy, "enemy"), (t.Boss, "boss") })
        {
            if (!Present(block, entry)) continue;
            Positive(block!.HitPoints, entry, "hitPoints");
            Positive(block.Damage, entry, "damage");
        }
        if (Present(t.MedicalKit, "medicalKit"))
        {
            var k = t.MedicalKit!;
            if (k.MinHeal < 1) Err("medicalKit", $"minHeal is {k.MinHeal}, it must be at least 1");
            if (k.MaxHeal < k.MinHeal) Err("medicalKit", $"maxHeal {k.MaxHeal} is below minHeal {k.MinHeal}");
        }
        if (Present(t.Grenade, "grenade"))
        {
            var g = t.Grenade!;
            Positive(g.Damage, "grenade", "damage");
            Positive(g.BlastRadius, "grenade", "blastRadius");
            Positive(g.Fuse, "grenade", "fuse");
            Positive(g.ThrowSpeed, "grenade", "throwSpeed");
        }
        if (Present(t.AirStrikeShell, "airStrikeShell"))
        {
            Positive(t.AirStrikeShell!.BlastRadius, "airStrikeShell", "blastRadius");
            Positive(t.AirStrikeShell.BlastDamage, "airStrikeShell", "blastDamage");
        }
        if (Present(t.CoinOffers, "coinOffers"))
        {
            if (t.CoinOffers!.Length == 0) Err("coinOffers", "the coin store needs at least one offer");
            for (int i = 0; i < t.CoinOffers.Length; i++)
            {
                var o = t.CoinOffers[i];
                string entry = ContentValidator.Entry("coinOffers", i, o?.Name);
                if (o == null) { Err(entry, "the entry is empty"); continue; }
                if (string.IsNullOrWhiteSpace(o.Name)) Err(entry, "the offer needs a name");
                if (o.Quantity <= 0) Err(entry, $"quantity is {o.Quantity}, it must be above 0");
            }
        }
        if (Present(t.Ads, "ads"))
        {
            var a = t.Ads!;
            foreach (var (v, field) in new[] { (a.InterstitialInterval, "interstitialInterval"), (a.QuietStart, "quietStart"), (a.ResultReveal, "resultReveal") })
                if (!(v >= 0f) || float.IsInfinity(v)) Err("ads", $"{field} is {v}, it must be 0 or more seconds");
        }
        foreach (var (block, entry) in new[] { (t.Barrel, "barrel"), (t.Charge, "charge") })
        {
            if (!Present(block, entry)) continue;
            Positive(block!.HitPoints, entry, "hitPoints");
            Positive(block.BlastRadius, entry, "blastRadius");
            Positive(block.BlastDamage, entry, "blastDamage");
        }
    }
}
