/*
 * Stores local placement and derives world placement from it on demand. Setters write local values
 * and call MarkDirty, which flags the subtree; reading a world value calls Refresh, which brings
 * the ancestors up to date first and then caches this node's matrix and rotation. World setters
 * convert into the parent's space and go through the local ones. SetParent changes the tree and
 * keeps the scene's root list, the owning scene and the active state in step with it.
 */
using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// Position, rotation and scale relative to the parent, children in sibling order.
/// Left-handed, Y up: +Z is forward, +X is right. The world matrix is cached and
/// recomputed only after the transform or one of its ancestors changed.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    internal readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// While this is true, _world and _worldRotation are stale, so they may be read only after
    /// Refresh.
    /// </summary>
    private bool _dirty = true;
    private int _version;
    private bool _isRect;
    /// <summary>Set while this transform carries colliders; told when the placement changes.</summary>
    internal PhysicsWorld? _physics;

    internal override void Attach(GameObject go)
    {
        base.Attach(go);
        // MarkDirty reads this flag on each change to decide whether the UI layout must be
        // resolved again.
        _isRect = this is RectTransform;
    }

    /// <summary>Rises whenever the world placement of this transform changes.</summary>
    public int Version => _version;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get { var t = this; while (t._parent != null) t = t._parent; return t; }
    }

    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];
    public IReadOnlyList<Transform> Children => _children;
    /// <summary>Makes room for this many children, so parenting them later builds nothing.</summary>
    public void EnsureChildCapacity(int count) => _children.EnsureCapacity(count);

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalizing here also covers the rotation setter and Rotate, so repeated products do not
    /// drift away from unit length.
    /// </summary>
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 localEulerAngles
    {
        get => MathEx.ToEuler(_localRotation);
        set => localRotation = MathEx.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _world; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; }
    }

    public Vector3 position
    {
        get { Refresh(); return _world.Translation; }
        set
        {
            if (_parent == null) localPosition = value;
            else localPosition = Vector3.Transform(value, _parent.worldToLocalMatrix);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        set
        {
            if (_parent == null) localRotation = value;
            else localRotation = Quaternion.Inverse(_parent.rotation) * value;
        }
    }

    public Vector3 eulerAngles
    {
        get => MathEx.ToEuler(rotation);
        set => rotation = MathEx.Euler(value);
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _localScale;
            // Scales are multiplied per axis and rotation is ignored, so under a rotated, unevenly
            // scaled chain the result is only an approximation.
            for (var p = _parent; p != null; p = p._parent) s *= p._localScale;
            return s;
        }
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = MathEx.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    /// <summary>Rotates by Euler degrees about the local axes (or world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        // Turning about one axis is the common case and needs one sine and cosine, not three.
        var q = eulerDegrees.X == 0f && eulerDegrees.Z == 0f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, eulerDegrees.Y * MathEx.Deg2Rad)
            : MathEx.Euler(eulerDegrees);
        // A quaternion product applies its right factor first: q on the left turns about world
        // axes, q on the right about the transform's own axes.
        if (worldSpace) rotation = q * rotation;
        else localRotation = _localRotation * q;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        // A target closer than about 1e-6 units gives no usable direction, so the rotation is left
        // as it is.
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathEx.LookRotation(dir, worldUp);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    /// <summary>
    /// Only the rotation is undone; position and scale have no effect, unlike in TransformPoint.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(rotation));

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // The walk starts at newParent itself, so parenting a transform to itself also throws. It
        // runs before anything is changed, which leaves the tree intact on failure.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");

        Vector3 wp = default; Quaternion wr = default; Vector3 ws = default;
        // World values must be read while the old parent is still linked, because they are
        // computed through it.
        if (worldPositionStays) { wp = position; wr = rotation; ws = lossyScale; }

        var world = gameObject._world;
        // A transform is listed either among its parent's children or among the scene roots, so
        // each move takes it out of one list and puts it into the other.
        if (_parent != null) _parent._children.Remove(this);
        else world.Scenes.RemoveRoot(gameObject);
        _parent = newParent;
        if (newParent != null)
        {
            newParent._children.Add(this);
            world.Scenes.AdoptInto(gameObject, newParent.gameObject._scene);
        }
        else world.Scenes.AddRoot(gameObject);

        if (worldPositionStays)
        {
            // These setters now convert against the new parent. The scale is divided by the
            // parent's: world scale 6 under a parent of scale 2 becomes local 3.
            position = wp;
            rotation = wr;
            var ps = newParent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
        }
        // Needed even when the local values were kept, because the same local placement means
        // another world placement under a new parent. It also covers _localScale, which was
        // written without its setter.
        MarkDirty();
        world.LayoutStamp++;
        bool parentActive = newParent == null || newParent.gameObject._activeInHierarchy;
        // Moving under an inactive parent switches the subtree off, and moving out can switch it
        // on again, though activeSelf stays as it was.
        world.Scenes.PropagateActive(gameObject, parentActive && gameObject._activeSelf);
    }

    /// <summary>
    /// A parent scale near zero cannot be divided out, so the world scale is then kept as the local
    /// one.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    public void SetSiblingIndex(int index)
    {
        // Roots are not ordered here; the call does nothing for them.
        if (_parent == null) return;
        var list = _parent._children;
        list.Remove(this);
        // The index counts the list without this transform: in [A, B, C], moving A to 1 gives [B,
        // A, C]. Clamping lets int.MaxValue mean the end.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        gameObject._world.LayoutStamp++;
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or a descendant by a path "a/b/c".</summary>
    public Transform? Find(string nameOrPath)
    {
        var t = this;
        int start = 0;
        // For "a/b" the first pass looks for child "a" and the second for "b" below it, which is
        // returned. The first child with a matching name is followed without backtracking, so a
        // later sibling of the same name is not tried.
        while (t != null && start <= nameOrPath.Length)
        {
            int slash = nameOrPath.IndexOf('/', start);
            var part = slash < 0 ? nameOrPath.AsSpan(start) : nameOrPath.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in t._children)
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            t = next;
            if (slash < 0) return t;
            start = slash + 1;
        }
        return null;
    }

    /// <summary>A descendant at any depth with this name, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            // A child is tested before its own descendants, and the transform the search starts
            // from is not tested.
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // The walk begins at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent) if (t == other) return true;
        return false;
    }

    internal T? FindInTree<T>(bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch, since its descendants are
        // inactive in the hierarchy as well.
        if (!includeInactive && !gameObject._activeInHierarchy) return null;
        var c = gameObject.GetComponent<T>();
        if (c != null) return c;
        foreach (var child in _children)
        {
            var r = child.FindInTree<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    internal void CollectInTree<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !gameObject._activeInHierarchy) return;
        // Matches are appended without clearing the list, an object's own before those of its
        // children, in sibling order.
        foreach (var c in gameObject._components)
            if (c is T t) list.Add(t);
        foreach (var child in _children) child.CollectInTree(list, includeInactive);
    }

    protected void MarkDirty()
    {
        _version++;
        // This comes before the early return because a layout can be resolved while the matrix
        // stays dirty; each change must still move the stamp.
        if (_isRect) gameObject._world.LayoutStamp++;
        // Refreshing a child refreshes its ancestors, so below a dirty node everything is already
        // dirty and the walk can stop. For the same reason physics is told on the change from
        // clean to dirty, not on each write.
        if (_dirty) return;
        _dirty = true;
        _physics?.TransformMoved(this);
        var children = _children;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Vectors are rows here, so the leftmost factor applies first: scale, then rotation, then
        // translation, and after those the parent's matrix.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                    Matrix4x4.CreateTranslation(_localPosition);
        if (_parent != null)
        {
            _world = local * _parent.localToWorldMatrix;
            // The rotation is built from quaternions instead of being taken out of the matrix, so
            // scale does not distort it.
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        else
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        _dirty = false;
    }
}
