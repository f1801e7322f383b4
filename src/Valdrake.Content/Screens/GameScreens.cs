using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

/// <summary>The whole interface: a root for each screen, and the places that the features' builders fill.</summary>
public sealed class GameScreens
{
    /// <summary>Screens that open over another come after it.</summary>
    private static readonly ScreenType[] BottomToTop =
        [.. Enum.GetValues<ScreenType>().Except([ScreenType.Unknown]).OrderBy(type => type == ScreenType.Backscreen)];

    private readonly Dictionary<ScreenType, Widget> roots = [];

    public GameScreens()
    {
        foreach (var type in BottomToTop)
        {
            Root.Add(roots[type] = Layer().Named(type.ToString()).Hidden());
            if (type != ScreenType.Ingame)
                roots[type].With(new ScreenOptionHighlightHandler { ScreenType = type, Colours = Theme.Highlight });
        }

        Root.Add(Popups, Overlay);
        Hud = new Hud(this[ScreenType.Ingame]);
        Touch = new TouchControls(Hud);
        Menu = new MainMenu(this[ScreenType.Menu]);
        Pause = new PauseMenu(this[ScreenType.Pause]);
        Back = new QuitMenu(this[ScreenType.Backscreen]);
        Options = new OptionsScreen(this[ScreenType.Options], Hud);
        Loading = new LoadingScreen(this[ScreenType.Loading]);
    }

    /// <summary>Goes under the scene's interface once everything has been built.</summary>
    public Widget Root { get; } = Layer().Named("Screens");

    public Hud Hud { get; }
    public TouchControls Touch { get; }
    public MainMenu Menu { get; }
    public PauseMenu Pause { get; }
    public QuitMenu Back { get; }
    public OptionsScreen Options { get; }
    public LoadingScreen Loading { get; }

    /// <summary>Over the screens: the popup and the click lock.</summary>
    public Widget Popups { get; } = Layer().Named("Popups");

    /// <summary>Over everything and always shown: toasts, adverts, the log console.</summary>
    public Widget Overlay { get; } = Layer().Named("Overlay");

    /// <summary>Where each shop's models stand. They are shown with their screen.</summary>
    public SceneObject VehicleShowroom { get; } = new("Vehicle showroom");

    public SceneObject WeaponShowroom { get; } = new("Weapon showroom");

    public Widget this[ScreenType type] => roots[type];

    /// <summary>Adds a hidden panel that opens over any screen. The back key dismisses it.</summary>
    public void AddModal(Widget panel, Action dismiss) => Popups.Add(panel.Hidden().With(
        new ModalPanel { Dismiss = dismiss },
        new ScreenOptionHighlightHandler { ScreenType = ScreenType.Unknown, Colours = Theme.Highlight }));

    public Dictionary<ScreenType, SceneObject> Objects() =>
        roots.ToDictionary(screen => screen.Key, screen => screen.Value.SceneObject);
}
