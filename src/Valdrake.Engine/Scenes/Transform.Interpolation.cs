namespace Valdrake.Engine.Scenes;

// What moves in physics steps is drawn part of the way back through its last step. The rules never see that pose,
// and a change made outside the steps (mouse look, a teleport) shows at once.
public sealed partial class Transform
{
    private bool isDrawnInterpolated;
    private Vector3 stepStartPosition;
    private Quaternion stepStartRotation = Quaternion.Identity;
    private Vector3 undoMove;
    private Quaternion undoTurn = Quaternion.Identity;

    /// <summary>Whether motion made in physics steps is smoothed on screen, here and for everything below.</summary>
    public bool Interpolated
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            SkipInterpolation();
            Invalidate();
            if (value)
                Scene.Current.InterpolatedTransforms.Add(this);
            else
                Scene.Current.InterpolatedTransforms.Remove(this);
        }
    }

    /// <summary>The matrix to draw with in this frame.</summary>
    public Matrix4x4 DrawMatrix
    {
        get
        {
            if (!Fresh.isDrawnInterpolated)
                return matrix;

            var local = Compose(LocalPosition + undoMove * (1f - Time.StepFraction), DrawLocalRotation, LocalScale);
            return Parent is { } parent ? local * parent.DrawMatrix : local;
        }
    }

    /// <summary>Whether the matrix to draw with may differ from <see cref="Matrix"/>, here or above.</summary>
    public bool IsDrawnInterpolated => Fresh.isDrawnInterpolated;

    /// <summary>Where the object appears in this frame; what a camera that rides on it must follow.</summary>
    public Vector3 DrawPosition => DrawMatrix.Translation;

    public Quaternion DrawRotation =>
        Fresh.isDrawnInterpolated ? (Parent?.DrawRotation ?? Quaternion.Identity) * DrawLocalRotation : rotation;

    private Quaternion DrawLocalRotation =>
        Interpolated ? undoTurn.SlerpTo(Quaternion.Identity, Time.StepFraction) * LocalRotation : LocalRotation;

    /// <summary>Call it after a jump, so that the object is not drawn on its way there.</summary>
    public void SkipInterpolation()
    {
        BeginStep();
        (undoMove, undoTurn) = (Vector3.Zero, Quaternion.Identity);
    }

    internal void BeginStep() => (stepStartPosition, stepStartRotation) = (LocalPosition, LocalRotation);

    internal void EndStep() =>
        (undoMove, undoTurn) = (stepStartPosition - LocalPosition, stepStartRotation * LocalRotation.Inverted);
}
