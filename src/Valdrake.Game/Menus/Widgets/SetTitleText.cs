namespace Valdrake.Game.Menus;

/// <summary>Writes the game's title on its label.</summary>
public sealed class SetTitleText : Component
{
    private const string Title = "[FFFF00]V[-][FF8800]al[-]drake";

    protected override void OnEnable() =>
        SceneObject.Get<Label>().Text = GameManager.Instance.IsPremiumBuild ? Title + " [FFCC00]Pro[-]" : Title;
}
