/*
 * The first touch by something on the player's layer starts the alarm, and OnFrame then times both
 * its end and the flashing. Further hits are ignored while it wails, so they don't prolong it;
 * once it has ended, the car can be set off again.
 */
namespace Valdrake.Game.Core;

/// <summary>A parked car that wails and flashes when the player rams it.</summary>
public sealed class CarAlarmOnCollision : Component, IContactListener
{
    private const float AlarmSeconds = 10f;
    private const float FlashSeconds = 0.25f;

    private float timeSinceTriggered;
    private float timeSinceHazardsChanged;

    public required AudioSource AlarmAudio { get; init; }
    public required SceneObject HazardsOn { get; init; }
    public required SceneObject HazardsOff { get; init; }
    public bool IsTriggered { get; private set; }

    public void OnContactBegin(Contact contact)
    {
        if (IsTriggered || contact.OtherObject.Layer != Layers.Player)
            return;

        (IsTriggered, timeSinceTriggered) = (true, 0f);
        AlarmAudio.Play();
        ShowHazards(true);
    }

    protected override void OnFrame()
    {
        if (!IsTriggered)
            return;

        timeSinceTriggered += Time.Delta;
        timeSinceHazardsChanged += Time.Delta;
        if (timeSinceTriggered >= AlarmSeconds)
        {
            IsTriggered = false;
            AlarmAudio.Stop();
            ShowHazards(false);
        }
        else if (timeSinceHazardsChanged >= FlashSeconds)
        {
            // HazardsOn itself holds the state of the flash: lit at the start, dark after about
            // 0.25 seconds, lit again after about 0.5. ShowHazards restarts the interval each
            // time.
            ShowHazards(!HazardsOn.ActiveSelf);
        }
    }

    private void ShowHazards(bool on)
    {
        HazardsOn.SetActive(on);
        HazardsOff.SetActive(!on);
        timeSinceHazardsChanged = 0f;
    }
}
