using Ridgeline.Engine;

namespace Ridgeline.Engine.Tests.Physics;

/// <summary>Writes "name+other" on enter and "name-other" on exit into a shared list.</summary>
public sealed class TriggerLog : Component
{
    public List<string> Events = new();
    protected override void OnTriggerEnter(Collider other) => Events.Add($"{name}+{other.name}");
    protected override void OnTriggerExit(Collider other) => Events.Add($"{name}-{other.name}");
}
