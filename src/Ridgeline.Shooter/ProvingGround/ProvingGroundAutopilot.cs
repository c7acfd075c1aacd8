namespace Ridgeline.Shooter;

/// <summary>
/// Plays the player in the demo yard: turns at a human pace toward the nearest soldier in sight,
/// fires when the crosshair is on it, reloads, throws a grenade at close groups and switches
/// weapons now and then. Used for screenshots and long headless runs.
/// </summary>
public sealed class ProvingGroundAutopilot : Component
{
    /// <summary>The body it drives; the scene's player when left unset.</summary>
    public PlayerBody? player;
    /// <summary>Degrees per second the view turns.</summary>
    public float turnRate = 160f;

    private Soldier? _target;
    private double _nextPick, _nextGrenade = 8, _nextSwitch = 12;
    private int _cycle;
    private static readonly int[] Cycle = [1, 3, 4, 2];

    protected override void Update()
    {
        player ??= ShooterSystem.Current.Player;
        if (player == null || player.isDead) return;
        double now = Clock.Now;
        if (now >= _nextPick || _target == null || _target.isDead) { _target = Pick(); _nextPick = now + 0.5; }
        var w = player.weaponManager.current;
        if (_target == null || w == null) return;
        var eye = player.eye.position;
        var d = _target.ChestPoint + new Vector3(0f, 0.25f, 0f) - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * MathEx.Rad2Deg;
        // Pull down against the recoil, as a player does.
        float pitch = MathF.Atan2(d.Y, new Vector2(d.X, d.Z).Length()) * MathEx.Rad2Deg - player.look.recoilPitch;
        float step = turnRate * Time.deltaTime;
        float dy = Math.Clamp(Mathf.DeltaAngle(player.look.yaw, yaw), -step, step);
        float dp = Math.Clamp(pitch - player.look.pitch, -step, step);
        player.look.SetAngles(player.look.yaw + dy, player.look.pitch + dp);
        bool onTarget = MathF.Abs(Mathf.DeltaAngle(player.look.yaw, yaw)) < 2.5f && MathF.Abs(pitch - player.look.pitch) < 2.5f;
        if (onTarget && w is not GrenadeWeapon) w.Fire();
        if (onTarget && now >= _nextGrenade && d.Length() < 22f)
        {
            _nextGrenade = now + 12;
            player.weaponManager.ThrowGrenade();
        }
        if (now >= _nextSwitch)
        {
            // Rifle, sniper, minigun, shotgun, and round again: every weapon gets a turn.
            _nextSwitch = now + 12;
            _cycle = (_cycle + 1) % Cycle.Length;
            player.weaponManager.Select(Cycle[_cycle]);
        }
        if (w.stats.hasScope && !w.isScoped && !w.isReloading && w.IsReady) w.ToggleZoom();
    }

    private Soldier? Pick()
    {
        var player = this.player!;
        Soldier? best = null;
        float bestD = float.MaxValue;
        var eye = player.eye.position;
        foreach (var s in ShooterSystem.Current.LivingSoldiers)
        {
            if (s.team == Team.A || s.isDead) continue;
            float dist = Vector3.Distance(eye, s.ChestPoint);
            if (dist < bestD && Ballistics.LineOfSight(eye, s.ChestPoint)) { best = s; bestD = dist; }
        }
        return best;
    }
}
