namespace Platform.Tests.Support;

/// <summary>Every test touching the platform's static state runs in this one non-parallel collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlatformCollection
{
    public const string Name = "Platform static state";
}
