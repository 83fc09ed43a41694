using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>Device time through the game's time utility.</summary>
public sealed class TimeUtilService : ITimeService
{
    /// <summary>
    /// Stamps, dates and time-left texts come from the static TimeUtil, while ticks go through the
    /// TimeManager singleton.
    /// </summary>
    public int CurrentTimeStamp => TimeUtil.CurrentTimeStamp;

    public string TimeLeftText(int endTimeStamp) => TimeUtil.GetSecondsToDate(endTimeStamp);

    public bool IsDateToday(int timeStamp) => TimeUtil.IsDateToday(timeStamp);

    public void RegisterTickable(ITickable tickable) => Ticker.RegisterTickable(tickable);

    public void UnregisterTickable(ITickable tickable) => Ticker.UnregisterTickable(tickable);

    /// <summary>
    /// Reached by the two tick registrations alone, which throw when there is no manager yet.
    /// </summary>
    private static TimeManager Ticker => TimeManager.Instance ?? throw ManagerMissing.Of(nameof(TimeManager));
}
