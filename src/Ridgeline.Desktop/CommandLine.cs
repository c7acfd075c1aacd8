using System.Globalization;

namespace Ridgeline.Desktop;

/// <summary>Parses the command line; a bad argument is an <see cref="ArgumentException"/> naming it.</summary>
public static class CommandLine
{
    public const string Help = """
        Usage: ridgeline [options]

          --data-dir DIR      keep the saved data, logs and screenshots in DIR
          --seed N            seed of the game's random numbers (default 1)
          --width W           window width in pixels (default 1280)
          --height H          window height in pixels (default 720)
          --fullscreen        start in fullscreen (F11 toggles)
          --no-vsync          do not wait for the display's refresh
          --scene NAME        start in the named scene (for example Showroom)
          --seconds S         run S seconds of game time, then exit
          --screenshot PATH   with --seconds: write a PNG of the last frame to PATH, then exit
          --headless          no window: the same frame loop with a fixed step, as fast as it can
                              (it needs an end: --seconds, or a bot with --autoplay)
          --bench             after the run, print frame times, allocations, collections and memory
          --boxes N           Showroom: add N boxes to the yard
          --labels N          Showroom: add N text labels to the panel
          --bare-bench        draw the Showroom's boxes and labels with a bare loop (for comparison)
          --play M:L@E        play level L of mode M (the stored "gameMode" number) in episode E;
                              L may be "reward" or "boss": the mode's first level of that type
          --showcase NAME     with --play: a scripted moment to look at (scope, reward, shatter, roulette, power, shock, hurt, pause;
                              team modes: board, tags, quick)
          --autoplay [idle]   a bot plays the mission (idle: stands still); headless, prints the result and exits
          --autoplay monkey:N with --headless: N seeded random input events from the start scene on
          --page NAME         open the lobby on a page (MainMenu, Profile, …; any letter case)
          --popup             with --page: the exit confirmation over the page
          --cycle             with --page: keep changing pages (frame figures while pages fade)
          --autoplay campaign:N  a bot plays N missions from the start scene through the lobby pages (--headless: as fast as it can)
          --press NAME        with --page: press the page's button of that name once it is up (Mode2 shows a mode's lock)
          --ads MODE          the ad network: on (default), fast (short countdowns) or off
          --online            connectivity tests succeed without a request (to look at the leaderboard offline)
          --set NAME=VALUE    store an option first: quality=low|medium|high, fov=60..100, sensitivity,
                              invert, buttons=shown|compact|hidden, enemy=red|magenta|yellow, sound, music, volume,
                              killerview=0|1 (the replay from the killer's eyes on a death)
          --version           print the version and the commit the program was built from
          --write-icon PATH   write the game's icon to PATH (.png, .ico or .icns), then exit (for packaging)
          --help              show this text

        Keys: F11 fullscreen, F12 screenshot into the data directory.
        Exit codes: 0 normal, 1 an unhandled error (see the log), 2 a refused start: bad arguments,
        invalid content, an unusable data directory or no display (each says why).
        """;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--help": case "-h": o.Help = true; break;
                case "--version": o.Version = true; break;
                case "--write-icon": o.WriteIcon = Value(); break;
                case "--data-dir": o.DataDir = Value(); break;
                case "--seed": o.Seed = Int(a, Value(), int.MinValue, int.MaxValue); break;
                case "--width": o.Width = Int(a, Value(), 320, 16384); break;
                case "--height": o.Height = Int(a, Value(), 200, 16384); break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--no-vsync": o.VSync = false; break;
                case "--scene": o.Scene = Value(); break;
                case "--seconds": o.Seconds = Float(a, Value()); break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--headless": o.Headless = true; break;
                case "--bench": o.Bench = true; break;
                case "--bare-bench": o.BareBench = true; break;
                case "--boxes": o.Boxes = Int(a, Value(), 0, 100_000); break;
                case "--labels": o.Labels = Int(a, Value(), 0, 1000); break;
                default: throw new ArgumentException($"unknown option '{a}' (see --help)");
            }
        }
        if (o.Screenshot != null && o.Seconds == null) throw new ArgumentException("--screenshot needs --seconds");
        if (o.Screenshot != null && o.Headless) throw new ArgumentException("--screenshot needs a window, not --headless");
        if (o.Screenshot != null && !o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException("--screenshot writes a .png file");
        return o;
    }

    private static int Int(string name, string v, int min, int max)
    {
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min || n > max)
            throw new ArgumentException($"{name} takes a whole number from {min} to {max}, not '{v}'");
        return n;
    }

    private static float Float(string name, string v)
    {
        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) || !(f > 0f) || float.IsInfinity(f))
            throw new ArgumentException($"{name} takes a positive number of seconds, not '{v}'");
        return f;
    }
}
