using System.Numerics;

namespace Ridgeline.Engine;

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive(this EngineObject? obj) => obj != null && !obj._destroyed;
}
