/*
 * Checks the parsed mode list against the fixed mode order and the drop catalog, adding a
 * ContentError for each problem instead of throwing, so one run can report many. Check compares
 * the list as a whole, then walks the entries by position; each entry goes through CheckGate for
 * its completed-levels condition, and its levels go through CheckLevel. The error list belongs to
 * the caller, who decides what a non-empty one means.
 */
namespace Ridgeline.Game;

/// <summary>Rules of content/modes.json: the numbering mission play dispatches on, and levels that can end.</summary>
internal static class ModeValidator
{
    private static readonly string File = ContentCatalog.Path(ContentCatalog.ModesFile);
    /// <summary>Enemies of one level: every one is built when the mission gets ready, so thousands would never be.</summary>
    public const int MaxEnemies = 100;
    /// <summary>
    /// MaxLevels is tested on the first mode; the other non-team modes are held to it by having to
    /// match that mode's count.
    /// </summary>
    public const int MaxLevels = 50, MaxRewardBoxes = 20;

    public static void Check(ModeCatalogFile file, DropCatalogFile drops, List<ContentError> errors)
    {
        var modes = file.Modes ?? [];
        void Err(string entry, string problem) => errors.Add(new ContentError(File, entry, problem));
        var order = ContentValidator.ModeOrder;
        // Everything below pairs modes[i] with order[i], so a list of another length stops here: a
        // longer one would read past the end of order, and an empty one has no modes[0].
        if (modes.Length != order.Length)
        {
            Err("modes", $"there are {modes.Length} modes, expected {order.Length}: {string.Join(", ", order)}");
            return;
        }
        // The first mode sets the level count the non-team modes must share. A null first entry
        // counts as no levels here and is reported again as empty in the loop.
        int levelCount = modes[0]?.Levels?.Length ?? 0;
        if (levelCount == 0) Err(ContentValidator.Entry("modes", 0, modes[0]?.Name), "the first mode has no levels");
        else ContentRange.Int(levelCount, 1, MaxLevels, "levels", p => Err(ContentValidator.Entry("modes", 0, modes[0]?.Name), p));
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < modes.Length; i++)
        {
            var m = modes[i];
            if (m == null) { Err(ContentValidator.Entry("modes", i, null), "the entry is empty"); continue; }
            var e = ContentValidator.Entry("modes", i, m.Name);
            if (string.IsNullOrWhiteSpace(m.Name) || m.Name.Contains('_')) Err(e, "the name is empty or contains \"_\"");
            else if (!names.Add(m.Name)) Err(e, "the name is used twice");
            if (m.Index != i) Err(e, $"index is {m.Index} but the entry is at position {i}");
            if (m.Mode != order[i]) Err(e, $"mode is {m.Mode}, but \"gameMode\" {i} plays {order[i]}");
            var levels = m.Levels ?? [];
            // Judged by the mode expected at this position, not by m.Mode, so an entry with the
            // wrong mode still gets the level rules of its place.
            bool team = order[i] is GameModes.TDM or GameModes.TeamsUp;
            if (team && levels.Length > 0) Err(e, "a team mode has no levels");
            if (!team && levels.Length != levelCount)
                Err(e, $"has {levels.Length} levels, but the first mode has {levelCount} (the lobby lists as many for every mode)");
            CheckGate(m, modes, e, errors);
            for (int j = 0; j < levels.Length; j++) CheckLevel(levels[j], $"{e} levels[{j}]", drops, errors);
        }
    }

    private static void CheckGate(ModeContent m, ModeContent[] modes, string entry, List<ContentError> errors)
    {
        // The index is a position in modes, and the count may run from 0 to that mode's number of
        // levels: with 10 levels, 10 passes and 11 is refused. A mode without levels can only be
        // named with a count of 0.
        int k = m.CompleteLevelsModeIndex;
        if (k < 0 || k >= modes.Length || modes[k] == null)
            errors.Add(new ContentError(File, entry, $"completeLevelsModeIndex {k} names no mode"));
        else if (m.CompleteLevelsCount < 0 || m.CompleteLevelsCount > (modes[k].Levels?.Length ?? 0))
            errors.Add(new ContentError(File, entry,
                $"completeLevelsCount {m.CompleteLevelsCount} can never be reached in mode \"{modes[k].Name}\""));
    }

    private static void CheckLevel(LevelContent? level, string entry, DropCatalogFile drops, List<ContentError> errors)
    {
        void Err(string problem) => errors.Add(new ContentError(File, entry, problem));
        if (level == null) { Err("the entry is empty"); return; }
        // Err reads the entry parameter when it is called, so the name added here shows in the
        // messages below, while the null case above has only the position.
        entry += $" \"{level.Name}\"";
        if (string.IsNullOrWhiteSpace(level.Name)) Err("the level has no name");
        if (string.IsNullOrWhiteSpace(level.Description)) Err("the level has no mission text");
        ContentRange.Int(level.PerkPoints, 0, ContentRange.MaxCoins, "perkPoints", Err);
        ContentRange.Int(level.MinimumReward, 0, ContentRange.MaxCoins, "minimumReward", Err);
        var rewards = level.Rewards ?? [];
        switch (level.Type)
        {
            case LevelType.Shooting:
                if (level.EnemiesCount < 1) Err("a shooting level needs at least one enemy");
                else ContentRange.Int(level.EnemiesCount, 1, MaxEnemies, "enemiesCount", Err);
                if (rewards.Length > 0) Err("only a reward level has reward boxes");
                break;
            case LevelType.Boss:
                // The boss comes with the kill before the last, so one enemy would never spawn it.
                if (level.EnemiesCount < 2) Err($"a boss level needs at least two enemies, has {level.EnemiesCount}");
                else ContentRange.Int(level.EnemiesCount, 2, MaxEnemies, "enemiesCount", Err);
                if (rewards.Length > 0) Err("only a reward level has reward boxes");
                break;
            case LevelType.Reward:
                if (rewards.Length == 0) Err("a reward level needs at least one box");
                else ContentRange.Int(rewards.Length, 1, MaxRewardBoxes, "rewards", Err);
                if (level.EnemiesCount != 0) Err("a reward level has boxes, not enemies");
                for (int r = 0; r < rewards.Length; r++)
                {
                    var type = rewards[r];
                    // A box gives the first content of its type, and counts only when that does something on touch.
                    var content = (drops.Drops ?? []).FirstOrDefault(d => d != null && d.Type == type);
                    // The first drop of the type decides: a later one with HasAction does not
                    // rescue the box. The pattern also fails on null, so a type with no drop is
                    // reported the same way.
                    if (content is not { HasAction: true })
                        Err($"rewards[{r}] {type} has no pick-up content in drops.json that can be collected");
                }
                break;
            // Meets every type without a case above, so a new level type is refused until it gets
            // its own rules here.
            default:
                Err($"type {level.Type} cannot be played");
                break;
        }
    }
}
