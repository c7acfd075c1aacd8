namespace Ridgeline.Shooter;

public sealed partial class Soldier
{
    private Transform? _legL, _legR, _armL, _armR, _gun, _torso;
    private bool _limbsFound;
    private float _phase, _flinch, _recoilKick;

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
        if (_legL != null) _legL.localRotation = MathEx.Euler(swing, 0f, 0f);
        if (_legR != null) _legR.localRotation = MathEx.Euler(-swing, 0f, 0f);
        // Rifle held up at the shoulder while fighting, lowered otherwise: readable intent at a glance.
        bool aiming = state == SoldierState.Engage;
        float raise = aiming ? -80f : -35f;
        float arm = aiming ? 0f : MathF.Sin(_phase) * animation.armSwing * stride;
        if (_armL != null) _armL.localRotation = MathEx.Euler(raise + arm - 6f * _recoilKick, 20f, 0f);
        if (_armR != null) _armR.localRotation = MathEx.Euler(raise - arm - 6f * _recoilKick, -10f, 0f);
        if (_gun != null) _gun.localRotation = MathEx.Euler(aiming ? -6f * _recoilKick : 25f, 0f, 0f);
        if (_torso != null) _torso.localRotation = MathEx.Euler(-10f * _flinch, 0f, 0f);
        _flinch = MathF.Max(0f, _flinch - dt * 6f);
        _recoilKick = MathF.Max(0f, _recoilKick - dt * 14f);
    }
}
