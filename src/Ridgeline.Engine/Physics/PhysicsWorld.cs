/*
 * Keeps the register of a world's colliders and the queue of those whose shapes are out of date.
 * Components arriving and leaving go through Register and Unregister; a move or change only queues
 * a collider through MarkDirty, and Sync later recomputes its shape and then its grid cells. Code
 * that reads shapes or the grid therefore needs Sync to have run first. Each collider stores its
 * own positions in the lists, which lets it be removed without a search.
 */
using System.Runtime.CompilerServices;

namespace Ridgeline.Engine;

/// <summary>
/// The colliders of one world: keeps their world shapes in a broad-phase grid, answers queries and
/// raises trigger enter and exit after the late updates. Installed by the first collider.
/// </summary>
public sealed partial class PhysicsWorld : IWorldSystem
{
    /// <summary>
    /// A one-entry cache per thread of the last world asked for; asking for another world replaces
    /// it.
    /// </summary>
    [ThreadStatic] private static World? _cachedWorld;
    [ThreadStatic] private static PhysicsWorld? _cached;

    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _triggers = new();
    private readonly List<Collider> _dirty = new();
    /// <summary>
    /// Bit b of entry a is set when layers a and b collide. IgnoreLayerCollision writes both
    /// directions, so the table stays symmetric.
    /// </summary>
    private readonly int[] _layerCollides = new int[32];
    internal readonly SpatialGrid Grid;
    private int _stamp;
    private int _nextId = 1;

    /// <summary>Whether queries that say <c>UseGlobal</c> see triggers; off, so rays pass through triggers.</summary>
    public bool QueriesHitTriggers { get; set; }

    public PhysicsWorld(World world, float cellSize = 4f)
    {
        _world = world;
        Grid = new SpatialGrid(cellSize);
        Array.Fill(_layerCollides, ~0);
    }

    /// <summary>The physics of a world, installed on first use.</summary>
    public static PhysicsWorld Of(World world)
    {
        if (ReferenceEquals(world, _cachedWorld) && _cached != null) return _cached;
        var p = world.FindSystem<PhysicsWorld>() ?? world.AddSystem(new PhysicsWorld(world));
        _cachedWorld = world;
        _cached = p;
        return p;
    }

    public static PhysicsWorld Current => Of(World.Current);

    internal List<Collider> AllColliders => _colliders;

    void IWorldSystem.ComponentAdded(Component c)
    {
        if (c is Collider col && col._physics == null) Register(col);
    }

    void IWorldSystem.ComponentRemoved(Component c)
    {
        if (c is Collider col && col._physics == this) Unregister(col);
    }

    void IWorldSystem.PostLateUpdate() => UpdateTriggers();

    /// <summary>
    /// The collider enters the grid only at the next Sync, which MarkDirty arranges here.
    /// </summary>
    private void Register(Collider c)
    {
        c._physics = this;
        c._id = _nextId++;
        c._listIndex = _colliders.Count;
        _colliders.Add(c);
        c.transform._physics = this;
        if (c.isTrigger) AddTrigger(c);
        MarkDirty(c);
    }

    /// <summary>
    /// An entry left in _dirty is harmless, as Sync skips colliders that no longer belong to this
    /// world. The transform keeps its link while another collider on the same object is registered
    /// here.
    /// </summary>
    private void Unregister(Collider c)
    {
        Grid.Remove(c);
        RemoveAt(_colliders, c, ref c._listIndex, static (x, i) => x._listIndex = i);
        if (c._triggerIndex >= 0) RemoveAt(_triggers, c, ref c._triggerIndex, static (x, i) => x._triggerIndex = i);
        c._physics = null;
        var t = c.transform;
        bool others = false;
        foreach (var comp in c.gameObject._components)
            if (comp != c && comp is Collider o && o._physics == this) others = true;
        if (!others && t._physics == this) t._physics = null;
    }

    /// <summary>
    /// Removes in constant time by moving the last element into the gap, so list order is not kept.
    /// Removing index 1 of 5 puts element 4 at index 1 and tells it so. If c is itself last,
    /// setIndex writes its old index back, which is why -1, meaning not listed, is set at the end.
    /// </summary>
    private static void RemoveAt(List<Collider> list, Collider c, ref int index, Action<Collider, int> setIndex)
    {
        int i = index;
        if (i < 0) return;
        int last = list.Count - 1;
        var moved = list[last];
        list[i] = moved;
        setIndex(moved, i);
        list.RemoveAt(last);
        index = -1;
    }

    private void AddTrigger(Collider c)
    {
        c._triggerIndex = _triggers.Count;
        _triggers.Add(c);
    }

    /// <summary>
    /// Compares the flag with actual membership, so a repeated call changes nothing.
    /// </summary>
    internal void TriggerFlagChanged(Collider c)
    {
        if (c.isTrigger && c._triggerIndex < 0) AddTrigger(c);
        else if (!c.isTrigger && c._triggerIndex >= 0)
            RemoveAt(_triggers, c, ref c._triggerIndex, static (x, i) => x._triggerIndex = i);
    }

    internal void MarkDirty(Collider c)
    {
        // The flag keeps a collider in the queue once, however often it moves between two syncs.
        if (c._queued) return;
        c._queued = true;
        _dirty.Add(c);
    }

    /// <summary>Told by a transform carrying colliders that it (or an ancestor) moved.</summary>
    internal void TransformMoved(Transform t)
    {
        var comps = t.gameObject._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Collider c && c._physics == this) MarkDirty(c);
    }

    /// <summary>Brings the shapes of moved colliders up to date; queries call it first.</summary>
    public void Sync()
    {
        var d = _dirty;
        for (int i = 0; i < d.Count; i++)
        {
            var c = d[i];
            c._queued = false;
            if (c._physics != this) continue;
            // The shape must come first, because the grid picks cells from the bounds it leaves in
            // _min and _max.
            c.UpdateShape();
            Grid.Update(c);
        }
        d.Clear();
    }

    /// <summary>Prepares the broad phase for play over an area (a map), so bodies moving about it later allocate nothing.</summary>
    public void ReserveArea(Vector3 min, Vector3 max) => Grid.Reserve(min, max);

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, so one comparison rejects both ends
        // of the range.
        if ((uint)a >= 32 || (uint)b >= 32) throw new ArgumentOutOfRangeException(ignore ? nameof(a) : nameof(b));
        if (ignore) { _layerCollides[a] &= ~(1 << b); _layerCollides[b] &= ~(1 << a); }
        else { _layerCollides[a] |= 1 << b; _layerCollides[b] |= 1 << a; }
    }

    /// <summary>
    /// Layers wrap to 0..31 here instead of throwing, so 33 reads as layer 1.
    /// </summary>
    public bool GetIgnoreLayerCollision(int a, int b) => (_layerCollides[a & 31] & (1 << (b & 31))) == 0;

    internal bool LayersCollide(int a, int b) => (_layerCollides[a & 31] & (1 << (b & 31))) != 0;

    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>
    /// A new number makes every collider count as unvisited without resetting any of them; each
    /// walk over the grid takes its own.
    /// </summary>
    private int NextStamp() => ++_stamp;

    /// <summary>
    /// Bit n of the mask admits layer n, so a mask of 8 lets through layer 3 alone.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Passes(Collider c, int mask, bool triggers) =>
        (triggers || !c.isTrigger) && (mask & (1 << (c.gameObject.layer & 31))) != 0 && c.IsLive;
}
