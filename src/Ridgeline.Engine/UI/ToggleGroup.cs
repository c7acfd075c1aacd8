namespace Ridgeline.Engine;

/// <summary>Radio buttons: at most one of its toggles is on; without <see cref="allowSwitchOff"/> the one that is on stays on when pressed.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> toggles => _toggles;

    internal void Add(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Remove(Toggle t) => _toggles.Remove(t);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in _toggles)
            if (t != on && t.isOn) t.isOn = false;
    }
}
