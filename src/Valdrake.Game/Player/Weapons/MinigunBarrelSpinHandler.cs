namespace Valdrake.Game.Player.Weapons;

/// <summary>Winds a cluster of barrels up and down about its object's x axis.</summary>
public sealed class MinigunBarrelSpinHandler : Component
{
    private float curSpinSpeedPercent;
    private bool wantSpin;

    /// <summary>Full speeds a second.</summary>
    public float WindUpAcceleration { get; init; } = 1f;

    /// <summary>Degrees a second at full speed.</summary>
    public float SpinSpeed { get; init; } = 10f;

    public void SetSpin(bool spinWanted) => wantSpin = spinWanted;

    protected override void OnEnable() => (curSpinSpeedPercent, wantSpin) = (0f, false);

    protected override void OnFrame()
    {
        curSpinSpeedPercent =
            Scalar.MoveTowards(curSpinSpeedPercent, wantSpin ? 1f : 0f, WindUpAcceleration * Time.Delta);
        if (curSpinSpeedPercent > 0f)
            Transform.LocalRotation *= Quaternion.Euler(SpinSpeed * curSpinSpeedPercent * Time.Delta, 0f, 0f);
    }
}
