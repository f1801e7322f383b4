using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using Valdrake.Desktop.Rendering;
using Valdrake.Desktop.Startup;
using static SDL.SDL3;

namespace Valdrake.Desktop;

/// <summary>A window with an OpenGL context, which draws scenes. A process has one at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float StandardDpi = 96f;

    private const int MostCoresOfAWeakMachine = 2;

    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "swiftshader", "software", "basic render"];

    private readonly SDL_GLContextState* context;
    private readonly Renderer renderer;
    private readonly MemoryUpkeep memory = new();

    /// <exception cref="StartupException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(WindowOptions options)
    {
        NativeHeap.KeepFreedMemory();
        StartVideo(options.Hidden);
        Handle = CreateWindow(options);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            SDL_Quit();
            throw new StartupException("Valdrake needs OpenGL 3.3; install or update your graphics driver.");
        }

        HasVerticalSync = !options.Hidden && SDL_GL_SetSwapInterval(1);
        GL gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        Tier = options.Tier ?? ChooseTier(gl.GetStringS(StringName.Renderer), Environment.ProcessorCount);
        renderer = new Renderer(gl, Tier);
        ReadSize();
    }

    public int Tier { get; }

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Pixels per unit of the desktop's own coordinates, in which the mouse is reported.</summary>
    public float PixelDensity { get; private set; }

    public float Dpi => StandardDpi * SDL_GetWindowDisplayScale(Handle);

    /// <summary>The rate at which the display takes frames, or 0 when it takes them as fast as they come.</summary>
    public float SyncedRefreshRate { get; private set; }

    internal SDL_Window* Handle { get; }

    internal bool IsOutOfSight => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    private bool HasVerticalSync { get; }

    public static int ChooseTier(string rendererName, int cores)
    {
        if (cores <= MostCoresOfAWeakMachine)
            return 0;

        return IsSoftware(rendererName) ? 1 : 2;
    }

    internal static bool IsSoftware(string rendererName) =>
        SoftwareRenderers.Any(name => rendererName.Contains(name, StringComparison.OrdinalIgnoreCase));

    public void Draw(Scene scene)
    {
        renderer.Draw(scene, (int)Size.X, (int)Size.Y);
        using (new PassScope(renderer.Times, Pass.Presenting))
            SDL_GL_SwapWindow(Handle);
        renderer.Times?.EndFrame();
        if (scene.Graphics.Cameras.All.Length > 0)
            memory.AfterFrame();
    }

    /// <inheritdoc cref="Renderer.FirstUses"/>
    public FirstUses FirstUses => renderer.FirstUses;

    /// <summary>Times the passes of every frame from now on, or stops.</summary>
    /// <param name="waits">Lets each pass finish before the next begins; see <see cref="PassTimes"/>.</param>
    public PassTimes? TimePasses(bool on, bool waits = false) => renderer.TimePasses(on, waits);

    /// <summary>The picture that was last drawn.</summary>
    public SKImage Capture() => renderer.Capture();

    public void Dispose()
    {
        renderer.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    internal void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    internal void ReadSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        Size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        PixelDensity = SDL_GetWindowPixelDensity(Handle);

        SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
        SyncedRefreshRate = HasVerticalSync && mode != null ? mode->refresh_rate : 0f;
    }

    private static void StartVideo(bool hidden)
    {
        // Mouse and fingers are kept apart, and the program has signal handlers of its own.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Without a display SDL falls back to a driver whose windows nobody can see.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (!hidden && SDL_GetCurrentVideoDriver() is "offscreen" or "dummy"))
        {
            SDL_Quit();
            throw new StartupException("There is no display to open a window on; start Valdrake from a desktop.");
        }
    }

    private static SDL_Window* CreateWindow(WindowOptions options)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        // Depth, for a frame that the cameras draw into straight.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | (options.Hidden
            ? SDL_WindowFlags.SDL_WINDOW_HIDDEN
            : SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_Window* window = SDL_CreateWindow("Valdrake", options.Width, options.Height, flags);
        if (window != null)
            SDL_SetWindowMinimumSize(window, WindowOptions.MinWidth, WindowOptions.MinHeight);
        return window;
    }
}
