namespace Valdrake.Game.Player.Weapons;

/// <summary>The fire button for touch. The finger that holds it can look about at the same time.</summary>
public sealed class WeaponAttackButtonHandler : Component, IPressListener, IDragListener
{
    public bool IsPressDown
    {
        get;
        private set => PlayerManager.Instance.IsAttackButtonDown = field = value;
    }

    void IPressListener.OnPointerDown(Pointer pointer) => IsPressDown = true;

    void IPressListener.OnPointerUp(Pointer pointer) => IsPressDown = false;

    void IDragListener.OnDrag(Pointer pointer) => PlayerDragListener.Instance.ExtDrag(pointer.Delta);

    void IDragListener.OnDragEnd(Pointer pointer) => PlayerDragListener.Instance.ExtDragEnd();

    protected override void OnDisable() => IsPressDown = false;
}
