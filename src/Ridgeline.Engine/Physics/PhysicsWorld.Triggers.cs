/*
 * Works out which colliders touch a trigger and tells the components on both sides when a contact
 * starts or ends. UpdateTriggers drives a pass: FindTouching takes candidates for each live
 * trigger from the grid, and Consider filters them and marks each touching pair with the pass
 * number. A pair in _pairs still carrying an older number has ended. Events are queued in _events
 * and sent only after the search, so handlers run when _pairs is already up to date.
 */
using System.Runtime.InteropServices;

namespace Ridgeline.Engine;

public sealed partial class PhysicsWorld
{
    private struct TriggerPair
    {
        public Collider A, B;
        public int Frame;
    }

    private readonly struct TriggerEvent(Collider self, Collider other, bool enter)
    {
        public readonly Collider Self = self, Other = other;
        public readonly bool Enter = enter;
    }

    // Sized for a busy fight (pick-ups under several bodies of many hit boxes), so touching and
    // leaving triggers grows no table mid-play.
    private readonly Dictionary<long, TriggerPair> _pairs = new(256);
    private readonly List<long> _gone = new(64);
    private readonly List<TriggerEvent> _events = new(64);
    private int _triggerFrame;

    private void UpdateTriggers()
    {
        // Remembered pairs keep the pass going even with no trigger left, because their exits are
        // still owed.
        if (_triggers.Count == 0 && _pairs.Count == 0) return;
        Sync();
        int frame = ++_triggerFrame;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            if (t.IsLive) FindTouching(t, frame);
        }
        // Ended pairs are collected first and removed afterwards, so the dictionary does not
        // change while it is enumerated.
        foreach (var kv in _pairs)
            if (kv.Value.Frame != frame) _gone.Add(kv.Key);
        foreach (var key in _gone)
        {
            var p = _pairs[key];
            _pairs.Remove(key);
            _events.Add(new TriggerEvent(p.A, p.B, false));
        }
        _gone.Clear();
        if (_events.Count == 0) return;
        // Exits go first so that a move from one trigger straight into another reads in order.
        Dispatch(enter: false);
        Dispatch(enter: true);
        _events.Clear();
    }

    private void FindTouching(Collider t, int frame)
    {
        int stamp = NextStamp();
        // Stamping the trigger itself makes Consider skip it when it turns up in its own cells.
        t._stamp = stamp;
        var large = Grid.Large;
        for (int i = 0; i < large.Count; i++) Consider(t, large[i], stamp, frame);
        for (int x = t._cx0; x <= t._cx1; x++)
            for (int z = t._cz0; z <= t._cz1; z++)
            {
                var b = Grid.Bucket(x, z);
                if (b == null) continue;
                for (int i = 0; i < b.Count; i++) Consider(t, b[i], stamp, frame);
            }
    }

    private void Consider(Collider t, Collider c, int stamp, int frame)
    {
        if (c._stamp == stamp) return;
        c._stamp = stamp;
        if (!c.IsLive || c.gameObject == t.gameObject) return;
        if (!AabbOverlap(t._min, t._max, c._min, c._max)) return;
        if (!LayersCollide(t.gameObject.layer, c.gameObject.layer) || !t.Overlaps(c)) return;
        // One body does not trigger itself: a soldier's own parts inside its own trigger.
        if (t.transform.IsChildOf(c.transform) || c.transform.IsChildOf(t.transform)) return;
        // Ordering by id gives two triggers that find each other one shared key and so one enter
        // event. Ids 7 and 3 become a = 3, b = 7, key 3 * 2^32 + 7.
        var (a, b) = t._id < c._id ? (t, c) : (c, t);
        long key = ((long)a._id << 32) | (uint)b._id;
        // This ref points into the dictionary's storage, so nothing may add to or remove from
        // _pairs before the last write through it.
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool exists);
        if (!exists)
        {
            pair.A = a;
            pair.B = b;
            _events.Add(new TriggerEvent(a, b, true));
        }
        pair.Frame = frame;
    }

    private void Dispatch(bool enter)
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Enter != enter) continue;
            Send(e.Self, e.Other, enter);
            Send(e.Other, e.Self, enter);
        }
    }

    private void Send(Collider self, Collider other, bool enter)
    {
        // Checked at sending time, since an earlier handler may have destroyed it; the other side
        // is still told.
        if (self._destroyed) return;
        var comps = self.gameObject._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.isActiveAndEnabled) continue;
            // Caught per component, so one failing handler does not keep the event from the rest.
            try
            {
                if (enter) c.CallTriggerEnter(other);
                else c.CallTriggerExit(other);
            }
            catch (Exception ex)
            {
                _world.HandleException(ex, $"{c.GetType().Name}.{(enter ? "OnTriggerEnter" : "OnTriggerExit")} on '{c.name}'");
            }
        }
    }
}
