using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>One lobby page: the builder that makes it and the type of the component the builder leaves on the page's object.</summary>
public sealed record LobbyPage(Action<UIScreen> Build, Type Component)
{
    public static LobbyPage Of<T>(Action<UIScreen> build) where T : Component => new(build, typeof(T));
}
