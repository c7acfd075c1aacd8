using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The ammunition readout: rounds in the clip, rounds in reserve and the held weapon's name.</summary>
public sealed partial class GamePlayController
{
    /// <summary>The most a round badge (kits, grenades) has room for; more shows "99+".</summary>
    public const int BadgeCap = 99;
    /// <summary>The most the ammunition readout has room for; more shows "999+".</summary>
    public const int AmmoCap = 999;

    public Text? txt_AmmoClip, txt_AmmoReserve, txt_WeaponName;
    /// <summary>The readout's panel; hidden while no weapon is held.</summary>
    public GameObject? pnl_Ammo;
    public Color ammoNormal = Color.white, ammoLow = new(0.95f, 0.3f, 0.22f);

    private readonly HudNumber _clip = new(cap: AmmoCap, cached: AmmoCap), _reserve = new(cap: AmmoCap, cached: AmmoCap);

    /// <summary>Clip and reserve of the held weapon, the clip in red when a quarter or less is left.</summary>
    public void RefreshAmmo()
    {
        var w = curr_Weapon;
        bool show = w != null && w.gameObject.activeInHierarchy;
        if (pnl_Ammo != null && pnl_Ammo.activeSelf != show) pnl_Ammo.SetActive(show);
        if (!show) return;
        _clip.Set(txt_AmmoClip, w!.ammoInClip);
        _reserve.Set(txt_AmmoReserve, w.reserveAmmo);
        if (txt_WeaponName != null) txt_WeaponName.text = w.weaponName;
        if (txt_AmmoClip != null)
        {
            int size = w.stats != null ? w.stats.clipSize : 0;
            txt_AmmoClip.color = size > 1 && w.ammoInClip * 4 <= size ? ammoLow : ammoNormal;
        }
    }
}
