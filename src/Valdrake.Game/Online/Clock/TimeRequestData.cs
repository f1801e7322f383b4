namespace Valdrake.Game.Online.Clock;

/// <summary>The time server's answer.</summary>
/// <param name="Timestamp">Unix seconds.</param>
public sealed record TimeRequestData(long Timestamp, string ValidationToken);
