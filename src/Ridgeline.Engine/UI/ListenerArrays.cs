namespace Ridgeline.Engine;

/// <summary>Copy-on-write listener arrays, so a running invoke keeps the list it started with.</summary>
internal static class ListenerArrays
{
    public static T[] Add<T>(T[] list, T item) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(item);
        var copy = new T[list.Length + 1];
        Array.Copy(list, copy, list.Length);
        copy[^1] = item;
        return copy;
    }

    /// <summary>Removes the last occurrence, as delegate removal does.</summary>
    public static T[] Remove<T>(T[] list, T item) where T : Delegate
    {
        for (int i = list.Length - 1; i >= 0; i--)
        {
            if (!list[i].Equals(item)) continue;
            var copy = new T[list.Length - 1];
            Array.Copy(list, copy, i);
            Array.Copy(list, i + 1, copy, i, list.Length - i - 1);
            return copy;
        }
        return list;
    }
}
