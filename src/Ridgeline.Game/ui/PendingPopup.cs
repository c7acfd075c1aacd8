namespace Ridgeline.Game;

/// <summary>A popup asked for while another was up: it waits its turn, and one meant for a page is dropped once that page is gone.</summary>
internal readonly record struct PendingPopup(UIPopupType type, string title, string description, (string label, Action action)[] buttons,
    UIScreen? page, Action? shown = null);
