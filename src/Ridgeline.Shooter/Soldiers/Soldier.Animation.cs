namespace Ridgeline.Shooter;

public sealed partial class Soldier
{
    private enum J { LegL, LegR, KneeL, KneeR, ArmL, ArmR, ElbowL, ElbowR, Gun, Torso, Head, Count }

    private static readonly string[] JointNames = ["LegL", "LegR", "KneeL", "KneeR", "ArmL", "ArmR", "ElbowL", "ElbowR", "Gun", "Torso", "Head"];
    private readonly Transform?[] _joints = new Transform?[(int)J.Count];
    private readonly Vector3[] _poses = new Vector3[(int)J.Count];
    private bool _limbsFound, _posSeen;
    private float _phase, _gaitSpeed, _gaitWeight, _flinch, _recoilKick, _aimPitch, _drop = float.NaN;
    private Vector3 _lastPos, _hitFrom, _fallAxis;

    /// <summary>Where the legs are in their cycle (0..2π); it moves with distance walked, not time.</summary>
    public float gaitPhase => _phase;

    /// <summary>Degrees the gun is raised above level towards what it shoots at.</summary>
    public float aimPitch => _aimPitch;

    private void FindJoints()
    {
        _limbsFound = true;
        for (int i = 0; i < _joints.Length; i++)
        {
            _joints[i] = visual!.FindDeep(JointNames[i]);
            _poses[i] = new Vector3(float.NaN);
        }
    }

    /// <summary>Each write moves hit boxes in the physics world, so only poses that changed are written.</summary>
    private void Pose(J joint, float pitch, float yaw = 0f, float roll = 0f)
    {
        var limb = _joints[(int)joint];
        ref var last = ref _poses[(int)joint];
        if (limb == null) return;
        if (MathF.Abs(pitch - last.X) < 0.25f && MathF.Abs(yaw - last.Y) < 0.25f && MathF.Abs(roll - last.Z) < 0.25f) return;
        last = new Vector3(pitch, yaw, roll);
        limb.localRotation = MathEx.Euler(pitch, yaw, roll);
    }

    /// <summary>
    /// Legs walk or run by the ground actually covered (a push or a blocked step moves them only as far
    /// as the body went), the gun follows the target when fighting, a hit jolts the body, a shot kicks the gun.
    /// </summary>
    private void Animate(float dt)
    {
        if (visual == null) return;
        if (!_limbsFound) FindJoints();
        var pos = transform.position;
        float dist = _posSeen ? (pos - _lastPos).Flat().Length() : 0f;
        _lastPos = pos;
        _posSeen = true;
        if (dist > 2f) dist = 0f; // a teleport is not a step
        float speed = dist / dt / _scale;
        _gaitSpeed += (speed - _gaitSpeed) * MathF.Min(1f, dt * 8f);
        float before = _phase;
        _phase = Gait.Advance(_phase, dist / _scale, _gaitSpeed);
        // A foot comes down as its stance begins: at 0 for the left, at π for the right.
        if (_gaitWeight > 0.5f && dist > 0f && (_phase < before || before < MathF.PI && _phase >= MathF.PI))
            ShooterAudio.Footstep(pos, _phase < MathF.PI ? 0 : 1);
        _gaitWeight = Mathf.MoveTowards(_gaitWeight, speed > 0.15f ? 1f : 0f, dt * 5f);

        float w = _gaitWeight, cycle = Gait.CycleLength(_gaitSpeed);
        float footL = Gait.FootForward(_phase, cycle), footR = Gait.FootForward(_phase + MathF.PI, cycle);
        float hipL = Gait.HipAngle(footL) * w, hipR = Gait.HipAngle(footR) * w;
        Pose(J.LegL, -hipL);
        Pose(J.LegR, -hipR);
        Pose(J.KneeL, Gait.KneeBend(_phase, _gaitSpeed) * w);
        Pose(J.KneeR, Gait.KneeBend(_phase + MathF.PI, _gaitSpeed) * w);
        float drop = Gait.HipDrop(Gait.InStance(_phase) ? footL : footR) * w * _scale;
        if (MathF.Abs(drop - _drop) > 0.002f || float.IsNaN(_drop))
        {
            _drop = drop;
            visual.localPosition = new Vector3(0f, -drop, 0f);
        }

        if (looksLikeDog)
        {
            // A trot: each foreleg swings with the hind leg across from it; the head bobs with the stride.
            Pose(J.ArmL, -hipR * 1.2f);
            Pose(J.ArmR, -hipL * 1.2f);
            Pose(J.ElbowL, -Gait.KneeBend(_phase + MathF.PI, _gaitSpeed) * w * 0.6f);
            Pose(J.ElbowR, -Gait.KneeBend(_phase, _gaitSpeed) * w * 0.6f);
            Pose(J.Torso, -3f * _flinch);
            Pose(J.Head, 6f * MathF.Sin(_phase * 2f) * w - 10f * _flinch);
            _flinch = MathF.Max(0f, _flinch - dt * 6f);
            return;
        }
        bool aiming = state == SoldierState.Engage;
        float want = 0f;
        if (aiming && _enemy != null)
        {
            var d = _enemy.AimPoint - MuzzlePoint;
            want = MathF.Atan2(d.Y, MathF.Max(d.Flat().Length(), 0.01f)) * MathEx.Rad2Deg;
        }
        _aimPitch += (Math.Clamp(want, -60f, 60f) - _aimPitch) * MathF.Min(1f, dt * 10f);
        float kick = _recoilKick;
        float lean = 7f * MathF.Min(_gaitSpeed / 5f, 1f) * w;
        Pose(J.Torso, lean - 12f * _flinch, 0f, 5f * _flinch);
        Pose(J.Head, -_aimPitch * 0.5f - 18f * _flinch);
        if (aiming)
        {
            // Rifle at the shoulder along the line of fire; both hands on it.
            Pose(J.ArmR, -78f - _aimPitch - 6f * kick, -12f);
            Pose(J.ElbowR, -22f);
            Pose(J.ArmL, -80f - _aimPitch - 6f * kick, 30f);
            Pose(J.ElbowL, -30f);
            Pose(J.Gun, -_aimPitch - 8f * kick);
        }
        else
        {
            // Low ready: the gun angled down, the arms swinging a little against the legs.
            Pose(J.ArmR, -30f + hipL * 0.25f, -10f);
            Pose(J.ElbowR, -45f);
            Pose(J.ArmL, -38f + hipR * 0.25f, 25f);
            Pose(J.ElbowL, -40f);
            Pose(J.Gun, 25f);
        }
        _flinch = MathF.Max(0f, _flinch - dt * 6f);
        _recoilKick = MathF.Max(0f, _recoilKick - dt * 14f);
    }

    /// <summary>Knees buckle first, then the body goes over away from the last blow, arms flung up.</summary>
    private void AnimateDeath()
    {
        if (visual == null) return;
        if (!_limbsFound) FindJoints();
        if (_fallAxis == Vector3.Zero)
        {
            // Away from where the last shot came from, in the body's own frame; straight back without one.
            var away = transform.InverseTransformDirection((transform.position - _hitFrom).Flat()).Flat().NormalizedOrZero();
            if (away == Vector3.Zero || _hitFrom == Vector3.Zero) away = -Vector3.UnitZ;
            _fallAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        }
        float t = Math.Clamp((float)(Clock.Now - _deathTime) / animation.fallTime, 0f, 1f);
        float e = 1f - (1f - t) * (1f - t);
        float buckle = MathF.Min(1f, t * 2.5f);
        visual.localRotation = Quaternion.CreateFromAxisAngle(_fallAxis, 86f * MathEx.Deg2Rad * e);
        visual.localPosition = new Vector3(0f, 0.15f * e, 0f);
        if (looksLikeDog)
        {
            // Over on its side, legs folding in.
            Pose(J.LegL, 20f * e);
            Pose(J.LegR, 30f * e);
            Pose(J.ArmL, -25f * e);
            Pose(J.ArmR, -35f * e);
            Pose(J.Head, 20f * e);
            return;
        }
        Pose(J.LegL, -30f * buckle + 18f * e);
        Pose(J.LegR, -18f * buckle + 10f * e);
        Pose(J.KneeL, 70f * buckle - 35f * e);
        Pose(J.KneeR, 55f * buckle - 25f * e);
        Pose(J.ArmL, -150f * e, 20f);
        Pose(J.ArmR, -120f * e, -25f);
        Pose(J.ElbowL, -20f * e);
        Pose(J.ElbowR, -35f * e);
        Pose(J.Head, 25f * e);
        Pose(J.Torso, 0f);
        Pose(J.Gun, 60f * e);
    }
}
