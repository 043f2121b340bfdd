namespace Engine.Tests.Support;

/// <summary>Tests that move engine-wide statics (the assets root) run alone, after the parallel ones.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global engine state";
}
