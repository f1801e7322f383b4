/*
 * Builds two modal panels with which developers try adverts by hand. Build first adds the panel of
 * advert buttons and its opener in the options footer, then makes the mediation panel and returns
 * the MediationTestSuite that drives it. AdsSetup stores that suite in the AdSdk. The panels hold
 * no reference to each other: the "Test suite" button goes through the static AdButtons.
 */
using Valdrake.Game.Ads;
using Valdrake.Game.Ads.Promotion;
using Valdrake.Game.Ads.Sdk;
using Valdrake.Services.Protocol;

namespace Valdrake.Content.Ads;

/// <summary>The developers' panels for trying adverts, reached from the options in debug mode.</summary>
public static class AdTestPanels
{
    /// <summary>
    /// The button row goes into the dialog empty and is filled once the suite exists, because the
    /// handlers capture the suite and the suite in turn needs the finished panel.
    /// </summary>
    public static MediationTestSuite Build(GameScreens screens)
    {
        AddButtons(screens);

        var (sources, result, actions) = (Text("", 21f).Aligned(TextAlign.Left), Text("", 21f).Plain(), Row());
        var panel = Dialog(
            "Mediation test suite", 860f, sources.FillWidth(), result.Tinted(Theme.Amber).FillWidth(), actions);
        var suite = new MediationTestSuite { Panel = panel, Sources = sources, Result = result };
        // A new AdFormat member gets its load button without a change here. The loop variable is
        // fresh on each pass, so each handler keeps its own format.
        foreach (var format in Enum.GetValues<AdFormat>())
            actions.Add(SmallButton($"{format}", Icons.Video, () => suite.Load(format)));
        actions.Add(SmallButton("Close", Icons.Close, suite.Close));
        screens.AddModal(panel.Named("Mediation test suite"), suite.Close);
        return suite;
    }

    private static void AddButtons(GameScreens screens)
    {
        var buttons = Column(
            SmallButton("Show smart banner", Icons.Video, AdButtons.DoShowSmartBanner),
            SmallButton("Hide banner", Icons.Close, AdButtons.DoHideBanner),
            SmallButton("Destroy banner", Icons.Close, AdButtons.DoDestroyBanner),
            SmallButton("Show interstitial", Icons.Video, AdButtons.DoShowInterstitial),
            SmallButton("Show rewarded", Icons.Video, AdButtons.DoShowReward),
            SmallButton("Test suite", Icons.List, AdButtons.DoShowMediationTestSuite),
            SmallButton("Share", Icons.Share, AdButtons.DoShareTest)).Gathered(Anchor.Left, 8f);
        var panel = Dialog(
            "Advert tests",
            860f,
            Row(
                buttons,
                Column(
                    AdsSetup.Promotion(200f),
                    SmallButton("Next square", Icons.Retry, AdButtons.DoRefreshSquareOvrin)),
                Column(
                    AdsSetup.Promotion(200f, slot: Ovrin_Manager.TallSlot),
                    SmallButton("Next tall", Icons.Retry, AdButtons.DoRefreshTallOvrin))).Spaced(32f),
            Button("Close", primary: true).As(out var close));

        // Set after the dialog is built, since the handler captures the panel, and before
        // AddModal, which is passed the value that Clicked holds at that moment.
        close.Clicked = () => panel.Shown = false;
        screens.AddModal(panel.Named("Advert tests"), close.Clicked);
        screens.Options.Footer.Add(
            screens.Hud.DebugOnly(SmallButton("Adverts", Icons.Video, () => panel.Shown = true)));
    }
}
