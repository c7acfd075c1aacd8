namespace Ridgeline.Engine;

/// <summary>The two columns of bindings: keyboard and mouse together, or the gamepad.</summary>
public enum InputDevice { KeyboardMouse, Gamepad }
