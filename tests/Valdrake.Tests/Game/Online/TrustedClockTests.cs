/*
 * Checks how SecureTimeManager keeps server time: offline, after refused answers, after long
 * frames and in its week arithmetic. Started builds a game whose backend clock stands still at
 * ServerTime, so the expected values are that instant plus a known gain. The clock is reached
 * through a static instance, so a game must be started before Clock is read.
 */
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Game.Online;

public class TrustedClockTests
{
    /// <summary>Friday, 27 December 2030, at noon.</summary>
    private static readonly DateTimeOffset ServerTime = new(2030, 12, 27, 12, 0, 0, TimeSpan.Zero);

    private static SecureTimeManager Clock => SecureTimeManager.Instance;

    [Theory]
    [InlineData(3_700_000, 100)]
    [InlineData(40_000, 40)]
    public void Offline_it_goes_on_from_the_last_session_by_the_time_since_boot(long sinceBoot, int gained)
    {
        // The gain of 100 s at 3,700,000 ms implies a stored reading of 3,600,000 ms. An uptime of
        // 40,000 ms lies below that, so the machine has booted since and just its 40 s are added.
        using var game = Started();
        game.Installation.IsOnline = false;
        game.Restart();

        // A launch that ends before it has a time must not spoil the stored one.
        game.Restart();
        game.Host.MillisecondsSinceBoot = sinceBoot;
        game.RunFrames(2);

        Assert.Equal(ServerTime.ToUnixTimeSeconds() + gained, Clock.GetTimestamp());
        game.Errors.Take("Could not resolve");
    }

    [Theory]
    [InlineData("<html>", "Time request invalid response!")]
    [InlineData("""{"Timestamp":"noon"}""", "Time request invalid JSON!")]
    [InlineData("""{"Timestamp":5,"ValidationToken":"1111111111111111"}""", "Time request invalid validation!")]
    [InlineData(null, "Time request timeout!")]
    public void A_bad_or_late_answer_is_refused(string? answer, string reason)
    {
        using var game = Started();
        game.Installation.Intercept = request => request.Method == "GET" ? Answer.Text(answer ?? "") : null;
        game.Answers.IsHeld = answer is null;
        game.FrameSeconds = 0.5f;

        // Regaining focus drops the current time and asks again, hence -1 and the loading text
        // until TimestampReady holds.
        game.Scene.NotifyFocus(true);
        Assert.Equal((-1, "<loading>"), (Clock.GetUniqueDayId(), Clock.GetFormattedTimeUntilWeekIdChange()));
        var waited = game.RunUntil(Clock.TimestampReady);
        game.Answers.IsHeld = false;

        // Frames last 0.5 s: a bad answer is refused within one, a held answer after ten.
        Assert.Equal(answer is null ? 5f : 0.5f, waited);
        Assert.Equal(ServerTime.ToUnixTimeSeconds(), Clock.GetTimestamp());
        Assert.StartsWith(reason, game.Analytics(AnalyticsKind.CrashLine)[^1]);
    }

    [Theory]
    [InlineData(3.5f, 3)]
    [InlineData(20f, 6)]
    public void A_stall_is_made_up_a_second_a_frame_and_only_in_part(float stall, int gained)
    {
        using var game = Started();

        // The 20 s stall yields 1 s in its own frame and stands at 6 s after ten more; the rest is
        // dropped.
        game.Scene.RunFrame(stall);
        Assert.Equal(ServerTime.ToUnixTimeSeconds() + 1, Clock.GetTimestamp());
        game.RunFrames(10);

        Assert.Equal(ServerTime.ToUnixTimeSeconds() + gained, Clock.GetTimestamp());
    }

    [Fact]
    public void Weeks_begin_on_thursday()
    {
        using var game = Started();

        // From Friday noon to Thursday 2 January at midnight is five and a half days.
        Assert.Equal("5d 12h 0m 0s", Clock.GetFormattedTimeUntilWeekIdChange());
        Assert.Equal(("26th - 2nd", "Dec/Jan 2030/2031"), (Clock.GetWeekPeriod(0), Clock.GetWeekPeriodMonthYear(0)));
        Assert.Equal(("12th - 19th", "December 2030"), (Clock.GetWeekPeriod(-2), Clock.GetWeekPeriodMonthYear(-2)));
        Assert.Equal(
            ["0", "3rd", "13th", "21st", "112th"], new[] { 0, 3, 13, 21, 112 }.Select(SecureTimeManager.GetOrdinal));
    }

    /// <summary>A game that has heard from a server whose clock is months from the machine's.</summary>
    private static HeadlessGame Started() => HeadlessGame.AtMenu(
        new Installation { Backend = new ServiceBackend(path: null, new ManualClock { Now = ServerTime }) });
}
