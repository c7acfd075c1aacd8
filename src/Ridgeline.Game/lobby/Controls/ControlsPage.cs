using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>The lobby's controls page (from Settings): the title bar with Back and the controls body.</summary>
public static class ControlsPage
{
    public static void Build(UIScreen page)
    {
        LobbyUi.TitleBar(page, "CONTROLS");
        ControlsPanel.Build(LobbyUi.Content(page), page.gameObject);
    }
}
