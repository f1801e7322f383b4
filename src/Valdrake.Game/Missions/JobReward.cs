namespace Valdrake.Game.Missions;

/// <summary>The cash that a completed job earns, and what the success screen says of it.</summary>
public readonly record struct JobReward(float Cash, string Text)
{
    private const float Best = 2000f;
    private const float Worst = 1000f;
    private const int PercentMorePerJob = 5;

    /// <param name="shortfall">0 for a perfect job, 1 or more for the slowest or most battered.</param>
    /// <param name="jobsCompleted">This job included.</param>
    public static float Base(float shortfall, int jobsCompleted) =>
        Scalar.Lerp(Best, Worst, shortfall) * (100 + PercentMorePerJob * jobsCompleted) / 100f;

    public static JobReward BikeChase(float cash, bool arrested) => arrested
        ? new(cash, "Nice job! You arrested the dangerous driver!")
        : new(cash / 2f, "The rider was stopped.. however you also killed them! Your earnings have been cut by " +
            $"{Scalar.RoundToInt(cash / 2f)}. Next time use your handcuffs!");

    public static JobReward CarChase(float cash) => new(cash, "Nice job! You stopped the dangerous driver!");

    public static JobReward Escort(float cash) =>
        new(cash, "Nice job! You successfully escorted the vehicle to its destination safely!");

    /// <summary>Losing every hostage halves the cash.</summary>
    public static JobReward Shootout(float cash, int hostages, int killed)
    {
        if (hostages == 0)
            return new(cash, "Nice job!");

        var earned = cash * (1f - 0.5f * killed / hostages);
        var cut = $"earning have been cut by {Scalar.RoundToInt(cash - earned)}. ";
        return new(earned, killed switch
        {
            0 when hostages == 1 => "The hostage was successfully rescued!",
            0 => $"All {hostages} hostages were successfully rescued!",
            _ when killed < hostages =>
                $"You only managed to rescue {hostages - killed} hostages out of {hostages} and your {cut}",
            _ => $"You killed {(hostages < 2 ? "the hostage" : $"all {hostages} hostages")}! Your {cut}",
        });
    }
}
