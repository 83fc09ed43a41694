using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Device time through the game's time utility.</summary>
public sealed class TimeUtilService : ITimeService
{
    public int CurrentTimeStamp => TimeUtil.CurrentTimeStamp;

    public string TimeLeftText(int endTimeStamp) => TimeUtil.GetSecondsToDate(endTimeStamp);
}
