namespace Ridgeline.Game;

/// <summary>Which list of templates a kept soldier was made from.</summary>
public enum KeptRoster
{
    /// <summary>The mission's ordinary enemies (the heavy gunners in the heavy weapon mission).</summary>
    Enemy,
    Boss,
    Companion,
}
