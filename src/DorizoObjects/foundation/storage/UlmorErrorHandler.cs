/*
 * Runs synchronously inside the failing load or save, after logging.
 */
namespace KelvoraGames.UlmorModule;

public delegate void UlmorErrorHandler(UlmorError error);
