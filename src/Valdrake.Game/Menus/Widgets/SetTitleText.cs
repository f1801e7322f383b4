namespace Valdrake.Game.Menus;

/// <summary>Writes the game's title on its label.</summary>
public sealed class SetTitleText : Component
{
    private const string Title = "Val[FFFF00]dra[-][FF8800]ke[-]";

    protected override void OnEnable() =>
        SceneObject.Get<Label>().Text = GameManager.Instance.IsPremiumBuild ? Title + " [FFCC00]Pro[-]" : Title;
}
