namespace Ridgeline.Game.Dev;

/// <summary>Development view of a page (<c>--page</c>): opens it at the lobby's first frame, and with <c>--popup</c> the exit confirmation over it.</summary>
public sealed class LobbyDevView : Ridgeline.Engine.Component
{
    public UIScreenType page;
    public bool exitPopup;
    /// <summary>Keeps changing between the page and the main page (<c>--cycle</c>), to measure frames while pages fade.</summary>
    public bool cycle;
    private float _next = 0.8f;
    private bool _away;

    protected override void Start()
    {
        var navigator = GetComponent<UIManager>();
        if (navigator == null) return;
        navigator.OpenDirect(page);
        if (!exitPopup) return;
        navigator.historyStack.Clear();
        navigator.GoBack();
    }

    protected override void Update()
    {
        if (!cycle) return;
        _next -= Ridgeline.Engine.Time.unscaledDeltaTime;
        if (_next > 0f) return;
        _next = 0.8f;
        var navigator = GetComponent<UIManager>();
        if (navigator == null) return;
        _away = !_away;
        navigator.GoToScreen(_away ? (page == UIScreenType.MainMenu ? UIScreenType.Profile : UIScreenType.MainMenu) : page);
    }
}
