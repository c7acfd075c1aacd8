using Ridgeline.Engine;
using static Ridgeline.Game.StoreWidgets;

namespace Ridgeline.Game;

/// <summary>
/// What the weapon and companion store pages share: the turning 3D view that steps aside while a
/// popup is up, the coin label and what a purchase leads to.
/// </summary>
public abstract class StoreComponent : Component
{
    public const string ShortTitle = "Sorry!";
    public const string BoughtTitle = "Congratulations!";

    public ShowcaseView? showcase;
    public Text? txt_Coins;

    private UIScreen? _screen;
    private int _coinsShown = int.MinValue;

    /// <summary>Finds the page's screen and binds its two buttons; pages call it first in their Awake.</summary>
    protected void BindStore(Button? equip, Action onEquip, Button? buy, Action onBuy)
    {
        _screen = GetComponent<UIScreen>();
        equip?.onClick.AddPersistentListener(onEquip);
        buy?.onClick.AddPersistentListener(onBuy);
    }

    /// <summary>Lets the 3D view follow the screen; pages call it last in their Awake.</summary>
    protected void FollowScreen()
    {
        if (_screen == null) return;
        _screen.OnHide.AddPersistentListener(HideShowcase);
        _screen.OnShow.AddPersistentListener(ShowShowcase);
    }

    protected void RefreshCoins() => StoreWidgets.RefreshCoins(txt_Coins, ref _coinsShown);

    /// <summary>Answers a purchase: a popup for short coins or a bought item, else the page shown again.</summary>
    protected void Settle(PurchaseOutcome outcome, string shortText, string name, Action redrawBought, Action redrawStats)
    {
        switch (outcome)
        {
            case PurchaseOutcome.ShortOfCoins:
                _screen?.OnHide.Invoke();
                Tell(ShortTitle, shortText, "Cancel");
                break;
            case PurchaseOutcome.Bought:
                redrawBought();
                _screen?.OnHide.Invoke();
                Tell(BoughtTitle, "You have successfully purchased " + name + " .", "OK");
                break;
            default:
                redrawStats();
                break;
        }
    }

    private void Tell(string title, string text, string button) => Popup(title, text, button, ClosePopup);

    private void ClosePopup()
    {
        GameConfiguration.PlayButtonSound();
        DismissPopup();
        _screen?.OnShow.Invoke();
    }

    // The 3D view steps aside while a popup is up.
    private void HideShowcase() { if (showcase?.view != null) showcase.view.enabled = false; }
    private void ShowShowcase() { if (showcase?.view != null) showcase.view.enabled = true; }
}
