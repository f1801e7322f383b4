namespace Valdrake.Game.Online.Referrals;

/// <summary>Puts the count of invited players in place of "%referrals%" in the label on its object.</summary>
public class ReferralLabel : Component
{
    private Label label = null!;
    private string template = "";

    protected override void OnCreate()
    {
        label = SceneObject.Get<Label>();
        template = label.Text;
    }

    protected override void OnEnable()
    {
        ReferralManager.OnReferralCountUpdated += Refresh;
        Refresh();
    }

    protected override void OnDisable() => ReferralManager.OnReferralCountUpdated -= Refresh;

    protected virtual string Fill(string text, int referrals) => text.Replace("%referrals%", referrals.ToString());

    private void Refresh() => label.Text = Fill(template, ReferralManager.Instance.installedReferrals);
}
