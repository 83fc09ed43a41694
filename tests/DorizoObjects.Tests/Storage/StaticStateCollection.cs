/*
 * Defines the xUnit collection whose tests do not run in parallel with others.
 */
namespace DorizoObjects.Tests.Storage;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StaticStateCollection
{
    public const string Name = "Static state";
}
