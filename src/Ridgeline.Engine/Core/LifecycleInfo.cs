/*
 * Finds by reflection whether a component type has its own Update or LateUpdate, so that
 * ComponentLists can leave the others out of the frame walk. The answer is cached per type under a
 * lock, so later lookups skip reflection.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ridgeline.Engine;

internal sealed class LifecycleInfo
{
    private static readonly Dictionary<Type, LifecycleInfo> Cache = new();
    public bool HasUpdate, HasLateUpdate;

    public static LifecycleInfo Of([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type t)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(t, out var info)) return info;
            info = new LifecycleInfo
            {
                HasUpdate = Overrides(t, "Update"),
                HasLateUpdate = Overrides(t, "LateUpdate"),
            };
            Cache[t] = info;
            return info;
        }
    }

    // The lifecycle methods are protected, so an override is never public.
    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)] Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between Component and t counts too, since that class
        // is then the declaring type.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
