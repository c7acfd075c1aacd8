using System.Diagnostics;
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Bench;

/// <summary>
/// Fifteen soldiers against fifteen in a yard with cover, fighting headless with effects and sounds
/// on. Soldiers are made too tough to fall, so the frames measured are all fighting (seeing, turning,
/// strafing, pathing, shooting, reloading) and nothing is created or destroyed. Warms up by time,
/// then measures each 60 Hz frame.
/// </summary>
public static class FightBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3600;
        bool mortal = args.Contains("--mortal");
        using var host = new HeadlessHost(new HostOptions { Seed = 42 });
        ShooterEffects.Enabled = !args.Contains("--no-effects");
        ShooterAudio.Enabled = !args.Contains("--no-audio");
        var hooks = new RecordingShooterHooks { RecordBodyPartHits = false };
        ShooterSystem.Current.Hooks = hooks;
        ProvingGroundScene.BuildYard();
        var teamA = new Soldier[15];
        var teamB = new Soldier[15];
        var a = SoldierFactory.Template("A", companion: true);
        var b = SoldierFactory.Template("B", companion: false);
        for (int i = 0; i < 15; i++)
        {
            teamA[i] = Spawn(a, new Vector3(-16f + i * 2.2f, 0f, -17f), 0f, i, mortal);
            teamB[i] = Spawn(b, new Vector3(-16f + i * 2.2f, 0f, 17f), 180f, i, mortal);
        }
        for (int i = 0; i < 15; i++)
        {
            teamA[i].SetTarget(teamB[i].transform);
            teamB[i].SetTarget(teamA[i].transform);
        }

        // Size the particle pool for a fight up front, so a rare peak of sparks does not grow it mid-measure.
        ParticleBurst.Emit(Vector3.Zero, Vector3.UnitY, 4096, Color.white);
        RenderWorld.Current.Particles.Clear();

        int kills = 0;
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 4.0)
        {
            host.Step(1);
            if (mortal) Replace(teamA, teamB, a, b);
        }

        var times = new double[frames];
        long shotsBefore = Shots(teamA) + Shots(teamB);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step(1);
            if (mortal) kills += Replace(teamA, teamB, a, b);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        long shots = Shots(teamA) + Shots(teamB) - shotsBefore;
        int engaged = 0;
        foreach (var s in teamA) if (s.state == SoldierState.Engage) engaged++;
        foreach (var s in teamB) if (s.state == SoldierState.Engage) engaged++;
        Array.Sort(times);
        Console.WriteLine($"frames={frames} soldiers=30 shots={shots} engaged_at_end={engaged} kills={kills} nav_bake_ms={NavigationSystem.Current.LastBakeMilliseconds:F1}{(mortal ? " (mortal: the fallen are replaced, as in team deathmatch)" : "")}");
        Console.WriteLine($"fight_ms_median={times[frames / 2]:F3} fight_ms_p95={times[(int)(frames * 0.95)]:F3} fight_bytes_per_frame={bytes / frames}");
        return 0;
    }

    private static Soldier Spawn(Template t, Vector3 at, float yaw, int id, bool mortal)
    {
        var s = EngineObject.Instantiate(t, at, MathEx.Euler(0f, yaw, 0f)).GetComponent<Soldier>()!;
        s.SetMemberId(id);
        s.MakeReady(null, false, false, false, false, mortal ? 100f : 1e9f, 5f, null, EnemyType.Simple);
        return s;
    }

    /// <summary>Puts a fresh soldier in each fallen one's place and points everyone at a living foe.</summary>
    private static int Replace(Soldier[] teamA, Soldier[] teamB, Template a, Template b)
    {
        int replaced = 0;
        for (int i = 0; i < 15; i++)
        {
            if (teamA[i].isDead) { teamA[i] = Spawn(a, new Vector3(-16f + i * 2.2f, 0f, -17f), 0f, i, true); replaced++; }
            if (teamB[i].isDead) { teamB[i] = Spawn(b, new Vector3(-16f + i * 2.2f, 0f, 17f), 180f, i, true); replaced++; }
        }
        if (replaced == 0) return 0;
        for (int i = 0; i < 15; i++)
        {
            if (teamA[i].target == null || !teamA[i].target.IsAlive() || teamA[i].target.GetComponent<Soldier>()!.isDead) teamA[i].SetTarget(teamB[i].transform);
            if (teamB[i].target == null || !teamB[i].target.IsAlive() || teamB[i].target.GetComponent<Soldier>()!.isDead) teamB[i].SetTarget(teamA[i].transform);
        }
        return replaced;
    }

    private static long Shots(Soldier[] team)
    {
        long n = 0;
        foreach (var s in team) n += s.shotsFired;
        return n;
    }
}
