/*
 * Once per late frame this rebuilds a text panel about the target vehicle and redraws lines for
 * the forces at its wheels. The two outputs are independent: show governs only the text, gizmos
 * only the lines, and without a target both are empty. Describe builds the text in one reused
 * builder, and DrawForce adds three lines per wheel to a set that is cleared first.
 */
using System.Text;

namespace Kestrom.Tools;

/// <summary>Writes out what a vehicle's wheels are doing, and can draw their forces. It is for tuning.</summary>
public sealed class VehicleTelemetry : Component
{
    private const float NewtonsDrawnAsOne = 1000f;

    private readonly StringBuilder text = new();
    private readonly DebugLines lines = new();

    public enum DataMode
    {
        TireSlipAndForce,
        GroundMaterial,
    }

    public required Label Panel { get; init; }

    public VehicleController? target { get; set; }
    public DataMode dataMode { get; set; }
    public bool show { get; set; } = true;
    public bool gizmos { get; set; }
    public Key toggleKey { get; init; } = Key.Y;

    protected override void OnLateFrame()
    {
        // The exclusive or flips show only when the key went down; otherwise it keeps its value.
        show ^= Scene.Current.Input.WentDown(toggleKey);
        // Clearing comes before the early return, so the last lines vanish once gizmos is off or
        // the target is gone.
        lines.Clear();
        Panel.Text = show && target is not null ? Describe(target) : "";
        if (!gizmos || target is null)
            return;

        foreach (var wd in target.wheelData)
        {
            DrawForce(wd, wd.hit.Normal * wd.downforce, Color.White);
            DrawForce(wd, wd.hit.ForwardDirection * wd.tireForce.Y, Color.Hex(0x00FF00));
            DrawForce(wd, wd.hit.SidewaysDirection * wd.tireForce.X, Color.Hex(0xFF0000));
        }
    }

    protected override void OnDisable() => lines.Clear();

    /// <summary>
    /// The line starts at the wheel's contact point. A force of 3000 N enters Lin2Log as 3.
    /// </summary>
    private void DrawForce(WheelData wd, Vector3 force, Color color) =>
        lines.Draw(wd.hit.Point, wd.hit.Point + CommonTools.Lin2Log(force / NewtonsDrawnAsOne), color);

    private string Describe(VehicleController vehicle)
    {
        text.Clear().AppendLine($"{vehicle.speed:F1} m/s, sliding {vehicle.speedAngle:F0}°");
        var load = 0f;
        foreach (var wd in vehicle.wheelData)
        {
            load += wd.downforce;
            text.Append($"{wd.angularVelocity * VehicleController.WToRpm:F0} rpm, {wd.downforce:F0} N: ");
            // Only GroundMaterial mode reaches the other branches; a wheel with no ground material
            // shows the vehicle's defaults.
            if (dataMode == DataMode.TireSlipAndForce)
                text.AppendLine($"slip {wd.tireSlip.ToString("F1")}, force {wd.tireForce.ToString("F0")}");
            else if (wd.groundMaterial is { } ground)
                text.AppendLine($"grip {ground.grip:F2}, drag {ground.drag:F2}, {ground.physicMaterial?.Name}");
            else
                text.AppendLine($"grip {vehicle.defaultGroundGrip:F2}, drag {vehicle.defaultGroundDrag:F2}");
        }

        // Gravity.Y is negated because it points down: at -9.81, a load of 14715 N reads as 1500
        // kg.
        text.AppendLine($"Total force {load:F0} N")
            .AppendLine($"Perceived mass {load / -PhysicsWorld.Gravity.Y:F0} kg")
            .AppendLine($"Actual mass {vehicle.cachedRigidbody.Mass:F0} kg");
        if (vehicle.SceneObject.Find<VehicleAudio>() is { } audio)
            text.AppendLine($"Gear {audio.simulatedGear}, {audio.simulatedEngineRpm:F0} rpm");
        if (vehicle.SceneObject.Find<VehicleDamage>() is { isRepairing: true })
            text.AppendLine("REPAIRING");
        return text.Append(vehicle.debugText).ToString();
    }
}
