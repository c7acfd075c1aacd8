using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid for listening with numbers (<c>--showcase pan</c> or <c>mix</c> with <c>--play</c> of a
/// mission): the player stands still facing one way and cannot be hurt, every soldier is held where it
/// is and silent, and the moment's sounds come at fixed times, so a recording can be cut into windows
/// (<c>bench/sound-check.sh</c> cuts it at these times). pan: one soldier fires from the player's left,
/// right and back; mix: the player's shot, a hit, a kill, a reload and a blast in front.
/// </summary>
public sealed class SoundShowcase : Component
{
    public static readonly string[] Kinds = { "pan", "mix" };

    /// <summary>Seconds from the start of the moment (the first soldier held) at which each of its sounds starts.</summary>
    public static readonly float[] PanTimes = { 1f, 2.5f, 4f }, MixTimes = { 1f, 2.5f, 4f, 5.5f, 7f };

    /// <summary>How far from the player the soldier stands for each shot, and the blast lands in front: within the distance at which sounds are heard at full strength, as loud as a blast gets.</summary>
    public const float Distance = 6f, BlastDistance = 3f;

    public string kind = "pan";
    public GamePlayController? controller;

    private readonly List<Soldier> _held = new();
    private float _clock, _yaw;
    private int _cue;
    private bool _faced;

    public static bool Handles(string name) => Array.IndexOf(Kinds, name) >= 0;

    public static void Attach(GamePlayController c, string name) =>
        c.player!.AddComponent<SoundShowcase>(s => { s.kind = name; s.controller = c; });

    private PlayerBody? Body => controller?.fps;

    protected override void Update()
    {
        var body = Body;
        if (body == null || body.look == null) return;
        body.invulnerable = true;
        if (!_faced)
        {
            _faced = true;
            _yaw = body.look.yaw;
        }
        // Level for pan, so left and right are the ears'; the mix's own shot goes into the sky, hitting nothing.
        body.look.SetAngles(_yaw, kind == "mix" ? 40f : 0f);
        HoldSoldiers();
        // The moment starts once the first wave has brought a soldier to fire (or be hit), so its times hold.
        if (_clock == 0f && Shooter() == null) return;
        _clock += Time.deltaTime;
        var times = kind == "mix" ? MixTimes : PanTimes;
        if (_cue >= times.Length || _clock < times[_cue]) return;
        if (kind == "mix" ? Mix(body, _cue) : Pan(body, _cue)) _cue++;
    }

    // Soldiers that come later (the next wave) are held as they arrive.
    private void HoldSoldiers()
    {
        var living = ShooterSystem.Current.LivingSoldiers;
        if (living.Count == 0) return;
        foreach (var s in living.ToArray())
        {
            s.enabled = false;
            _held.Add(s);
        }
    }

    private Soldier? Shooter()
    {
        Soldier? any = null;
        foreach (var s in _held)
        {
            if (!s.IsAlive() || s.isDead || s.isCompanion || s.isMelee) continue;
            if (s.enemyType == EnemyType.Simple) return s;
            any ??= s;
        }
        return any;
    }

    // Left, right, behind: where the soldier stands for each shot, as a direction from the player.
    private bool Pan(PlayerBody body, int cue)
    {
        var soldier = Shooter();
        if (soldier == null) return false;
        var facing = body.transform.forward.Flat().NormalizedOrZero();
        var right = body.transform.right.Flat().NormalizedOrZero();
        var side = cue switch { 0 => -right, 1 => right, _ => -facing };
        var at = body.transform.position + side * Distance;
        soldier.transform.position = at;
        soldier.transform.rotation = MathEx.LookRotation(-side);
        // Over the player's head, so the shot is heard and hurts nobody.
        soldier.FireAt(body.eye.position + new Vector3(0f, 2.5f, 0f));
        return true;
    }

    private bool Mix(PlayerBody body, int cue)
    {
        var c = controller!;
        switch (cue)
        {
            case 0:
                c.curr_Weapon?.Fire();
                return true;
            case 1:
            case 2:
                var target = Shooter();
                var part = target?.parts.FirstOrDefault(p => !p.isHead);
                if (target == null || part == null) return false;
                float amount = cue == 1 ? 1f : target.health * 100f;
                var info = DamageInfo.FromPlayer(amount, body.eye.position, part.transform.position, c.curr_Weapon);
                part.TakeShot(in info);
                return true;
            case 3:
                c.curr_Weapon?.StartReload();
                return true;
            default:
                var blast = body.transform.position + body.transform.forward.Flat().NormalizedOrZero() * BlastDistance;
                ShooterEffects.Explosion(blast, 4f);
                ShooterAudio.Explosion(blast);
                return true;
        }
    }
}
