/*
 * Keeps track of one clip for the lower and one for the upper layer of the body. SetAnimation
 * finds the clip and passes it to Request for each layer concerned, which records its id and tag
 * and starts PlayToEnd. That task plays the clip, waits for its end and calls OnAnimationComplete,
 * so the reloading and weapon-switching flags are cleared by clips and not by timers. Events
 * inside a clip reach the same handlers through OnClipEvent. The three arrays are indexed by layer
 * and change together.
 */
namespace Valdrake.Game.Missions.Actors;

// Which clip each half of the body plays, and noticing when one ends.
public sealed partial class EnemyCharacterHandler
{
    private const int LowerLayer = 0;
    private const int UpperLayer = 1;
    /// <summary>
    /// Also what GetAnimationID answers when no clip has the name, since its search runs down past
    /// index 0.
    /// </summary>
    private const int NoClip = -1;
    private const float CrossFadeSeconds = 0.1f;
    private const float SlowestClip = 0.1f;
    private const float FastestClip = 10f;

    private static readonly string[] SpeedParameters = ["PlaybackSpeed_Layer0", "PlaybackSpeed_Layer1"];

    /// <summary>
    /// The numbers matter: Lower and Upper equal their layer's index, and SetAnimation takes
    /// everything from All upwards as both layers.
    /// </summary>
    public enum BodySection
    {
        Lower = 0,
        Upper = 1,
        All = 2,

        /// <summary>Both layers, whatever they are doing.</summary>
        AllOverride = 3,
    }

    public enum AIStates
    {
        Running = 0,
        Walking = 1,
        Idle = 2,
        Shooting = 3,
        Reloading = 4,
        SwitchingWeapon = 5,
    }

    /// <summary>What each half of the body did last.</summary>
    public AIStates CurrentLowerState { get; private set; }

    public AIStates CurrentUpperState { get; private set; }

    public int[] AnimationIdPlaying { get; } = [NoClip, NoClip];
    public string[] AnimationTagPlaying { get; } = ["", ""];
    /// <summary>
    /// While a layer's flag is set, requests for a different clip are dropped, not queued.
    /// </summary>
    public bool[] IsLayerCrossFading { get; } = new bool[2];

    private IReadOnlyList<AnimationClip> CachedAnimatorClips => SelfAnimation?.Controller.Clips ?? [];

    public bool IsAnimationPlaying(int layer) => AnimationIdPlaying[layer] != NoClip;

    public string GetAnimationName(int id) => CachedAnimatorClips[id].Name;

    public int GetAnimationID(string name)
    {
        // Searches from the end, so the last of several clips with one name wins.
        var id = CachedAnimatorClips.Count - 1;
        while (id > NoClip && CachedAnimatorClips[id].Name != name)
            id--;
        return id;
    }

    /// <summary>Asks for a clip. A layer that plays it already, or one with the same tag, only changes speed.</summary>
    public void SetAnimation(string animationName, float animationSpeed, BodySection bodyAnimationPart,
        string animationTag = "")
    {
        // Stops a late request, such as a step or a shot, from raising a body that is dead or
        // under arrest.
        var isRefused = !Data.IsAlive && !animationName.Contains("death") && !animationName.Contains("sit_down");
        var id = GetAnimationID(animationName);
        if (isRefused || id == NoClip || SelfAnimation is not { IsInitialized: true })
            return;

        for (var layer = LowerLayer; layer <= UpperLayer; layer++)
        {
            // With the record cleared, Request finds nothing playing: it starts the clip at once,
            // without a cross-fade, even if the same clip was running.
            if (bodyAnimationPart == BodySection.AllOverride)
                Clear(layer);
            if (bodyAnimationPart >= BodySection.All || (int)bodyAnimationPart == layer)
                Request(layer, id, animationSpeed, animationTag);
        }
    }

    public bool AnimatorIsPlaying(int layer) =>
        SelfAnimation is { IsInitialized: true } && SelfAnimation.GetState(layer) is var state
        && state.NormalizedTime < state.Length;

    /// <summary>
    /// The end of "change_weapon" can arrive more than once, as it plays on both layers and may
    /// also raise a clip event. The handlers therefore only set fixed values, and must stay
    /// harmless to repeat.
    /// </summary>
    public void OnAnimationComplete(string clip)
    {
        if (clip == "reload_rifle")
            OnReloadComplete();
        else if (clip == "change_weapon")
            OnChangeWeaponComplete();
    }

    private void OnClipEvent(string name)
    {
        // The clips' events are matched by method name, so renaming a handler also changes the
        // event that it answers to.
        switch (name)
        {
            case nameof(OnReloadComplete):
                OnReloadComplete();
                break;
            case nameof(OnBulletFireComplete):
                OnBulletFireComplete();
                break;
            case nameof(OnChangeWeaponNewWeaponGrab):
                OnChangeWeaponNewWeaponGrab();
                break;
            case nameof(OnChangeWeaponComplete):
                OnChangeWeaponComplete();
                break;
        }
    }

    private void OnReloadComplete() => (Data.IsReloading, CurrentUpperState) = (false, AIStates.Idle);

    private void OnBulletFireComplete() => CurrentUpperState = AIStates.Idle;

    private void OnChangeWeaponNewWeaponGrab()
    {
        // An arrest during the draw cuts that clip short, and its completion still comes through
        // here. The check keeps the weapon hidden.
        if (Data.IsAlive)
            ActiveWeapon?.SetActive(true);
    }

    private void OnChangeWeaponComplete()
    {
        OnChangeWeaponNewWeaponGrab();
        (Data.HasDoneInitialWeaponPullOut, Data.IsSwitchingWeapon, CurrentUpperState) = (true, false, AIStates.Idle);
        SelfAnimation!.SetRestClip(Data.IsUsingPistol ? "aim_pistol" : "aim_rifle", UpperLayer);
    }

    private void Clear(int layer) =>
        (AnimationIdPlaying[layer], AnimationTagPlaying[layer], IsLayerCrossFading[layer]) = (NoClip, "", false);

    private void Request(int layer, int id, float speed, string tag)
    {
        if (AnimationIdPlaying[layer] == id || (tag != "" && tag == AnimationTagPlaying[layer]))
        {
            SelfAnimation!.SetFloat(SpeedParameters[layer], speed);
            return;
        }

        // The caller has to ask again. AnimateSteps does so by itself, as it runs in each frame.
        if (IsLayerCrossFading[layer])
            return;

        SelfAnimation!.SetFloat(SpeedParameters[layer], Scalar.Clamp(speed, SlowestClip, FastestClip));
        // Must come before the new id is stored, because it asks whether an earlier clip is still
        // there to fade from.
        IsLayerCrossFading[layer] = IsAnimationPlaying(layer);
        (AnimationIdPlaying[layer], AnimationTagPlaying[layer]) = (id, tag);
        StartTask(PlayToEnd(layer, id));
    }

    private IEnumerable<Wait> PlayToEnd(int layer, int id)
    {
        var clip = GetAnimationName(id);
        if (IsLayerCrossFading[layer])
        {
            SelfAnimation!.CrossFade(clip, layer, CrossFadeSeconds);
            yield return Wait.Seconds(CrossFadeSeconds);
            // Clears the flag only if this clip still owns the layer. If another has taken over,
            // the flag is that clip's and stays as it is.
            IsLayerCrossFading[layer] &= AnimationIdPlaying[layer] != id;
        }
        else
        {
            SelfAnimation!.Play(clip, layer);
        }

        // Gives the animator time to enter the clip; the loop could otherwise read the state from
        // before and end at once.
        yield return Wait.EndOfFrame;
        while (SelfAnimation.GetState(layer).Name == clip && AnimatorIsPlaying(layer))
            yield return Wait.Frame;

        // A clip that was cut short has ended too, but its layer now belongs to another.
        OnAnimationComplete(clip);
        if (AnimationIdPlaying[layer] == id)
            Clear(layer);
    }
}
