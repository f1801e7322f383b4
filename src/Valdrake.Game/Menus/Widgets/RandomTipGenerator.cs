namespace Valdrake.Game.Menus;

/// <summary>Shows one of its tips, drawn anew each time it appears.</summary>
public class RandomTipGenerator : Component
{
    public required Label TipLabel { get; init; }
    public required IReadOnlyList<Tip> TipList { get; init; }

    protected override void OnEnable()
    {
        if (TipList.Count > 0)
            TipLabel.Text = Rng.Pick(TipList).TipMessage.Replace(@"\n", "\n");
    }
}
