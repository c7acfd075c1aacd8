namespace Ridgeline.Game;

/// <summary>How a weapon handles in play; the store's 0-to-1 bars are separate display values.</summary>
public sealed class WeaponTuning
{
    /// <summary>Hit points taken by one bullet (or one pellet) on a body.</summary>
    public float Damage { get; set; }
    /// <summary>Rounds per second.</summary>
    public float FireRate { get; set; }
    public int ClipSize { get; set; }
    public int ReserveAmmo { get; set; }
    /// <summary>Metres a bullet carries.</summary>
    public float Range { get; set; }
    /// <summary>Cone half-angle of the shot, degrees.</summary>
    public float Spread { get; set; }
    /// <summary>Upward kick per shot, degrees.</summary>
    public float Recoil { get; set; }
    public float ReloadTime { get; set; }
    /// <summary>Fires while the trigger is held.</summary>
    public bool Automatic { get; set; }
    /// <summary>Bullets per shot (shotguns fire several).</summary>
    public int Pellets { get; set; } = 1;
    /// <summary>Field of view while zoomed, degrees; 0 uses the plain aim zoom.</summary>
    public float ScopeFov { get; set; }
}
