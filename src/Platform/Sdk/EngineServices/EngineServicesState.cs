/*
 * Tracks a start: Initializing until answered, Uninitialized again after a failure.
 */
namespace Platform.Sdk.EngineServices;

public enum EngineServicesState
{
    Uninitialized,
    Initializing,
    Initialized,
}
