using System.Diagnostics;
using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>Logs how long a development start took from the load request to the second frame of the new scene (the first one drawn in full).</summary>
public sealed class LoadTimer : Component
{
    public long startTimestamp;
    /// <summary>Keeps the console for the run's result line: the figure goes to the log file only.</summary>
    public bool quiet;
    private int _frames;

    protected override void Update()
    {
        if (++_frames < 2) return;
        double ms = Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds;
        string line = $"scene {SceneManager.GetActiveScene().name} ready in {ms:F0} ms";
        if (quiet) Log.FileOnly(line);
        else Log.Info(line);
        Destroy(this);
    }
}
