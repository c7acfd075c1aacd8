namespace Ridgeline.Game.Dev;

public enum AutoplayKind
{
    None,
    /// <summary>The bot moves, aims and shoots.</summary>
    Fight,
    /// <summary>The player stands still and never fires.</summary>
    Idle,
}
