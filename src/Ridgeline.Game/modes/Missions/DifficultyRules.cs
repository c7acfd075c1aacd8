using System.Globalization;

namespace Ridgeline.Game;

/// <summary>
/// Which skill tier a level's soldiers have, and the open difficulty card that tells the player in
/// plain words what that tier does.
/// </summary>
public static class DifficultyRules
{
    public static readonly string[] ShiftNames = { "Easier", "Normal", "Harder" };

    /// <summary>The stored shift, brought into -1..1.</summary>
    public static int StoredShift() =>
        Math.Clamp(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameDifficultyShiftKey), -1, 1);

    public static void StoreShift(int shift) =>
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameDifficultyShiftKey, Math.Clamp(shift, -1, 1));

    public static string ShiftName(int shift) => ShiftNames[Math.Clamp(shift, -1, 1) + 1];

    /// <summary>
    /// The tier of level <paramref name="level"/> (from 1) of <paramref name="levelCount"/>: the levels
    /// split evenly over the tiers in order, a boss level <paramref name="bossStep"/> tiers up, then the
    /// player's shift, kept within the tiers.
    /// </summary>
    public static int TierIndex(int level, int levelCount, bool boss, int shift, int tierCount, int bossStep)
    {
        if (tierCount <= 0) return 0;
        int place = levelCount > 0 ? Math.Clamp(level - 1, 0, levelCount - 1) * tierCount / levelCount : 0;
        if (boss) place += bossStep;
        return Math.Clamp(place + Math.Clamp(shift, -1, 1), 0, tierCount - 1);
    }

    public static DifficultyTier TierOf(DifficultyCatalog d, LevelContent[] levels, int level, int shift)
    {
        bool boss = (uint)(level - 1) < (uint)levels.Length && levels[level - 1].Type == LevelType.Boss;
        return d.Tiers[TierIndex(level, levels.Length, boss, shift, d.Tiers.Count, d.BossStep)];
    }

    /// <summary>True when the step gives level <paramref name="level"/> another tier than Normal does (Normal itself always).</summary>
    public static bool StepChangesTier(DifficultyCatalog d, LevelContent[] levels, int level, int step) =>
        step == 0 || TierOf(d, levels, level, step) != TierOf(d, levels, level, 0);

    /// <summary>What the chosen step does to this level: the soldiers' tier only, never the coins.</summary>
    public static string StepText(DifficultyCatalog d, LevelContent[] levels, int level, int shift)
    {
        shift = Math.Clamp(shift, -1, 1);
        var normal = TierOf(d, levels, level, 0);
        if (shift == 0)
        {
            bool easier = StepChangesTier(d, levels, level, -1), harder = StepChangesTier(d, levels, level, 1);
            string what = (easier, harder) switch
            {
                (true, true) => "Easier or Harder: soldiers one tier down or up",
                (false, true) => "Harder: soldiers one tier up (" + normal.Name + " is the lowest)",
                (true, false) => "Easier: soldiers one tier down (" + normal.Name + " is the highest)",
                _ => "No step changes them here (" + normal.Name + " is the highest)",
            };
            return what + "; the coins stay the same.";
        }
        if (!StepChangesTier(d, levels, level, shift))
            return ShiftName(shift) + " changes nothing here: " + normal.Name + (shift < 0 ? " is the lowest tier." : " is the highest tier.");
        return ShiftName(shift) + ": " + TierOf(d, levels, level, shift).Name + " soldiers, not " + normal.Name + "; the coins stay the same.";
    }

    /// <summary>"reacts in 0.35–0.65 s, hits about 1 shot in 4 at 20 m …": the tier's own numbers in words.</summary>
    public static string CardText(DifficultyTier t, TierHitRates? hits)
    {
        var c = CultureInfo.InvariantCulture;
        string reacts = string.Format(c, "Reacts in {0:0.00}–{1:0.00} s", t.ReactionMin, t.ReactionMax);
        string sees = string.Format(c, "sees {0:0} m, hears shots {1:0} m off", t.SightRange, t.HearingRange);
        if (hits == null) return reacts + ", " + sees + ".";
        return reacts + ", hits about " + OneIn(hits.Hit20m, true) + " at 20 m (" + OneIn(hits.Hit10m, false) + " at 10 m, "
               + OneIn(hits.Hit40m, false) + " at 40 m, " + OneIn(hits.HitStrafe20m, false) + " on the move); " + sees + ".";
    }

    /// <summary>The card in one line: reaction and the hit rate at 20 m.</summary>
    public static string ShortText(DifficultyTier t, TierHitRates? hits)
    {
        string reacts = string.Format(CultureInfo.InvariantCulture, "Reacts in {0:0.00}–{1:0.00} s", t.ReactionMin, t.ReactionMax);
        return hits == null ? reacts : reacts + " · hits about " + OneIn(hits.Hit20m, true) + " at 20 m";
    }

    /// <summary>A hit rate as "1 shot in 4"; a rate of a half or more as "1 shot in 2" or "nearly every shot".</summary>
    public static string OneIn(float rate, bool withShot)
    {
        if (rate <= 0.005f) return "no shot";
        if (rate >= 0.8f) return "nearly every shot";
        int n = Math.Max(2, (int)MathF.Round(1f / rate));
        return (withShot ? "1 shot in " : "1 in ") + n.ToString(CultureInfo.InvariantCulture);
    }
}
