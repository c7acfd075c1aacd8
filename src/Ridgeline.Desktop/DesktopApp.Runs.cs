using System.Diagnostics;
using Ridgeline.Desktop.Audio;
using Ridgeline.Desktop.Bench;
using Ridgeline.Desktop.Rendering;
using Ridgeline.Engine;
using Ridgeline.Game;
using Ridgeline.Game.Dev;

namespace Ridgeline.Desktop;

/// <summary>The two kinds of run: in a window, and headless as fast as it can.</summary>
public static partial class DesktopApp
{
    private static int RunWindow(DesktopOptions o)
    {
        var hostOptions = HostOptions(o, new SilentAudioBackend(), openStore: false);
        // Work that needs no window is done while the window opens, which takes the system a while.
        FontSet.Prepare();
        if (_devStart == null) LobbyWarmUp.Start();
        var sound = Task.Run(() => new RaylibAudioBackend());
        var opening = Task.Run(() => OpenStore(hostOptions.DataDirectory!));
        RaylibAudioBackend? audio = null;
        DesktopHost? host = null;
        try
        {
            Window.Open(o);
            audio = sound.GetAwaiter().GetResult();
            // A data folder in use, unusable or unreadable is refused here, as the host would have refused it.
            hostOptions.Store = opening.GetAwaiter().GetResult();
            hostOptions.Install = w => Install(w, audio);
            host = new DesktopHost(hostOptions, o, hostOptions.DataDirectory!);
            host.Stats.Underway = PlayUnderway(host.World);
            if (DevStart.StartProblem(host.World) is { } problem) throw new BadStartException(problem);
            using var signals = new QuitSignals(host.World);
            return Closed(host, WindowRun(host, o));
        }
        finally
        {
            // Without a host the store was never handed over: its lock is let go here.
            if (host != null) host.Dispose();
            else (hostOptions.Store ?? Finished(opening))?.Close();
            (audio ?? Finished(sound))?.Dispose();
            Window.Close();
        }
    }

    /// <summary>What a start-up task made, or null when it failed (its failure is told where it was awaited).</summary>
    private static T? Finished<T>(Task<T> task) where T : class
    {
        try { return task.GetAwaiter().GetResult(); }
        catch (Exception) { return null; }
    }

    private static int WindowRun(DesktopHost host, DesktopOptions o)
    {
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
            if (hands.TimeUp) Console.Error.WriteLine($"{Voice}--seconds {o.Seconds} ran out before the campaign finished");
            return ShotWritten(host, o) ? code : Crashed;
        }
        host.Run();
        if (o.Bench) foreach (var line in host.Stats.Lines().Concat(host.DrawLines())) Console.WriteLine(line);
        return ShotWritten(host, o) ? Ok : Crashed;
    }

    private static bool ShotWritten(DesktopHost host, DesktopOptions o)
    {
        if (o.Screenshot == null || host.FinalScreenshotWritten) return true;
        Console.Error.WriteLine($"{Voice}the screenshot {o.Screenshot} was not written");
        return false;
    }

    private static int RunHeadless(DesktopOptions o)
    {
        var options = HostOptions(o, new SilentAudioBackend());
        HeadlessHost host;
        try { host = new HeadlessHost(options); }
        catch
        {
            options.Store?.Close(); // the first scene failed to build: the lock goes with the run
            throw;
        }
        try
        {
            if (DevStart.StartProblem(host.World) is { } problem) throw new BadStartException(problem);
            using var signals = new QuitSignals(host.World);
            return Closed(host, HeadlessRun(host, o));
        }
        finally { host.Dispose(); }
    }

    // A fight is under way once its player may move (a teams-up round holds the player while both
    // teams come on); away from a fight, at once.
    private static Func<bool> PlayUnderway(World world)
    {
        GamePlayController? fight = null;
        SceneHooks.Of(world).GameplayBuilt += c => fight = c;
        return () => fight == null || (fight.IsAlive() && !fight.playerHeld);
    }

    private static int HeadlessRun(HeadlessHost host, DesktopOptions o)
    {
        if (_devStart?.Campaign is int missions) return CampaignBot.Run(host, missions, Console.Out);
        var stats = new FrameStats { Underway = PlayUnderway(host.World) };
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
            // An interrupted run says so on its way out; only a run that could not reach its result is an error.
            if (host.World.Application.InterruptSignal == 0) Log.Error($"The run ended without a result ({missing}).");
        }
        Console.WriteLine(SavedLines.Marked(missing, host.World.Store));
        return Crashed;
    }
}
