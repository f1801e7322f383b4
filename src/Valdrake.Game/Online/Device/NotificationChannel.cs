namespace Valdrake.Game.Online.Device;

/// <summary>How one kind of notification announces itself.</summary>
public sealed record NotificationChannel(
    string GroupId, string Name, string Description, bool ShowOnStatusBar, bool PlaySound, bool ShowHeadsUp);
