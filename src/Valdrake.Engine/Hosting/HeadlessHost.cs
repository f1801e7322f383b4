namespace Valdrake.Engine.Hosting;

/// <summary>A host without a window or devices, which records what it was asked to do.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private string? temporaryFolder;

    /// <summary>Unless one is given, a temporary folder that is made on first use and goes with the host.</summary>
    public string DataFolder
    {
        get => field ??= temporaryFolder = Directory.CreateTempSubdirectory("valdrake-").FullName;
        init;
    }

    public Vector2 ScreenSize { get; set; } = new(1280f, 720f);
    public float Dpi { get; set; } = 96f;
    public int GraphicsTier { get; set; } = 1;
    public long MillisecondsSinceBoot { get; set; } = 3_600_000;
    public bool KeepsScreenAwake { get; set; }
    public bool IsMouseCaptured { get; set; }
    public bool IsTyping { get; set; }

    public List<(float Strength, float Seconds)> Rumbles { get; } = [];
    public List<string> OpenedLinks { get; } = [];
    public string Clipboard { get; private set; } = "";
    public bool WantsToQuit { get; private set; }

    public void Rumble(float strength, float seconds) => Rumbles.Add((strength, seconds));

    public bool OpenLink(string address)
    {
        if (!Links.CanOpen(address))
            return false;

        OpenedLinks.Add(address);
        return true;
    }

    public void CopyToClipboard(string text) => Clipboard = text;

    public void Quit() => WantsToQuit = true;

    public void Dispose()
    {
        if (Directory.Exists(temporaryFolder))
            Directory.Delete(temporaryFolder, recursive: true);
    }
}
