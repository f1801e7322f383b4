/*
 * Turns the clock's current second into day and week numbers, countdowns and week labels. The
 * numbers come from whole division of the Unix time and the countdowns from its remainder, so both
 * turn over at the same second. The labels build on the countdown: Week adds it to the current
 * time to find the next boundary.
 */
namespace Valdrake.Game.Online.Clock;

// Days and weeks are counted from the epoch, so a week begins on Thursday at 00:00 UTC. Each number is -1 until the
// time is ready.
public sealed partial class SecureTimeManager
{
    private const int DaySeconds = 86_400;
    private const int WeekSeconds = 7 * DaySeconds;

    public static DateTime TimestampToDateTime(long timestamp) => DateTime.UnixEpoch.AddSeconds(timestamp);

    /// <summary>
    /// The order of the arms matters: 111 is caught by its last two digits and gives "111th" before
    /// its last digit could make it "st", as in "21st".
    /// </summary>
    public static string GetOrdinal(int number) => number + (number, number % 100, number % 10) switch
    {
        ( <= 0, _, _) => "",
        (_, 11 or 12 or 13, _) => "th",
        (_, _, 1) => "st",
        (_, _, 2) => "nd",
        (_, _, 3) => "rd",
        _ => "th",
    };

    public long GetUniqueDayId() => isTimestampReady ? currentTimestamp / DaySeconds : -1;

    public long GetUniqueWeekId() => isTimestampReady ? currentTimestamp / WeekSeconds : -1;

    public long GetTimeUntilDayIdChange() => isTimestampReady ? DaySeconds - (currentTimestamp % DaySeconds) : -1;

    public long GetTimeUntilWeekIdChange() => isTimestampReady ? WeekSeconds - (currentTimestamp % WeekSeconds) : -1;

    public string GetFormattedTimeUntilWeekIdChange()
    {
        var left = TimeSpan.FromSeconds(GetTimeUntilWeekIdChange());
        return isTimestampReady ? $"{left.Days}d {left.Hours}h {left.Minutes}m {left.Seconds}s" : "<loading>";
    }

    /// <summary>As in "30th - 6th".</summary>
    public string GetWeekPeriod(int weekOffset)
    {
        var (start, end) = Week(weekOffset);
        return $"{GetOrdinal(start.Day)} - {GetOrdinal(end.Day)}";
    }

    /// <summary>As in "June 2030" or "Dec/Jan 2030/2031".</summary>
    public string GetWeekPeriodMonthYear(int weekOffset)
    {
        var (start, end) = Week(weekOffset);
        var months = start.Month == end.Month ? $"{start:MMMM}" : $"{start:MMM}/{end:MMM}";
        var years = start.Year == end.Year ? $"{start:yyyy}" : $"{start:yyyy}/{end:yyyy}";
        return $"{months} {years}";
    }

    private (DateTime Start, DateTime End) Week(int weekOffset)
    {
        // At second 1,000,000 the week has 209,600 left, so offset 0 ends at 1,209,600, which is
        // 15 January 1970, and starts on the 8th. The end is thus the first day of the following
        // week.
        var end = TimestampToDateTime(currentTimestamp + GetTimeUntilWeekIdChange()).AddDays(7 * weekOffset);
        return (end.AddDays(-7), end);
    }
}
