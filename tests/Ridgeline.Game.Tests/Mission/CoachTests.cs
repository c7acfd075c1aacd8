/*
 * Checks the fight log and the coach card drawn from it, first through a scripted fight in a small
 * scene and then on a CoachLog alone. In the scene, shots go through the player's weapon manager,
 * blows through PlayerBody and kills through the shooter hooks, and all of them end up in the
 * controller's log. ShowCoachCard then turns that log into summary text and map children. The
 * direct tests cover how blows are sorted by angle and how the log behaves once its markers are
 * full.
 */
using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Tests.Mission;

public class CoachTests
{
    /// <summary>A yard with the game's hooks, a controller, the player with a pistol, and one tough soldier 4 m ahead.</summary>
    private sealed class Yard : IDisposable
    {
        public readonly HeadlessHost Host;
        public GamePlayController Controller = null!;
        public PlayerBody Player = null!;
        public Soldier Target = null!;
        public CoachCard Card = null!;

        /// <summary>
        /// Build runs as the scene's builder and fills the fields, so they can be used once this
        /// constructor has returned.
        /// </summary>
        public Yard()
        {
            var store = new KeyValueStore();
            store.SetInt(GameConfiguration.gameModeKey, 0);
            Host = new HeadlessHost(new HostOptions { Store = store, Seed = 3, Scenes = new[] { new SceneDefinition("Gameplay0", Build) } });
            Host.Step();
        }

        private void Build()
        {
            Shapes.StaticBox("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), Color.gray);
            var go = new GameObject("GamePlayController");
            Controller = go.AddComponent<GamePlayController>();
            // The hooks carry shooter events to this controller. The fight test later calls the
            // same hooks by hand to report kills.
            GameShooterHooks.Install(Controller);
            var player = PlayerFactory.Build(new[] { GameWeapons.pistol_M1911 });
            Player = player.GetComponent<PlayerBody>()!;
            // With input off, only the script aims and fires, so the shot count stays predictable.
            Player.inputEnabled = false;
            Controller.player = player;
            Controller.fps = Player;
            // The map holds exactly one box, which accounts for one child in the final count on
            // the card.
            Controller.coachMap = new MapLayout { Size = [60f, 60f], Boxes = [new MapBox { Kind = MapBoxKind.wall, At = [5f, 5f], Size = [2f, 2f, 2f] }] };
            var card = GameObject.CreateUI("Card");
            Text T(string n) => GameObject.CreateUI(n, card.transform).AddComponent<Text>();
            var map = GameObject.CreateUI("Map", card.transform).rectTransform;
            map.sizeDelta = new Vector2(120f, 120f);
            Card = card.AddComponent<CoachCard>(c =>
            {
                c.txt_Accuracy = T("Accuracy");
                c.txt_HeadShots = T("Heads");
                c.txt_FirstKill = T("First");
                c.txt_Damage = T("Damage");
                c.pnl_Map = map;
            });
            Target = EngineObject.Instantiate(SoldierFactory.Template("Enemy", false), new Vector3(0f, 0f, 4f), MathEx.Euler(0f, 180f, 0f))
                .GetComponent<Soldier>()!;
            Target.MakeReady(null, false, true, false, false, 1e6f, 0f, null, EnemyType.Simple);
            // It stands and takes it.
            Target.viewDistance = 0.1f;
            // Together with the tiny view distance, zero speeds keep the soldier facing the player
            // at 4 m, so shots at the same angle keep landing.
            Target.walkSpeed = Target.runSpeed = Target.strafeSpeed = Target.turnSpeed = 0f;
        }

        public void Shoot(int times, float pitch)
        {
            // Yaw 0 looks along +Z, where the target stands. A pitch of -5 dips to its chest,
            // while 60 points well above it.
            Player.look.SetAngles(0f, pitch);
            var w = Player.weaponManager;
            w.Select(0);
            // The weapon must be drawn and the switch finished before firing. The limit of 3
            // simulated seconds turns a stuck switch into a failure and not an endless loop.
            Assert.True(Host.RunUntil(() => !w.isSwitching && w.current != null, 3f));
            for (int i = 0; i < times; i++)
            {
                // Waiting for CanFire respects the time between shots, and asserting Fire makes
                // each pass count as exactly one shot, so the two calls in the fight add up to 6 +
                // 4 = 10.
                Assert.True(Host.RunUntil(() => w.current!.CanFire, 3f));
                Host.Step(1);
                Assert.True(w.current!.Fire());
            }
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheCardsNumbersMatchAScriptedFight()
    {
        using var y = new Yard();
        y.Host.RunFor(2f);
        y.Shoot(6, -5f);     // at the chest, 4 m off: every shot lands
        y.Shoot(4, 60f);   // into the sky
        var c = y.Controller;
        y.Player.ApplyDamage(10f, y.Player.transform.position + new Vector3(0f, 0f, 5f));  // ahead
        // The player still faces +Z, so an offset of 5 to the right and 0.5 ahead lies about 84
        // degrees off and counts as a side hit. The other two blows come from 0 and 180 degrees.
        y.Player.ApplyDamage(7f, y.Player.transform.position + new Vector3(5f, 0f, 0.5f)); // right
        y.Player.ApplyDamage(3f, y.Player.transform.position + new Vector3(0f, 0f, -5f));  // behind
        float killAt = Time.time;
        ShooterSystem.Current.Hooks.SoldierKilled(y.Target, new KillerInfo(KillerKind.Player, 0, null));
        // This second kill is credited to an enemy and must not count, so the log ends with one
        // kill.
        ShooterSystem.Current.Hooks.SoldierKilled(y.Target, new KillerInfo(KillerKind.Enemy, 3, null));
        c.ShowCoachCard(y.Card);

        var log = c.coach;
        Assert.Equal(10, log.shots);
        Assert.Equal(6, log.hits);
        Assert.Equal(0.6f, log.Accuracy, 3);
        Assert.Equal(10f, log.damageFront);
        Assert.Equal(7f, log.damageSide);
        Assert.Equal(3f, log.damageBack);
        Assert.Equal(3, log.hitMarkCount);
        Assert.Equal(1, log.kills);
        Assert.InRange(log.firstKillTime, killAt - 0.05f, killAt + 0.05f);
        Assert.StartsWith("Accuracy 60%  (6 hits of 10 shots) | Head shots 0% of hits  (0) | First kill after ", y.Card.Summary);
        Assert.EndsWith("Damage taken  front 10 · sides 7 · back 3", y.Card.Summary);
        // One box of the map and a marker per hit taken and per kill.
        Assert.Equal(1 + 3 + 1, y.Card.pnl_Map!.childCount);
    }

    /// <summary>
    /// The sign of the angle does not matter: up to 45 degrees is front, from 135 is back, and
    /// between them is side. Angles beyond a full turn wrap first, so 400 becomes 40 and counts as
    /// front.
    /// </summary>
    [Theory]
    [InlineData(0f, HitSide.Front)]
    [InlineData(45f, HitSide.Front)]
    [InlineData(-46f, HitSide.Side)]
    [InlineData(134f, HitSide.Side)]
    [InlineData(135f, HitSide.Back)]
    [InlineData(-180f, HitSide.Back)]
    [InlineData(400f, HitSide.Front)]
    public void BlowsAreSortedByWhereTheyCameFrom(float angle, HitSide side) => Assert.Equal(side, CoachLog.SideOf(angle));

    [Fact]
    public void ALongFightKeepsTheFirstMarkersAndAllocatesNothing()
    {
        var log = new CoachLog();
        log.Begin(0f, 0);
        // These first kills are reported at time 1, so the later ones at time 2 must leave
        // firstKillTime alone.
        for (int i = 0; i < 10; i++) { log.Damaged(1f, 0f, Vector3.Zero); log.Kill(Vector3.One, 1f); log.Died(Vector3.One); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Every fourth hit is a head shot, 250 of 1000, which gives the share of 0.25. The
        // thousand blows also run past the marker capacity, where the count must stop.
        for (int i = 0; i < 1000; i++) { log.Damaged(1f, 90f, new Vector3(i, 0f, 0f)); log.Kill(Vector3.One, 2f); log.Hit(i % 4 == 0); }
        // The counter covers just this thread, so tests running in parallel cannot disturb it, and
        // equality means that the loop allocated not a single byte.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(CoachLog.MarkerCapacity, log.hitMarkCount);
        Assert.Equal(1f, log.firstKillTime);
        Assert.Equal(0.25f, log.HeadShotShare);
    }
}
