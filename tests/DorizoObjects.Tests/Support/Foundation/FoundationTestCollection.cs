namespace DorizoObjects.Tests.Foundation;

/// <summary>Tests that touch process-wide state run here, one at a time and never beside another collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FoundationTestCollection
{
    public const string Name = "Foundation static state";
}
