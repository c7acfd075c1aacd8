namespace Ridgeline.Engine;

/// <summary>
/// Handle of a running routine; yield it from another routine to wait for it to finish. A handle kept
/// after its routine ended reads done, and stopping it stops nothing, even once the scheduler has
/// reused what it kept of the routine for another one.
/// </summary>
public readonly struct Coroutine
{
    internal readonly RoutineRecord? Record;
    internal readonly int Generation;

    internal Coroutine(RoutineRecord record)
    {
        Record = record;
        Generation = record.Generation;
    }

    public bool IsDone => Record == null || Record.Generation != Generation || Record.IsDone;

    /// <summary>The record, while it still serves this handle's routine.</summary>
    internal RoutineRecord? Live => Record != null && Record.Generation == Generation && !Record.IsDone ? Record : null;
}
