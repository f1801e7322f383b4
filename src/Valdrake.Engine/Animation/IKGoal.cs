namespace Valdrake.Engine.Animation;

/// <summary>The limbs that an animator can stretch to a point.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
