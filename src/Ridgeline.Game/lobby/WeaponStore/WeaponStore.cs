using Ridgeline.Engine;
using static Ridgeline.Game.StoreWidgets;

namespace Ridgeline.Game;

/// <summary>
/// The weapon store page: class tabs over the list (owned weapons first, then the rest, each in
/// catalog order, fixed when the lobby starts), the viewed weapon turning in the 3D view, its
/// name, class and four stat bars easing towards its values, and Buy with the price or EQUIP /
/// EQUIPPED. Buying goes through <see cref="StoreRules"/>: one debit and one grant at most, and a
/// press while a popup is up does nothing.
/// </summary>
public sealed class WeaponStore : StoreComponent
{
    public const string ShortText = "You don't have enough coins to purchase this weapon.";

    public Template? itemWeapon;
    public Transform? pnl_WeaponShowCase;
    /// <summary>Pistol, assault, sniper, heavy: the one of the viewed weapon's class is shown.</summary>
    public GameObject[] weaponTypeHighlighters = Array.Empty<GameObject>();
    /// <summary>The class tabs, in the order of the highlighters; a tab lists that class.</summary>
    public Button[] btn_Tabs = Array.Empty<Button>();
    public Text? txt_WeaponName, txt_Weapontype;
    public Image? img_WeaponDamage, img_WeaponClip, img_WeaponRange, img_WeaponAccuracy;
    public Button? btn_SelectWeapon, btn_Buy;
    public Weapon[] weapons = Array.Empty<Weapon>();
    public WeaponItem? currentWeaponItem;
    public Weapon? currentWeaponAttributes;
    public List<WeaponItem> ref_Weapons = new();
    public List<Weapon> weaponsAccordingToAvailablity = new();
    /// <summary>Share of the way a stat bar moves towards its value each frame.</summary>
    public float time = 0.1f;
    public float velocity;
    /// <summary>The viewed item's numbers in play.</summary>
    public Text? txt_Figures;

    /// <summary>The tab whose weapons the list shows.</summary>
    public int shownTab { get; private set; } = -1;

    protected override void Awake()
    {
        BindStore(btn_SelectWeapon, OnSelectWeapon, btn_Buy, PurchaseByGold);
        for (int i = 0; i < btn_Tabs.Length; i++)
        {
            int tab = i;
            btn_Tabs[i].onClick.AddPersistentListener(() => OnTab(tab));
        }
        FollowScreen();
    }

    protected override void Start()
    {
        // The lobby's catalog, the very records the gameplay scene is handed.
        weapons = GameConfiguration.gameWeapons;
        if (weapons.Length == 0) weapons = ContentCatalog.Shared.CreateWeapons();
        DressWeapons();
        weaponsAccordingToAvailablity = StoreRules.ArrangeWeaponsAccordingToAvailablity(weapons);
        foreach (var w in weaponsAccordingToAvailablity)
        {
            if (itemWeapon == null || pnl_WeaponShowCase == null) break;
            var entry = Instantiate(itemWeapon, pnl_WeaponShowCase).GetComponent<WeaponItem>();
            if (entry == null) continue;
            ref_Weapons.Add(entry);
            entry.InitWeapon(w, this);
        }
        if (ref_Weapons.Count > 0) InitWeapon(ref_Weapons[0]);
    }

    /// <summary>List pictures and showcase models for catalog records that came without them.</summary>
    private void DressWeapons()
    {
        var catalog = ContentCatalog.Shared;
        foreach (var w in weapons)
        {
            var content = catalog.WeaponByKey(w.weaponKey);
            if (w.spr_Weapon == null && content != null) w.spr_Weapon = StoreIcons.For(content);
            if (w.weaponObj == null && showcase != null) w.weaponObj = ShowcaseStage.WeaponModel(showcase, catalog.StatsOf(w.weaponKey), w.WeaponName);
        }
    }

    public static int TabOf(WeaponType type) => type switch
    {
        WeaponType.assault => 1,
        WeaponType.sniper => 2,
        WeaponType.heavy => 3,
        _ => 0,
    };

    public static readonly string[] ClassNames = { "PISTOL", "ASSAULT", "SNIPER", "HEAVY" };

    /// <summary>A tab press: list that class and view its first entry.</summary>
    public void OnTab(int tab)
    {
        GameConfiguration.PlayButtonSound();
        ShowTab(tab);
        foreach (var e in ref_Weapons)
        {
            if (e.gameObject.activeSelf) { InitWeapon(e); return; }
        }
    }

    private void ShowTab(int tab)
    {
        shownTab = tab;
        foreach (var e in ref_Weapons)
        {
            bool show = e.weaponAttributes != null && TabOf(e.weaponAttributes.type) == tab;
            if (e.gameObject.activeSelf != show) e.gameObject.SetActive(show);
        }
    }

    /// <summary>Views an entry: details, model and the marker of the viewed entry.</summary>
    public void InitWeapon(WeaponItem w)
    {
        currentWeaponItem = w;
        currentWeaponAttributes = w.weaponAttributes;
        if (currentWeaponAttributes == null) return;
        int tab = TabOf(currentWeaponAttributes.type);
        if (tab != shownTab) ShowTab(tab);
        InitWeaponStats();
        foreach (var weapon in weapons)
            if (weapon.weaponObj != null && weapon != currentWeaponAttributes) weapon.weaponObj.SetActive(false);
        if (currentWeaponAttributes.weaponObj != null && !currentWeaponAttributes.weaponObj.activeSelf)
        {
            currentWeaponAttributes.weaponObj.SetActive(true);
            showcase?.ResetTurn();
        }
        foreach (var e in ref_Weapons) e.SetSelectedPanel(false);
        w.SetSelectedPanel(true);
    }

    public void InitWeaponStats()
    {
        var w = currentWeaponAttributes;
        if (w == null) return;
        Show(btn_Buy, false);
        Show(btn_SelectWeapon, false);
        foreach (var h in weaponTypeHighlighters) h.SetActive(false);
        int tab = TabOf(w.type);
        if (tab < weaponTypeHighlighters.Length) weaponTypeHighlighters[tab].SetActive(true);
        SetText(txt_Weapontype, ClassNames[tab]);
        SetText(txt_WeaponName, w.WeaponName);
        SetText(txt_Figures, StoreFigures.Of(w));
        if (StoreRules.IsForSale(w))
        {
            Show(btn_Buy, true);
            SetText(Label(btn_Buy), StorePrices.Text(w.purchasingAttributes.weaponPrice));
        }
        else
        {
            Show(btn_SelectWeapon, true);
            bool equipped = StoreRules.IsEquipped(w);
            SetText(Label(btn_SelectWeapon), equipped ? "EQUIPPED" : "EQUIP");
            if (btn_SelectWeapon != null) btn_SelectWeapon.interactable = !equipped;
        }
    }

    protected override void Update()
    {
        var w = currentWeaponAttributes;
        if (w != null)
        {
            Ease(img_WeaponDamage, w.weaponDamage, time);
            Ease(img_WeaponClip, w.weaponClipSize, time);
            Ease(img_WeaponRange, w.weaponRange, time);
            Ease(img_WeaponAccuracy, w.weaponAccuracy, time);
        }
        RefreshCoins();
    }

    public void PurchaseByGold()
    {
        var w = currentWeaponAttributes;
        if (w == null || PopupUp) return;
        Settle(StoreRules.Buy(w), ShortText, w.WeaponName, () =>
        {
            if (currentWeaponItem != null) InitWeapon(currentWeaponItem);
            foreach (var e in ref_Weapons) e.Redraw();
        }, InitWeaponStats);
    }

    public void OnSelectWeapon()
    {
        var w = currentWeaponAttributes;
        if (w != null && StoreRules.Equip(w))
        {
            InitWeaponStats();
            foreach (var e in ref_Weapons) e.Redraw();
        }
        GameConfiguration.PlayButtonSound();
    }
}
