using System.Diagnostics;
using Ridgeline.Game;

namespace Ridgeline.Bench;

/// <summary>
/// What the lobby's painted pictures and music cost a start: everything the start scene's warm-up
/// makes, painted (no cache folder) or read from the cache folder given. One process per figure, since
/// each piece is made once per run. Prints art_cpu_ms and art_wall_ms.
/// </summary>
public static class ArtBench
{
    public static int Run(string[] args)
    {
        if (args.Length != 1) { Console.Error.WriteLine("usage: Ridgeline.Bench art none|CACHE_DIR"); return 2; }
        ArtCache.Folder = args[0] == "none" ? null : args[0];
        var catalog = ContentCatalog.Shared;
        var self = Process.GetCurrentProcess();
        var cpu = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        _ = LobbyBackdrops.Pages;
        _ = LobbyBackdrops.Armory;
        _ = Avatars.All;
        _ = RegionFlags.All;
        _ = LobbySounds.LobbyTheme;
        _ = LobbySounds.MissionLoop;
        _ = LobbySounds.Whoosh;
        foreach (var map in catalog.Maps) EpisodeArt.Of(map);
        foreach (var mode in catalog.Modes) ModeArt.Of(mode.Mode);
        _ = ModeArt.Lock;
        _ = ModeArt.Star;
        double wallMs = wall.Elapsed.TotalMilliseconds;
        self.Refresh();
        double cpuMs = (self.TotalProcessorTime - cpu).TotalMilliseconds;
        Console.WriteLine(FormattableString.Invariant($"art_cpu_ms={cpuMs:F0} art_wall_ms={wallMs:F0}"));
        return 0;
    }
}
