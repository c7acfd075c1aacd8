using Ridgeline.Engine;

namespace Ridgeline.Game.Dev;

/// <summary>The campaign bot's hands on a headless host: its fixed step and its click helpers.</summary>
public sealed class HeadlessHands(HeadlessHost host) : ICampaignHands
{
    public World World => host.World;
    public float FixedStep => host.FixedStep;
    public bool QuitRequested => host.QuitRequested;
    public void Step() => host.Step();
    public bool IsClickable(GameObject go) => host.IsClickable(go);
    public bool Click(GameObject go) => host.Click(go);
    public void Type(string text) => host.Type(text);
}
