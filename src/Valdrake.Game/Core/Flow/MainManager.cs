namespace Valdrake.Game.Core;

/// <summary>Asks for the first interstitial, and pays what rewarded adverts earn.</summary>
public sealed partial class MainManager : Singleton<MainManager>
{
    public void QuitGame() => Scene.Current.Host.Quit();

    protected override void OnStart() => AdMob_Manager.Instance.LoadInterstitialAd(false, false);
}
