namespace Valdrake.Harness.Soak;

/// <summary>
/// Looks for the way back to a running game as a lost player would: with one device, pressing only what is on the
/// screen, and what has been tried least. It never quits, and never uses the back key.
/// </summary>
public sealed class WayBack(HeadlessGame game, Random random, Journal journal)
{
    private const float PatienceSeconds = 240f;
    private const float GlanceSeconds = 0.4f;
    private const float StoppedSeconds = 1f;
    private const float UnplayableSeconds = 15f;
    private const int ExtraTriesOfMainAction = 2;
    private const int MostHighlightSteps = 40;

    private readonly Dictionary<string, int> tries = [];

    /// <summary>The in-game screen is up, with nothing over it.</summary>
    public static bool ShowsGame => ScreenManager.Instance is { ScreenQueueList.Count: 0 } screens && screens.IsIngame()
        && !MessagePopupManager.Instance.IsShown && ModalPanel.Top is null && !ClickLockManager.Instance.IsLocked
        && Scene.Current.Interruption is null;

    public static bool IsRunning => ShowsGame && Time.Scale > 0f && HasSomeoneToPlay;

    private static bool HasSomeoneToPlay => FuelManager.Instance.RemainingHealth > 0f
        && (Officer.IsDriving ? Officer.Vehicle.SceneObject : PlayerHandler.Instance.SceneObject).IsActive
        && !(Officer.IsDriving && Officer.HasWreckedVehicle);

    /// <summary>Answers whether the game runs again. If not, the journal has the dead end.</summary>
    public bool Find()
    {
        var device = random.Pick(Enum.GetValues<Device>());
        if (device == Device.Keyboard && !game.Input.DeviceNames.Contains(InputState.KeyboardName))
            device = Device.Pad;

        tries.Clear();
        game.Input.ReleaseAll();
        game.RunFrames(2);
        for (var end = journal.Seconds + PatienceSeconds; journal.Seconds < end; Glance())
        {
            if (IsRunning)
                return true;

            if (!ShowsGame)
                TryButton(device);
            else if (StaysFrozen())
                return Fail(Time.Scale == 0f ? "the game shows, but time stands still" : "there is nobody to play");
        }

        return Fail($"no way back by {device}");
    }

    // At least one frame, however long that is.
    private void Glance() => game.Run(MathF.Max(GlanceSeconds, game.FrameSeconds));

    private bool Fail(string why)
    {
        journal.DeadEnd(why);
        return false;
    }

    // A wreck burns for some seconds before its screen comes up, so only stopped time is judged quickly.
    private bool StaysFrozen()
    {
        var end = journal.Seconds + (Time.Scale > 0f ? UnplayableSeconds : StoppedSeconds);
        while (ShowsGame && !IsRunning && journal.Seconds < end)
            game.RunFrames();
        return ShowsGame && !IsRunning;
    }

    private void TryButton(Device device)
    {
        var button = game.ButtonsInReach()
            .Where(button => button.SceneObject.Find<ButtonHandler>()?.ButtonActionType != ButtonType.BackscreenQuit)
            .MinBy(button => tries.GetValueOrDefault(Place(button)) + random.NextSingle()
                - (button.IsPrimary ? ExtraTriesOfMainAction : 0));
        if (button is null)
            return;

        tries[Place(button)] = tries.GetValueOrDefault(Place(button)) + 1;
        journal.Note($"back by {device}: {HeadlessGame.Caption(button)}");
        if (device is Device.Mouse or Device.Touch)
        {
            game.Use(device, button);
            return;
        }

        if (device == Device.Pad)
            game.PlugInPad();

        // An advert has no highlight: confirm closes it.
        bool IsChosen() => button.IsHighlighted || game.FullScreenAd is not null;
        for (var steps = 0; steps < MostHighlightSteps && !IsChosen() && button.SceneObject.IsActive; steps++)
            game.Press(device == Device.Pad ? Key.DpadDown : Key.Down);
        if (IsChosen())
            game.Press(device == Device.Pad ? Key.PadBottom : Key.Enter);
    }

    private static string Place(Button button) =>
        $"{ScreenManager.Instance.GetTopmostScreen()} {HeadlessGame.Caption(button)}";
}
