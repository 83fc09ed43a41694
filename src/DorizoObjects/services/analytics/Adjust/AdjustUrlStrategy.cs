/*
 * Chooses the address strategy, which UrlStrategyName turns into the SDK's text; a new member
 * needs a case there.
 */
namespace KelvoraGames.QuillanModule;

public enum AdjustUrlStrategy
{
    Default = 0,
    DataResidencyEU = 1,
    DataResidencyTK = 2,
    DataResidencyUS = 3,
    India = 4,
    China = 5,
}
