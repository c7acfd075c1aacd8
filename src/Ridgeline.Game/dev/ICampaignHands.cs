using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>
/// What the campaign bot plays with: one frame at a time, and a pointer and keyboard that reach the
/// game the way a player's do (a press lands on whatever is on top). Headless it is the headless
/// host's own click helpers; in the window, the desktop host with its input taken over.
/// </summary>
public interface ICampaignHands
{
    World World { get; }
    float FixedStep { get; }
    bool QuitRequested { get; }
    void Step();
    /// <summary>True when a press at the object's centre would reach it and its widget is interactable.</summary>
    bool IsClickable(GameObject go);
    /// <summary>Presses and releases at the object's centre; false when something else took the press.</summary>
    bool Click(GameObject go);
    /// <summary>Types into the focused field.</summary>
    void Type(string text);
}
