using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.Modes.Missions.Suspend;

/// <summary>
/// Whole missions on a headless host for the resume tests: played through, or cut off as a kill -9
/// would (what the store and the kept file held at that frame, nothing more), then resumed in a new
/// run. Drops on enemy levels hold coins only, so every run's pick-ups are worth the same.
/// </summary>
internal static class ResumeRuns
{
    public const float Limit = 240f;

    /// <summary>What the store holds at the end of a run, in the figures a mission changes.</summary>
    public sealed record Ledger(int coin, int kills, int headShots, int kits, int grenades, string outcome, string reward);

    public static HeadlessHost Start(KeyValueStore store, int seed, Action<World> install, bool coinDrops) =>
        new(new HostOptions
        {
            Store = store,
            Seed = seed,
            Scenes = GameScenes.All,
            Install = w =>
            {
                if (coinDrops) SceneHooks.Of(w).GameplayBuilt += CoinDropsOnly;
                install(w);
                // An interstitial would hold the banner for as long as nobody closes it.
                StartPlan.Of(w).adsMode = AdNetworkMode.Off;
            },
        });

    public static HeadlessHost StartPlay(string play, KeyValueStore store, int seed, bool coinDrops = true) =>
        Start(store, seed, w => DevStart.Install(w, DevStart.ParsePlay(play, ContentCatalog.Shared)), coinDrops);

    public static HeadlessHost Resume(KeyValueStore store, byte[] kept, int seed, bool coinDrops = true)
    {
        var host = Start(store, seed, w =>
        {
            DevStart.Install(w, DevStartRequest.KeptMission(AutoplayKind.None, headless: false));
            ((MemoryKeptFile)KeptFile.For(w, MissionSnapshot.FileName, MissionSnapshot.FormatVersion)).Bytes = kept;
        }, coinDrops);
        Assert.Null(DevStart.StartProblem(host.World));
        return host;
    }

    private static void CoinDropsOnly(GamePlayController c)
    {
        var coins = ContentCatalog.Shared.CreateDrops().Where(d => d.type == RewardType.Gold).Take(1).ToArray();
        c.deathReward = RewardTemplates.Pickup(coins, [Color.white]);
    }

    public static GamePlayController? Controller(HeadlessHost host) =>
        host.Find("GamePlayController")?.GetComponent<GamePlayController>();

    /// <summary>Steps with the player acting each frame until <paramref name="until"/> holds; false when it never did.</summary>
    public static bool PlayUntil(HeadlessHost host, ScriptedPlayer player, Func<GamePlayController, bool> until, float seconds = Limit)
    {
        int frames = (int)(seconds / host.FixedStep);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            var c = Controller(host);
            if (c == null) continue;
            player.Act(c);
            if (until(c)) return true;
        }
        return false;
    }

    /// <summary>Plays on until the result is shown and stored.</summary>
    public static Ledger Finish(HeadlessHost host, ScriptedPlayer player, KeyValueStore store)
    {
        Assert.True(PlayUntil(host, player, c => c.scrnMissionComplete?.shownOutcome != MissionState.none), "the mission never ended");
        host.Step();
        var screen = Controller(host)!.scrnMissionComplete!;
        return new Ledger(store.GetInt("coin"), store.GetInt("totalKills"), store.GetInt("headShots"), store.GetInt("medicalKit"),
            store.GetInt("grenadeCount"), screen.shownOutcome.ToString(), screen.RowText(3));
    }

    /// <summary>The kept file's bytes as they are now.</summary>
    public static byte[] KeptBytes(HeadlessHost host) =>
        ((MemoryKeptFile)KeptFile.For(host.World, MissionSnapshot.FileName, MissionSnapshot.FormatVersion)).Bytes
        ?? throw new InvalidOperationException("nothing is kept");

    /// <summary>
    /// The store as a process killed after the next frame would leave it on disk: everything that
    /// frame's save wrote, nothing after.
    /// </summary>
    public static KeyValueStore Cut(HeadlessHost host, KeyValueStore store)
    {
        host.Step();
        Assert.False(store.IsDirty);
        return Copy(store);
    }

    /// <summary>A store holding what <paramref name="store"/> holds now, as a save of it would leave it.</summary>
    public static KeyValueStore Copy(KeyValueStore store)
    {
        var copy = new KeyValueStore();
        foreach (var (k, v) in store.IntValues) copy.SetInt(k, v);
        foreach (var (k, v) in store.FloatValues) copy.SetFloat(k, v);
        foreach (var (k, v) in store.StringValues) copy.SetString(k, v);
        copy.Flush();
        return copy;
    }
}
