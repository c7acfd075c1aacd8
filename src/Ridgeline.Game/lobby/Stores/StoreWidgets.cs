using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>What the three store pages share: the popup through the navigator, the coin counter and small widget updates that change only what differs.</summary>
internal static class StoreWidgets
{
    public static UIManager? Navigator => EngineObject.FindObjectOfType<UIManager>();

    public static bool PopupUp => Navigator?.isPopupOpen == true;

    public static void Popup(string title, string text, string button, Action action) =>
        Navigator?.ShowPopup(UIPopupType.OneButtonPopup, title, text, (button, action));

    public static void DismissPopup() => Navigator?.DismissPopup();

    /// <summary>Writes the balance when it differs from the one shown.</summary>
    public static void RefreshCoins(Text? label, ref int shown)
    {
        int coins = StoreRules.Balance;
        if (coins == shown || label == null) return;
        shown = coins;
        label.text = StorePrices.Text(coins);
    }

    /// <summary>A stat bar's step towards its value: the same share of the way every frame.</summary>
    public static void Ease(Image? bar, float target, float share)
    {
        if (bar != null) bar.fillAmount += (target - bar.fillAmount) * share;
    }

    public static void Show(Button? b, bool on)
    {
        if (b != null && b.gameObject.activeSelf != on) b.gameObject.SetActive(on);
    }

    public static Text? Label(Button? b) => b?.transform.Find("Label")?.GetComponent<Text>();

    public static void SetText(Text? t, string s)
    {
        if (t != null && t.text != s) t.text = s;
    }
}
