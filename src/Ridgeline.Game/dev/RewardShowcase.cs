using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid: plays one scripted moment of the combat HUD so it can be looked at and
/// captured (--showcase NAME with --play). The player cannot be hurt and looks at what matters:
/// the scope on an enemy, the crates of a reward level, a crate shattering, the loot box roulette,
/// the air strike, the shock field, a heavy blow from the side, a soldier close up under fire with a blast beside it,
/// the pause screen, the killer's view after a death, the controls page over the pause screen, or the icons
/// of sounds from behind and beside (a soldier firing at the player's back, a grenade landing to the right).
/// </summary>
public sealed class RewardShowcase : Component
{
    public static readonly string[] Kinds = { "scope", "reward", "shatter", "roulette", "power", "shock", "hurt", "close", "pause", "killer", "controls", "sounds" };
    /// <summary>Every name <c>--showcase</c> takes: the mission moments, the listening ones, then the team ones.</summary>
    public static IReadOnlyList<string> AllKinds { get; } = Kinds.Concat(SoldierShowcase.Kinds).Concat(BarrelShowcase.Kinds).Concat(OutcomeShowcase.Kinds).Concat(SoundShowcase.Kinds).Concat(TeamShowcase.Kinds).ToArray();
    public static string Names => string.Join(", ", AllKinds);

    public string kind = "scope";
    public GamePlayController? controller;

    private float _clock;
    private int _step;

    public static string Check(string name) =>
        AllKinds.Contains(name) ? name : throw new ArgumentException($"--showcase takes one of: {Names}, not '{name}'");

    public static void Attach(GamePlayController c, string name)
    {
        if (c.player == null) return;
        if (OutcomeShowcase.Handles(name))
        {
            OutcomeShowcase.Attach(c, name);
            return;
        }
        if (TeamShowcase.Handles(name))
        {
            TeamShowcase.Attach(c, name);
            return;
        }
        if (SoundShowcase.Handles(name))
        {
            SoundShowcase.Attach(c, name);
            return;
        }
        if (SoldierShowcase.Handles(name))
        {
            c.player.AddComponent<SoldierShowcase>(s => { s.kind = name; s.controller = c; });
            return;
        }
        if (BarrelShowcase.Handles(name))
        {
            c.player.AddComponent<BarrelShowcase>(s => s.controller = c);
            return;
        }
        if (name == "shock") GameConfiguration.SetintegerGameValue(GameConfiguration.gameSuperPowerKeys, 1);
        else if (name == "power") GameConfiguration.SetintegerGameValue(GameConfiguration.gameSuperPowerKeys, 0);
        c.player.AddComponent<RewardShowcase>(s => { s.kind = name; s.controller = c; });
    }

    private PlayerBody? Body => controller?.fps;

    protected override void Update()
    {
        var body = Body;
        if (controller == null || body == null) return;
        _clock += Time.deltaTime;
        if (kind == "pause")
        {
            if (At(1f, 0)) controller.OnPause();
            return;
        }
        if (kind == "controls")
        {
            // The pause stops this clock, so both come at once.
            if (!At(1f, 0)) return;
            controller.OnPause();
            controller.OnControls();
            return;
        }
        if (kind == "sounds")
        {
            Sounds(body);
            return;
        }
        if (kind == "hurt")
        {
            Hurt(body);
            return;
        }
        if (kind == "killer")
        {
            Killed(body);
            return;
        }
        body.invulnerable = true;
        switch (kind)
        {
            case "scope": Scope(body); break;
            case "reward": FaceBox(body); break;
            case "shatter": Shatter(body); break;
            case "roulette": Roulette(body); break;
            case "close": Close(body); break;
            default: Power(body); break;
        }
    }

    private bool At(float time, int step)
    {
        if (_step != step || _clock < time) return false;
        _step++;
        return true;
    }

    private void Scope(PlayerBody body)
    {
        if (At(1.2f, 0)) controller!.GiveWeapon(GameWeapons.sniper_Barrett_M82);
        FaceNearestEnemy(body);
        if (At(3.4f, 1)) controller!.curr_Weapon?.ToggleZoom();
    }

    private LevelRewardItem? _box;

    // Once every crate is out, step up to a few metres from the nearest and keep looking at it.
    private void FaceBox(PlayerBody body)
    {
        if (_box == null && _clock >= 2.1f)
        {
            foreach (var b in MissionObjects.Current.rewardBoxes)
                if (_box == null || Vector3.Distance(b.transform.position, body.transform.position) < Vector3.Distance(_box.transform.position, body.transform.position)) _box = b;
            if (_box == null) return;
            var from = _box.transform.position.Flat();
            var away = body.transform.position.Flat() - from;
            var dir = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ;
            body.Teleport(from + dir * 5f);
        }
        if (_box != null && _box.IsAlive()) Face(body, _box.AimPoint);
    }

    private void Shatter(PlayerBody body)
    {
        FaceBox(body);
        if (_box != null && At(3f, 0)) _box.ApplyDamage(LevelRewardItem.SniperDamage);
    }

    private void Roulette(PlayerBody body)
    {
        var boxes = MissionObjects.Current.lootBoxes;
        if (boxes.Count == 0 || !At(2.4f, 0)) return;
        // Just in front of the box, within its reach, looking at it.
        var at = boxes[0].transform.position;
        body.Teleport(at + new Vector3(0f, 0f, -1.45f));
        Face(body, at + new Vector3(0f, 1f, 0f));
    }

    // The player steps out in front of the nearest soldier, which fires one fatal shot once it has
    // watched for a few seconds, so the killer's view plays with a full record.
    private Soldier? _killer;

    private void Killed(PlayerBody body)
    {
        if (body.isDead) return;
        body.invulnerable = false;
        if (_step == 0 && _clock > 3f)
        {
            // A rifleman, not a rusher: the view shows the fight from where it was fought.
            var living = ShooterSystem.Current.LivingSoldiers;
            for (int i = 0; i < living.Count; i++)
                if (living[i] is { isCompanion: false, isDead: false, enemyType: EnemyType.Simple } s) { _killer = s; break; }
            _killer ??= NearestEnemy(body);
            if (_killer == null) return;
            _step++;
            body.Teleport(_killer.transform.position + _killer.transform.forward.Flat().NormalizedOrZero() * 12f);
        }
        if (_killer == null || !_killer.IsAlive() || _killer.isDead) return;
        Face(body, _killer.ChestPoint);
        if (_step != 1 || _clock < 6.5f) return;
        var from = _killer.EyePoint;
        var to = body.AimPoint;
        if (!Ballistics.LineOfSight(from, to)) return;
        _step++;
        // The replay holds still once the landing shot is drawn.
        if (controller?.killReplay != null) controller.killReplay.holdAt = ReplayBuffer.Window - 0.02f;
        var info = DamageInfo.FromSoldier(body.maxHealth * 10f, from, from, _killer);
        Ballistics.Shoot(from, Vector3.Normalize(to - from), 200f, ShooterLayers.ShotMask, ref info);
    }

    // Ten metres ahead of a soldier with the back to it, so its shots come from behind; a grenade lands to the right.
    // The icons show with --set sounds=1.
    private Soldier? _behind;

    private void Sounds(PlayerBody body)
    {
        body.invulnerable = true;
        if (_step == 0 && _clock > 2f)
        {
            foreach (var s in ShooterSystem.Current.LivingSoldiers)
                if (!s.isCompanion && !s.isDead && s.enemyType == EnemyType.Simple) { _behind = s; break; }
            _behind ??= NearestEnemy(body);
            if (_behind == null) return;
            _step++;
            body.Teleport(_behind.transform.position + _behind.transform.forward.Flat().NormalizedOrZero() * 10f);
        }
        if (_behind == null || !_behind.IsAlive()) return;
        var away = (body.transform.position - _behind.transform.position).Flat();
        if (body.look.enabled && away.LengthSquared() > 1e-4f) Face(body, body.eye.position + Vector3.Normalize(away) * 10f);
        if (At(4f, 1)) ShooterAudio.Bounce(body.transform.position + body.transform.right * 5f);
    }

    // A heavy blow from the right: the side indicator, the low health and the kit button's pulse.
    private void Hurt(PlayerBody body)
    {
        if (!At(2f, 0)) return;
        body.invulnerable = false;
        var right = body.transform.right;
        body.ApplyDamage(88f, body.transform.position + right * 12f);
        body.invulnerable = true;
    }

    // A few metres from the nearest enemy, looking at it and firing now and then: soldiers, gun, flashes and marks.
    private void Close(PlayerBody body)
    {
        var s = NearestEnemy(body);
        if (s == null) return;
        if (At(2f, 0))
        {
            var from = s.transform.position.Flat();
            var away = body.transform.position.Flat() - from;
            body.Teleport(from + (away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitZ) * 6f);
        }
        if (body.look.enabled) Face(body, s.ChestPoint - new Vector3(0f, 0.6f, 0f));
        // A blast beside it, for its look only: fire, smoke, sparks and the scorch.
        if (At(3f, 1))
        {
            var at = s.transform.position + s.transform.right * 2.5f;
            ShooterEffects.Explosion(at, 4f);
            ShooterAudio.Explosion(at);
        }
        if (_clock > 2.5f && (int)(_clock * 3f) % 4 == 0) controller!.curr_Weapon?.Fire();
    }

    private void Power(PlayerBody body)
    {
        FaceNearestEnemy(body);
        if (_step == 0 && _clock >= 4f && controller!.useSuperPower)
        {
            _step++;
            controller.PressSuperPower();
        }
    }

    private void FaceNearestEnemy(PlayerBody body)
    {
        var best = NearestEnemy(body);
        if (best != null && body.look.enabled) Face(body, best.ChestPoint);
    }

    /// <summary>The living enemy nearest the player, or null.</summary>
    internal static Soldier? NearestEnemy(PlayerBody body)
    {
        Soldier? best = null;
        float bestD = float.MaxValue;
        foreach (var s in ShooterSystem.Current.LivingSoldiers)
        {
            if (s.isDead || s.isCompanion) continue;
            float d = Vector3.Distance(s.transform.position, body.transform.position);
            if (d < bestD) { bestD = d; best = s; }
        }
        return best;
    }

    internal static void Face(PlayerBody body, Vector3 point)
    {
        var d = point - body.eye.position;
        float yaw = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathEx.Rad2Deg;
        body.look.SetAngles(yaw, pitch);
    }
}
