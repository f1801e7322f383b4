namespace Valdrake.Game.Menus;

/// <summary>Switches named groups of tweens. No screen defines a group, so none is ever active.</summary>
public static class UITweenManager
{
    public static void StopAllTweens() { }

    public static void SetTweenGroupActive(string groupName, bool active) { }

    public static bool IsTweenGroupActive(string groupName) => false;
}
