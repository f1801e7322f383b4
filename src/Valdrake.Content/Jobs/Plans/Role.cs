namespace Valdrake.Content.Jobs.Plans;

/// <summary>A suspect's place on a stage: metres across, and metres towards where the player comes from.</summary>
/// <param name="Cover">What stands in front of that place; with nothing, the suspect stays in the open.</param>
public sealed record Role(float X, float Z, CoverProp? Cover, int Health, float Pause, int Rounds)
{
    /// <summary>Slow to fire, and down at the first hit.</summary>
    public static Role Lookout(float x, float z, CoverProp? cover = null) => new(x, z, cover, 1, 1.4f, 6);

    public static Role Gunman(float x, float z, CoverProp? cover = null) => new(x, z, cover, 2, 1f, 8);

    /// <summary>Has to be weakened before the handcuffs will go on.</summary>
    public static Role Boss(float x, float z, CoverProp? cover = null) => new(x, z, cover, 5, 0.7f, 12);
}
