using SDL;
using Valdrake.Desktop.Devices;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Valdrake.Desktop;

/// <summary>
/// Runs a scene in a window: feeds it the devices, paces and draws its frames, and does what it asks.
/// </summary>
public sealed unsafe class DesktopHost : IHost, IDisposable
{
    private const int FullFrameRate = 60;

    private readonly GameWindow window;
    private readonly InputDevices devices;
    private readonly FramePacer pacer = new();
    private volatile bool wantsToQuit;

    public DesktopHost(GameWindow window, string dataFolder, bool mouseIsFinger)
    {
        // The game is playable without either.
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_SENSOR);

        this.window = window;
        devices = new InputDevices(window, mouseIsFinger);
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }
    public Vector2 ScreenSize => window.Size;
    public float Dpi => window.Dpi;
    public int GraphicsTier => window.Tier;
    public long MillisecondsSinceBoot => Environment.TickCount64;
    public bool WantsToQuit => wantsToQuit;

    public bool KeepsScreenAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>SDL frees the mouse by itself for as long as the window is out of focus.</summary>
    public bool IsMouseCaptured
    {
        get;
        set
        {
            if (field != value)
                SDL_SetWindowRelativeMouseMode(window.Handle, field = value);
        }
    }

    public bool IsTyping
    {
        get => SDL_TextInputActive(window.Handle);
        set => _ = value ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
    }

    public void Rumble(float strength, float seconds) => devices.Pads.Rumble(strength, seconds);

    public bool OpenLink(string address) => Links.CanOpen(address) && SDL_OpenURL(new Uri(address).AbsoluteUri);

    public void CopyToClipboard(string text) => SDL_SetClipboardText(text);

    /// <summary>May be called from any thread.</summary>
    public void Quit() => wantsToQuit = true;

    public void RunFrame(Scene scene)
    {
        // At the full rate, a faster display sets the pace: holding it to 60 would show some frames longer than others.
        int target = Time.TargetFrameRate;
        float seconds = pacer.NextFrame(target < FullFrameRate ? target : Math.Max(target, window.SyncedRefreshRate));

        PollDevices(scene);
        scene.RunFrame(seconds);
        if (!window.IsOutOfSight)
            window.Draw(scene);
    }

    /// <summary>Hands the scene everything that has happened to the window and the devices since last time.</summary>
    public void PollDevices(Scene scene)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(e, scene);
        devices.ListDevices(scene.Input);
    }

    /// <summary>
    /// Answers the window while there is no scene to hand its events to, as while the game is built: a request to
    /// close is kept, a change of size is noted, and the rest is let go.
    /// </summary>
    public void KeepAnswering()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                Quit();
            else if (e.Type is SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED)
                window.ReadSize();
        }
    }

    public void Dispose() => devices.Dispose();

    private static bool IsFullScreenShortcut(in SDL_KeyboardEvent key) =>
        KeyMap.Of(key.scancode) == Key.Enter && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0;

    private void Handle(in SDL_Event e, Scene scene)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                window.ReadSize();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                scene.NotifyFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                scene.Input.ReleaseAll();
                scene.NotifyFocus(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED:
                scene.NotifyPause(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_KEY_DOWN when e.key.repeat:
                break;
            case SDL_EVENT_KEY_DOWN when IsFullScreenShortcut(e.key):
                window.ToggleFullScreen();
                break;
            default:
                devices.Handle(e, scene.Input);
                break;
        }
    }
}
