namespace Ridgeline.Engine;

/// <summary>The mouse's buttons (the side ones are back and forward) and the wheel's two turns.</summary>
public enum MouseInput { Left, Right, Middle, Back, Forward, WheelUp, WheelDown }
