namespace Ridgeline.Game;

/// <summary>Development view of a page (<c>--page</c>): opens it at the lobby's first frame, and with <c>--popup</c> the exit confirmation over it.</summary>
public sealed class LobbyDevView : Ridgeline.Engine.Component
{
    public UIScreenType page;
    public bool exitPopup;

    protected override void Start()
    {
        var navigator = GetComponent<UIManager>();
        if (navigator == null) return;
        navigator.OpenDirect(page);
        if (!exitPopup) return;
        navigator.historyStack.Clear();
        navigator.GoBack();
    }
}
