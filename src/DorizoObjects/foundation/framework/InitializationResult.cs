/*
 * Names the two outcomes of a start; the enum's default is Initialized.
 */
namespace KelvoraGames.Framework;

public enum InitializationResult
{
    Initialized = 0,
    FailedToInitialize = 1,
}
