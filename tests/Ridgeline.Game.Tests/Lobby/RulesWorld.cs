using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Lobby;

/// <summary>A bare world with a store of its own, fresh for every test, for the lobby's rule classes.</summary>
public abstract class RulesWorld : IDisposable
{
    protected readonly KeyValueStore Store = new();
    protected readonly HeadlessHost Host;
    protected static ContentCatalog Catalog => ContentCatalog.Shared;
    protected static IReadOnlyList<ModeContent> Modes => Catalog.Modes;
    protected static ModeContent Assault => Modes[0];
    protected static ModeContent Gatling => Modes[2];
    protected static EpisodeContent Frost => Catalog.Episodes[1];

    protected RulesWorld() => Host = new HeadlessHost(new HostOptions { Store = Store });

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Clear(ModeContent mode, int episode, int count) =>
        Store.SetInt(GameConfiguration.ClearedLevelKey(mode.Name, episode), count);
}
