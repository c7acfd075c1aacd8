namespace Ridgeline.Engine;

/// <summary>Directional light shines along the object's forward axis everywhere; a point light brightens what lies within its range.</summary>
public enum LightType { Directional, Point }
