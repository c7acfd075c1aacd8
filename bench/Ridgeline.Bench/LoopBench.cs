using System.Collections;
using System.Diagnostics;
using Ridgeline.Engine;

namespace Ridgeline.Bench;

/// <summary>
/// One frame of the engine loop with 2,000 objects of three components each and 200 running
/// routines. Warms up by time (the first second runs unoptimised code), then measures.
/// </summary>
public static class LoopBench
{
    // Moves along a velocity and bounces inside a box: a transform write every frame.
    private sealed class Mover : Component
    {
        public Vector3 Velocity = new(1f, 0f, 0.5f);
        protected override void Update()
        {
            var p = transform.localPosition + Velocity * Time.deltaTime;
            if (p.X < 0f || p.X > 50f) Velocity.X = -Velocity.X;
            if (p.Z < 0f || p.Z > 50f) Velocity.Z = -Velocity.Z;
            transform.localPosition = p;
        }
    }

    // Reads its object's state each frame, as most behaviour does before deciding to act.
    private sealed class Watcher : Component
    {
        public int Near;
        protected override void Update()
        {
            if (transform.localPosition.X < 1f) Near++;
        }
    }

    private sealed class Counter : Component
    {
        public int Frames;
        protected override void LateUpdate() => Frames++;
    }

    private sealed class Ticker : Component
    {
        private static readonly WaitForSeconds Tick = new(0.05f);
        public int Ticks;
        protected override void Start() => StartCoroutine(Run());
        private IEnumerator Run()
        {
            while (true)
            {
                Ticks++;
                yield return Ticks % 2 == 0 ? null : Tick;
            }
        }
    }

    public static int Run(string[] args)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 2000; i++)
        {
            var go = new GameObject($"obj{i}");
            go.transform.position = new Vector3(i % 50, 0, i / 50);
            go.AddComponent<Mover>();
            go.AddComponent<Watcher>();
            if (i < 200) go.AddComponent<Ticker>();
            else go.AddComponent<Counter>();
        }

        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < 1.5) host.Step(1);

        const int frames = 3000;
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step(1);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalNanoseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"frames={frames} objects=2000 components_per_object=3 routines=200");
        Console.WriteLine($"loop_ns_p95={times[(int)(frames * 0.95)]:F0}");
        Console.WriteLine($"loop_ns_per_frame={times[frames / 2]:F0}");
        Console.WriteLine($"loop_bytes_per_frame={bytes / frames}");
        return 0;
    }
}
