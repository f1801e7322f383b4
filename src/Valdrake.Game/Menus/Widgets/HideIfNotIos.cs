namespace Valdrake.Game.Menus;

/// <summary>Hides something that only makes sense on iOS.</summary>
public sealed class HideIfNotIos : Component
{
    protected override void OnStart() => SceneObject.SetActive(OperatingSystem.IsIOS());
}
