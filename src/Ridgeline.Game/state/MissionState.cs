namespace Ridgeline.Game;

/// <summary>States shown by the mission result and pause screens. The numbers are stored and appear in content, so they never change.</summary>
public enum MissionState
{
    none = 0,
    paused = 1,
    failed = 2,
    completed = 3,
    resume = 4,
}
