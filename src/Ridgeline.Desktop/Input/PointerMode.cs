namespace Ridgeline.Desktop.Input;

/// <summary>How the window holds the pointer: free for menus, captured for look (raw motion where offered), or hidden and kept in the middle.</summary>
public enum PointerMode { Free, Captured, Centred }
