using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// One weapon of a list: its picture, name and a line under it (the price, or OWNED / EQUIPPED),
/// a marker for the viewed entry and a lock for one not owned. A store entry tells its store when
/// pressed; a plain entry (the mission's weapon list) only clicks.
/// </summary>
public sealed class WeaponItem : Component
{
    public Image? img_Weapon;
    public Button? btn_weapon;
    public GameObject? selected;
    public GameObject? locked;
    public Weapon? weaponAttributes;
    public WeaponStore? manager;
    public Text? txt_Name;
    public Text? txt_Status;

    protected override void Awake() => btn_weapon?.onClick.AddPersistentListener(OnPressed);

    private void OnPressed()
    {
        GameConfiguration.PlayButtonSound();
        manager?.InitWeapon(this);
    }

    /// <summary>A plain entry: picture and name only, no markers, no store.</summary>
    public void InitWeapon(Weapon w)
    {
        weaponAttributes = w;
        gameObject.name = w.WeaponName;
        if (img_Weapon != null) img_Weapon.sprite = w.spr_Weapon;
        if (txt_Name != null) txt_Name.text = w.WeaponName;
    }

    /// <summary>A store entry: a weapon never sold is owned from here on.</summary>
    public void InitWeapon(Weapon w, WeaponStore m)
    {
        InitWeapon(w);
        manager = m;
        if (!w.isWeaponPurchaseable) GameConfiguration.SetintegerGameValue(w.WeaponName, 1);
        SetSelectedPanel(StoreRules.IsEquipped(w));
        Redraw();
    }

    /// <summary>The lock and the status line follow ownership and the equipped weapon.</summary>
    public void Redraw()
    {
        var w = weaponAttributes;
        if (w == null) return;
        bool owned = GameConfiguration.IsOwned(w.WeaponName);
        SetLockedPanel(!owned);
        if (txt_Status == null) return;
        string status = !owned ? StorePrices.Text(w.purchasingAttributes.weaponPrice) : StoreRules.IsEquipped(w) ? "EQUIPPED" : "OWNED";
        if (txt_Status.text != status) txt_Status.text = status;
        txt_Status.color = owned ? LobbyUi.TextDim : LobbyUi.Accent;
    }

    public void SetSelectedPanel(bool val) { if (selected != null) selected.SetActive(val); }
    public void SetLockedPanel(bool val) { if (locked != null) locked.SetActive(val); }
}
