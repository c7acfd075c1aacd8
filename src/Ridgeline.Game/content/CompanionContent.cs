namespace Ridgeline.Game;

/// <summary>One companion of content/companions.json.</summary>
public sealed class CompanionContent
{
    /// <summary>Display name and ownership key.</summary>
    public string Name { get; set; } = "";
    public bool IsAvailable { get; set; }
    public float CampanionHealth { get; set; }
    public float CampanionDamage { get; set; }
    public float CampanionFireRate { get; set; }
    public float CampanionAccuracy { get; set; }
    /// <summary>Equal to the entry's position; indexes the gameplay scene's companion templates.</summary>
    public int Index { get; set; }
    public bool IsCampanionPurchaseable { get; set; }
    public PurchaseType PurchaseType { get; set; }
    public int Price { get; set; }
    /// <summary>Uniform colour of the soldier model, "#RRGGBB".</summary>
    public string Color { get; set; } = "#556B2F";
    public CompanionTuning Tuning { get; set; } = new();

    public Campanion ToCampanion() => new()
    {
        name = Name,
        isAvailable = IsAvailable,
        campanionHealth = CampanionHealth,
        campanionDamage = CampanionDamage,
        campanionFireRate = CampanionFireRate,
        campanionAccuracy = CampanionAccuracy,
        index = Index,
        isCampanionPurchaseable = IsCampanionPurchaseable,
        purchasingAttributes = new WeaponPurchaseable { purchaseType = PurchaseType, weaponPrice = Price },
    };
}
