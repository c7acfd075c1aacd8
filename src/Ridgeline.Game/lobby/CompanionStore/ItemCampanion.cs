/*
 * Drives one row of the companion list. CampanionStore.Start calls the two-argument InitCampanion,
 * which fills the row, links it to the store and draws its state. A press goes back to the store,
 * which moves the frame to this row, and the store calls Redraw on its rows after a purchase or an
 * equip.
 */
using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One companion of the companion store's list: picture, name, price or status, the viewed frame and the lock.</summary>
public sealed class ItemCampanion : Component
{
    public Image? img_Campanion;
    public Text? txt_Campanion;
    public Button? btn_Campanion;
    public GameObject? selected;
    public GameObject? locked;
    public Campanion? campanionAttributes;
    public CampanionStore? manager;
    public Text? txt_Status;

    protected override void Awake() => btn_Campanion?.onClick.AddPersistentListener(OnPressed);

    private void OnPressed()
    {
        GameConfiguration.PlayButtonSound();
        manager?.InitCampanion(this);
    }

    public void InitCampanion(Campanion c)
    {
        campanionAttributes = c;
        gameObject.name = c.name;
        if (img_Campanion != null) img_Campanion.sprite = c.spr_Campanion;
        if (txt_Campanion != null) txt_Campanion.text = c.name;
    }

    /// <summary>A store entry: records the model's place, and a companion never sold is owned from here on.</summary>
    public void InitCampanion(Campanion c, CampanionStore m)
    {
        InitCampanion(c);
        manager = m;
        // SetCampanionModel puts the model back here whenever it is shown anew.
        if (c.model != null) c.startpoint = c.model.transform.localPosition;
        // Stored before Redraw, which asks for ownership under the same name.
        if (!c.isCampanionPurchaseable) GameConfiguration.SetintegerGameValue(c.name, 1);
        // A first state only: CampanionStore.Start ends by viewing the first entry, which moves
        // the frame there.
        SetSelectedPanel(StoreRules.IsEquipped(c));
        Redraw();
    }

    public void Redraw()
    {
        var c = campanionAttributes;
        if (c == null) return;
        bool owned = GameConfiguration.IsOwned(c.name);
        SetLockedPanel(!owned);
        if (txt_Status == null) return;
        string status = !owned ? StorePrices.Text(c.purchasingAttributes.weaponPrice) : StoreRules.IsEquipped(c) ? "EQUIPPED" : "OWNED";
        // The text is assigned only when it differs, so an unchanged row keeps its string.
        if (txt_Status.text != status) txt_Status.text = status;
        txt_Status.color = owned ? LobbyUi.TextDim : LobbyUi.Accent;
    }

    public void SetSelectedPanel(bool val) { if (selected != null) selected.SetActive(val); }
    public void SetLockedPanel(bool val) { if (locked != null) locked.SetActive(val); }
}
