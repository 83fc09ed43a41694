/*
 * Checks the conversions between time stamps and dates, the distance to past and future stamps,
 * and the choice of units for a countdown text. The tests build stamps relative to the test clock,
 * so results depend on the offset and not on the real date.
 */
using DorizoObjects.Tests.Foundation;
using KelvoraGames.DorizoObjects.Managers;

namespace DorizoObjects.Tests.Startup;

public sealed class TimeUtilTests : FoundationTest
{
    private static LocalizationManager Localization => LocalizationManager.Instance!;

    [Fact]
    public void time_stamps_count_whole_seconds_of_the_device_clock_since1970()
    {
        // The test clock starts at 2026-03-01 09:00 in a zone without offset.
        Clock.Advance(TimeSpan.FromSeconds(0.75));

        // The whole-second stamp drops the 0.75 that the double keeps.
        Assert.Equal(1772355600, TimeUtil.CurrentTimeStamp);
        Assert.Equal(1772355600.75, TimeUtil.CurrentTimeStampDouble, 3);
        Assert.Equal(new DateTime(2026, 3, 1, 9, 0, 0), TimeUtil.TimeStamptToDateTime(1772355600));
        // The moment is 1.5 seconds before 1970, so the fraction is cut toward zero; rounding down
        // would give -2.
        Assert.Equal(-1, TimeUtil.GetTimeStampOf(new DateTime(1969, 12, 31, 23, 59, 58, 500)));
    }

    /// <summary>
    /// Days are full spans of 24 hours, while today goes by calendar date. From 09:00, 23 hours
    /// back is 10:00 yesterday: no full day past, yet not today. A future stamp gives negative
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(-47.0, 1, false)]
    [InlineData(-23.0, 0, false)]
    [InlineData(-1.0, 0, true)]
    [InlineData(2.0, 0, true)]
    public void past_hours_and_days_and_today(double hoursFromNow, int daysPast, bool today)
    {
        var stamp = TimeUtil.CurrentTimeStamp + (int)(hoursFromNow * 3600);

        Assert.Equal(daysPast, TimeUtil.GetTotalDaysPastSince(stamp));
        Assert.Equal(-hoursFromNow, TimeUtil.GetTotalHoursPastSince(stamp), 6);
        Assert.Equal(today, TimeUtil.IsDateToday(stamp));
    }

    [Fact]
    public void time_left_turns_negative_once_passed()
    {
        var stamp = TimeUtil.CurrentTimeStamp + 90;

        Assert.Equal(90, TimeUtil.GetTimeLeft(stamp), 6);
        Clock.Advance(TimeSpan.FromSeconds(100));
        Assert.Equal(-10, TimeUtil.GetTimeLeft(stamp), 6);
    }

    /// <summary>
    /// The larger unit takes over at exactly 24 hours and at exactly 60 minutes. What is below the
    /// smaller unit is cut off, so 23:59:59 reads as 23 hours and 59 minutes.
    /// </summary>
    [Theory]
    [InlineData(27 * 3600, "day-hour", 1, 3)]
    [InlineData(24 * 3600, "day-hour", 1, 0)]
    [InlineData(60 * 60, "hour-minute", 1, 0)]
    [InlineData(23 * 3600 + 59 * 60 + 59, "hour-minute", 23, 59)]
    [InlineData(59 * 60 + 59, "minute-second", 59, 59)]
    [InlineData(5, "minute-second", 0, 5)]
    public void the_text_of_the_time_left_picks_its_units_by_the_span(int secondsAhead, string units, int first, int second)
    {
        // The expected text is built by the same localization calls, so the test fixes the choice
        // of units and numbers and not the wording.
        var expected = units switch
        {
            "day-hour" => Localization.LocalizedDayHourText(first, second, LetterCase.None),
            "hour-minute" => Localization.LocalizedHourMinuteText(first, second, LetterCase.None),
            _ => Localization.LocalizedMinuteSecondsText(first, second, LetterCase.None),
        };

        Assert.Equal(expected, TimeUtil.GetSecondsToDate(TimeUtil.CurrentTimeStamp + secondsAhead));
    }
}
