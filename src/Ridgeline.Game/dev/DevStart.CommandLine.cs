/*
 * Turns the argument array into one DevStartOptions and hands back the arguments it does not know
 * for the host. Parse calls ParseStart, which walks the array once, finds each option in the
 * Entries table and lets that entry's reader fill a shared Given. Only after the walk are
 * combinations checked, so the order of options on the command line does not matter there. The
 * result then takes one of five shapes: campaign, kept mission, monkey, lobby or a single played
 * mission. Bad input ends in an ArgumentException whose message tells the user what is expected.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>The development start's command line: the game's own options, taken out before the host reads the rest.</summary>
public sealed partial class DevStart
{
    /// <summary>Game time a headless development run may take before it gives up.</summary>
    public const string HeadlessSeconds = "1800";

    /// <summary>What the game's options have said so far, and where the parser stands in the arguments.</summary>
    private sealed class Given(string[] args)
    {
        /// <summary>
        /// Index of the argument being read. Value moves it onto the argument it consumes, so the
        /// loop's own increment then lands on the next option.
        /// </summary>
        public int at;
        public string? play, showcase, press;
        public AdNetworkMode ads = AdNetworkMode.Normal;
        public AutoplayKind autoplay = AutoplayKind.None;
        public int? campaign;
        /// <summary>
        /// Store writes are only collected here and passed on as OptionWrites; parsing itself
        /// writes nothing to the store.
        /// </summary>
        public readonly List<Action> sets = new();
        public readonly HashSet<string> setNames = new(StringComparer.Ordinal);
        public bool online, popup, cycle, resume, noKeep, atRest;
        public UIScreenType? page;
        public int monkey;

        /// <summary>
        /// Looks at the following argument without consuming it, which lets an option with an
        /// optional argument leave a stranger for the main loop. Null at the end of the array.
        /// </summary>
        public string? Peek => at + 1 < args.Length ? args[at + 1] : null;

        /// <summary>The option's argument; <paramref name="need"/> says what is missing when there is none.</summary>
        public string Value(string need) => at + 1 < args.Length ? args[++at] : throw new ArgumentException(need);
    }

    /// <summary>
    /// Pairs what the help shows with the reader that runs when the option is met, so the two are
    /// kept in one row.
    /// </summary>
    private sealed record Entry(CommandOption Option, Action<Given> Read);

    private static readonly string[] AdModes = ["on", "normal", "fast", "off"];

    /// <summary>
    /// The list is built anew on each read. ParseStart keys it by option name, so names must be
    /// distinct or ToDictionary throws. A new option needs a row here, a place in Given for its
    /// value, and use of that value in the ParseStart branches it applies to.
    /// </summary>
    private static IEnumerable<Entry> Entries =>
    [
        new(new("--play", "M:L@E", "play level L of mode M (the stored \"gameMode\" number) in episode E; L may be \"reward\" or \"boss\": the mode's first level of that type"),
            g => g.play = g.Value("--play needs MODE:LEVEL@EPISODE, for example 0:1@0")),
        new(new("--resume", null, "take up the mission kept in the data directory (exit 2 when none is kept); with --headless the bot " +
                "fights it out (--autoplay idle stands) and mission_result ends with resumed=1"), g => g.resume = true),
        new(new("--no-keep", null, "keep no snapshot of the mission (to measure what keeping it costs)"), g => g.noKeep = true),
        new(new("--showcase", "NAME", "with --play: a scripted moment to look at (pan and mix to listen to, with every soldier held silent; the last three in team modes)") { Values = RewardShowcase.AllKinds },
            g => g.showcase = RewardShowcase.Check(g.Value("--showcase needs one of: " + RewardShowcase.Names))),
        new(new("--autoplay", "[KIND]", "a bot plays (headless, it prints the result and exits): without KIND it fights through the --play " +
                "mission; idle stands still in it; monkey:N (with --headless) sends N seeded random input events from the start scene on; " +
                "campaign:N plays N missions from the start scene through the lobby pages (--headless: as fast as it can). The kinds") { Values = ["idle", "monkey:N", "campaign:N"] },
            ReadAutoplay),
        new(new("--page", "NAME", "open the lobby on a page (any letter case; CompanionSelection and OpponentSelection are taken too)") { Values = [.. Enum.GetNames<UIScreenType>(), .. PageAliases.Keys] },
            g => g.page = ParsePage(g.Value("--page needs a page name, one of: " + PageNames))),
        new(new("--popup", null, "with --page: the exit confirmation over the page"), g => g.popup = true),
        new(new("--cycle", null, "with --page: keep changing pages (frame figures while pages fade)"), g => g.cycle = true),
        new(new("--at-rest", null, "with --page: the backdrop's camera stands still from the start, as after 12 s without input (frame figures of the idle lobby)"), g => g.atRest = true),
        new(new("--press", "NAME", "with --page: press the page's button of that name once it is up (Mode2 shows a mode's lock); keys:Tab,Down,Enter taps those keys instead"),
            g => g.press = g.Value("--press needs the name of a button on the --page, for example Mode2")),
        new(new("--ads", "MODE", "the ad network (on and normal are the default, fast has short countdowns)") { Values = AdModes },
            g => g.ads = LocalAdNetwork.ParseMode(g.Value("--ads needs on, fast or off"))),
        new(new("--online", null, "connectivity tests succeed without a request (to look at the leaderboard offline)"), g => g.online = true),
        new(new(SetOption, "NAME=VALUE", "store an option first (killerview: the replay from the killer's eyes on a death; sounds: icons of unseen sounds)") { Values = DevOptions.Forms },
            ReadSet),
    ];

    private const string SetOption = "--set";

    // One setting may be stored once; two values for it would leave the run to the later one unsaid.
    private static void ReadSet(Given g)
    {
        // DevOptions.Parse throws on text without a known name before "=", so the split below
        // surely yields that name. It is lowercased as Parse does it, so SOUND=1 and sound=0 count
        // as the same setting.
        string text = g.Value("--set needs NAME=VALUE: " + DevOptions.Names);
        g.sets.Add(DevOptions.Parse(text));
        string name = text.Split('=')[0].ToLowerInvariant();
        if (!g.setNames.Add(name)) throw new ArgumentException($"--set {name} is given twice: give it once");
    }

    /// <summary>The game's own options, in the order the help lists them.</summary>
    public static IEnumerable<CommandOption> Options => Entries.Select(e => e.Option);

    // idle and monkey:N and campaign:N are the bot's kinds; anything else after it is the next option.
    private static void ReadAutoplay(Given g)
    {
        // Fight is the kind when no known kind follows: in "--autoplay --headless" the second word
        // is only peeked at and stays for the main loop.
        g.autoplay = AutoplayKind.Fight;
        string? next = g.Peek;
        // The test leaves out the colon, so a bare "monkey" is taken too and gets the error from
        // MonkeyEvents that explains the form. The empty message given to Value cannot show,
        // because Peek has already found an argument.
        if (next == "idle") { g.autoplay = AutoplayKind.Idle; g.at++; }
        else if (next != null && next.StartsWith("monkey", StringComparison.Ordinal)) g.monkey = MonkeyEvents(g.Value(""));
        else if (next != null && next.StartsWith(CampaignPrefix, StringComparison.Ordinal))
        {
            g.campaign = Campaign(g.Value(""));
            g.autoplay = AutoplayKind.None;
        }
    }

    /// <summary>Takes the game's own options out of <paramref name="args"/>; the rest go to the host.</summary>
    public static DevStartOptions Parse(string[] args, out string[] rest)
    {
        // ParseStart returns from several branches; setting NoKeep here covers them all in one
        // place.
        var options = ParseStart(args, out rest, out bool noKeep);
        return noKeep ? options with { NoKeep = true } : options;
    }

    /// <summary>
    /// The branches run in the order campaign, resume, monkey, lobby, play, and each one returns or
    /// throws. A later branch therefore relies on the earlier ones being ruled out, and the last
    /// one on play being set; keep that order when adding a start.
    /// </summary>
    private static DevStartOptions ParseStart(string[] args, out string[] rest, out bool noKeep)
    {
        var others = new List<string>(args.Length);
        var entries = Entries.ToDictionary(e => e.Option.Name);
        var g = new Given(args);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (g.at = 0; g.at < args.Length; g.at++)
        {
            // Names match by exact case. Anything unmatched goes to the host in its original
            // order, values included: "--seconds 60 --play 0:1@0" leaves "--seconds" and "60".
            if (!entries.TryGetValue(args[g.at], out var entry)) { others.Add(args[g.at]); continue; }
            // --set is the one option meant to be given again, once per setting.
            if (entry.Option.Name != SetOption && !seen.Add(entry.Option.Name))
                throw new ArgumentException($"{entry.Option.Name} is given twice: give it once");
            // The reader may advance g.at past the option's argument, so the loop must take its
            // position from there and not from a copy.
            entry.Read(g);
        }
        var (play, showcase, press, ads, autoplay, campaign, sets, online, page, popup, cycle, monkey) =
            (g.play, g.showcase, g.press, g.ads, g.autoplay, g.campaign, g.sets, g.online, g.page, g.popup, g.cycle, g.monkey);
        // Assigned before the first return, as an out parameter must be.
        noKeep = g.noKeep;
        if (campaign != null && g.resume) throw new ArgumentException("--resume takes up the kept mission, so it does not go with campaign:N");
        if (campaign != null)
        {
            if (play != null || page != null || popup)
                throw new ArgumentException("--autoplay campaign:N starts at the start scene: leave out --play, --page and --popup");
            if (showcase != null) throw new ArgumentException("--showcase needs --play");
            rest = others.ToArray();
            return new DevStartOptions(null, ads) { Campaign = campaign, EndsByItself = true, OptionWrites = sets, Online = online };
        }
        if (g.resume)
        {
            if (play != null || page != null || popup || monkey > 0 || showcase != null)
                throw new ArgumentException("--resume takes up the kept mission, so it does not go with --play, --page, --popup, --showcase or monkey:N");
            // A limit is added for the host only when the user gave none, so an explicit --seconds
            // wins.
            bool windowless = others.Contains("--headless");
            if (windowless && !others.Contains("--seconds")) others.AddRange(new[] { "--seconds", HeadlessSeconds });
            // Without a window nobody could play it: the bot fights unless told to stand.
            var kind = autoplay == AutoplayKind.None && windowless ? AutoplayKind.Fight : autoplay;
            // Copied after the limit may have been added; an earlier copy would lose it.
            rest = others.ToArray();
            return new DevStartOptions(DevStartRequest.KeptMission(kind, windowless), ads)
            {
                EndsByItself = kind != AutoplayKind.None,
                OptionWrites = sets,
                Online = online,
            };
        }
        // These options act on a lobby page and mean nothing without one. The first one given, in
        // the order of this array, is the one named in the error.
        if (page == null)
            foreach (var (given, name) in new[] { (press != null, "--press"), (popup, "--popup"), (cycle, "--cycle"), (g.atRest, "--at-rest") })
                if (given) throw new ArgumentException($"{name} needs --page");
        if (play != null && (page != null || popup)) throw new ArgumentException("--page and --popup open the lobby, so they do not go with --play");
        // ReadAutoplay leaves the kind at Fight for monkey:N, so this must return before the check
        // below that refuses a kind without --play.
        if (monkey > 0)
        {
            if (play != null || page != null || popup || showcase != null)
                throw new ArgumentException("--autoplay monkey:N starts at the start scene, so it does not go with --play, --page, --popup or --showcase");
            if (!others.Contains("--headless")) throw new ArgumentException("--autoplay monkey:N runs without a window: add --headless");
            rest = others.ToArray();
            return new DevStartOptions(null, ads) { Monkey = monkey, EndsByItself = true, OptionWrites = sets, Online = online };
        }
        // With page null as well this is the plain start, with no request and no page.
        if (play == null)
        {
            if (autoplay != AutoplayKind.None) throw new ArgumentException("--autoplay needs --play (or campaign:N)");
            if (showcase != null) throw new ArgumentException("--showcase needs --play");
            rest = others.ToArray();
            return new DevStartOptions(null, ads, page, popup) { Press = press, Cycle = cycle, AtRest = g.atRest, OptionWrites = sets, Online = online };
        }
        bool headless = others.Contains("--headless");
        if (headless && !others.Contains("--seconds")) others.AddRange(new[] { "--seconds", HeadlessSeconds });
        rest = others.ToArray();
        var r = ParsePlay(play, ContentCatalog.Shared);
        // A result is reported only when there is both a bot and no window. A bot in a window
        // still sets EndsByItself.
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
        // 7 is the length of "monkey:". NumberStyles.None takes digits only, so "monkey:-5" and
        // "monkey: 5" fail, as does a number too large for an int; "monkey:0" parses and is
        // refused by n < 1.
        if (!text.StartsWith("monkey:", StringComparison.Ordinal)
            || !int.TryParse(text.AsSpan(7), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{Form}, not '{text}'");
        return n;
    }

    private const string CampaignPrefix = "campaign:";

    /// <summary>"campaign:N", N missions from 1 on.</summary>
    private static int Campaign(string text)
    {
        // The caller has matched the prefix, so the slice cannot run past the end; "campaign:"
        // alone leaves an empty span, which fails to parse.
        if (!int.TryParse(text.AsSpan(CampaignPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > 100_000)
            throw new ArgumentException($"--autoplay campaign:N takes a number of missions from 1 to 100000, not '{text}'");
        return n;
    }

    public static string PageNames => string.Join(", ", Enum.GetNames<UIScreenType>());

    /// <summary>The correct spellings of page types whose names keep their old spelling (scripts use both).</summary>
    public static readonly IReadOnlyDictionary<string, UIScreenType> PageAliases = new Dictionary<string, UIScreenType>(StringComparer.OrdinalIgnoreCase)
    {
        ["CompanionSelection"] = UIScreenType.CampanionSelection,
        ["OpponentSelection"] = UIScreenType.OpenentSelection,
    };

    /// <summary>A lobby page by its name, in any letter case, or by the correct spelling of a misspelt one.</summary>
    public static UIScreenType ParsePage(string name)
    {
        // Comparing names, where Enum.TryParse would also accept numbers, keeps "3" from being
        // taken as a page.
        foreach (var t in Enum.GetValues<UIScreenType>())
            if (string.Equals(t.ToString(), name, StringComparison.OrdinalIgnoreCase)) return t;
        if (PageAliases.TryGetValue(name, out var alias)) return alias;
        throw new ArgumentException($"--page: no page '{name}' (pages: {PageNames})");
    }

    /// <summary>"MODE:LEVEL@EPISODE" checked against the content.</summary>
    public static DevStartRequest ParsePlay(string text, ContentCatalog catalog)
    {
        const string Form = "--play takes MODE:LEVEL@EPISODE (LEVEL a number, reward or boss), for example 0:1@0 or 0:boss@1";
        int colon = text.IndexOf(':'), at = text.IndexOf('@');
        // In "0:1@0" the colon is at 1 and the @ at 3. The tests refuse an empty mode, an empty
        // level, an empty episode, a missing sign and an @ before the colon.
        if (colon <= 0 || at <= colon + 1 || at == text.Length - 1) throw new ArgumentException($"{Form}, not '{text}'");
        // Number never returns a negative, so mode and episode need only an upper check. The
        // mode's must come before catalog.Modes is indexed below.
        int mode = Number(text[..colon], Form), episode = Number(text[(at + 1)..], Form);
        if (mode >= catalog.Modes.Count)
            throw new ArgumentException($"--play: no mode {mode} (modes 0 to {catalog.Modes.Count - 1})");
        string levelText = text[(colon + 1)..at];
        // A word gives its level and a null falls through to Number, so "Boss" with a capital is
        // refused as a bad number.
        int level = LevelOfType(levelText, catalog.Modes[mode]) ?? Number(levelText, Form);
        if (episode >= catalog.Episodes.Count)
            throw new ArgumentException($"--play: no episode {episode} (episodes 0 to {catalog.Episodes.Count - 1})");
        int levels = catalog.Modes[mode].Levels.Length;
        // A mode that lists no levels skips this check and takes any number; the Math.Max below
        // then raises 0 to 1.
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
        // Levels are numbered from 1, so a match at index 4 returns 5.
        for (int i = 0; i < mode.Levels.Length; i++)
            if (mode.Levels[i].Type == type) return i + 1;
        throw new ArgumentException($"--play: mode {mode.Index} has no {text} level");
    }

    private static int Number(string s, string form)
    {
        // Digits only: a sign, a space, an empty string or an overflow gives the caller's form
        // message with the offending piece. From "0:1@0@1" the episode piece is "0@1", which fails
        // here.
        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) throw new ArgumentException($"{form}, not '{s}'");
        return n;
    }
}
