namespace Ridgeline.Engine;

/// <summary>Whether lines below the rectangle are cut or drawn anyway.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
