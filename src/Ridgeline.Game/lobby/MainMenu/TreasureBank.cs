using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Widgets of the treasure bank, shared by the main page and the result screen.</summary>
[Serializable]
public sealed class TreasureBank
{
    public Text? txt_TreasureBankValue;
    public Text? txt_TreasureBankFilled;
    public Button? btn_BreakTreasureBank;
    public Image? img_TreasureBankFillBar;
}
