namespace Ridgeline.Game.Tests.Play;

/// <summary>Measured alone: other tests running beside it share the process's caches, which it would count.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
