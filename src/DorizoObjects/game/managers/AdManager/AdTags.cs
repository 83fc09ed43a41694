/*
 * Keeps the ad placement tags as compile-time constants, so assemblies using them need rebuilding
 * after a change; the mixed casing is part of each value.
 */
namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>The placements the game passes with its ad requests.</summary>
public static class AdTags
{
    public const string LevelCompleted = "LevelCompleted";
    public const string AdBreakPopup = "AdBreakPopup";
    public const string FailExitToMenu = "FailExitToMenu";
    public const string RewardedHintButton = "rewardedHintButton";
    public const string NotEnoughCoinsPopup = "NotEnoughCoinsPopup";
    public const string ExtraTime = "extraTime";
    public const string DoubleCoin = "doubleCoin";
}
