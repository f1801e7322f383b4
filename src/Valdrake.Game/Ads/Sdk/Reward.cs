/*
 * FullScreenStage makes one when a rewarded advert runs its full time.
 */
namespace Valdrake.Game.Ads.Sdk;

public sealed record Reward(string Type, double Amount);
