using System.Globalization;

namespace Ridgeline.Game;

/// <summary>The mode gate of one episode, read from the cleared-level counters.</summary>
public static partial class ProgressionRules
{
    /// <summary>
    /// Levels of <paramref name="mode"/> cleared in <paramref name="episode"/>: the stored count, held to
    /// 0 .. the mode's levels, so an edited or damaged count neither locks level 1 nor overflows a sum.
    /// </summary>
    public static int ClearedLevels(ModeContent mode, int episode) =>
        Math.Clamp(GameConfiguration.GetGameIntegerGameValue(GameConfiguration.ClearedLevelKey(mode.Name, episode)), 0, mode.Levels.Length);

    /// <summary>Open when the gate's mode has enough cleared levels in this episode (only this episode counts).</summary>
    public static bool IsModeOpen(IReadOnlyList<ModeContent> modes, int i, int episode)
    {
        if ((uint)i >= (uint)modes.Count) return false;
        var mode = modes[i];
        if (mode.CompleteLevelsCount <= 0) return true;
        int gate = mode.CompleteLevelsModeIndex;
        if ((uint)gate >= (uint)modes.Count) return false;
        return ClearedLevels(modes[gate], episode) >= mode.CompleteLevelsCount;
    }

    /// <summary>"Complete 5 levels of Assault mode to unlock this mode."</summary>
    public static string ModeLockedText(IReadOnlyList<ModeContent> modes, int i)
    {
        var mode = modes[i];
        return "Complete " + mode.CompleteLevelsCount.ToString(CultureInfo.InvariantCulture) + " levels of "
               + modes[mode.CompleteLevelsModeIndex].Name + " mode to unlock this mode.";
    }
}
