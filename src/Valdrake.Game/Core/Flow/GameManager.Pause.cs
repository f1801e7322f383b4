namespace Valdrake.Game.Core;

public sealed partial class GameManager
{
    private bool isPausedForQuestion;

    public bool IsPaused { get; private set; }
    public bool IsMuted { get; private set; }
    public bool IsBackscreenOpen { get; private set; }

    /// <summary>Something else is listening to the back key, which then opens no screen.</summary>
    public bool IsBackButtonBusy { get; set; }

    private float TimescaleBeforePause { get; set; }
    private bool MutedStateBeforePause { get; set; }
    private bool WasPausedBeforeBackscreen { get; set; }

    private static AudioMixer MainAudioMixer => Scene.Current.Audio.Mixer;

    /// <summary>Pauses don't nest: one unpause ends any number of them.</summary>
    public void SetPausedState(bool pauseState)
    {
        // Whatever lifts its pause under the back screen has that take effect when the screen closes.
        if (IsBackscreenOpen && !pauseState)
            WasPausedBeforeBackscreen = false;
        if (pauseState == IsPaused || IsBackscreenOpen && IsPaused)
            return;

        IsPaused = pauseState;
        if (pauseState)
        {
            (MutedStateBeforePause, TimescaleBeforePause) = (IsMuted, Time.Scale);
            SetMutedState(true);
            Time.Scale = 0f;
            PoliceMissionManager.Instance.TempHidePrompt();
        }
        else
        {
            SetMutedState(MutedStateBeforePause);
            Time.Scale = TimescaleBeforePause;
            TimeSincePaused = 0f;
            PoliceMissionManager.Instance.TempUnhidePrompt();
        }
    }

    /// <summary>
    /// Pauses for a question whose answers unpause. Another message can take the question's place, and the answer then
    /// never comes, so this pause also ends as soon as nothing covers the game.
    /// </summary>
    public void PauseForQuestion()
    {
        isPausedForQuestion = true;
        SetPausedState(true);
    }

    public void TogglePausedState() => SetPausedState(!IsPaused);

    public void ResumeGame()
    {
        Show(ScreenType.Ingame);
        AccelerometerManager.Instance.SetCalibrationAngle();
        SetPausedState(false);
        Ovrin_Manager.RefreshSquareSlot();
    }

    /// <summary>Leaves a control screen: for the level if one is paused behind it, else for another screen.</summary>
    public void ResumeOrShow(ScreenType screen)
    {
        if (IsPaused)
            ResumeGame();
        else
            Show(screen);
    }

    public void SetMutedState(bool mutedState)
    {
        if (mutedState == IsMuted)
            return;

        IsMuted = mutedState;
        MainAudioMixer.SetFloat(AudioMixer.MasterVolume, mutedState ? AudioMixer.Silent : 0f);
    }

    public void SetBackscreenState(bool backscreenState)
    {
        if (backscreenState == IsBackscreenOpen)
            return;

        IsBackscreenOpen = backscreenState;
        if (backscreenState)
        {
            WasPausedBeforeBackscreen = IsPaused;
            SetPausedState(true);
            ScreenManager.Instance.SetScreen(ScreenType.Backscreen, closeOthers: false);
        }
        else
        {
            SetPausedState(WasPausedBeforeBackscreen);
            Ovrin_Manager.RefreshSquareSlot();
            ScreenManager.Instance.HideScreen(ScreenType.Backscreen);
        }
    }

    public void ToggleBackscreen() => SetBackscreenState(!IsBackscreenOpen);

    private void EndForgottenPause()
    {
        bool isChanging = ScreenManager.Instance.ScreenQueueList.Count > 0;
        if (!isPausedForQuestion || isChanging || Popup.IsShown || ModalPanel.Top is not null)
            return;

        isPausedForQuestion = false;
        SetPausedState(false);
    }
}
