/*
 * Checks the replay shown after the player's death, seen from the killer's side. A small yard
 * holds a player who cannot act and one soldier who shoots him. Each test waits for the death, or
 * for the replay to start, and then follows the replay to its end, skips it, or has it switched
 * off. In all three cases the game-over screen must still appear within 1.5 seconds.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Mission;

public class KillerViewTests
{
    /// <summary>A yard with the game's hooks and the killer's view, the player, and a deadly soldier 8 m ahead.</summary>
    private sealed class Yard : IDisposable
    {
        public readonly HeadlessHost Host;
        public readonly KeyValueStore Store = new();
        /// <summary>
        /// These fields are filled by Build, which runs as the scene's builder, so they are set
        /// only once the host has made the scene.
        /// </summary>
        public GamePlayController Controller = null!;
        public PlayerBody Player = null!;
        public Soldier Killer = null!;
        public GameObject GameOver = null!;

        public Yard(bool viewOff = false)
        {
            // Both settings go into the store before the host exists, so the scene finds them when
            // it is built.
            Store.SetInt(GameConfiguration.gameModeKey, 0);
            if (viewOff) Store.SetInt(GameConfiguration.gameKillerViewOffKey, 1);
            Host = new HeadlessHost(new HostOptions { Store = Store, Seed = 5, Scenes = new[] { new SceneDefinition("Gameplay0", Build) } });
            Host.Step();
        }

        private void Build()
        {
            // The box is 1 m thick and centred half a metre down, which puts its top at height 0,
            // where the soldier is placed.
            Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Color.gray);
            Controller = new GameObject("GamePlayController").AddComponent<GamePlayController>();
            GameShooterHooks.Install(Controller);
            var player = PlayerFactory.Build(new[] { GameWeapons.pistol_M1911 });
            Player = player.GetComponent<PlayerBody>()!;
            // With input off the player neither moves nor fires, so the soldier wins.
            Player.inputEnabled = false;
            Controller.player = player;
            Controller.fps = Player;
            GameOver = GameObject.CreateUI("GameOver");
            GameOver.SetActive(false);
            Controller.scrnGameOver = GameOver;
            // The rig takes the controller and the player, so it is built after both.
            KillerViewRig.Build(Controller, Player);
            // The half turn about the upright axis points the soldier back along the z axis, from
            // 8 m out towards the player's side of the yard.
            Killer = EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), new Vector3(1f, 0f, 8f), MathEx.Euler(0f, 180f, 0f))
                .GetComponent<Soldier>()!;
            Killer.MakeReady(null, false, true, false, false, 100f, 20f, null, EnemyType.Simple);
            // Equal limits leave no random spread in the reaction time.
            Killer.reactionMin = Killer.reactionMax = 0.1f;
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AfterADeathTheLastThreeSecondsPlayFromTheKillersEyesThenTheFailureGoesOn()
    {
        using var y = new Yard();
        var view = y.Controller.killerView!;
        Assert.True(y.Host.RunUntil(() => y.Player.isDead, 20f));
        y.Host.Step();
        Assert.True(view.playing);
        Assert.Same(y.Killer, view.killer);
        // Game time stands still during the replay, yet the host's RunFor still carries it
        // forward, so the replay does not depend on scaled time.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(view.replayCamera!.gameObject.activeInHierarchy);
        Assert.All(view.playerCameras, c => Assert.False(c.enabled));
        // The camera stands at the killer's eye and looks at the player's highlighted body.
        var cam = view.replayCamera.transform;
        Assert.InRange(Vector3.Distance(cam.position, y.Killer.EyePoint), 0f, 0.6f);
        // The target is 1.3 m above the ghost's origin, on the body and not at its feet. A dot
        // product above 0.99 allows about 8 degrees between the view and that point.
        var toGhost = Vector3.Normalize(view.ghost!.position + new Vector3(0f, 1.3f, 0f) - cam.position);
        Assert.True(Vector3.Dot(cam.forward, toGhost) > 0.99f);

        // The two runs bracket the end: 0.2 s before it the replay must still play, and 0.1 s
        // after it the time scale and the player's cameras must be back.
        y.Host.RunFor(KillerView.Length + KillerView.Hold - 0.2f);
        Assert.True(view.playing, $"shown {view.shown} skipped {view.skipped}");
        Assert.True(view.shotLine!.gameObject.activeSelf); // the landing shot, drawn by the end
        Assert.False(y.GameOver.activeSelf);
        y.Host.RunFor(0.3f);
        Assert.False(view.playing);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(view.replayCamera.gameObject.activeInHierarchy);
        Assert.All(view.playerCameras, c => Assert.True(c.enabled));
        Assert.True(y.Host.RunUntil(() => y.GameOver.activeSelf, 1.5f));
        Assert.False(view.skipped);
    }

    [Fact]
    public void SpaceSkipsTheReplay()
    {
        using var y = new Yard();
        var view = y.Controller.killerView!;
        Assert.True(y.Host.RunUntil(() => view.playing, 20f));
        y.Host.RunFor(0.5f);
        y.Host.Tap(KeyCode.Space);
        y.Host.Step(2);
        Assert.False(view.playing);
        // The skipped flag tells this end from a replay that ran out, where it stays false.
        Assert.True(view.skipped);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(y.Host.RunUntil(() => y.GameOver.activeSelf, 1.5f));
    }

    [Fact]
    public void TheSettingTurnsItOff()
    {
        using var y = new Yard(viewOff: true);
        var view = y.Controller.killerView!;
        Assert.True(y.Host.RunUntil(() => y.Player.isDead, 20f));
        y.Host.Step();
        Assert.False(view.playing);
        // The recorder exists but holds no samples: the setting stops the recording too, not just
        // the playback.
        Assert.Equal(0, view.recorder!.SampleCount);
        Assert.True(y.Host.RunUntil(() => y.GameOver.activeSelf, 1.5f));
    }
}
