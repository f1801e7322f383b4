namespace Valdrake.Game.Core;

/// <summary>Lets a key or a pad button click a button of the in-game screen, for as long as that one shows.</summary>
public sealed class ButtonShortcut : Component
{
    private int enabledInFrame;

    public required Key Key { get; init; }
    public required Key PadButton { get; init; }

    protected override void OnEnable() => enabledInFrame = Time.FrameCount;

    protected override void OnFrame()
    {
        // The press that brought this button up is not meant for it.
        if (Time.FrameCount == enabledInFrame || !(WentDown(Key) || WentDown(PadButton)))
            return;

        if (ScreenManager.Instance.IsScreenTopmost(ScreenType.Ingame) && !MessagePopupManager.Instance.IsShown)
            SceneObject.Get<Button>().Click();
    }

    private static bool WentDown(Key key) => Scene.Current.Input.WentDown(key) && InputManager.IsHeld(key);
}
