/*
 * Serves the lifecycle tests as a probe: every override passes its own name to Add, so the order
 * of the entries is the order of the calls.
 */
using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Core;

/// <summary>Writes each lifecycle call into a shared list as "name.Method".</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Tests replace this list with their own, and several recorders may share one.
    /// </summary>
    public List<string> Calls = new();
    public string Label = "";
    private void Add(string m) => Calls.Add($"{Label}.{m}");
    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
