namespace Valdrake.Game.Menus;

/// <summary>One look of the in-game advert button, by the name that its clicks are reported under.</summary>
public sealed record ColorGroups(string AnalyticsName);
