namespace Valdrake.Game.Player;

/// <summary>Makes the button on its object step along a shop's row of models.</summary>
public sealed class BikeSelectDragHandler : Component
{
    public enum ClickAction
    {
        None,
        MoveLeft,
        MoveRight,
    }

    /// <summary>The shop's way of taking a step.</summary>
    public required Action<int> HandlerScript { get; init; }

    public required ClickAction ActionWhenClicked { get; init; }

    public void OnClick()
    {
        if (ActionWhenClicked != ClickAction.None)
            HandlerScript(ActionWhenClicked == ClickAction.MoveRight ? 1 : -1);
    }

    protected override void OnCreate() => SceneObject.Get<Button>().Clicked = OnClick;
}
