using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The leaderboard's rules: the rivals of the three tabs (talent, kills, head shots), generated on this
/// computer from the bot names, flags and avatars, and the player's rank in each tab.
/// </summary>
public static class LeaderboardRules
{
    public const int Tabs = 3, RowsPerTab = 50;
    public const int Talent = 0, Kills = 1, HeadShots = 2;

    /// <summary>Rival points of each tab: at least the first bound, below the second.</summary>
    public static readonly (int min, int max)[] Points = [(999, 4999), (10000, 1000000), (4999, 59999)];

    /// <summary>The player's rank of each tab: at least the first bound, below the second.</summary>
    public static readonly (int min, int max)[] Ranks = [(45358, 987654), (54358, 754236), (35497, 978462)];

    public static readonly string[] RankKeys =
        [GameConfiguration.gamePlayerTalentRank, GameConfiguration.gamePlayerKillsRank, GameConfiguration.gamePlayerHSRank];

    public static readonly string[] PointKeys =
        [GameConfiguration.gamePlayerTalentsKey, GameConfiguration.gameKillsKey, GameConfiguration.gameHeadShotsKey];

    /// <summary>
    /// Gives the player a rank in each tab the first time and keeps it afterwards, so the board does
    /// not move the player by thousands of places between two visits.
    /// </summary>
    public static void DrawPlayerRanks()
    {
        for (int i = 0; i < Tabs; i++)
        {
            if (GameConfiguration.GetGameIntegerGameValue(RankKeys[i]) > 0) continue;
            GameConfiguration.SetintegerGameValue(RankKeys[i], Random.Range(Ranks[i].min, Ranks[i].max));
        }
    }

    /// <summary>
    /// Fifty passes, each adding one rival to every tab in tab order; then each tab sorted by points,
    /// highest first, and ranked from 1.
    /// </summary>
    public static List<LBData>[] Generate(Func<string> botName, Func<Sprite?> flag, Func<Sprite?> avatar)
    {
        var lists = new List<LBData>[Tabs];
        for (int k = 0; k < Tabs; k++) lists[k] = new List<LBData>(RowsPerTab);
        for (int pass = 0; pass < RowsPerTab; pass++)
        {
            for (int k = 0; k < Tabs; k++)
            {
                var entry = new LBData { flag = flag(), avatar = avatar() };
                entry.points = Random.Range(Points[k].min, Points[k].max);
                entry.name = botName();
                lists[k].Add(entry);
            }
        }
        foreach (var list in lists)
        {
            list.Sort((a, b) => b.points.CompareTo(a.points));
            for (int i = 0; i < list.Count; i++) list[i].rank = i + 1;
        }
        return lists;
    }

    /// <summary>The player's own row of tab <paramref name="tab"/>: rank and points from the store, 0 for an unknown tab.</summary>
    /// <summary>The line under the offline message after <paramref name="failed"/> tries in a row: empty after the first.</summary>
    public static string TriesText(int failed) => failed <= 1 ? "" : "Tried again: still no connection (" + failed.ToString(System.Globalization.CultureInfo.InvariantCulture) + " tries).";

    public static LBData PlayerRow(int tab, Sprite? flag, Sprite? avatar)
    {
        var row = new LBData
        {
            name = GameConfiguration.GetPlayerName(),
            flag = flag,
            avatar = avatar,
        };
        if (tab is >= 0 and < Tabs)
        {
            row.rank = GameConfiguration.GetGameIntegerGameValue(RankKeys[tab]);
            row.points = GameConfiguration.GetGameIntegerGameValue(PointKeys[tab]);
        }
        return row;
    }
}
