using KelvoraGames.DorizoObjects.Managers;

namespace _Game.Scripts.LevelSystem;

/// <summary>The several-fingers guard given by the game's input guard, and the game's device-time stamps.</summary>
public sealed class GameLevelDevice(Func<bool> wasMultipleFingerActive) : ILevelDevice
{
    public bool WasMultipleFingerActive => wasMultipleFingerActive();

    public int CurrentTimeStamp => TimeUtil.CurrentTimeStamp;
}
