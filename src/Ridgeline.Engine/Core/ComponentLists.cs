/*
 * Keeps a world's per-frame work lists. Register gives a component a slot in each array its type
 * needs and stores the index on the component, so Unregister can clear that slot without a search.
 * Cleared slots stay null until Compact closes the gaps, so a walk has to skip nulls.
 */
namespace Ridgeline.Engine;

/// <summary>
/// Flat arrays of the components that override Update and LateUpdate, walked by index each frame.
/// Removed slots are nulled and compacted at the end of the frame so walking never allocates.
/// </summary>
internal sealed class ComponentLists
{
    public readonly List<Component> All = new();
    public Component?[] Updates = new Component?[256];
    public int UpdateCount;
    public Component?[] LateUpdates = new Component?[64];
    public int LateUpdateCount;
    public readonly List<Component> PendingStart = new();
    private bool _holes;

    /// <summary>
    /// The component must not hold a slot already: a second call would append it again and
    /// overwrite the index of the first.
    /// </summary>
    public void Register(Component c)
    {
        var info = c._lifecycle ?? LifecycleInfo.Of(c.GetType());
        if (info.HasUpdate) Append(ref Updates, ref UpdateCount, c, ref c._updateSlot);
        if (info.HasLateUpdate) Append(ref LateUpdates, ref LateUpdateCount, c, ref c._lateSlot);
    }

    public void Unregister(Component c)
    {
        if (c._updateSlot >= 0) { Updates[c._updateSlot] = null; c._updateSlot = -1; _holes = true; }
        if (c._lateSlot >= 0) { LateUpdates[c._lateSlot] = null; c._lateSlot = -1; _holes = true; }
    }

    private static void Append(ref Component?[] arr, ref int count, Component c, ref int slot)
    {
        // Resizing replaces the array, so a loop that may add components must reread the field
        // instead of holding the old array.
        if (count == arr.Length) Array.Resize(ref arr, arr.Length * 2);
        slot = count;
        arr[count++] = c;
    }

    public void Compact()
    {
        if (!_holes) return;
        _holes = false;
        Compact(Updates, ref UpdateCount, late: false);
        Compact(LateUpdates, ref LateUpdateCount, late: true);
    }

    private static void Compact(Component?[] arr, ref int count, bool late)
    {
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            var c = arr[r];
            if (c == null) continue;
            // With [A, null, C], C moves from slot 2 to 1; its stored index must follow, or
            // Unregister would clear the wrong slot.
            if (late) c._lateSlot = w; else c._updateSlot = w;
            arr[w++] = c;
        }
        Array.Clear(arr, w, count - w);
        count = w;
    }
}
