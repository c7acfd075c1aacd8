using System.Text;
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One entry of the weapon catalog: the lobby store and the gameplay weapon screen.</summary>
[Serializable]
public sealed class Weapon
{
    /// <summary>Display name and ownership key; may be left empty, see <see cref="WeaponName"/>.</summary>
    public string weaponName = "";
    public WeaponType type;
    public GameWeapons weaponKey;
    /// <summary>The model shown in the store.</summary>
    public GameObject? weaponObj;
    public Sprite? spr_Weapon;
    /// <summary>Silhouette shown on mode selection.</summary>
    public Sprite? sil_Weapon;
    // Store stat bars, 0 to 1; display only.
    public float weaponDamage;
    public float weaponClipSize;
    public float weaponRange;
    public float weaponAccuracy;
    /// <summary>The value stored under "selectedWeapon" when this weapon is equipped.</summary>
    public int weaponIndex;
    /// <summary>False: owned from the start.</summary>
    public bool isWeaponPurchaseable;
    public WeaponPurchaseable purchasingAttributes = new();

    /// <summary>
    /// The display name. An empty name is derived once from the key: the class prefix is dropped and
    /// every other piece is followed by one space, so <c>assault_MP5</c> gives "MP5 ".
    /// </summary>
    public string WeaponName
    {
        get
        {
            if (string.IsNullOrEmpty(weaponName)) weaponName = Derive(weaponKey);
            return weaponName;
        }
    }

    private static string Derive(GameWeapons key)
    {
        var pieces = key.ToString().Split('_');
        var sb = new StringBuilder();
        for (int i = 1; i < pieces.Length; i++) sb.Append(pieces[i]).Append(' ');
        return sb.ToString();
    }
}
