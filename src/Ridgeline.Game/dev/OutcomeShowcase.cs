using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game.Dev;

/// <summary>
/// Development aid for the end of a mission (--showcase with --play of a mission): "won" has the
/// player head-shoot every soldier as it comes until the report is up; "lost" two of them, then a
/// blow from nowhere, so the banner says there is no killer's view; "knife" and "grenade" have the
/// nearest soldier kill the player that way and hold the killer's view on its last picture.
/// </summary>
public sealed class OutcomeShowcase : Component
{
    public static readonly string[] Kinds = { "won", "lost", "knife", "grenade" };

    public static bool Handles(string name) => Array.IndexOf(Kinds, name) >= 0;

    public static void Attach(GamePlayController c, string name) =>
        c.player?.AddComponent<OutcomeShowcase>(s => { s.kind = name; s.controller = c; });

    public string kind = "won";
    public GamePlayController? controller;

    private float _clock, _nextKill = 1.5f;
    private int _kills;
    private bool _done;

    protected override void Update()
    {
        var body = controller?.fps;
        if (body == null || body.isDead || _done) return;
        _clock += Time.deltaTime;
        body.invulnerable = true;
        switch (kind)
        {
            case "won": KillNext(body); break;
            case "lost":
                if (_kills < 2) KillNext(body);
                else if (_clock > 5f) Blow(body, new DamageInfo { amount = 1000f, origin = body.transform.position, point = body.AimPoint });
                break;
            default: KilledBy(body); break;
        }
    }

    private void KillNext(PlayerBody body)
    {
        if (_clock < _nextKill) return;
        _nextKill = _clock + 1.2f;
        var s = RewardShowcase.NearestEnemy(body);
        if (s == null) return;
        var head = Array.Find(s.parts, p => p.isHead) ?? s.parts[0];
        var at = head.transform.position;
        // Beside a companion every third soldier is the companion's, so the report has kills of both.
        Soldier? companion = null;
        foreach (var other in ShooterSystem.Current.LivingSoldiers)
            if (other.isCompanion && !other.isDead) companion = other;
        if (companion != null && _kills % 3 == 2) s.ApplyDamage(DamageInfo.FromSoldier(1000f, companion.EyePoint, at, companion));
        else head.TakeShot(DamageInfo.FromPlayer(1000f, at, at, controller!.curr_Weapon));
        _kills++;
    }

    private void KilledBy(PlayerBody body)
    {
        var s = RewardShowcase.NearestEnemy(body);
        if (s == null || _clock < 3f) return;
        // In front of it, looking at it, for a few seconds on record first.
        if (_kills == 0)
        {
            _kills = 1;
            body.Teleport(s.transform.position + s.transform.forward.Flat().NormalizedOrZero() * (kind == "knife" ? 1.3f : 7f));
        }
        if (_clock < 6f) return;
        if (controller!.killReplay != null) controller.killReplay.holdAt = ReplayBuffer.Window - 0.02f;
        if (kind == "knife")
        {
            var melee = DamageInfo.FromSoldier(1000f, s.transform.position, body.AimPoint, s);
            melee.blow = BlowKind.Melee;
            Blow(body, melee);
            return;
        }
        var stats = WeaponStatsTable.Get(GameWeapons.misc_Grenades) with { fuse = 0.6f, damage = 5000f };
        Grenade.Throw(s.EyePoint + s.transform.forward * 0.4f, (body.transform.position - s.EyePoint) / 0.6f, stats,
            DamageInfo.FromSoldier(stats.damage, s.EyePoint, s.EyePoint, s));
        _done = true;
        body.invulnerable = false;
    }

    private void Blow(PlayerBody body, in DamageInfo blow)
    {
        _done = true;
        body.invulnerable = false;
        body.ApplyDamage(in blow);
    }
}
