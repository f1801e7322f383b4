/*
 * Pins down the conventions of the maths types: the sense and order of rotations, the range of
 * angles read back, and rounding and blending. Rotations are tested by turning a known axis and
 * comparing the result, so the checks don't depend on how a quaternion is stored.
 */
namespace Valdrake.Tests.Engine.Maths;

public class ConventionTests
{
    [Fact]
    public void Yaw_turns_right_and_pitch_turns_the_nose_down_after_roll()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0f, 90f, 0f) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90f, 0f, 0f) * Vector3.Forward);
        // Shows the order: roll takes right to up, pitch takes up to forward, and yaw takes
        // forward back to right.
        Near.Equal(Vector3.Right, Quaternion.Euler(90f, 90f, 90f) * Vector3.Right);
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-3f);
    }

    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-10f, -120f, -30f, 350f, 240f, 330f)]
    [InlineData(0f, 200f, 0f, 0f, 200f, 0f)]
    [InlineData(90f, 40f, 0f, 90f, 40f, 0f)]
    public void Euler_angles_read_back_from_0_to_360(float pitch, float yaw, float roll, float x, float y, float z) =>
        Near.Equal(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, roll).EulerAngles, 0.01f);

    /// <summary>
    /// Straight down is parallel to the up axis and straight back is opposite to forward; in both,
    /// a cross product used to find the axis vanishes.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, -3f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void Look_and_from_to_rotations_face_their_direction(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);

        Near.Equal(direction.Normalized, Quaternion.LookRotation(direction) * Vector3.Forward);
        Near.Equal(direction.Normalized, Quaternion.FromTo(Vector3.Forward, direction) * Vector3.Forward);
    }

    [Fact]
    public void Halves_round_to_even_and_blends_are_clamped()
    {
        Assert.Equal((562, 8), (Scalar.RoundToInt(562.5f), Scalar.RoundToInt(7.5f)));
        Assert.Equal((10f, 0f), (Scalar.Lerp(0f, 10f, 2f), Scalar.InverseLerp(3f, 3f, 5f)));
        // Goes the short way, 20 degrees through north, and doesn't wrap 360 to 0.
        Assert.Equal(360f, Scalar.LerpAngle(350f, 10f, 0.5f));
    }
}
