using System.Diagnostics;
using Ridgeline.Desktop.Audio;
using Ridgeline.Desktop.Bench;
using Ridgeline.Engine;

namespace Ridgeline.Desktop;

/// <summary>Runs the program as the command line asks and turns failures into exit codes.</summary>
public static class DesktopApp
{
    public const int Ok = 0, Crashed = 1, BadStart = 2;

    public static int Run(string[] args)
    {
        DesktopOptions o;
        try
        {
            // Development start of a mission (--play, --autoplay) is the game's own option set.
            _devStart = Ridgeline.Game.DevStart.Parse(args, out args);
            o = CommandLine.Parse(args);
        }
        catch (ArgumentException e) { return Fail($"ridgeline: {e.Message}"); }
        if (o.Help) { Console.WriteLine(CommandLine.Help); return Ok; }
        if (!o.Headless && !Window.HasDisplay()) return Fail("no display: set DISPLAY or run under xvfb-run");

        ConfigureLog(o.DataDir);
        try
        {
            if (o.BareBench) return BareBench.Run(o);
            return o.Headless ? RunHeadless(o) : RunWindow(o);
        }
        catch (NoDisplayException e) { return Fail(e.Message); }
        catch (StoreLockedException e) { return Fail($"ridgeline: another copy is already using {e.Directory}"); }
        catch (StoreStartException e) { return Fail($"ridgeline: {e.Message}"); }
        catch (BadStartException e) { return Fail($"ridgeline: {e.Message}"); }
        catch (Exception e)
        {
            Log.FileOnly($"{DateTime.UtcNow:O} unhandled {e}");
            Console.Error.WriteLine($"ridgeline: unexpected error: {e.GetType().Name}: {e.Message}" +
                                    (Log.FilePath != null ? $" (details in {Log.FilePath})" : ""));
            return Crashed;
        }
        finally { Log.Close(); }
    }

    // A data folder that cannot be written (read-only) still gets a log, in the usual state folder.
    private static void ConfigureLog(string? dataDir)
    {
        foreach (var dir in dataDir != null ? new[] { DataPaths.LogDirectory(dataDir), DataPaths.LogDirectory() } : new[] { DataPaths.LogDirectory() })
        {
            try { Log.Configure(dir); return; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"ridgeline: no log file in {dir} ({e.Message})");
            }
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return BadStart;
    }

    private static Ridgeline.Game.DevStartOptions? _devStart;

    private static void Install(World w, IAudioBackend audio)
    {
        AudioWorld.Of(w).Backend = audio;
        if (_devStart != null) Ridgeline.Game.DevStart.Install(w, _devStart);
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
        };
    }

    private static int RunWindow(DesktopOptions o)
    {
        var hostOptions = HostOptions(o, new SilentAudioBackend());
        Window.Open(o);
        RaylibAudioBackend? audio = null;
        try
        {
            audio = new RaylibAudioBackend();
            hostOptions.Install = w => Install(w, audio);
            using var host = new DesktopHost(hostOptions, o, hostOptions.DataDirectory!);
            using var signals = new QuitSignals(host.World);
            host.Run();
            if (o.Bench) foreach (var line in host.Stats.Lines()) Console.WriteLine(line);
            if (o.Screenshot != null && !host.FinalScreenshotWritten)
            {
                Console.Error.WriteLine($"ridgeline: the screenshot {o.Screenshot} was not written");
                return Crashed;
            }
            return Ok;
        }
        finally
        {
            audio?.Dispose();
            Window.Close();
        }
    }

    private static int RunHeadless(DesktopOptions o)
    {
        var hostOptions = HostOptions(o, new SilentAudioBackend());
        using var host = new HeadlessHost(hostOptions);
        using var signals = new QuitSignals(host.World);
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
        var missing = Ridgeline.Game.DevStart.MissingResultLine(host.World, timedOut: !host.QuitRequested);
        if (missing == null) return Ok;
        using (host.World.Enter())
        {
            host.World.Store.Flush();
            Log.Error($"The run ended without a result ({missing}).");
        }
        Console.WriteLine(missing);
        return Crashed;
    }
}
