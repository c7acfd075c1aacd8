namespace Ridgeline.Engine;

/// <summary>The look of a widget: at rest, under the pointer, held down, or not interactable.</summary>
public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }
