namespace Valdrake.Game.Player.Weapons;

/// <summary>The fire button for touch. The finger that holds it can look about at the same time.</summary>
public sealed class WeaponAttackButtonHandler : LookDragForwarder, IPressListener
{
    public bool IsPressDown
    {
        get;
        private set => PlayerManager.Instance.IsAttackButtonDown = field = value;
    }

    void IPressListener.OnPointerDown(Pointer pointer) => IsPressDown = true;

    void IPressListener.OnPointerUp(Pointer pointer) => IsPressDown = false;

    protected override void OnDisable() => IsPressDown = false;
}
