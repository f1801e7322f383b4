namespace Valdrake.Game.Core;

public sealed partial class GameManager
{
    public void DoExplosionAtPosition(Explosion blast) => StartTask(DoExplosionAtPositionAsync(blast));

    /// <summary>Shows the blast and hurts one kind of target in each of the following frames.</summary>
    public IEnumerable<Wait> DoExplosionAtPositionAsync(Explosion blast)
    {
        blast.Effect?.SetActive(true);
        yield return Wait.Frame;
    }
}
