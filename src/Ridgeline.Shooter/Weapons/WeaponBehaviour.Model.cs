namespace Ridgeline.Shooter;

public partial class WeaponBehaviour
{
    private float _kick;
    private Vector3 _meshRest;
    private bool _meshRestSet;

    /// <summary>Kicks the model back on a shot, dips it while reloading, hides it under the scope.</summary>
    private void UpdateModel()
    {
        if (mesh == null) return;
        var t = mesh.transform;
        if (!_meshRestSet) { _meshRest = t.localPosition; _meshRestSet = true; }
        _kick = MathF.Max(0f, _kick - Time.deltaTime * 12f);
        float dip = isReloading ? 0.12f : 0f;
        float draw = manager != null && manager.current == this ? manager.drawOffset : 0f;
        t.localPosition = _meshRest + new Vector3(0f, -dip - draw * 0.35f, -0.06f * _kick);
        t.localRotation = MathEx.Euler(-8f * _kick + 30f * dip + 40f * draw, 0f, 0f);
    }

    /// <summary>Where flashes and tracers start: the muzzle of the model, else just ahead of the eye.</summary>
    protected Vector3 MuzzlePoint(PlayerBody player)
    {
        var muzzle = mesh?.transform.Find("Muzzle");
        if (muzzle != null && !isScoped) return muzzle.position;
        var e = player.eye;
        return e.position + e.forward * 0.6f - e.up * 0.15f + e.right * 0.15f;
    }
}
