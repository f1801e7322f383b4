namespace Valdrake.Game.Player;

/// <summary>The wait on the out-of-fuel and death screens, and the way back into the game after it.</summary>
public abstract class RefillWait : Component
{
    public enum Type
    {
        Fuel,
        Health,
    }

    /// <summary>The wait that is showing, or was last.</summary>
    public static RefillWait? Instance { get; private set; }

    public required Type SelectedType { get; init; }
    public required Image RefuelMeter { get; init; }
    public required Label FuelingLabel { get; init; }

    /// <summary>Real seconds, since the game is paused behind the screen.</summary>
    public float TotalReadyTime { get; init; } = 5f;

    protected float RemainingReadyTime { get; set; }

    protected bool IsReady => RemainingReadyTime <= 0f;

    public void RefuelButtonClick(bool loadAd = true)
    {
        if (!IsReady)
            return;

        var ads = AdMob_Manager.Instance;
        ads.HideBannerAd(isOverlay: false);
        if (loadAd && GameManager.Instance.IsInterstitialDue)
            ads.LoadInterstitialAd(true, true);

        GameManager.Instance.SetPausedState(false);
        InputManager.Instance.ReleaseTouchAxes();
        FirebaseAnalyticsManager.LogEvent(
            SelectedType == Type.Fuel ? "refuel_button_continue" : "death_button_continue");
        if (SelectedType == Type.Fuel)
            ScreenManager.Instance.SetScreen(ScreenType.Ingame, closeOthers: true);
        else
            GameManager.Instance.RespawnAtHospital();
    }

    protected override void OnEnable()
    {
        Instance = this;
        RemainingReadyTime = TotalReadyTime;
        Show();
    }

    protected override void OnFrame()
    {
        if (IsReady)
            return;

        RemainingReadyTime -= Time.RealDelta;
        Show();
    }

    /// <summary>Brings the label and the buttons up to date with the wait.</summary>
    protected abstract void ShowProgress();

    private void Show()
    {
        RefuelMeter.FillAmount = 1f - RemainingReadyTime / TotalReadyTime;
        ShowProgress();
    }
}
