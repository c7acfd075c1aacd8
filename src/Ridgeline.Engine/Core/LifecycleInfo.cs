/*
 * Finds out by reflection, once per type, whether a component class overrides Update or
 * LateUpdate, so that ComponentLists.Register fills just the arrays needed.
 */
namespace Ridgeline.Engine;

internal sealed class LifecycleInfo
{
    private static readonly Dictionary<Type, LifecycleInfo> Cache = new();
    public bool HasUpdate, HasLateUpdate;

    public static LifecycleInfo Of(Type t)
    {
        // The cache is static and shared by worlds on different threads.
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

    private static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
                                    System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        // An override inherited from a class between Component and t counts too.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
