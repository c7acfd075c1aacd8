namespace Ridgeline.Engine;

/// <summary>
/// Lines that scripts act on (a mission's result, a purchase): each is printed only once the store has
/// written everything changed up to the frame it was asked in, so a script that kills the game the
/// moment it reads a line never finds less on disk than the line said. A line whose save keeps failing
/// is not printed; the failure is logged instead. With saving off (a read-only data folder) a line is
/// printed with <c>saved=0</c> as its last field, since no disk holds what it reports.
/// </summary>
public sealed class SavedLines : IWorldSystem
{
    private readonly List<string> _pending = new();

    /// <summary>Where released lines go; the console unless a test listens.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    public static SavedLines Of(World world) => world.FindSystem<SavedLines>() ?? world.AddSystem(new SavedLines());

    /// <summary>Prints <paramref name="line"/> after this frame's save has reached the disk.</summary>
    public static void PrintWhenSaved(string line) => Of(World.Current)._pending.Add(line);

    public int PendingCount => _pending.Count;

    public const string NotSavedField = " saved=0";

    /// <summary><paramref name="line"/> as it is printed: with <see cref="NotSavedField"/> last when saving is off.</summary>
    public static string Marked(string line, KeyValueStore store) => store.SavingOff ? line + NotSavedField : line;

    /// <summary>Called by the host after the frame's store flush.</summary>
    internal void Release(KeyValueStore store)
    {
        if (_pending.Count == 0 || store.IsDirty) return;
        foreach (var line in _pending) Output.WriteLine(Marked(line, store));
        Output.Flush();
        _pending.Clear();
    }

    /// <summary>At shutdown, after the last flush: lines the store could not save are reported, not printed.</summary>
    internal void ReleaseOrReport(KeyValueStore store)
    {
        Release(store);
        foreach (var line in _pending) Log.Error($"Not reported, progress could not be saved: {line}");
        _pending.Clear();
    }
}
