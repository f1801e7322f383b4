namespace Valdrake.Game.Core.Debugging;

/// <summary>Makes the button on its object open a mail to the maker's support.</summary>
public sealed class FeedbackButton : Component
{
    public required string SupportAddress { get; init; }

    protected override void OnCreate() => SceneObject.Get<Button>().Clicked = () => ShareManager.Instance.OpenLink(
        $"mailto:{SupportAddress}?subject={Uri.EscapeDataString(AppIdentity.PackageName + " Game Feedback")}");
}
