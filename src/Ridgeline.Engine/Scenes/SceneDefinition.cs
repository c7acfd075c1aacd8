namespace Ridgeline.Engine;

/// <summary>An entry of the build list: a scene's name and the builder that fills it.</summary>
public sealed record SceneDefinition(string Name, Action Build);
