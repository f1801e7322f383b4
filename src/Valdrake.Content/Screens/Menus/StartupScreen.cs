using Valdrake.Game.Core;

namespace Valdrake.Content.Screens;

/// <summary>
/// What the window shows while the city is being built: the game's own loading screen, alone in a scene that is
/// thrown away before the game's is made.
/// </summary>
public static class StartupScreen
{
    /// <summary>It is all interface, and the drawing shares the processor with the building.</summary>
    private const int FrameRate = 20;

    public static void Add(Scene scene)
    {
        SceneStatics.Track(typeof(GameSettings).Assembly);
        Time.TargetFrameRate = FrameRate;
        scene.Ui.Fonts = Theme.Typeface;
        var screen = Layer().Named("Starting");
        _ = new LoadingScreen(screen);
        scene.Ui.Root.Add(screen);
    }
}
