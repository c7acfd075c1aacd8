namespace Ridgeline.Engine;

/// <summary>
/// The shapes the renderer has one shared mesh for. Sizes of the unscaled mesh: a cube of 1 m,
/// a sphere 1 m across, a cylinder and a capsule 1 m across and 2 m tall, a plane of 10×10 m
/// lying in XZ facing +Y. All are centred on the object's origin.
/// </summary>
public enum PrimitiveType { Cube, Sphere, Cylinder, Plane, Capsule }
