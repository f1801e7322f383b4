/*
 * Converts between the slider's 0 to 1 and the look sensitivity, with a separate straight line for
 * each half, so that the default sits at 0.5 wherever it lies between the limits. Dragging changes
 * the live value in GameManager, and releasing the slider copies it to the settings and saves
 * them.
 */
namespace Valdrake.Game.Menus;

/// <summary>Ties the slider on its object to the look sensitivity, whose default lies at the slider's middle.</summary>
public sealed class SensitivityBarHandler : Singleton<SensitivityBarHandler>
{
    private const float Least = GameManager.MinSensitivity;
    private const float Middle = GameManager.DefaultSensitivity;
    private const float Most = GameManager.MaxSensitivity;
    private const float StepSize = 0.25f;

    public required Slider SelfProgressBar { get; init; }

    /// <summary>Moves the sensitivity by so many steps and the slider with it; returns the slider's value.</summary>
    public float UpdateProgressBar(float delta)
    {
        // A delta of -2 lowers the sensitivity by 0.5, unless the lower limit stops it sooner. A
        // delta of 0 only brings the slider into line with the current value.
        var sensitivity = Scalar.Clamp(GameManager.Instance.RotationSensitivity + (delta * StepSize), Least, Most);
        // At the default the two parts are 1 and 0, which puts the slider at 0.5.
        SelfProgressBar.Value =
            (Scalar.InverseLerp(Least, Middle, sensitivity) + Scalar.InverseLerp(Middle, Most, sensitivity)) / 2f;
        GameManager.Instance.RotationSensitivity = sensitivity;
        return SelfProgressBar.Value;
    }

    public void ForceChangeProgressBar(float delta) => UpdateProgressBar(delta);

    public void OnProgressBarFinished()
    {
        SaveDataManager.Instance.PlayerSettings.RotationSensitivity = GameManager.Instance.RotationSensitivity;
        SaveDataManager.Instance.SaveSingle(SaveDataManager.SaveDataTypes.SavedData_Settings);
    }

    protected override void OnCreate()
    {
        SelfProgressBar.ValueChanged = OnProgressBarChange;
        SelfProgressBar.Released = OnProgressBarFinished;
    }

    protected override void OnEnable() => UpdateProgressBar(0f);

    /// <summary>
    /// The inverse of the sum in UpdateProgressBar: 0.25 gives the point halfway from Least to
    /// Middle, 0.75 the one halfway from Middle to Most. Both branches meet at Middle for 0.5, so
    /// change the two methods together.
    /// </summary>
    private static void OnProgressBarChange(float value) => GameManager.Instance.RotationSensitivity =
        value <= 0.5f ? Scalar.Lerp(Least, Middle, 2f * value) : Scalar.Lerp(Middle, Most, (2f * value) - 1f);
}
