using Ridgeline.Engine;
using static Ridgeline.Game.StoreWidgets;

namespace Ridgeline.Game;

/// <summary>
/// The companion store page: the offered companions in catalog order, the viewed one turning in
/// the 3D view in their own colours, their name and four stat bars easing towards their values,
/// and Buy with the price or EQUIP / EQUIPPED for "selectedCampanion". When the lobby starts, a
/// stored choice that is not an owned, offered companion is put back on one that is.
/// </summary>
public sealed class CampanionStore : StoreComponent
{
    public const string ShortText = "You don't have enough coins to purchase this companion.";

    public Campanion[] campanions = Array.Empty<Campanion>();
    public Template? itemCampanion;
    public Transform? pnl_CampanionShowCase;
    /// <summary>A model shown again stands at its recorded place, facing the camera.</summary>
    public bool resetTransform = true;
    public Text? txt_CampanionName;
    public Image? img_CampanionHealth, img_CampanionDamage, img_CampanionFireRate, img_CampanionAccuracy;
    public Button? btn_Equip, btn_Buy;
    public ItemCampanion? currentCampanionItem;
    public Campanion? currentCampanionAttributes;
    public List<ItemCampanion> ref_Campanions = new();
    public float time = 0.1f;
    /// <summary>The viewed item's numbers in play.</summary>
    public Text? txt_Figures;

    protected override void Awake()
    {
        BindStore(btn_Equip, OnEquipCampanion, btn_Buy, PurchaseByGold);
        FollowScreen();
    }

    protected override void Start()
    {
        StoreRules.ResetSelectedCampanion(campanions);
        foreach (var c in campanions)
        {
            if (!c.isAvailable || itemCampanion == null || pnl_CampanionShowCase == null) continue;
            var entry = Instantiate(itemCampanion, pnl_CampanionShowCase).GetComponent<ItemCampanion>();
            if (entry == null) continue;
            ref_Campanions.Add(entry);
            entry.InitCampanion(c, this);
        }
        if (ref_Campanions.Count > 0) InitCampanion(ref_Campanions[0]);
    }

    public void InitCampanion(ItemCampanion c)
    {
        currentCampanionItem = c;
        currentCampanionAttributes = c.campanionAttributes;
        var mate = currentCampanionAttributes;
        if (mate == null) return;
        InitCampanionStats();
        if (mate.model != null && !mate.model.activeSelf) SetCampanionModel();
        foreach (var e in ref_Campanions) e.SetSelectedPanel(false);
        c.SetSelectedPanel(true);
    }

    /// <summary>Shows the viewed companion's model alone; a model turned by hand stays turned until another is shown.</summary>
    public void SetCampanionModel()
    {
        foreach (var c in campanions) c.model?.SetActive(false);
        var mate = currentCampanionAttributes;
        if (mate?.model == null) return;
        if (resetTransform)
        {
            mate.model.transform.localPosition = mate.startpoint;
            mate.model.transform.localRotation = Quaternion.Identity;
            showcase?.ResetTurn();
        }
        mate.model.SetActive(true);
    }

    public void InitCampanionStats()
    {
        var c = currentCampanionAttributes;
        if (c == null) return;
        Show(btn_Buy, false);
        SetText(txt_CampanionName, c.name);
        SetText(txt_Figures, StoreFigures.Of(c));
        if (StoreRules.IsForSale(c))
        {
            Show(btn_Buy, true);
            Show(btn_Equip, false);
            SetText(Label(btn_Buy), StorePrices.Text(c.purchasingAttributes.weaponPrice));
        }
        else
        {
            Show(btn_Equip, true);
            bool equipped = StoreRules.IsEquipped(c);
            SetText(Label(btn_Equip), equipped ? "EQUIPPED" : "EQUIP");
            if (btn_Equip != null) btn_Equip.interactable = !equipped;
        }
    }

    protected override void Update()
    {
        var c = currentCampanionAttributes;
        if (c != null)
        {
            Ease(img_CampanionHealth, c.campanionHealth, time);
            Ease(img_CampanionDamage, c.campanionDamage, time);
            Ease(img_CampanionFireRate, c.campanionFireRate, time);
            Ease(img_CampanionAccuracy, c.campanionAccuracy, time);
        }
        RefreshCoins();
    }

    public void PurchaseByGold()
    {
        var c = currentCampanionAttributes;
        if (c == null || PopupUp) return;
        Settle(StoreRules.Buy(c), ShortText, c.name, () =>
        {
            if (currentCampanionItem != null) InitCampanion(currentCampanionItem);
            foreach (var e in ref_Campanions) e.Redraw();
        }, InitCampanionStats);
    }

    public void OnEquipCampanion()
    {
        var c = currentCampanionAttributes;
        if (c != null && StoreRules.Equip(c))
        {
            InitCampanionStats();
            foreach (var e in ref_Campanions) e.Redraw();
        }
        GameConfiguration.PlayButtonSound();
    }
}
