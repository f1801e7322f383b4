namespace Valdrake.Engine.Hosting;

/// <summary>The engine's one door to the machine it runs on.</summary>
public interface IHost
{
    /// <summary>The folder for saves and caches. It exists and can be written.</summary>
    string DataFolder { get; }

    /// <summary>The size of the picture, in pixels. It changes with the window.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>Pixels per inch.</summary>
    float Dpi { get; }

    /// <summary>0 on a weak machine, 1 on a software renderer, 2 on a real GPU.</summary>
    int GraphicsTier { get; }

    long MillisecondsSinceBoot { get; }

    /// <summary>Keeps the screen saver away.</summary>
    bool KeepsScreenAwake { get; set; }

    /// <summary>Hides the pointer and holds it in the window, so that only its movement counts.</summary>
    bool IsMouseCaptured { get; set; }

    /// <summary>While set, keys also arrive as typed text, and a device without keys shows its own.</summary>
    bool IsTyping { get; set; }

    /// <summary>Shakes the pads with a strength of 0..1; a strength of 0 stops them.</summary>
    void Rumble(float strength, float seconds);

    /// <summary>Opens a link that <see cref="Links.CanOpen"/> allows, and says whether it did.</summary>
    bool OpenLink(string address);

    void CopyToClipboard(string text);

    /// <summary>Ends the program after this frame, with its quit events.</summary>
    void Quit();
}
