using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Ridgeline.Engine;

/// <summary>
/// Base of all behaviour. Lifecycle, in this order:
/// <c>Awake</c> once, when the object is first active (after a builder or template has wired the fields);
/// <c>OnEnable</c> each time it becomes active and enabled; <c>Start</c> once, at the start of the
/// first frame it is active; then <c>Update</c> and <c>LateUpdate</c> every frame while active;
/// <c>OnDisable</c> when deactivated, disabled or destroyed; <c>OnDestroy</c> once, at the end of the
/// frame it was destroyed in. Routines of an object stop when it is deactivated or destroyed.
/// Everything runs on the host's thread; a component may create, destroy and activate objects anywhere.
/// </summary>
// Every component keeps its protected methods' metadata in a trimmed build: the frame loop asks which it overrides.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;
    internal bool _awoken, _started, _startQueued;
    internal int _routineCount;
    internal int _updateSlot = -1, _lateSlot = -1;
    /// <summary>Whether the type overrides Update and LateUpdate, looked up when the component is added (at build time, not in play).</summary>
    internal LifecycleInfo? _lifecycle;
    internal bool _activeAndEnabled;

    private Transform? _transform;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => _transform ?? throw new InvalidOperationException("Component is not attached.");
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject != null && _gameObject._activeInHierarchy && _awoken)
                World.Current.Scenes.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => _activeAndEnabled;

    internal virtual void Attach(GameObject go)
    {
        _lifecycle = LifecycleInfo.Of(GetType());
        _gameObject = go;
        _transform = go.transform;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }

    // The engine calls the lifecycle through these, so overrides stay protected everywhere.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.tag == t;

    /// <summary>Runs the routine at once up to its first yield, then each frame as its waits allow.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => World.Current.Scheduler.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) { if (routine is { } r) World.Current.Scheduler.Stop(r); }
    public void StopAllCoroutines() => World.Current.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time.</summary>
    public void Invoke(Action action, float seconds) => World.Current.Scheduler.Invoke(this, action, seconds, 0f);
    public void InvokeRepeating(Action action, float seconds, float repeatRate) =>
        World.Current.Scheduler.Invoke(this, action, seconds, repeatRate);
    public void CancelInvoke() => World.Current.Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(Action action) => World.Current.Scheduler.CancelInvoke(this, action);
    public bool IsInvoking(Action? action = null) => World.Current.Scheduler.IsInvoking(this, action);

    internal bool IsPersistentOwner => _gameObject != null;
}
