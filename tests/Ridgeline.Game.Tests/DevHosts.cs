using Ridgeline.Engine;

namespace Ridgeline.Game.Tests;

/// <summary>The whole game on a headless host, started the way the command line starts it.</summary>
internal static class DevHosts
{
    public static HeadlessHost Start(DevStartRequest request, KeyValueStore store, int seed) =>
        new(new HostOptions
        {
            Store = store,
            Seed = seed,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, request),
        });

    public static HeadlessHost Start(DevStartOptions options, KeyValueStore store, int seed) =>
        new(new HostOptions
        {
            Store = store,
            Seed = seed,
            Scenes = GameScenes.All,
            Install = w => DevStart.Install(w, options),
        });
}
