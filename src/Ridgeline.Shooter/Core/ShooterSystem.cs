namespace Ridgeline.Shooter;

/// <summary>
/// The framework's per-world state: the installed hooks, the player, the living soldiers and the
/// live grenades. Soldiers find targets and threats here instead of searching the scene.
/// </summary>
public sealed class ShooterSystem : IWorldSystem
{
    private IShooterHooks _hooks = NullShooterHooks.Instance;

    /// <summary>
    /// The game's hooks. Installed after the player's weapons woke up, they are handed the weapons
    /// (and the held one) at once, so the order of scene building does not matter.
    /// </summary>
    public IShooterHooks Hooks
    {
        get => _hooks;
        set
        {
            var next = value ?? NullShooterHooks.Instance;
            if (ReferenceEquals(next, _hooks)) return;
            _hooks = next;
            var manager = Player?.weaponManager;
            if (manager == null || !manager.weaponsHanded) return;
            next.SetWeapons(manager.weapons);
            if (manager.current != null && !manager.isSwitching) next.SetCurrentWeapon(manager.current);
        }
    }

    public PlayerBody? Player { get; internal set; }
    /// <summary>The fade overlay on screen, if any.</summary>
    public ScreenFade? ActiveFade { get; internal set; }
    internal readonly List<Soldier> Soldiers = new(64);
    internal readonly List<Grenade> LiveGrenades = new(8);
    /// <summary>The grenades in flight or rolling, fuse burning (a kept fight notes them).</summary>
    public IReadOnlyList<Grenade> liveGrenades => LiveGrenades;
    /// <summary>Grenades that went off, switched off until thrown again.</summary>
    internal readonly Stack<Grenade> SpentGrenades = new(8);
    internal readonly List<Explosive> Explosives = new(16);
    internal readonly List<Soldier> BlastVictims = new(64);
    internal readonly List<Explosive> BlastChain = new(16);

    private CoverMap? _cover;

    /// <summary>The cover places of the current navigation grid, found on first use and again when the grid is rebaked.</summary>
    public CoverMap Cover
    {
        get
        {
            var grid = NavigationSystem.Current.Grid;
            if (_cover == null || !ReferenceEquals(_cover.Grid, grid)) _cover = new CoverMap(grid);
            return _cover;
        }
    }

    /// <summary>Every ray of every shot, the player's and the soldiers', as it is fired.</summary>
    public event ShotTraceHandler? ShotTraced;

    internal void Trace(Vector3 from, Vector3 to, in DamageInfo info, bool hitPlayer, Soldier? hitSoldier)
    {
        var handler = ShotTraced;
        if (handler == null) return;
        var shot = new ShotTrace(from, to, info.byPlayer, info.soldier, hitPlayer, hitSoldier);
        handler(in shot);
    }

    /// <summary>Muzzle flashes, tracers, impacts and blasts are drawn (<see cref="ShooterEffects"/>); off in benchmarks of the fight alone.</summary>
    public bool EffectsEnabled { get; set; } = true;

    /// <summary>The framework's sounds play (<see cref="ShooterAudio"/>); off in benchmarks of the fight alone.</summary>
    public bool AudioEnabled { get; set; } = true;

    /// <summary>The world's sounds as the player last heard them (<see cref="ShooterAudio"/> adds them), for showing them.</summary>
    public HeardSounds Heard { get; } = new();

    /// <summary>How far a gunshot carries to soldiers' ears.</summary>
    public float HearingRadius { get; set; } = 28f;

    public IReadOnlyList<Soldier> LivingSoldiers => Soldiers;

    /// <summary>This world's shooter state, installed on first use.</summary>
    public static ShooterSystem Of(World world) => world.FindSystem<ShooterSystem>() ?? world.AddSystem(new ShooterSystem());

    public static ShooterSystem Current => Of(World.Current);

    /// <summary>
    /// A shot was fired at <paramref name="position"/>: soldiers of the other side within earshot turn to
    /// it, and in a team match remember <paramref name="shooter"/> when it is known.
    /// </summary>
    public void ReportGunfire(Vector3 position, Team shooterTeam, ICombatant? shooter = null)
    {
        float r2 = HearingRadius * HearingRadius;
        var list = Soldiers;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.team == shooterTeam) continue;
            if (Vector3.DistanceSquared(s.transform.position, position) <= r2) s.HearGunfire(position, shooter);
        }
    }

    private AudioSource[]? _audio;
    internal int NextVoice, NextStepVoice;

    /// <summary>The shared sound sources of this scene, made now (the player's arrival) rather than at the first shot.</summary>
    internal void PrepareAudio() => AudioSources();

    internal AudioSource[] AudioSources()
    {
        if (_audio == null || !_audio[0].IsAlive()) _audio = ShooterAudio.CreateSources();
        return _audio;
    }

    internal void Register(Soldier s) { if (!Soldiers.Contains(s)) Soldiers.Add(s); }
    internal void Unregister(Soldier s) => Soldiers.Remove(s);

    void IWorldSystem.SceneLoaded(Scene scene)
    {
        for (int i = Soldiers.Count - 1; i >= 0; i--)
            if (!Soldiers[i].IsAlive()) Soldiers.RemoveAt(i);
        for (int i = LiveGrenades.Count - 1; i >= 0; i--)
            if (!LiveGrenades[i].IsAlive()) LiveGrenades.RemoveAt(i);
        if (!Player.IsAlive()) Player = null;
        Heard.Clear();
    }
}
