namespace Valdrake.Game.Core;

/// <summary>Keeps the written read-outs of speed and siren up to date.</summary>
public sealed class IngameLabelManager : Singleton<IngameLabelManager>
{
    private int shownSpeed = -1;

    public enum LabelType
    {
        Speed,
        Siren,
    }

    public Label? SpeedLabel { get; init; }
    public Label? SirenLabel { get; init; }

    /// <summary>A manual label changes only when <see cref="UpdateLabel"/> is called for it.</summary>
    public bool SpeedLabelManualUpdate { get; init; }
    public bool SirenLabelManualUpdate { get; init; } = true;

    /// <param name="forceLabel">The text to show; empty for the active vehicle's own reading.</param>
    public void UpdateLabel(LabelType label, string forceLabel = "")
    {
        if (label == LabelType.Siren)
        {
            var siren = VehicleManager.Instance.GetActiveVehicle().ActiveSirenType;
            SirenLabel?.Text = forceLabel.Length > 0 ? forceLabel : Enum.GetName(siren)!;
            return;
        }

        var speed = Math.Abs(Scalar.RoundToInt(VehicleManager.Instance.GetSpeed()));
        if (forceLabel.Length > 0 || speed != shownSpeed)
            SpeedLabel?.Text = forceLabel.Length > 0 ? forceLabel : $"[b]Speed:[/b] {speed} mph";
        shownSpeed = forceLabel.Length > 0 ? -1 : speed;
    }

    protected override void OnFrame()
    {
        if (!ScreenManager.Instance.IsIngame())
            return;

        if (SpeedLabel is not null && !SpeedLabelManualUpdate)
            UpdateLabel(LabelType.Speed);
        if (SirenLabel is not null && !SirenLabelManualUpdate)
            UpdateLabel(LabelType.Siren);
    }
}
