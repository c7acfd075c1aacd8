using System.Diagnostics;
using Ridgeline.Desktop.Audio;
using Ridgeline.Desktop.Bench;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;

namespace Ridgeline.Desktop;

/// <summary>Runs the program as the command line asks and turns failures into exit codes.</summary>
public static class DesktopApp
{
    public const int Ok = 0, Crashed = 1, BadStart = 2;

    /// <summary>Prefix of every message the program writes to the command line.</summary>
    public const string Voice = "ridgeline: ";

    /// <summary>The content check run before anything else; tests hand in content of their own.</summary>
    internal static Func<IReadOnlyList<ContentError>> CheckContent { get; set; } = ContentCheck.Shared;

    /// <summary>Where a refused start is logged when the data directory itself cannot hold the log.</summary>
    internal static Func<string> FallbackLogDirectory { get; set; } = () => DataPaths.LogDirectory();

    public static int Run(string[] args)
    {
        Log.ConsolePrefix = Voice;
        int code = Start(args);
        ArtCache.Folder = null;
        Log.Record($"exit {code}");
        Log.Close();
        return code;
    }

    private static int Start(string[] args)
    {
        string[] raw = args;
        string given = string.Join(" ", args);
        var content = CheckContent();
        if (content.Count > 0)
        {
            TryLog(DataDirOf(args));
            return Refuse(content.Select(e => e.ToString()).Prepend("the game's content is invalid:"));
        }
        DesktopOptions o;
        try
        {
            // Development start of a mission (--play, --autoplay) is the game's own option set.
            _devStart = DevStart.Parse(args, out args);
            o = CommandLine.Parse(args);
        }
        catch (ArgumentException e)
        {
            TryLog(DataDirOf(args));
            return Refuse(Plain(e));
        }
        if (o.Help) { Console.WriteLine(CommandLine.HelpText(DevStart.Options)); return Ok; }
        if (o.Version) { Console.WriteLine(BuildInfo.Line); return Ok; }
        if (o.WriteIcon != null) return IconFiles.Write(o.WriteIcon) is { } problem ? Refuse(problem) : Ok;

        string? dirProblem = DataDirectoryProblem(o.DataDir);
        if (dirProblem != null)
        {
            TryLog(null);
            return Refuse(dirProblem);
        }
        TryLog(o.DataDir);
        ArtCache.Folder = ArtCache.FolderIn(DataPaths.DataDirectory(o.DataDir));
        Log.Record($"start {Application.productName} {BuildInfo.Version} commit={BuildInfo.Commit} args=[{given}] data={DataPaths.DataDirectory(o.DataDir)}");
        if (o.Headless && Array.IndexOf(raw, "--seconds") < 0 && !(_devStart?.EndsByItself ?? false))
            return Refuse("--headless runs until something ends it: give --seconds S, or --play M:L@E with --autoplay");
        if (!o.Headless && !Window.HasDisplay()) return Refuse(new NoDisplayException().Message);

        try
        {
            if (o.BareBench) return BareBench.Run(o);
            return o.Headless ? RunHeadless(o) : RunWindow(o);
        }
        catch (NoDisplayException e) { return Refuse(e.Message); }
        catch (StoreLockedException e) { return Refuse($"another copy is already using {e.Directory}"); }
        catch (StoreStartException e) { return Refuse(e.Message); }
        catch (BadStartException e) { return Refuse(e.Message); }
        catch (ContentException e) { return Refuse(e.Errors.Select(x => x.ToString()).Prepend("the game's content is invalid:")); }
        catch (Exception e)
        {
            Log.FileOnly($"{DateTime.UtcNow:O} unhandled {e}");
            Console.Error.WriteLine($"{Voice}unexpected error: {e.GetType().Name}: {e.Message}" +
                                    (Log.FilePath != null ? $" (details in {Log.FilePath})" : ""));
            return Crashed;
        }
    }

    private static int Refuse(string message) => Refuse([message]);

    /// <summary>A start that cannot go ahead: each line on the command line and in the log, exit 2.</summary>
    private static int Refuse(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            Console.Error.WriteLine(Voice + line);
            Log.Record("refused: " + line);
        }
        return BadStart;
    }

    /// <summary>The text of a bad argument without the runtime's "(Parameter '…')" tail.</summary>
    internal static string Plain(ArgumentException e)
    {
        string m = e.Message;
        if (e.ParamName is { } p)
        {
            string tail = $" (Parameter '{p}')";
            if (m.EndsWith(tail, StringComparison.Ordinal)) m = m[..^tail.Length];
        }
        return m;
    }

    /// <summary>What is wrong with the data directory asked for, or null when it can be used (or made).</summary>
    internal static string? DataDirectoryProblem(string? dir)
    {
        if (dir == null) return null;
        if (dir.Length == 0) return "--data-dir needs a directory name, not an empty one";
        if (File.Exists(dir)) return $"the data directory {dir} is a file, not a directory";
        try { Directory.CreateDirectory(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot make the data directory {dir}: {e.Message}";
        }
        return null;
    }

    /// <summary>The --data-dir value of raw arguments, for logging a start refused before they were read.</summary>
    private static string? DataDirOf(string[] args)
    {
        int i = Array.IndexOf(args, "--data-dir");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>Opens the log beside the data asked for, else where a plain start keeps it; a run goes on without one.</summary>
    private static void TryLog(string? dataDir)
    {
        string? dir = dataDir != null && DataDirectoryProblem(dataDir) == null ? DataPaths.LogDirectory(dataDir) : null;
        foreach (var candidate in new[] { dir, FallbackLogDirectory() })
        {
            if (candidate == null) continue;
            try
            {
                Log.Configure(candidate);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
            {
                Console.Error.WriteLine($"{Voice}no log file in {candidate} ({e.Message})");
            }
        }
    }

    private static DevStartOptions? _devStart;

    private static void Install(World w, IAudioBackend audio)
    {
        AudioWorld.Of(w).Backend = audio;
        if (_devStart != null) DevStart.Install(w, _devStart);
    }

    private static HostOptions HostOptions(DesktopOptions o, IAudioBackend audio)
    {
        var scenes = SceneCatalog.All(o);
        return new HostOptions
        {
            Seed = o.Seed,
            DataDirectory = DataPaths.DataDirectory(o.DataDir),
            Scenes = scenes,
            StartScene = SceneCatalog.StartScene(scenes, o.Scene),
            Install = w => Install(w, audio),
            // A monkey run counts errors instead of stopping at the first.
            ContinueOnException = _devStart?.Monkey > 0,
        };
    }

    private static int RunWindow(DesktopOptions o)
    {
        var hostOptions = HostOptions(o, new SilentAudioBackend());
        // Work that needs no window is done while the window opens, which takes the system a while.
        FontSet.Prepare();
        if (_devStart == null) LobbyWarmUp.Start();
        var sound = Task.Run(() => new RaylibAudioBackend());
        var opening = Task.Run(() => FileStore.Open(hostOptions.DataDirectory!));
        RaylibAudioBackend? audio = null;
        FileStore? store = null;
        bool hosted = false;
        try
        {
            Window.Open(o);
            audio = sound.GetAwaiter().GetResult();
            // A data folder in use or unusable is refused here, as the host would have refused it.
            hostOptions.Store = store = opening.GetAwaiter().GetResult();
            hostOptions.Install = w => Install(w, audio);
            using var host = new DesktopHost(hostOptions, o, hostOptions.DataDirectory!);
            hosted = true;
            using var signals = new QuitSignals(host.World);
            if (_devStart?.Campaign is int missions)
            {
                var hands = new WindowHands(host, o.Seconds);
                int code;
                using (host.World.Enter())
                {
                    code = CampaignBot.Run(hands, missions, Console.Out);
                    // A campaign done before its --seconds still leaves the asked picture: its last screen.
                    if (o.Screenshot != null && !host.FinalScreenshotWritten && !hands.QuitRequested)
                    {
                        host.RequestFinalScreenshot();
                        host.Step(hands.FixedStep);
                    }
                }
                if (hands.TimeUp) Console.Error.WriteLine($"ridgeline: --seconds {o.Seconds} ran out before the campaign finished");
                if (o.Screenshot != null && !host.FinalScreenshotWritten)
                {
                    Console.Error.WriteLine($"ridgeline: the screenshot {o.Screenshot} was not written");
                    return Crashed;
                }
                return code;
            }
            host.Run();
            if (o.Bench) foreach (var line in host.Stats.Lines().Concat(host.DrawLines())) Console.WriteLine(line);
            if (o.Screenshot != null && !host.FinalScreenshotWritten)
            {
                Console.Error.WriteLine($"ridgeline: the screenshot {o.Screenshot} was not written");
                return Crashed;
            }
            return Ok;
        }
        finally
        {
            (audio ?? Finished(sound))?.Dispose();
            // Without a host the store was never handed over: its lock is let go here.
            if (!hosted) (store ?? Finished(opening))?.Close();
            Window.Close();
        }
    }

    /// <summary>What a start-up task made, or null when it failed (its failure is told where it was awaited).</summary>
    private static T? Finished<T>(Task<T> task) where T : class
    {
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    private static int RunHeadless(DesktopOptions o)
    {
        var hostOptions = HostOptions(o, new SilentAudioBackend());
        using var host = new HeadlessHost(hostOptions);
        using var signals = new QuitSignals(host.World);
        if (_devStart?.Campaign is int missions) return CampaignBot.Run(host, missions, Console.Out);
        var stats = new FrameStats();
        double limit = o.Seconds ?? double.PositiveInfinity; // without --seconds, until the game quits
        var clock = Stopwatch.StartNew();
        while (host.World.Time.unscaledTimeAsDouble < limit && !host.QuitRequested)
        {
            long t0 = clock.ElapsedTicks;
            host.Step();
            if (o.Bench) stats.Record((clock.ElapsedTicks - t0) * 1000.0 / Stopwatch.Frequency);
        }
        if (o.Bench) foreach (var line in stats.Lines()) Console.WriteLine(line);
        var missing = DevStart.MissingResultLine(host.World, timedOut: !host.QuitRequested);
        if (missing == null) return DevStart.RunFailed(host.World) ? Crashed : Ok;
        using (host.World.Enter())
        {
            host.World.Store.Flush();
            Log.Error($"The run ended without a result ({missing}).");
        }
        Console.WriteLine(missing);
        return Crashed;
    }
}
