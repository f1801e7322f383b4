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

    public required Action<int> ChangeSelection { get; init; }

    public required ClickAction ActionWhenClicked { get; init; }

    public void OnClick()
    {
        if (ActionWhenClicked != ClickAction.None)
            ChangeSelection(ActionWhenClicked == ClickAction.MoveRight ? 1 : -1);
    }

    protected override void OnCreate() => SceneObject.Get<Button>().Clicked = OnClick;
}
