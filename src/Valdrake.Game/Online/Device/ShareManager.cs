namespace Valdrake.Game.Online.Device;

/// <summary>Hands texts and links to the world outside the game.</summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    private const string IconFailure = "Failed to get app icon! ";

    /// <summary>Names that are set aside for examples, and lead nowhere.</summary>
    private static readonly string[] PlaceholderDomains = [".example", ".invalid", ".test", ".example.com"];

    private ScheduledShareAction? scheduledShareAction;

    public required ShareSheet Sheet { get; init; }

    /// <summary>Gives the game's icon as a PNG file.</summary>
    public required Func<byte[]> AppIcon { get; init; }

    /// <summary>Shares in the next frame. Of two requests in one frame, only the second is shared.</summary>
    public void SharePrompt(string message, string subject, bool forceChooseShareApp, bool doShareAppIcon) =>
        scheduledShareAction = new ScheduledShareAction(message, subject, forceChooseShareApp, doShareAppIcon);

    /// <summary>
    /// Opens a link outside the game. One that is a placeholder, or can't be opened, is shown instead.
    /// </summary>
    public void OpenLink(string address)
    {
        if (IsPlaceholder(address) || !Scene.Current.Host.OpenLink(address))
            Sheet.Show("Link", "This address can't be opened from here.", address, imagePath: null, canMail: false);
    }

    protected override void OnFrame()
    {
        if (scheduledShareAction is not { } share)
            return;

        scheduledShareAction = null;
        if (share.doShareAppIcon)
            StartTask(DoSharePromptWithAppIcon(share));
        else
            ShowSheet(share, imagePath: null);
    }

    private static bool IsPlaceholder(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var link) && PlaceholderDomains.Any(("." + link.Host).EndsWith);

    private IEnumerable<Wait> DoSharePromptWithAppIcon(ScheduledShareAction share)
    {
        yield return Wait.Frame;
        var imagePath = CacheIcon();
        yield return Wait.Frame;
        ShowSheet(share, imagePath);
    }

    private string? CacheIcon()
    {
        var path = Scene.Current.Host.DataFolder + "/share_icon_cache.png";
        try
        {
            DataFile.Write(path, AppIcon());
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(IconFailure + failure.Message);
            return null;
        }
    }

    private void ShowSheet(ScheduledShareAction share, string? imagePath) =>
        Sheet.Show(
            share.forceChooseShareApp ? "Share Via" : "Share", share.subject, share.message, imagePath, canMail: true);

    private sealed record ScheduledShareAction(
        string message, string subject, bool forceChooseShareApp, bool doShareAppIcon);
}
