using KelvoraGames.DorizoObjects.Managers;

namespace _Game.Scripts.LevelSystem;

/// <summary>Level texts through the game localization manager; the clock text comes from the device-time helpers.</summary>
public sealed class GameLevelTexts(Func<int, string> timeLeftText) : ILevelTexts
{
    public string LocalizedLvlText(int number) =>
        (LocalizationManager.Instance ?? throw new InvalidOperationException(nameof(LocalizationManager) + " is not available.")).LocalizedLvlText(number);

    public string TimeLeftText(int endTimeStamp) => timeLeftText(endTimeStamp);
}
