namespace Valdrake.Game.Core;

/// <summary>
/// Shows and hides the screens, one change a frame, and remembers the order in which they came to the front.
/// </summary>
public sealed partial class ScreenManager : Singleton<ScreenManager>
{
    public required IReadOnlyDictionary<ScreenType, SceneObject> ScreenObj { get; init; }

    /// <summary>The showrooms, which are shown with the vehicle and the weapon screens.</summary>
    public required SceneObject BikeSelectionBikes { get; init; }
    public required SceneObject WeaponSelectionWeapons { get; init; }

    /// <summary>The last entry is the topmost. Screens that another one closed stay in here.</summary>
    public List<ScreenType> ActiveScreens { get; } = [];

    /// <summary>The first entry is the one being applied.</summary>
    public Queue<ScreenQueue> ScreenQueueList { get; } = [];

    /// <summary>The screen asked for last, whether or not it shows yet.</summary>
    public ScreenType ActiveScreen { get; private set; }

    /// <summary>
    /// What was on top before the last change, not counting screens that the player only passes through.
    /// </summary>
    public ScreenType LastScreen { get; private set; }

    /// <summary>Where a back button leads from here.</summary>
    public string BackButtonDestination => LastScreen == ScreenType.Pause ? "TO GAME" : "TO MENU";

    public void SetScreen(ScreenType requestedScreen, bool closeOthers)
    {
        ActiveScreen = requestedScreen;
        ScreenQueueList.Enqueue(new ScreenQueue(requestedScreen, closeOthers));
        if (ScreenQueueList.Count == 1)
            StartTask(ApplyRequests());
        if (requestedScreen == ScreenType.Menu)
            DailyRewardManager.Instance.Initialize();
    }

    /// <summary>Hides the screen on top at once.</summary>
    public void HideScreen(ScreenType requestedScreen)
    {
        if (!IsScreenActive(requestedScreen))
            return;

        ScreenObj[requestedScreen].SetActive(false);
        ActiveScreens.Remove(requestedScreen);
        if (ActiveScreens.Count == 0)
            return;

        var uncovered = GetTopmostScreen();
        BeforeChange(uncovered);
        AfterChange(uncovered);
    }

    public bool IsScreenActive(ScreenType type) => ScreenObj.TryGetValue(type, out var screen) && screen.ActiveSelf;

    public bool IsScreenTopmost(ScreenType type) => ActiveScreens.Count > 0 && ActiveScreens[^1] == type;

    public ScreenType GetTopmostScreen() => ActiveScreens.Count > 0 ? ActiveScreens[^1] : ScreenType.Unknown;

    /// <summary>Whether the player is playing: most of the game does its work only while this holds.</summary>
    public bool IsIngame() => IsScreenTopmost(ScreenType.Ingame) && !IsWeaponSelectionActive;

    // A handler that throws costs its own request and no other: the error is logged, the request dropped, and the
    // queue goes on with the next one.
    private IEnumerable<Wait> ApplyRequests()
    {
        while (ScreenQueueList.TryPeek(out var request))
        {
            if (Attempt(() => Apply(request)))
            {
                yield return Wait.Frame;
                Attempt(() => AfterChange(request.Type));
            }

            ScreenQueueList.Dequeue();
        }
    }

    private static bool Attempt(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    private void Apply(ScreenQueue request)
    {
        // The back screen holds the game paused, so it can't just be hidden with the others.
        if (request.CloseOthers && IsScreenActive(ScreenType.Backscreen))
            GameManager.Instance.SetBackscreenState(false);

        // This puts a shop's selection back on what is in use, once the change that left the shop is over.
        OpenShop(LastScreen);
        if (!IsTransient(GetTopmostScreen()))
            LastScreen = GetTopmostScreen();

        BeforeChange(request.Type);
        ScreenObj.GetValueOrDefault(request.Type)?.SetActive(true);
        foreach (var (type, screen) in ScreenObj)
        {
            if (request.CloseOthers && type != request.Type)
                screen.SetActive(false);
        }

        BikeSelectionBikes.SetActive(IsScreenActive(ScreenType.BikeSelect));
        WeaponSelectionWeapons.SetActive(IsScreenActive(ScreenType.WeaponsScreen));
        if (!BikeSelectionBikes.ActiveSelf)
            BikeSelectionHandler.Instance.OnHideScreen();
        if (!WeaponSelectionWeapons.ActiveSelf)
            WeaponSelectionHandler.Instance.OnHideScreen();
        OpenShop(request.Type);
        if (request.Type == ScreenType.BikeSelect)
            GameManager.Instance.NoteBikeSelectOpened();
    }

    private static void OpenShop(ScreenType type)
    {
        if (type == ScreenType.BikeSelect)
            BikeSelectionHandler.Instance.OnShowScreen();
        else if (type == ScreenType.WeaponsScreen)
            WeaponSelectionHandler.Instance.OnShowScreen();
    }

    private void BeforeChange(ScreenType type)
    {
        ActiveScreens.Remove(type);
        ActiveScreens.Add(type);
        if (type != ScreenType.Menu)
            SetShowSmartBanner(false, isOverlay: type == ScreenType.Backscreen);
    }

    private static bool IsTransient(ScreenType type) =>
        type is ScreenType.Loading or ScreenType.Backscreen or ScreenType.ControlSelectAdvanced
            or ScreenType.Options or ScreenType.DailyRewardCollect or ScreenType.Unknown;

    private void AfterChange(ScreenType type)
    {
        FirebaseAnalyticsManager.LogScreen(ReportedName(type));
        PlaceBanner(type);
    }

    private static string ReportedName(ScreenType type) => type switch
    {
        ScreenType.Loading => "Loading",
        ScreenType.Menu => "Main Menu",
        ScreenType.Ingame => "Ingame",
        ScreenType.Pause => "Pause",
        ScreenType.Backscreen => "Backscreen",
        ScreenType.OutOfFuel => "Out of Fuel",
        ScreenType.BikeSelect => "Vehicle Selection",
        ScreenType.ControlSelectAdvanced => "Control Select Advanced",
        ScreenType.OutOfHealth => "Death",
        ScreenType.Options => "Options",
        ScreenType.AdPersonalisation => "Ad Personalisation",
        _ => "Unknown Screen",
    };
}
