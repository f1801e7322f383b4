using Valdrake.Game.Core;

namespace Valdrake.Content.Screens;

/// <summary>
/// What the window shows while the game is being built: the game's own loading screen, alone in a scene that is
/// thrown away before the game's is made.
/// </summary>
public static class StartupScreen
{
    public static void Add(Scene scene)
    {
        SceneStatics.Track(typeof(GameSettings).Assembly);
        scene.Ui.Fonts = Theme.Typeface;
        var screen = Layer().Named("Starting");
        _ = new LoadingScreen(screen);
        scene.Ui.Root.Add(screen);
    }
}
