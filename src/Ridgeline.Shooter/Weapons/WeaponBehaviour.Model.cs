namespace Ridgeline.Shooter;

public partial class WeaponBehaviour
{
    /// <summary>Seconds the muzzle flash and its light stay up after a shot.</summary>
    public const float FlashTime = 0.05f;

    private float _kick, _bobPhase, _flashLeft, _swayX, _swayY, _lastYaw, _lastPitch, _spin, _spinAngle;
    private Vector3 _meshRest, _magRest;
    private Quaternion _meshRestRotation = Quaternion.Identity;
    private bool _meshRestSet, _partsFound, _lookSeen;
    private Transform? _mag, _barrels;
    private GameObject? _flash, _light;

    private bool HasFlash
    {
        get
        {
            if (!_partsFound && mesh != null) FindParts(mesh.transform);
            return _flash != null;
        }
    }

    /// <summary>True while the muzzle flash (and its light) shows.</summary>
    public bool isFlashing => _flashLeft > 0f;

    /// <summary>
    /// Moves the model by hand: idle sway, a lag behind the view as it turns, a bob with each step,
    /// the recoil kick recovering, the reload (the gun tips, the magazine comes out and goes back),
    /// the draw and holster, the Gatling's barrels spinning and the muzzle flash.
    /// </summary>
    private void UpdateModel()
    {
        if (mesh == null) return;
        var t = mesh.transform;
        if (!_meshRestSet) { _meshRest = t.localPosition; _meshRestRotation = t.localRotation; _meshRestSet = true; }
        if (!_partsFound) FindParts(t);
        float dt = Time.deltaTime;
        _kick = MathF.Max(0f, _kick - dt * 9f);

        var player = Player;
        float speed = 0f;
        if (player != null)
        {
            var m = player.motor;
            if (m != null && m.isGrounded) speed = m.speed;
            Sway(player, dt);
        }
        _bobPhase += speed * dt * 2.1f;
        float amp = MathF.Min(speed / 6f, 1.2f);
        float time = Time.time;
        var bob = new Vector3(MathF.Sin(_bobPhase) * 0.014f * amp, -MathF.Abs(MathF.Cos(_bobPhase)) * 0.012f * amp, 0f);
        var idle = new Vector3(MathF.Sin(time * 1.1f) * 0.003f, MathF.Sin(time * 2.2f) * 0.0025f, 0f);

        float reload = ReloadEnvelope(out float magOut);
        float draw = manager != null && manager.current == this ? manager.drawOffset : 0f;
        float kick = _kick * _kick;
        t.localPosition = _meshRest + bob + idle + new Vector3(_swayX * 0.02f - 0.03f * reload, _swayY * 0.02f - 0.06f * reload - draw * 0.35f, -0.07f * kick);
        t.localRotation = _meshRestRotation * MathEx.Euler(-9f * kick - 10f * reload + 45f * draw + _swayY * 3f, _swayX * 4f, 28f * reload + 2f * MathF.Sin(_bobPhase) * amp);

        if (_mag != null) _mag.localPosition = _magRest + new Vector3(0f, -0.32f * magOut, -0.05f * magOut);
        if (_barrels != null)
        {
            bool firing = Clock.Now - _lastShot < 0.15;
            _spin = Mathf.MoveTowards(_spin, firing ? 1f : 0f, dt * (firing ? 6f : 1.5f));
            if (_spin > 0f)
            {
                _spinAngle = (_spinAngle + _spin * 1400f * dt) % 360f;
                _barrels.localRotation = MathEx.Euler(0f, 0f, _spinAngle);
            }
        }
        if (_flashLeft > 0f)
        {
            _flashLeft -= dt;
            if (_flashLeft <= 0f) ShowFlash(false);
        }
    }

    private void FindParts(Transform t)
    {
        _partsFound = true;
        _mag = t.Find("Mag");
        if (_mag != null) _magRest = _mag.localPosition;
        _barrels = t.Find("Barrels");
        _flash = t.Find("Flash")?.gameObject;
        _light = t.Find("MuzzleLight")?.gameObject;
    }

    /// <summary>The model trails the view a little as it turns, then catches up.</summary>
    private void Sway(PlayerBody player, float dt)
    {
        var look = player.look;
        if (look == null) return;
        float yaw = look.yaw, pitch = look.pitch;
        if (!_lookSeen) { _lastYaw = yaw; _lastPitch = pitch; _lookSeen = true; }
        float dy = MathEx.Wrap180(yaw - _lastYaw), dp = pitch - _lastPitch;
        _lastYaw = yaw;
        _lastPitch = pitch;
        float k = MathF.Min(1f, dt * 10f);
        _swayX += (Math.Clamp(-dy * 0.25f, -1f, 1f) - _swayX) * k;
        _swayY += (Math.Clamp(-dp * 0.25f, -1f, 1f) - _swayY) * k;
    }

    /// <summary>0..1 how far the gun is tipped for the reload; <paramref name="magOut"/> 0..1 how far the magazine is out.</summary>
    private float ReloadEnvelope(out float magOut)
    {
        magOut = 0f;
        if (!isReloading || stats == null || stats.reloadTime <= 0f) return 0f;
        float p = Math.Clamp(1f - (float)((_reloadEnd - Clock.Now) / stats.reloadTime), 0f, 1f);
        float m = Math.Clamp((p - 0.15f) / 0.65f, 0f, 1f);
        magOut = MathF.Sin(m * MathF.PI);
        float e = MathF.Min(1f, MathF.Min(p, 1f - p) * 6f);
        return e * e * (3f - 2f * e);
    }

    /// <summary>A shot: the model kicks back and the flash and its light come up for a moment.</summary>
    private void ModelShot()
    {
        _kick = 1f;
        _flashLeft = FlashTime;
        ShowFlash(true);
        if (_flash != null) _flash.transform.localRotation = MathEx.Euler(0f, 0f, shotsFired * 47f % 360f);
    }

    /// <summary>The model's kick alone (a throw).</summary>
    protected void Kick() => _kick = 1f;

    private void ShowFlash(bool on)
    {
        if (_flash != null && _flash.activeSelf != on) _flash.SetActive(on);
        if (_light != null && _light.activeSelf != on) _light.SetActive(on);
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
