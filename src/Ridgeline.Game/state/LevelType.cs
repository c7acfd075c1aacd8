namespace Ridgeline.Game;

/// <summary>Level kinds of a mode: how it is played. The numbers are stored and appear in content, so they never change.</summary>
public enum LevelType
{
    none = 0,
    Shooting = 1,
    Reward = 2,
    Boss = 3,
}
