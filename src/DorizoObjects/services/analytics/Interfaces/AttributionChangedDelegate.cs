/*
 * Shape of the callback that IAdjustAnalyticsService accepts for attribution changes.
 */
namespace KelvoraGames.QuillanModule;

public delegate void AttributionChangedDelegate(IAttributionInfo attribution);
