namespace Ridgeline.Engine;

/// <summary>What an <see cref="InputBinding"/> names: nothing, a key, a mouse button or wheel turn, or a gamepad button.</summary>
public enum BindingKind : byte { None, Key, Mouse, Pad }
