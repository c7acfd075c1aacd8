using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>The development start's command line: the game's own options, taken out before the host reads the rest.</summary>
public sealed partial class DevStart
{
    /// <summary>Game time a headless development run may take before it gives up.</summary>
    public const string HeadlessSeconds = "1800";

    /// <summary>Takes the game's own options out of <paramref name="args"/>; the rest go to the host.</summary>
    public static DevStartOptions Parse(string[] args, out string[] rest)
    {
        var others = new List<string>(args.Length);
        string? play = null;
        var ads = AdNetworkMode.Normal;
        var autoplay = AutoplayKind.None;
        int? campaign = null;
        string? showcase = null;
        var sets = new List<Action>();
        bool online = false;
        UIScreenType? page = null;
        bool popup = false, cycle = false;
        int monkey = 0;
        string? press = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--online":
                    online = true;
                    break;
                case "--set":
                    if (i + 1 >= args.Length) throw new ArgumentException("--set needs NAME=VALUE: " + DevOptions.Names);
                    sets.Add(DevOptions.Parse(args[++i]));
                    break;
                case "--play":
                    if (i + 1 >= args.Length) throw new ArgumentException("--play needs MODE:LEVEL@EPISODE, for example 0:1@0");
                    play = args[++i];
                    break;
                case "--showcase":
                    if (i + 1 >= args.Length) throw new ArgumentException("--showcase needs one of: " + RewardShowcase.Names);
                    showcase = RewardShowcase.Check(args[++i]);
                    break;
                case "--page":
                    if (i + 1 >= args.Length) throw new ArgumentException("--page needs a page name, one of: " + PageNames);
                    page = ParsePage(args[++i]);
                    break;
                case "--popup":
                    popup = true;
                    break;
                case "--press":
                    if (i + 1 >= args.Length) throw new ArgumentException("--press needs the name of a button on the --page, for example Mode2");
                    press = args[++i];
                    break;
                case "--cycle":
                    cycle = true;
                    break;
                case "--ads":
                    if (i + 1 >= args.Length) throw new ArgumentException("--ads needs on, fast or off");
                    ads = LocalAdNetwork.ParseMode(args[++i]);
                    break;
                case "--autoplay":
                    autoplay = AutoplayKind.Fight;
                    if (i + 1 < args.Length && args[i + 1] == "idle") { autoplay = AutoplayKind.Idle; i++; }
                    else if (i + 1 < args.Length && args[i + 1].StartsWith("monkey", StringComparison.Ordinal)) monkey = MonkeyEvents(args[++i]);
                    else if (i + 1 < args.Length && args[i + 1].StartsWith(CampaignPrefix, StringComparison.Ordinal))
                    {
                        campaign = Campaign(args[++i]);
                        autoplay = AutoplayKind.None;
                    }
                    break;
                default: others.Add(args[i]); break;
            }
        }
        if (campaign != null)
        {
            if (play != null || page != null || popup)
                throw new ArgumentException("--autoplay campaign:N starts at the start scene: leave out --play, --page and --popup");
            if (showcase != null) throw new ArgumentException("--showcase needs --play");
            rest = others.ToArray();
            return new DevStartOptions(null, ads) { Campaign = campaign, EndsByItself = true, OptionWrites = sets, Online = online };
        }
        if (press != null && page == null) throw new ArgumentException("--press needs --page");
        if (play != null && (page != null || popup)) throw new ArgumentException("--page and --popup open the lobby, so they do not go with --play");
        if (monkey > 0)
        {
            if (play != null || page != null || popup || showcase != null)
                throw new ArgumentException("--autoplay monkey:N starts at the start scene, so it does not go with --play, --page, --popup or --showcase");
            if (!others.Contains("--headless")) throw new ArgumentException("--autoplay monkey:N runs without a window: add --headless");
            rest = others.ToArray();
            return new DevStartOptions(null, ads) { Monkey = monkey, EndsByItself = true, OptionWrites = sets, Online = online };
        }
        if (play == null)
        {
            if (autoplay != AutoplayKind.None) throw new ArgumentException("--autoplay needs --play (or campaign:N)");
            if (showcase != null) throw new ArgumentException("--showcase needs --play");
            rest = others.ToArray();
            return new DevStartOptions(null, ads, page, popup) { Press = press, Cycle = cycle, OptionWrites = sets, Online = online };
        }
        bool headless = others.Contains("--headless");
        if (headless && !others.Contains("--seconds")) others.AddRange(new[] { "--seconds", HeadlessSeconds });
        rest = others.ToArray();
        var r = ParsePlay(play, ContentCatalog.Shared);
        return new DevStartOptions(r with { Autoplay = autoplay, ReportAndExit = headless && autoplay != AutoplayKind.None, Showcase = showcase }, ads)
        {
            EndsByItself = autoplay != AutoplayKind.None,
            OptionWrites = sets,
            Online = online,
        };
    }

    private static int MonkeyEvents(string text)
    {
        const string Form = "--autoplay monkey:N takes a number of events from 1 up, for example monkey:5000";
        if (!text.StartsWith("monkey:", StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{Form}, not '{text}'");
        return n;
    }

    private const string CampaignPrefix = "campaign:";

    /// <summary>"campaign:N", N missions from 1 on.</summary>
    private static int Campaign(string text)
    {
        if (!int.TryParse(text.AsSpan(CampaignPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > 100_000)
            throw new ArgumentException($"--autoplay campaign:N takes a number of missions from 1 to 100000, not '{text}'");
        return n;
    }

    public static string PageNames => string.Join(", ", Enum.GetNames<UIScreenType>());

    /// <summary>A lobby page by its name, in any letter case.</summary>
    public static UIScreenType ParsePage(string name)
    {
        foreach (var t in Enum.GetValues<UIScreenType>())
            if (string.Equals(t.ToString(), name, StringComparison.OrdinalIgnoreCase)) return t;
        throw new ArgumentException($"--page: no page '{name}' (pages: {PageNames})");
    }

    /// <summary>"MODE:LEVEL@EPISODE" checked against the content.</summary>
    public static DevStartRequest ParsePlay(string text, ContentCatalog catalog)
    {
        const string Form = "--play takes MODE:LEVEL@EPISODE (LEVEL a number, reward or boss), for example 0:1@0 or 0:boss@1";
        int colon = text.IndexOf(':'), at = text.IndexOf('@');
        if (colon <= 0 || at <= colon + 1 || at == text.Length - 1) throw new ArgumentException($"{Form}, not '{text}'");
        int mode = Number(text[..colon], Form), episode = Number(text[(at + 1)..], Form);
        if (mode >= catalog.Modes.Count)
            throw new ArgumentException($"--play: no mode {mode} (modes 0 to {catalog.Modes.Count - 1})");
        string levelText = text[(colon + 1)..at];
        int level = LevelOfType(levelText, catalog.Modes[mode]) ?? Number(levelText, Form);
        if (episode >= catalog.Episodes.Count)
            throw new ArgumentException($"--play: no episode {episode} (episodes 0 to {catalog.Episodes.Count - 1})");
        int levels = catalog.Modes[mode].Levels.Length;
        if (levels > 0 && (level < 1 || level > levels))
            throw new ArgumentException($"--play: mode {mode} has levels 1 to {levels}, not {level}");
        return new DevStartRequest(mode, Math.Max(level, 1), episode);
    }

    /// <summary>"reward" or "boss": the first level of that type in the mode (null for a level number).</summary>
    private static int? LevelOfType(string text, ModeContent mode)
    {
        LevelType type;
        if (text == "reward") type = LevelType.Reward;
        else if (text == "boss") type = LevelType.Boss;
        else return null;
        for (int i = 0; i < mode.Levels.Length; i++)
            if (mode.Levels[i].Type == type) return i + 1;
        throw new ArgumentException($"--play: mode {mode.Index} has no {text} level");
    }

    private static int Number(string s, string form)
    {
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) throw new ArgumentException($"{form}, not '{s}'");
        return n;
    }
}
