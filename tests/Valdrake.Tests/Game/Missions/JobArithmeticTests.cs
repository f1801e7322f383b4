/*
 * Pins the figures for job rewards, time limits and suspects' aim with worked rows. The methods
 * under test are static and get all they need as arguments, so no game is started.
 */
namespace Valdrake.Tests.Game.Missions;

public sealed class JobArithmeticTests
{
    /// <summary>
    /// A shortfall of 1 halves 2100 to 1050, and a larger one cuts no further.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 2100f)]
    [InlineData(1f, 1, 1050f)]
    [InlineData(3f, 1, 1050f)]
    [InlineData(0.5f, 10, 2250f)]
    public void The_reward_falls_with_time_and_grows_with_jobs(float shortfall, int jobs, float cash) =>
        Assert.Equal(cash, JobReward.Base(shortfall, jobs));

    /// <summary>
    /// At most half the reward is at stake, shared among the hostages: one of three costs 1050 / 3
    /// = 350. Without hostages nothing is cut.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2100f, "Nice job!")]
    [InlineData(1, 0, 2100f, "The hostage was successfully rescued!")]
    [InlineData(3, 0, 2100f, "All 3 hostages were successfully rescued!")]
    [InlineData(3, 1, 1750f, "You only managed to rescue 2 hostages out of 3 and your earning have been cut by 350. ")]
    [InlineData(1, 1, 1050f, "You killed the hostage! Your earning have been cut by 1050. ")]
    [InlineData(2, 2, 1050f, "You killed all 2 hostages! Your earning have been cut by 1050. ")]
    public void Lost_hostages_cut_the_reward(int hostages, int killed, float cash, string text)
    {
        var reward = JobReward.Shootout(2100f, hostages, killed);

        Assert.Equal(cash, reward.Cash, 0.01f);
        Assert.Equal(text, reward.Text);
    }

    /// <summary>
    /// Shootouts get 60 s plus 0.07 s a metre, up to 200 s. The starter triples 130 to 390.
    /// </summary>
    [Theory]
    [InlineData(0f, true, false, 60f)]
    [InlineData(1000f, true, false, 130f)]
    [InlineData(2500f, true, false, 200f)]
    [InlineData(1000f, true, true, 390f)]
    [InlineData(1000f, false, true, 180f)]
    public void The_time_limit_grows_with_distance(float metres, bool isShootout, bool isStarter, float seconds) =>
        Assert.Equal(seconds, PoliceMissionManager.TimeLimit(metres, isShootout, isStarter));

    /// <summary>
    /// Chance falls evenly from 1 at 5 m to 0 at 55 m. Tier and misses raise it.
    /// </summary>
    [Theory]
    [InlineData(5f, 0, 0, 1f)]
    [InlineData(30f, 0, 0, 0.5f)]
    [InlineData(55f, 0, 0, 0f)]
    [InlineData(55f, 0, 25, 0.5f)]
    [InlineData(50f, 2, 0, 0.5f)]
    public void Suspects_hit_more_when_near_skilled_or_overdue(float metres, int tier, int misses, float chance) =>
        Assert.Equal(chance, EnemyCharacterHandler.HitChance(metres, tier, misses), 0.001f);
}
