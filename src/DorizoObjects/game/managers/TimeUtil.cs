using KelvoraGames.Managers;

namespace KelvoraGames.DorizoObjects.Managers;

/// <summary>
/// The game's time stamps: whole seconds (32-bit) from 1970-01-01 00:00 to a time of the device clock's local time,
/// not universal time, truncated towards zero. Being local, they move with daylight-saving changes; being 32-bit,
/// they end in January 2038. Saved data uses this format, so it stays.
/// </summary>
public static class TimeUtil
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0);

    public static int CurrentTimeStamp => GetTimeStampOf(DateTimeUtility.Now);

    public static double CurrentTimeStampDouble => (DateTimeUtility.Now - Epoch).TotalSeconds;

    public static int GetTimeStampOf(DateTime dateTime) => (int)(dateTime - Epoch).TotalSeconds;

    public static DateTime TimeStamptToDateTime(int timestamp) => Epoch.AddSeconds(timestamp);

    public static bool IsDateToday(int timestamp) => TimeStamptToDateTime(timestamp).Date == DateTimeUtility.Now.Date;

    public static double GetTotalHoursPastSince(int timestamp) => (DateTimeUtility.Now - TimeStamptToDateTime(timestamp)).TotalHours;

    public static int GetTotalDaysPastSince(int timestamp) => (int)(DateTimeUtility.Now - TimeStamptToDateTime(timestamp)).TotalDays;

    /// <summary>Seconds from now to the time stamp; negative once it has passed.</summary>
    public static double GetTimeLeft(double seconds) => seconds - CurrentTimeStampDouble;

    /// <summary>The time left until the time stamp as day-hour, hour-minute or minute-second text.</summary>
    public static string GetSecondsToDate(double seconds)
    {
        var span = TimeSpan.FromSeconds(GetTimeLeft(seconds));
        var localization = LocalizationManager.Instance!;
        if (span.TotalHours >= 24)
            return localization.LocalizedDayHourText((int)span.TotalDays, span.Hours, LetterCase.None);
        if (span.TotalMinutes >= 60)
            return localization.LocalizedHourMinuteText((int)span.TotalHours, span.Minutes, LetterCase.None);
        return localization.LocalizedMinuteSecondsText(span.Minutes, span.Seconds, LetterCase.None);
    }
}
