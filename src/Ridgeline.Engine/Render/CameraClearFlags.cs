namespace Ridgeline.Engine;

/// <summary>What a camera clears before it draws: the sky gradient, one colour, or only depth (to draw over another camera).</summary>
public enum CameraClearFlags { Sky, SolidColor, DepthOnly }
