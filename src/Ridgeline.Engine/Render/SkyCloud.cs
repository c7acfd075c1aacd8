namespace Ridgeline.Engine;

/// <summary>A cloud painted on the sky: where it hangs (degrees round from +Z towards +X, and above the horizon) and how wide and tall it looks, in degrees.</summary>
public readonly record struct SkyCloud(float yaw, float elevation, float width, float height);
