namespace Valdrake.Game.Core;

/// <summary>Offers tilt steering only where there is a sensor to tilt, and otherwise says why not.</summary>
public sealed class TiltChoice : Component
{
    public const string Offered = "Lean the device";
    public const string Unavailable = "No tilt sensor found";

    public required Button Card { get; init; }
    public required Label Description { get; init; }

    protected override void OnFrame()
    {
        var hasSensor = Scene.Current.Input.HasAccelerometer;
        Card.Interactable = hasSensor;
        Description.Text = hasSensor ? Offered : Unavailable;
    }
}
