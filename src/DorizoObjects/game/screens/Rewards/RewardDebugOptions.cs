using KelvoraGames.Diagnostics;
using KelvoraGames.DorizoObjects.App;
using KelvoraGames.DorizoObjects.Types;
using KelvoraGames.DorizoObjects.UI.Controllers;
using Platform.Debugging;

namespace KelvoraGames.DorizoObjects.UI;

/// <summary>Debug console buttons that fill a chest and open it, and open the daily bonus, over the current screen.</summary>
public static class RewardDebugOptions
{
    public const string Category = "Rewards";

    private static Logger Log => Logging.GetLogger(nameof(RewardDebugOptions));

    public static void Register(GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var order = 0;
        foreach (var type in new[] { ChestType.LevelChest, ChestType.StarChest, ChestType.EventChest })
            DebugConsole.Add(new DebugButton("Open full " + type, Category, order++, () => WhenStarted(() => OpenFullChest(type, services))));
        DebugConsole.Add(new DebugButton("Open daily bonus", Category, order, () => WhenStarted(() => RewardPopups.OpenDailyBonus())));
    }

    // The popups read the settings and the profile, which are there once a game screen is.
    private static void WhenStarted(Action open)
    {
        var screens = UIManager.Instance;
        if (screens?.FindFirst<InGameScreenController>() is null && screens?.FindFirst<MenuController>() is null)
        {
            Log.Warning("The game has not started yet; no reward popup opens.");
            return;
        }

        open();
    }

    /// <summary>Fills the chest of <paramref name="type"/> and opens it; its coins fly to the in-game coin counter.</summary>
    public static void OpenFullChest(ChestType type, GameServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var profile = services.Profile;
        switch (type)
        {
            case ChestType.LevelChest:
                profile.CurrentLevelChestProgress = Math.Max(profile.CurrentLevelChestProgress, services.Config.levelCountForLevelChestReward);
                break;
            case ChestType.StarChest:
                profile.CurrentStarChestProgress = Math.Max(profile.CurrentStarChestProgress, services.Config.starCountForStarChestReward);
                break;
            case ChestType.EventChest:
                profile.CollectedEventObjectCount = Math.Max(profile.CollectedEventObjectCount, services.Config.totalEventObjectCount);
                profile.IsEventRewardCollected = false;
                break;
        }

        ClaimRewardPopupController? popup = null;
        popup = RewardPopups.OpenChest(type, () => RewardPopups.FlyCoinsToInGameCounter(popup!.ChestSourceLocation));
    }
}
