namespace Valdrake.Game.Traffic.Driving;

/// <summary>What a computer driver is doing with the controls, and how the vehicle answers.</summary>
public sealed class AICarInputs
{
    /// <summary>From -1 (reverse) to 1.</summary>
    public float InputAcceleration { get; set; }

    public float InputBrake { get; set; }

    /// <summary>From -1 (left) to 1.</summary>
    public float InputHorizontal { get; set; }

    /// <summary>How far a rider leans back.</summary>
    public float InputVertical { get; set; }

    public bool IsHandbrakeActive { get; set; }

    /// <summary>Makes the brakes three times as strong.</summary>
    public bool WantFullStop { get; set; }

    /// <summary>In miles an hour; negative when it goes backwards.</summary>
    public float Speed { get; set; }

    public float SpeedPercent { get; set; }

    /// <summary>The torque asked of the motor.</summary>
    public float WantedRPM { get; set; }

    public float RPMPercent { get; set; }

    public bool WantToReverse { get; set; }

    /// <summary>Counts up to a reverse and down through it; negative during the pause after one.</summary>
    public float WantToReverseTimer { get; set; }

    public void Stop() => (InputAcceleration, InputBrake, InputVertical, WantedRPM) = (0f, 1f, 0f, 0f);
}
