namespace Valdrake.Content.Jobs.Plans;

/// <summary>A shootout at one of the city's job sites.</summary>
public sealed record ShootoutPlan(string Site, string Call, string DriveBrief, params Wave[] Waves)
{
    public Vector2[] Hostages { get; init; } = [];
}
