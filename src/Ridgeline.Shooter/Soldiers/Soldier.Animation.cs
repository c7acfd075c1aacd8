namespace Ridgeline.Shooter;

public sealed partial class Soldier
{
    private Transform? _legL, _legR, _armL, _armR, _gun, _torso;
    private bool _limbsFound;
    private float _phase, _flinch, _recoilKick;
    private float _poseLegL = float.NaN, _poseLegR = float.NaN, _poseArmL = float.NaN, _poseArmR = float.NaN,
        _poseGun = float.NaN, _poseTorso = float.NaN;

    private static void Pose(Transform? limb, ref float last, float pitch, float yaw)
    {
        if (limb == null || MathF.Abs(pitch - last) < 0.25f) return;
        last = pitch;
        limb.localRotation = MathEx.Euler(pitch, yaw, 0f);
    }

    /// <summary>Swings the box limbs by distance walked, kicks the gun on each shot, jolts on a hit.</summary>
    private void Animate(float dt)
    {
        if (visual == null) return;
        if (!_limbsFound)
        {
            _limbsFound = true;
            _legL = visual.FindDeep("LegL"); _legR = visual.FindDeep("LegR");
            _armL = visual.FindDeep("ArmL"); _armR = visual.FindDeep("ArmR");
            _gun = visual.FindDeep("Gun"); _torso = visual.FindDeep("Torso");
        }
        float stride = Math.Clamp(_moved / runSpeed, 0f, 1f);
        _phase += _moved * animation.strideRate * dt * MathF.PI * 2f;
        float swing = MathF.Sin(_phase) * animation.legSwing * stride;
        // Rifle held up at the shoulder while fighting, lowered otherwise: readable intent at a glance.
        bool aiming = state == SoldierState.Engage;
        float raise = aiming ? -80f : -35f;
        float arm = aiming ? 0f : MathF.Sin(_phase) * animation.armSwing * stride;
        // Each write moves a hit box in the physics world, so only changed poses are written.
        Pose(_legL, ref _poseLegL, swing, 0f);
        Pose(_legR, ref _poseLegR, -swing, 0f);
        Pose(_armL, ref _poseArmL, raise + arm - 6f * _recoilKick, 20f);
        Pose(_armR, ref _poseArmR, raise - arm - 6f * _recoilKick, -10f);
        Pose(_gun, ref _poseGun, aiming ? -6f * _recoilKick : 25f, 0f);
        Pose(_torso, ref _poseTorso, -10f * _flinch, 0f);
        _flinch = MathF.Max(0f, _flinch - dt * 6f);
        _recoilKick = MathF.Max(0f, _recoilKick - dt * 14f);
    }
}
