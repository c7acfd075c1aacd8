using System.Globalization;

namespace Ridgeline.Game;

/// <summary>The episode gates: completion of the previous episode, or enough rewarded videos.</summary>
public static partial class ProgressionRules
{
    /// <summary>Levels cleared in an episode, summed over every mode (team modes add nothing).</summary>
    public static int EpisodeClearedLevels(IReadOnlyList<ModeContent> modes, int episode)
    {
        int sum = 0;
        foreach (var m in modes)
            if (m.Levels.Length > 0) sum += ClearedLevels(m, episode);
        return sum;
    }

    public static int TotalLevels(IReadOnlyList<ModeContent> modes)
    {
        int sum = 0;
        foreach (var m in modes) sum += m.Levels.Length;
        return sum;
    }

    /// <summary>Completion of an episode in whole percent, truncated (7 of 30 is 23).</summary>
    public static int EpisodeCompletePercent(IReadOnlyList<ModeContent> modes, int episode)
    {
        int total = TotalLevels(modes);
        if (total == 0) return 0;
        return (int)(EpisodeClearedLevels(modes, episode) / (float)total * 100f);
    }

    public static bool IsEpisodeOpen(EpisodeContent e) =>
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.EpisodeUnlockKey(e.Name)) == 1;

    public static int EpisodeVideosWatched(EpisodeContent e) =>
        GameConfiguration.GetGameIntegerGameValue(GameConfiguration.EpisodeVideosKey(e.Name));

    /// <summary>
    /// Opens every episode whose gate is met: the first always, any other when the previous one is
    /// complete enough. An episode once opened stays open.
    /// </summary>
    public static void EvaluateEpisodeGates(IReadOnlyList<EpisodeContent> episodes, IReadOnlyList<ModeContent> modes)
    {
        for (int k = 0; k < episodes.Count; k++)
        {
            var e = episodes[k];
            bool open = k == 0 || EpisodeCompletePercent(modes, k - 1) >= e.ThersoldValue;
            if (open) GameConfiguration.SetintegerGameValue(GameConfiguration.EpisodeUnlockKey(e.Name), 1);
        }
    }

    /// <summary>The locked episode's line, with the videos watched so far.</summary>
    public static string EpisodeLockedInfo(EpisodeContent e, EpisodeContent previous) =>
        "You have to complete at least " + e.ThersoldValue.ToString(CultureInfo.InvariantCulture) + "% " + previous.Name
        + " map \n OR \n Watch " + EpisodeVideosWatched(e).ToString(CultureInfo.InvariantCulture) + "/"
        + e.VideosCount.ToString(CultureInfo.InvariantCulture) + " video ads to unlock this map.";

    /// <summary>The popup shown when a locked episode is clicked.</summary>
    public static string EpisodeLockedPopup(EpisodeContent e, EpisodeContent previous) =>
        "You have to complete at least " + e.ThersoldValue.ToString(CultureInfo.InvariantCulture) + "% " + previous.Name
        + " map \n OR \n Watch " + e.VideosCount.ToString(CultureInfo.InvariantCulture) + " video ads to unlock this map.";

    /// <summary>Only an available, still locked episode can be opened by videos.</summary>
    public static bool CanUnlockByVideo(EpisodeContent e) => e.IsAvailable && !IsEpisodeOpen(e);

    /// <summary>
    /// The reward of one rewarded video watched to the end: counts it and opens the episode at the
    /// episode's count. The counter keeps counting after that.
    /// </summary>
    public static void EpisodeVideoWatched(EpisodeContent e)
    {
        GameConfiguration.SetVariableIntegerGameValue(GameConfiguration.EpisodeVideosKey(e.Name), 1);
        if (EpisodeVideosWatched(e) >= e.VideosCount)
            GameConfiguration.SetintegerGameValue(GameConfiguration.EpisodeUnlockKey(e.Name), 1);
    }

    /// <summary>A stored episode that is out of range (an older save, a hand edit) falls back to the nearest one.</summary>
    public static int ClampEpisode(int stored, int episodeCount) => Math.Clamp(stored, 0, Math.Max(episodeCount - 1, 0));

    /// <summary>
    /// The episode the pages work in: the stored one brought into range (an older save, a hand
    /// edit), and stored back so that every page and the mission agree. Whether it is open is Play's
    /// question, which says so.
    /// </summary>
    public static int SettleSelectedEpisode(IReadOnlyList<EpisodeContent> episodes)
    {
        int stored = GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameSelectedEnvironment);
        int e = ClampEpisode(stored, episodes.Count);
        if (stored != e) GameConfiguration.SetintegerGameValue(GameConfiguration.gameSelectedEnvironment, e);
        return e;
    }
}
