using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>A button of a page and the page it opens.</summary>
[Serializable]
public sealed class NavigationPair
{
    public Button? button;
    public UIScreenType screen = UIScreenType.MainMenu;
}
