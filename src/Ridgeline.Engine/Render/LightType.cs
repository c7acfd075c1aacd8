namespace Ridgeline.Engine;

public enum LightType { Directional }
