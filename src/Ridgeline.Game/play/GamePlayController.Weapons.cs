using Ridgeline.Engine;
using Ridgeline.Shooter;

namespace Ridgeline.Game;

/// <summary>The player's weapons: equipping by class, the catalog hand-over, giving and switching, the weapon screen.</summary>
public sealed partial class GamePlayController
{
    /// <summary>
    /// Owns the weapons of one class that the player has bought (the last in slot order is held)
    /// and the grenades. When none of the class is owned, the first of the class is lent for this
    /// match, so the mission is still playable; the ownership keys are left as they are.
    /// </summary>
    public void InitPlayerWeapons(WeaponType type)
    {
        if (isTestMode) return;
        WeaponBehaviour? firstOfClass = null;
        foreach (var w in weaponBehaviours)
        {
            if ((int)w.type == (int)type)
            {
                firstOfClass ??= w;
                if (GameConfiguration.GetGameIntegerGameValue(w.weaponName) == 1)
                {
                    w.owned = true;
                    curr_Weapon = w;
                }
                else w.owned = false;
            }
            else if (w.weaponKey == GameWeapons.misc_Grenades)
            {
                w.owned = true;
                w.ReEnable();
            }
            else w.owned = false;
        }
        if (curr_Weapon == null && firstOfClass != null)
        {
            Log.Warn($"No owned {type} weapon: lending {firstOfClass.weaponName} for this match.");
            firstOfClass.owned = true;
            curr_Weapon = firstOfClass;
        }
        else if (curr_Weapon == null) Log.Warn($"The player body carries no {type} weapon.");
    }

    public void InitWeaponsScreen()
    {
        if (isTestMode) return;
        if (itemWeapon == null || pnl_Weapons == null) return;
        foreach (var weapon in GameConfiguration.gameWeapons) ref_Weapons.Add(AddWeaponEntry(itemWeapon, pnl_Weapons, weapon));
    }

    private static GameObject AddWeaponEntry(Template template, Transform parent, Weapon weapon)
    {
        var entry = Instantiate(template, parent);
        entry.name = weapon.WeaponName;
        var icon = entry.transform.Find("Icon")?.GetComponent<Image>() ?? entry.GetComponentInChildren<Image>(true);
        if (icon != null)
        {
            icon.sprite = weapon.spr_Weapon;
            icon.enabled = weapon.spr_Weapon != null;
        }
        var label = entry.GetComponentInChildren<Text>(true);
        if (label != null) label.text = weapon.WeaponName;
        var button = entry.GetComponent<Button>();
        button?.onClick.AddListener(GameConfiguration.PlayButtonSound);
        return entry;
    }

    /// <summary>The framework's weapon set woke up: take over the catalog's class and name for each weapon.</summary>
    public void SetWeapons(WeaponBehaviour[] w)
    {
        weaponBehaviours = w;
        var catalog = GameConfiguration.gameWeapons;
        foreach (var weapon in w)
        {
            foreach (var entry in catalog)
            {
                if ((int)entry.weaponKey != (int)weapon.weaponKey) continue;
                weapon.SetTypeAndName(entry.type, entry.WeaponName);
                break;
            }
        }
    }

    public void SetCurrentWeapon(WeaponBehaviour weapon) => curr_Weapon = weapon;

    public void GiveWeapon(int i)
    {
        var manager = fps?.weaponManager;
        if (manager == null || (uint)i >= (uint)manager.weapons.Length) return;
        manager.weapons[i].owned = true;
        manager.Select(i);
    }

    public void GiveWeapon(GameWeapons w)
    {
        var manager = fps?.weaponManager;
        if (manager == null) return;
        GiveWeapon(manager.SlotOf(w));
    }

    public void SwitchWeapon(int i) => fps?.weaponManager.Select(i);
}
