using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>
/// Look-at aim assist, active only while the stored "aimAsist" is 1 (it reads the choice and never
/// writes it). On the player, it picks the nearest enemy in sight within a few degrees of the
/// crosshair and turns the view towards it at a limited rate through the look, so the mouse keeps
/// control; on any other object it simply faces <see cref="target"/>.
/// </summary>
public sealed class AimAssist : Component
{
    public Transform? target;
    public bool isAimAssist;
    /// <summary>The player's look; when set, turning goes through it.</summary>
    public PlayerLook? look;
    /// <summary>The eye the crosshair sits on; the player's eye when <see cref="look"/> is set.</summary>
    public Transform? eye;
    /// <summary>Pick targets near the crosshair instead of waiting for <see cref="SetTarget"/>.</summary>
    public bool autoTarget;
    public float acquireAngle = 7f;
    public float turnRate = 45f;
    public float range = 70f;

    private Soldier? _soldier;

    public void SetTarget(Transform? tar)
    {
        target = tar;
        _soldier = null;
        isAimAssist = tar != null;
    }

    protected override void LateUpdate()
    {
        if (GameConfiguration.GetGameIntegerGameValue(GameConfiguration.gameAimAsistKey) != 1) return;
        if (look != null && (!look.enabled || !look.isActiveAndEnabled)) return;
        if (autoTarget) Pick();
        if (target == null || !target.gameObject.activeInHierarchy || !isAimAssist) return;
        var from = eye != null ? eye.position : transform.position;
        var point = _soldier != null ? _soldier.ChestPoint : target.position;
        var to = point - from;
        if (to.LengthSquared() < 1e-6f) return;
        if (look == null)
        {
            transform.rotation = MathEx.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
            return;
        }
        float yaw = MathF.Atan2(to.X, to.Z) * MathEx.Rad2Deg;
        float pitch = MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * MathEx.Rad2Deg;
        float step = turnRate * Time.deltaTime;
        if (step <= 0f) return;
        look.SetAngles(look.yaw + Math.Clamp(Mathf.DeltaAngle(look.yaw, yaw), -step, step),
            look.pitch + Math.Clamp(pitch - look.pitch, -step, step));
    }

    /// <summary>Keeps a target while it stays near the crosshair, else takes the closest enemy in sight.</summary>
    private void Pick()
    {
        var origin = eye != null ? eye.position : transform.position;
        var forward = eye != null ? eye.forward : transform.forward;
        if (_soldier != null && Eligible(_soldier, origin, forward, acquireAngle * 1.5f, out _)) return;
        Soldier? best = null;
        float bestAngle = float.MaxValue;
        var soldiers = ShooterSystem.Current.LivingSoldiers;
        for (int i = 0; i < soldiers.Count; i++)
        {
            var s = soldiers[i];
            if (!Eligible(s, origin, forward, acquireAngle, out float angle) || angle >= bestAngle) continue;
            best = s;
            bestAngle = angle;
        }
        _soldier = best;
        target = best != null ? best.transform : null;
        isAimAssist = best != null;
    }

    private bool Eligible(Soldier s, Vector3 origin, Vector3 forward, float maxAngle, out float angle)
    {
        angle = 180f;
        if (!s.IsAlive() || s.isDead || s.isCompanion || !s.gameObject.activeInHierarchy) return false;
        var to = s.ChestPoint - origin;
        float dist = to.Length();
        if (dist < 0.5f || dist > range) return false;
        var dir = to / dist;
        angle = MathF.Acos(Math.Clamp(Vector3.Dot(dir, forward), -1f, 1f)) * MathEx.Rad2Deg;
        if (angle > maxAngle) return false;
        return !Physics.Raycast(origin, dir, dist - 0.3f, ShooterLayers.SightMask, QueryTriggerInteraction.Ignore);
    }
}
