using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The start scene's first frame, told to whatever is attached to the world (a development start leaves
/// for its mission or page from here). A normal start stays for the consent and name questions (<see cref="InitialScene"/>).
/// </summary>
public sealed class StartSceneController : Component
{
    protected override void Start() => SceneHooks.Of(World.Current).RaiseStartSceneStarted();
}
