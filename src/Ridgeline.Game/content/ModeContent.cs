namespace Ridgeline.Game;

/// <summary>One game mode of content/modes.json, in the numbering stored under "gameMode".</summary>
public sealed class ModeContent
{
    /// <summary>Equal to the entry's position; the value stored under "gameMode".</summary>
    public int Index { get; set; }
    /// <summary>Display name and the stem of the cleared-level key.</summary>
    public string Name { get; set; } = "";
    public GameModes Mode { get; set; }
    public bool IsAvailable { get; set; } = true;
    /// <summary>Cleared levels of mode <see cref="CompleteLevelsModeIndex"/> that open this mode (0: always open).</summary>
    public int CompleteLevelsCount { get; set; }
    public int CompleteLevelsModeIndex { get; set; }
    /// <summary>Empty for the team modes.</summary>
    public LevelContent[] Levels { get; set; } = [];

    public Mode ToMode()
    {
        var levels = new Level[Levels.Length];
        for (int i = 0; i < levels.Length; i++) levels[i] = Levels[i].ToLevel();
        return new Mode { name = Name, mode = Mode, levels = levels };
    }
}
