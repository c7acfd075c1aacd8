using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One companion of the companion store and of the companion mode.</summary>
[Serializable]
public sealed class Campanion
{
    /// <summary>Display name and ownership key.</summary>
    public string name = "";
    /// <summary>False: not offered in the store.</summary>
    public bool isAvailable;
    public GameObject? model;
    public Sprite? spr_Campanion;
    // Store stat bars, 0 to 1.
    public float campanionHealth;
    public float campanionDamage;
    public float campanionFireRate;
    public float campanionAccuracy;
    /// <summary>Stored under "selectedCampanion"; also indexes the gameplay scene's companion templates.</summary>
    public int index;
    /// <summary>False: owned from the start.</summary>
    public bool isCampanionPurchaseable;
    public WeaponPurchaseable purchasingAttributes = new();
    /// <summary>Not authored: the store copies the model's local position here when it lists the companion.</summary>
    [NonSerialized] public Vector3 startpoint;
}
