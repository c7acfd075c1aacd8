namespace Ridgeline.Game;

/// <summary>The popup's forms: how many buttons it shows (the loading form none at all).</summary>
public enum UIPopupType
{
    OneButtonPopup,
    TwoButtonPopup,
    ThreeButtonPopup,
    LoadingPopup,
}
