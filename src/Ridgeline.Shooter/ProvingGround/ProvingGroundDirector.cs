/*
 * Keeps a firefight going around one player. Awake sets up the hooks, player and HUD, and Start
 * then uses that player, selecting a weapon and adding the companion and four opening soldiers.
 * From there two loops run: a kill lowers the live count and starts a delayed reinforcement, and a
 * player death starts a fade whose end callback puts the same body back at the start point.
 * Pausing cuts across both by setting the global time scale.
 */
namespace Ridgeline.Shooter;

/// <summary>
/// Runs the proving ground: installs its hooks, places the player, a companion and the first
/// soldiers, brings a fresh soldier in a few seconds after each kill, and respawns the player
/// behind a fade after a death.
/// </summary>
public sealed class ProvingGroundDirector : Component
{
    public readonly ProvingGroundHooks hooks = new();
    public PlayerBody player = null!;
    public int enemiesAlive => _enemies;
    /// <summary>
    /// Enemies created so far, never lowered. It numbers each new soldier and sets when a boss
    /// comes.
    /// </summary>
    public int spawned { get; private set; }

    private static readonly Template EnemyTemplate = SoldierFactory.Template("Enemy", false);
    private static readonly Template BossTemplate = SoldierFactory.Template("Boss", false, new Color(0.35f, 0.1f, 0.4f), GameWeapons.heavy_IMI_Negev);
    private static readonly Template CompanionTemplate = SoldierFactory.Template("Companion", true);
    private int _enemies;
    private readonly WaitForSeconds _respawnWait = new(4f);

    protected override void Awake()
    {
        var system = ShooterSystem.Current;
        system.Hooks = hooks;
        hooks.director = this;
        var go = Instantiate(PlayerFactory.Template(ProvingGroundScene.Loadout), ProvingGroundScene.PlayerStart, Quaternion.Identity);
        player = go.GetComponent<PlayerBody>()!;
        foreach (var w in player.weaponManager.weapons) w.owned = true;
        player.look.SetAngles(0f, 0f);
        ProvingGroundHud.Build(this);
        Cursor.lockState = CursorLockMode.Locked;
        Cursor.visible = false;
    }

    protected override void Start()
    {
        player.weaponManager.Select(1);
        var companion = Instantiate(CompanionTemplate, ProvingGroundScene.PlayerStart + new Vector3(2.5f, 0f, -1f), Quaternion.Identity);
        companion.GetComponent<Soldier>()!.SetMemberId(1);

        var patrolA = ProvingGroundScene.Path("PatrolA", new(-16f, 0f, 5f), new(-16f, 0f, 16f), new(-4f, 0f, 16f), new(-4f, 0f, 5f));
        var patrolB = ProvingGroundScene.Path("PatrolB", new(6f, 0f, 14f), new(17f, 0f, 14f), new(17f, 0f, 4f));
        Spawn(new Vector3(-16f, 0f, 5f), patrolA, hunt: false, boss: false);
        Spawn(new Vector3(6f, 0f, 14f), patrolB, hunt: false, boss: false);
        Spawn(new Vector3(0f, 0f, 17f), null, hunt: true, boss: false);
        Spawn(new Vector3(14f, 1.1f, -14f), null, hunt: false, boss: false);
    }

    /// <summary>One soldier: patrolling along a path, hunting the player, or standing watch.</summary>
    public Soldier Spawn(Vector3 at, WaypointGroup? path, bool hunt, bool boss)
    {
        var go = Instantiate(boss ? BossTemplate : EnemyTemplate, at, MathEx.Euler(0f, 180f, 0f));
        var s = go.GetComponent<Soldier>()!;
        s.SetMemberId(++spawned);
        // A path sets the first flag; with neither path nor hunt the second is set, so the soldier
        // stands watch. Hunt passes straight through, so callers give a path or hunt, not both.
        s.MakeReady(path, path != null, path == null && !hunt, hunt, false, boss ? 300f : 100f, boss ? 10f : 4f, null,
            boss ? EnemyType.Boss : EnemyType.Simple);
        _enemies++;
        return s;
    }

    internal void OnEnemyKilled()
    {
        // The count drops at once and rises again only when the delayed spawn runs, so it dips
        // between the two.
        _enemies--;
        StartCoroutine(Reinforce());
    }

    private System.Collections.IEnumerator Reinforce()
    {
        yield return _respawnWait;
        var points = ProvingGroundScene.SpawnPoints;
        var at = points[Random.Range(0, points.Length)];
        // Reinforcements get no path: about six in ten hunt and the rest stand watch. The boss
        // test reads the count before Spawn raises it, so 5 makes the sixth soldier a boss, then
        // the twelfth. After four starters, that is the second reinforcement.
        Spawn(at, null, hunt: Random.value < 0.6f, boss: spawned % 6 == 5);
    }

    internal void OnPlayerKilled()
    {
        player.Fade(Color.black, 2f, fadeIn: false, onEnd: Respawn);
    }

    private void Respawn()
    {
        player.Teleport(ProvingGroundScene.PlayerStart);
        player.look.SetAngles(0f, 0f);
        // Set before the fade in starts and lifted after the same 2 seconds, so the player can't
        // be hurt while the view is still clearing.
        player.invulnerable = true;
        player.health = player.maxHealth;
        player.Fade(Color.black, 2f, fadeIn: true);
        Invoke(EndInvulnerability, 2f);
    }

    private void EndInvulnerability() => player.invulnerable = false;

    /// <summary>True while Esc has the yard paused: time stands still and the pointer is free.</summary>
    public bool paused { get; private set; }

    protected override void Update()
    {
        if (PlayControls.Current.Pressed(PlayAction.Pause)) SetPaused(!paused);
    }

    public void SetPaused(bool value)
    {
        paused = value;
        // Resuming sets the scale to 1, not to whatever it was before the pause.
        Time.timeScale = value ? 0f : 1f;
        player.inputEnabled = !value;
        Cursor.lockState = value ? CursorLockMode.None : CursorLockMode.Locked;
        Cursor.visible = value;
    }
}
