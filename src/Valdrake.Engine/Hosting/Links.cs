namespace Valdrake.Engine.Hosting;

/// <summary>Which addresses may be handed to the desktop. Any other kind could start a program.</summary>
public static class Links
{
    public static bool CanOpen(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" or "mailto";
}
