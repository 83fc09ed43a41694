using KelvoraGames.DorizoObjects.Managers;

namespace KelvoraGames.DorizoObjects.App;

/// <summary>The device-time stamps that levels read and the time-left texts they show.</summary>
public interface ITimeService
{
    /// <summary>Whole seconds from 1970-01-01 00:00 to the device clock's local time.</summary>
    int CurrentTimeStamp { get; }

    /// <summary>The time left until a device-time stamp, as the clock texts show it.</summary>
    string TimeLeftText(int endTimeStamp);

    /// <summary>Whether the calendar date of a device-time stamp is the device clock's today.</summary>
    bool IsDateToday(int timeStamp);

    /// <summary>Ticks <paramref name="tickable"/> once a second of game time until it is unregistered.</summary>
    void RegisterTickable(ITickable tickable);

    void UnregisterTickable(ITickable tickable);
}
