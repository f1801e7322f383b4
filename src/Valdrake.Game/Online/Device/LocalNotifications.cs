namespace Valdrake.Game.Online.Device;

/// <summary>Shows each notification as a toast when it is due. Those still waiting end with the game.</summary>
public sealed class LocalNotifications : Component
{
    private readonly Dictionary<int, object> newestRequests = [];

    public Dictionary<string, string> GroupNames { get; } = [];

    public Dictionary<string, NotificationChannel> Channels { get; } = [];

    /// <summary>Replaces a waiting notification that has the same id.</summary>
    public void Send(int id, string channelId, string title, string body, int afterSeconds)
    {
        var request = newestRequests[id] = new object();
        After(Wait.RealSeconds(afterSeconds), () =>
        {
            if (newestRequests.GetValueOrDefault(id) == request)
                Show(Channels.GetValueOrDefault(channelId), title, body);
        });
    }

    public void Cancel(int id) => newestRequests.Remove(id);

    private void Show(NotificationChannel? channel, string title, string body)
    {
        if (channel is { PlaySound: true })
            SoundManager.Instance.PlaySound(SoundManager.SoundList.NotificationBeep);

        if (channel is { ShowOnStatusBar: false, ShowHeadsUp: false })
            return;

        var group = channel is not null && GroupNames.TryGetValue(channel.GroupId, out var name) ? name + ": " : "";
        JarLoader.DisplayToastMessage($"[b]{group}{title}[/b]\n{body}");
    }
}
