/*
 * Fills the panel's labels, icon and mail button in Show, after which the player copies the
 * message, mails it or closes the panel. Copy and Mail read their text back from the labels, so
 * they send what the last Show put there.
 */
namespace Valdrake.Game.Online.Device;

/// <summary>A desktop's share sheet: a panel that shows a text and offers to copy it or to mail it.</summary>
public sealed class ShareSheet
{
    private const int MostPictureBytes = 4 << 20;

    public required Widget Panel { get; init; }
    public required Label Title { get; init; }
    public required Label Subject { get; init; }
    public required Label Message { get; init; }
    public required Image Icon { get; init; }
    public required Widget MailButton { get; init; }

    public void Show(string title, string subject, string message, string? imagePath, bool canMail)
    {
        (Title.Text, Subject.Text, Message.Text) = (title, subject, message);
        var picture = imagePath is null ? null : ReadPicture(imagePath)?.Image;
        Icon.Sprite = picture is null ? null : new Sprite(picture);
        Icon.Shown = picture is not null;
        MailButton.Shown = canMail;
        Panel.Shown = true;
    }

    public void Copy()
    {
        Scene.Current.Host.CopyToClipboard(Message.Text);
        JarLoader.DisplayToastMessage("Copied to the clipboard");
        Close();
    }

    public void Mail()
    {
        // Escaping keeps the fields apart: a subject of "a & b" becomes "a%20%26%20b", where a
        // bare & would end the subject.
        var link = $"mailto:?subject={Uri.EscapeDataString(Subject.Text)}&body={Uri.EscapeDataString(Message.Text)}";
        if (Scene.Current.Host.OpenLink(link))
        {
            Close();
            return;
        }

        // The panel stays open here, so the text can still be copied.
        Log.Warning("Failed to share! No mail program could be opened.");
        JarLoader.DisplayToastMessage("No mail program could be opened");
    }

    public void Close() => Panel.Shown = false;

    /// <summary>
    /// A picture that can't be read gives null, and Show then opens the sheet without an icon.
    /// </summary>
    private static Texture? ReadPicture(string path)
    {
        try
        {
            return DataFile.Read(path, MostPictureBytes) is { } bytes ? Texture.Decode(bytes) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning(failure.Message);
            return null;
        }
    }
}
