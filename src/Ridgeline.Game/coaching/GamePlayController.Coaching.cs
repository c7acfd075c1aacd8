namespace Ridgeline.Game;

/// <summary>The match's coaching numbers and the killer's view, wired by the scene builder.</summary>
public sealed partial class GamePlayController
{
    public MatchRecorder? matchRecorder;
}
