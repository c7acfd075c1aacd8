using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Modes.Teams;

/// <summary>
/// A real gameplay scene of episode 0 set up for a team match, with rosters of known names and soldiers
/// that never see anyone (so nobody is shot unless the test deals the blow; no skill tier gives them
/// their sight back unless <c>tiers</c> asks for the content's). Clocks come from the arguments; the
/// rosters outlive the teams-up reloads like the lobby's do.
/// </summary>
public sealed class TeamMatchFixture : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly KeyValueStore Store;
    public readonly RecordingAudioBackend Audio = new();
    public List<TDMMemberStats> TeamA = new(), TeamB = new();

    public TeamMatchFixture(int gameMode, int teamA = 5, int teamB = 5, float matchTime = 60f, float waitTime = 5f,
        float roundTime = 60f, int rounds = 3, Action<GamePlayController>? configure = null, KeyValueStore? store = null, bool tiers = false,
        bool lobby = false)
    {
        Store = store ?? new KeyValueStore();
        Store.SetInt(GameConfiguration.gameModeKey, gameMode);
        Store.SetString(GameConfiguration.gamePlayerNameKey, "Sam");
        Store.SetInt("MP-5", 1);
        for (int i = 0; i < teamA; i++) TeamA.Add(new TDMMemberStats { name = i == 0 ? "Sam" : "A" + i });
        for (int i = 0; i < teamB; i++) TeamB.Add(new TDMMemberStats { name = "B" + i });
        Host = new HeadlessHost(new HostOptions
        {
            Store = Store,
            Seed = 5,
            // An empty stand-in for the lobby, for a test that goes home.
            Scenes = lobby
                ? new[] { new SceneDefinition("Gameplay0", () => Build(matchTime, waitTime, roundTime, rounds, configure, tiers)), new SceneDefinition("MainMenu", () => { }) }
                : new[] { new SceneDefinition("Gameplay0", () => Build(matchTime, waitTime, roundTime, rounds, configure, tiers)) },
        });
        AudioWorld.Of(Host.World).Backend = Audio;
        Host.Step();
    }

    private void Build(float matchTime, float waitTime, float roundTime, int rounds, Action<GamePlayController>? configure, bool tiers)
    {
        GameConfiguration.gameWeapons = ContentCatalog.Shared.CreateWeapons();
        GameConfiguration.teamAData = TeamA;
        GameConfiguration.teamBData = TeamB;
        var c = GameplayScene.Build(0);
        c.enemies = new[] { Blind("Enemy", false) };
        c.teamCompanions = new[] { Blind("Mate", true) };
        if (!tiers) c.difficulty = new DifficultyCatalog([], 0, []);
        c.teamTuning = TeamCatalog.Shared with { MatchTime = (int)matchTime, WaitTime = (int)waitTime, RoundTime = (int)roundTime, TotalRounds = rounds };
        configure?.Invoke(c);
    }

    private static Template Blind(string name, bool companion) => new(name, () =>
    {
        var go = SoldierFactory.Build(name, companion, companion ? SoldierFactory.CompanionUniform : SoldierFactory.EnemyUniform,
            GameWeapons.assault_AK47);
        go.GetComponent<Soldier>()!.viewDistance = 0f;
        return go;
    });

    public GamePlayController C => Host.Get<GamePlayController>("GamePlayController");

    public Soldier BodyB(int id) => C.ref_TeamB[id]!.GetComponent<Soldier>()!;
    public Soldier BodyA(int id) => C.ref_TeamA[id]!.GetComponent<Soldier>()!;

    /// <summary>The player shoots team-B member <paramref name="id"/> dead (a head shot when asked).</summary>
    public void PlayerKills(int id, bool head = false)
    {
        var s = BodyB(id);
        var part = s.parts.First(p => p.isHead == head);
        var at = part.transform.position;
        part.TakeShot(DamageInfo.FromPlayer(1000f, at, at, null));
        Assert.True(s.isDead);
    }

    /// <summary>A soldier of the other side kills <paramref name="victim"/>.</summary>
    public static void Kill(Soldier victim, Soldier? by)
    {
        var at = victim.transform.position;
        var blow = by != null ? DamageInfo.FromSoldier(1000f, at, at, by) : new DamageInfo { amount = 1000f, origin = at, point = at, explosion = true };
        victim.ApplyDamage(in blow);
        Assert.True(victim.isDead);
    }

    public void KillPlayer(Soldier by)
    {
        var body = C.fps!;
        body.invulnerable = false;
        var at = body.transform.position;
        body.ApplyDamage(DamageInfo.FromSoldier(1000f, at, at, by));
        Assert.True(body.isDead);
        // The player skips the killer's view: the match hears of the death at once.
        C.killReplay?.Finish();
    }

    /// <summary>A teams-up round under way: every body placed, the player let go, no winner yet (false between the reloads).</summary>
    public bool RoundOn()
    {
        var c = Host.Find("GamePlayController")?.GetComponent<GamePlayController>();
        return c != null && c.ref_TeamB.Length > 0 && c.ref_TeamB.All(t => t != null) && !c.playerHeld && !c.isRoundDecided;
    }

    /// <summary>The player shoots every team-B member dead: the round is won.</summary>
    public void WinRound()
    {
        for (int k = 0; k < TeamB.Count; k++) PlayerKills(k);
    }

    public string Label(string path) => Host.Get<Text>(path).text;

    public void Dispose() => Host.Dispose();
}
