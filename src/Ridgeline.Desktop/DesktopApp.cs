using Ridgeline.Desktop.Audio;
using Ridgeline.Desktop.Bench;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;

namespace Ridgeline.Desktop;

/// <summary>Runs the program as the command line asks and turns failures into exit codes.</summary>
public static partial class DesktopApp
{
    /// <summary>
    /// Crashed is also returned without an exception: for a requested screenshot that was not
    /// written, or a headless run that failed or left no result.
    /// </summary>
    public const int Ok = 0, Crashed = 1, BadStart = 2;

    /// <summary>Prefix of every message the program writes to the command line.</summary>
    public const string Voice = "ridgeline: ";

    /// <summary>The content check run before anything else; tests hand in content of their own.</summary>
    internal static Func<IReadOnlyList<ContentError>> CheckContent { get; set; } = ContentCheck.Shared;

    /// <summary>Opens the data directory's store; tests act out what root cannot (an unreadable save, a read-only folder).</summary>
    internal static Func<string, KeyValueStore> OpenStore { get; set; } = FileStore.Open;

    public static int Run(string[] args)
    {
        Log.ConsolePrefix = Voice;
        int code = Start(args);
        ArtCache.Folder = null;
        Log.Record($"exit {code}");
        Log.Close();
        Log.DebugEnabled = false;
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
        Log.DebugEnabled = o.DebugLog;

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
        if (o.Screenshot != null && ScreenshotProblem(o.Screenshot) is { } shotProblem) return Refuse(shotProblem);
        if ((!o.Headless || o.BareBench) && !Window.HasDisplay()) return Refuse(new NoDisplayException().Message);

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

    /// <summary>A start that cannot go ahead: each line on the command line and as a warning in the log, exit 2.</summary>
    private static int Refuse(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            Console.Error.WriteLine(Voice + line);
            Log.Record(LogLevel.Warning, "refused: " + line);
        }
        return BadStart;
    }

    /// <summary>The text of a bad argument without the runtime's "(Parameter '…')" tail.</summary>
    internal static string Plain(ArgumentException e)
    {
        // With ParamName "seed", "bad value (Parameter 'seed')" becomes "bad value". A message
        // without exactly that ending is returned whole.
        string m = e.Message;
        if (e.ParamName is { } p)
        {
            string tail = $" (Parameter '{p}')";
            if (m.EndsWith(tail, StringComparison.Ordinal)) m = m[..^tail.Length];
        }
        return m;
    }

    private static DevStartOptions? _devStart;

    private static void Install(World w, IAudioBackend audio)
    {
        AudioWorld.Of(w).Backend = audio;
        if (_devStart != null) DevStart.Install(w, _devStart);
    }

    /// <summary>The host's options; with <paramref name="openStore"/> false the caller opens the store itself.</summary>
    private static HostOptions HostOptions(DesktopOptions o, IAudioBackend audio, bool openStore = true)
    {
        var scenes = SceneCatalog.All(o);
        var start = SceneCatalog.StartScene(scenes, o.Scene);
        var dir = DataPaths.DataDirectory(o.DataDir);
        return new HostOptions
        {
            Seed = o.Seed,
            DataDirectory = dir,
            Store = openStore ? OpenStore(dir) : null,
            Scenes = scenes,
            StartScene = start,
            Install = w => Install(w, audio),
            // A monkey run counts errors instead of stopping at the first.
            ContinueOnException = _devStart?.Monkey > 0,
        };
    }

    /// <summary>
    /// Closes the host (quitting handlers, the last save, the saved lines) and gives the run's exit code:
    /// 128 + the signal that stopped it, 1 when progress it made could not be saved, else its own.
    /// </summary>
    private static int Closed(GameHost host, int code)
    {
        host.Dispose();
        var w = host.World;
        bool unsaved = w.Store.IsDirty && !w.Store.SavingOff;
        if (w.Application.InterruptSignal is > 0 and var signal)
        {
            Log.Warn($"Interrupted by {SignalName(signal)}; " +
                     (unsaved ? "the progress of the run could not be saved." : "the progress is saved."));
            return 128 + signal;
        }
        if (!unsaved) return code;
        Log.Error("The progress of this run could not be saved (see the lines above); the last saved progress is kept.");
        return Crashed;
    }

    private static string SignalName(int signal) => signal == QuitSignals.Interrupt ? "SIGINT" : signal == QuitSignals.Terminate ? "SIGTERM" : $"signal {signal}";
}
