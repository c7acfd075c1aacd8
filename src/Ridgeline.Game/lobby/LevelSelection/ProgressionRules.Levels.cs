namespace Ridgeline.Game;

/// <summary>The level gate of one episode and what the level page shows of a level, read from the cleared-level counters.</summary>
public static partial class ProgressionRules
{
    /// <summary>Level <paramref name="index"/> (from 1) with <paramref name="cleared"/> levels won.</summary>
    public static LevelLook LookOf(int index, int cleared) =>
        index > cleared + 1 ? LevelLook.Locked : index <= cleared ? LevelLook.Cleared : LevelLook.Next;

    /// <summary>
    /// Position (from 0) of the level the page offers: the next one, or the last one once every level
    /// is cleared, so a finished mode stays replayable.
    /// </summary>
    public static int OfferedLevelPosition(int cleared, int levelCount) =>
        levelCount <= 0 ? 0 : Math.Clamp(cleared, 0, levelCount - 1);

    /// <summary>The bonus marker: only on an unlocked reward level, decided afresh on every redraw.</summary>
    public static bool ShowsBonus(ModeContent mode, int index, int cleared) =>
        LookOf(index, cleared) != LevelLook.Locked && (uint)(index - 1) < (uint)mode.Levels.Length
        && mode.Levels[index - 1].Type == LevelType.Reward;

    /// <summary>
    /// The mode the level page opens with: the one last played (stored under "gameMode") when it is a
    /// level mode that is open in the episode, else the first level mode.
    /// </summary>
    public static int RestoredMode(IReadOnlyList<ModeContent> modes, int storedMode, int episode)
    {
        if ((uint)storedMode < (uint)modes.Count && modes[storedMode].IsAvailable && modes[storedMode].Levels.Length > 0
            && IsModeOpen(modes, storedMode, episode))
            return storedMode;
        for (int i = 0; i < modes.Count; i++)
            if (modes[i].Levels.Length > 0) return i;
        return 0;
    }

    /// <summary>The class of weapon a level mode's missions put in the player's hands; null for the team modes.</summary>
    public static WeaponType? WeaponClassOf(ModeContent mode) => mode.Mode switch
    {
        GameModes.Assault or GameModes.Companion => WeaponType.assault,
        GameModes.Galting => WeaponType.heavy,
        GameModes.Sniper => WeaponType.sniper,
        _ => null,
    };

    /// <summary>
    /// The weapon a mission of this mode holds: the last owned one of its class in catalog order, as
    /// the mission arms the player, or the first of the class that it lends when none is owned.
    /// </summary>
    public static WeaponContent? MissionWeapon(ModeContent mode, IReadOnlyList<WeaponContent> weapons)
    {
        if (WeaponClassOf(mode) is not { } type) return null;
        WeaponContent? first = null, held = null;
        // By index: a redraw of the page allocates nothing.
        for (int i = 0; i < weapons.Count; i++)
        {
            var w = weapons[i];
            if (w.Type != type) continue;
            first ??= w;
            if (GameConfiguration.IsOwned(w.WeaponName)) held = w;
        }
        return held ?? first;
    }

    /// <summary>
    /// The info-panel line for a mode whose weapon class the player owns none of: the mission lends
    /// the first weapon of the class, and the page says so. Null when nothing is lent.
    /// </summary>
    public static string? LentWeaponText(ModeContent mode, IReadOnlyList<WeaponContent> weapons)
    {
        WeaponType? type = mode.Mode switch
        {
            GameModes.Galting => WeaponType.heavy,
            GameModes.Sniper => WeaponType.sniper,
            _ => null,
        };
        if (type == null) return null;
        WeaponContent? first = null;
        foreach (var w in weapons)
        {
            if (w.Type != type) continue;
            if (GameConfiguration.IsOwned(w.WeaponName)) return null;
            first ??= w;
        }
        return first == null ? null : LentTexts.GetOrAdd(first.WeaponName, static name => name + " lent for this mission");
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> LentTexts = new();

    /// <summary>
    /// Checks a Play against the gates again, since the stored selection may be stale or edited:
    /// the episode, the mode and the level must each exist and be open, and the episode's scene must
    /// be in the build. Null when the mission may start, else what is wrong.
    /// </summary>
    public static string? CheckPlay(ContentCatalog catalog, int modeIndex, int level, int episode, Func<string, bool> hasScene)
    {
        if ((uint)episode >= (uint)catalog.Episodes.Count) return "There is no such map.";
        var e = catalog.Episodes[episode];
        if (!e.IsAvailable || !IsEpisodeOpen(e)) return "This map is still locked.";
        if (!hasScene(GameplayScene.NameOf(episode))) return "This map is not part of this build.";
        if ((uint)modeIndex >= (uint)catalog.Modes.Count) return "There is no such mode.";
        var mode = catalog.Modes[modeIndex];
        if (!mode.IsAvailable || !IsModeOpen(catalog.Modes, modeIndex, episode)) return ModeLockedText(catalog.Modes, modeIndex);
        if (mode.Levels.Length == 0) return null;
        if (level < 1 || level > mode.Levels.Length) return "There is no such level.";
        int offered = OfferedLevelPosition(ClearedLevels(mode, episode), mode.Levels.Length) + 1;
        if (level > offered) return "Clear the levels before this one first.";
        return null;
    }
}
