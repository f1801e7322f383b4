/*
 * Holds an actor's state and runs its frames. OnCreate finds the body and animator and stands the
 * actor upright. After that, a dead actor waits to be cleared away, a hostage shouts for help, and
 * the others cool their weapon, chatter and animate their steps. Path movement and tactics are not
 * run from here but through Move and Act, which have to be called on it.
 */
namespace Valdrake.Game.Missions.Actors;

/// <summary>One actor of a job: an armed suspect, a hostage or an enemy vehicle.</summary>
public sealed partial class EnemyCharacterHandler : Component
{
    private const float BodySeconds = 20f;
    private const float BodySecondsOnWeakMachine = 5f;
    private const float LeastChatterSeconds = 10f;
    private const int ChatterOdds = 250;
    private const float ChatterVolume = 0.5f;

    /// <summary>
    /// The member names are part of the sound names, as in "MaleShoutHelp1", so renaming one
    /// changes the sound that is asked for.
    /// </summary>
    public enum Gender
    {
        Male = 0,
        Female = 1,
    }

    public EnemyData Data { get; } = new();

    /// <summary>The record that it was made from.</summary>
    public MissionEnemySpawnData Record { get; set; } = null!;

    public Gender CharacterGender { get; init; }
    public RigidBody SelfRigidbody { get; private set; } = null!;
    public Animator? SelfAnimation { get; private set; }

    public bool HasShoutedForHelp { get; private set; }
    public float TimeSinceWalkieTalkie { get; private set; }
    public float TimeSinceDeath { get; private set; }

    private static PoliceMissionManager Job => PoliceMissionManager.Instance;

    protected override void OnCreate()
    {
        SelfRigidbody = SceneObject.Get<RigidBody>();
        SelfAnimation = SceneObject.Find<Animator>();
        SelfAnimation?.ClipEventReached += OnClipEvent;
        Transform.Interpolated = true;
        lastStepPosition = Transform.Position;
        // Comes last because it uses the body and the animator found above.
        SetRagdollMode(false);
    }

    protected override void OnFrame()
    {
        if (!Data.IsAlive)
        {
            TimeSinceDeath += Time.Delta;
            // The body is switched off, not destroyed, so it keeps its place in
            // CurrentActiveEnemies.
            if (TimeSinceDeath >= (GameManager.Instance.ActiveGraphicsTier == 0 ? BodySecondsOnWeakMachine
                : BodySeconds))
                SceneObject.SetActive(false);
        }
        else if (Data.IsHostage)
        {
            ShoutForHelp();
        }
        else
        {
            CoolWeapon();
            Chatter();
            AnimateSteps();
        }
    }

    private void ShoutForHelp()
    {
        if (!Data.HasSpawned || HasShoutedForHelp)
            return;

        HasShoutedForHelp = true;
        SoundManager.Instance.PlayOneShot($"{CharacterGender}ShoutHelp{Rng.Range(1, 4)}", Transform.Position);
    }

    private void Chatter()
    {
        TimeSinceWalkieTalkie += Time.Delta;
        // Both must hold: ten seconds of quiet and a draw of about one in 250. At 50 frames a
        // second that draw comes up every 5 seconds or so, which puts chatter some 15 seconds
        // apart.
        if (Rng.Range(0, ChatterOdds) != 0 || TimeSinceWalkieTalkie < LeastChatterSeconds)
            return;

        TimeSinceWalkieTalkie = 0f;
        SoundManager.Instance.PlayOneShot(
            $"WalkieTalkieChatter{Rng.Range(1, 7)}", Transform, Vector3.Down * 0.5f, volume: ChatterVolume);
    }

    private void Sound(string name, float pitch = 1f) =>
        SoundManager.Instance.PlayOneShot(name, Transform, Vector3.Zero, pitch);
}
