namespace Valdrake.Game.Core;

/// <summary>The three lamps of one traffic light.</summary>
public sealed record lightBox(SceneObject redLight, SceneObject yellowLight, SceneObject greenLight)
{
    public void Show(bool red, bool yellow, bool green)
    {
        redLight.SetActive(red);
        yellowLight.SetActive(yellow);
        greenLight.SetActive(green);
    }
}
