namespace Valdrake.Content.Jobs.Plans;

/// <summary>A shootout at one of the city's job sites. Its job number is its place in the catalogue.</summary>
public sealed record ShootoutPlan(int Job, string Site, string Call, string DriveBrief, params Wave[] Waves)
{
    public Vector2[] Hostages { get; init; } = [];
}
