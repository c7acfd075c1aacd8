namespace Ridgeline.Engine.Tests;

/// <summary>Tests that count the bytes a stretch of play builds run alone, after the others: tests running beside them churn the heap and the runtime's shared caches, which such a count can pick up.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
