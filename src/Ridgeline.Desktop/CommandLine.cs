/*
 * Turns the argument strings into a DesktopOptions and writes the help text. One table pairs an
 * option's description with the code that stores its value, so a new option needs just one row to
 * be both parsed and listed. Parse finds the row for an argument, refuses repeats and runs the
 * row's reader, which fetches a value through a callback if it wants one. Combinations are checked
 * once the arguments have been read. Bad input throws, so a caller never receives half-filled
 * options.
 */
using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>
/// Parses the command line; a bad argument is an <see cref="ArgumentException"/> naming it. The parser
/// dispatches on <see cref="Options"/>, and <see cref="HelpText"/> is written from the same table.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// The name is passed for error messages. A reader that takes a value must call value() once,
    /// while a flag leaves it alone so that the next argument is read as an option.
    /// </summary>
    private delegate void Reader(DesktopOptions o, string name, Func<string> value);

    /// <summary>
    /// Parse looks only at the option's name; whether a value is consumed depends on Read. The
    /// placeholder given to CommandOption and the reader must therefore be kept in step.
    /// </summary>
    private sealed record Entry(CommandOption Option, Reader Read);

    private const string HelpName = "--help";

    /// <summary>
    /// Row order is help order, except that HelpText moves --help behind the game's options. Number
    /// ranges are inclusive.
    /// </summary>
    private static readonly Entry[] Table =
    [
        new(new("--data-dir", "DIR", "keep the saved data, logs and screenshots in DIR"), (o, _, v) => o.DataDir = v()),
        new(new("--seed", "N", "seed of the game's random numbers (default 1)"), (o, n, v) => o.Seed = Int(n, v(), int.MinValue, int.MaxValue)),
        new(new("--width", "W", "window width in pixels (default 1280)"), (o, n, v) => o.Width = Int(n, v(), 320, 16384)),
        new(new("--height", "H", "window height in pixels (default 720)"), (o, n, v) => o.Height = Int(n, v(), 200, 16384)),
        new(new("--fullscreen", null, "start in fullscreen (F11 toggles)"), (o, _, _) => o.Fullscreen = true),
        new(new("--no-vsync", null, "do not wait for the display's refresh"), (o, _, _) => o.VSync = false),
        new(new("--scene", "NAME", "start in the named scene (for example Showroom)"), (o, _, v) => o.Scene = v()),
        new(new("--seconds", "S", "run S seconds of game time, then exit"), (o, n, v) => o.Seconds = Float(n, v())),
        new(new("--screenshot", "PATH", "with --seconds: write a PNG of the last frame to PATH, then exit"), (o, _, v) => o.Screenshot = v()),
        new(new("--headless", null, "no window: the same frame loop with a fixed step, as fast as it can (it needs an end: --seconds, or a bot with --autoplay)"),
            (o, _, _) => o.Headless = true),
        new(new("--bench", null, "after the run, print frame times, allocations, collections and memory"), (o, _, _) => o.Bench = true),
        new(new("--fixed-step", null, "in the window, each frame is a 60th of a second of game time, however long it took (runs of one scene then draw the same frames)"),
            (o, _, _) => o.FixedStep = true),
        new(new("--boxes", "N", "Showroom: add N boxes to the yard"), (o, n, v) => o.Boxes = Int(n, v(), 0, 100_000)),
        new(new("--labels", "N", "Showroom: add N text labels to the panel"), (o, n, v) => o.Labels = Int(n, v(), 0, 1000)),
        new(new("--bare-bench", null, "draw the Showroom's boxes and labels with a bare loop in a window (for comparison)"), (o, _, _) => o.BareBench = true),
        new(new("--no-ui", null, "draw no canvases (the HUD and the pages), so a bench can weigh what they cost"), (o, _, _) => o.NoUi = true),
        new(new("--debug-log", null, "also log debug lines (how long the lobby took to build and the like)"), (o, _, _) => o.DebugLog = true),
        new(new("--version", null, "print the version and the commit the program was built from"), (o, _, _) => o.Version = true),
        new(new("--write-icon", "PATH", "write the game's icon to PATH (.png, .ico or .icns), then exit (for packaging)"), (o, _, v) => o.WriteIcon = v()),
        new(new(HelpName, null, "show this text (-h is the same)"), (o, _, _) => o.Help = true),
    ];

    /// <summary>The executable's own options, in the order the help lists them.</summary>
    public static IEnumerable<CommandOption> Options => Table.Select(e => e.Option);

    /// <summary>The help: the executable's options with <paramref name="gameOptions"/> before the last, <c>--help</c>.</summary>
    public static string HelpText(IEnumerable<CommandOption> gameOptions)
    {
        var own = Options.Where(o => o.Name != HelpName);
        var help = Options.Where(o => o.Name == HelpName);
        return "Usage: ridgeline [options]\n\n" + CommandOption.Help(own.Concat(gameOptions).Concat(help)) + """

            Keys: F11 fullscreen, F12 screenshot into the data directory.
            Exit codes: 0 normal, 1 an error (see the log), a run that could not reach its result or whose
            progress could not be saved, 2 a refused start: bad arguments, invalid content, an unusable data
            directory or no display (each says why), 130 or 143 stopped by SIGINT or SIGTERM (after saving).
            """;
    }

    /// <summary>
    /// Expects the arguments without the program name and stops at the first bad one. The game
    /// options that HelpText lists are not looked up here, so one left in args is refused as
    /// unknown unless the table has it too.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            // Renamed before the lookup and the repeat check, so "-h --help" counts as the same
            // option given twice.
            string a = args[i] == "-h" ? HelpName : args[i];
            string Value()
            {
                // Only a double dash marks a missing value: "--seed -5" reads -5, while
                // "--data-dir --bench" reports that --data-dir needs a value.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{a} needs a value");
                // Moves the loop's own index, so the value is not read again as an option: for
                // "--seed 7 --bench" i goes from 0 to 1 here, and the loop goes on at 2.
                return args[++i];
            }
            // The match is exact and case-sensitive. A value after a flag ends up here too:
            // "--bench 5" is refused with unknown option '5'.
            var entry = Array.Find(Table, e => e.Option.Name == a) ?? throw new ArgumentException($"unknown option '{a}' (see --help)");
            if (!seen.Add(a)) throw new ArgumentException($"{a} is given twice: give it once");
            entry.Read(o, a, Value);
        }
        // These rules wait until the loop is done, so "--screenshot a.png --seconds 5" works in
        // either order.
        if (o.Screenshot != null && o.Seconds == null) throw new ArgumentException("--screenshot needs --seconds");
        if (o.Screenshot != null && o.Headless) throw new ArgumentException("--screenshot needs a window, not --headless");
        if (o.Screenshot != null && !o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("--screenshot writes a .png file");
        if (o.BareBench && o.Headless) throw new ArgumentException("--bare-bench draws in a window, so it does not go with --headless");
        return o;
    }

    /// <summary>
    /// Both bounds are allowed. Text that is no number, an overflow and a value out of range share
    /// one message: a --width of 319 is told the range 320 to 16384. The invariant culture makes
    /// the result independent of the system's language, and "1,000" is refused.
    /// </summary>
    private static int Int(string name, string v, int min, int max)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not '{v}'");
        return n;
    }

    private static float Float(string name, string v)
    {
        // Written as !(f > 0f) rather than f <= 0f so that NaN is refused along with zero and
        // negatives. A number too large for a float, such as 1e99, parses as infinity and is
        // caught by the last test.
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f > 0f) || float.IsInfinity(f))
            throw new ArgumentException($"{name} takes a positive number of seconds, not '{v}'");
        return f;
    }
}
