namespace Ridgeline.Engine;

/// <summary>
/// An event list a scene builder fills with the actions a component should trigger (a page's
/// "on show", a touch pad's press), invoked in order. The builder binds with
/// <see cref="UIEvent.AddPersistentListener"/> or <see cref="UIEvent.AddListener"/>.
/// </summary>
public sealed class GameEvent : UIEvent
{
}
