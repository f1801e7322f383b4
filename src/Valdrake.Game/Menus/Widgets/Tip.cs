namespace Valdrake.Game.Menus;

/// <summary>A piece of advice. A backslash and an n in it stand for a line break.</summary>
public sealed record Tip(string TipMessage);
