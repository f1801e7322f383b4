namespace Valdrake.Game.Online.Referrals;

/// <summary>
/// A referral label that also shows "%earned_cash%", and asks for a fresh count when it first appears.
/// </summary>
public sealed class ReferralCountLabelHandler : ReferralLabel
{
    protected override void OnStart() => GameManager.Instance.UpdateReferralCounts();

    protected override string Fill(string text, int referrals) => text
        .Replace("%referrals%", referrals.ToString("N0"))
        .Replace("%earned_cash%", (referrals * ReferralManager.CashPerReferral).ToString("N0"));
}
