/*
 * Reason passed to a store's ErrorCallback; failed encryption also reports CorruptedFile.
 */
namespace KelvoraGames.UlmorModule;

public enum UlmorError
{
    Unknown = 0,
    CorruptedFile = 1,
}
