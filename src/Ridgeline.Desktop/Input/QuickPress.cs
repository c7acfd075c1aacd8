namespace Ridgeline.Desktop.Input;

/// <summary>How a mouse button reaches the frame.</summary>
internal enum QuickPress { Up, Down, Tapped }
