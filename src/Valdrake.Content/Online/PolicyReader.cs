/*
 * Builds one window that serves both legal texts, with a manager that fills in the title and the
 * content for the type asked for. Build has to run before a button from Links is pressed, because
 * those buttons find the manager through PolicyManager.Instance at the moment of the click.
 */
using Valdrake.Game.Online.Prompts;
using Valdrake.Services.Backend;
using Valdrake.Services.Client;

namespace Valdrake.Content.Online;

/// <summary>The window in which the privacy policy and the terms of use are read.</summary>
public static class PolicyReader
{
    public static PolicyManager Build(GameScreens screens, ServiceConnection services)
    {
        // The leading slash in the path makes it replace whatever path the service address has: a
        // base ending in /api/ still gives /policy.txt at the root of the host.
        PolicyManager.Source Source(string path, string text) =>
            new(path, new Uri(services.Address, path).AbsoluteUri, text);

        var content = Text("", 21f, FontWeight.Regular).Aligned(TextAlign.Left).Plain();
        // The with expression makes a changed copy of the style, so other labels that use the same
        // style keep their spacing and minimum size.
        content.Style = content.Style with { LineSpacing = 1.15f, MinSize = 0f };
        // The plate around the scroll view has a fixed size, so a long text scrolls instead of
        // stretching the window.
        var scroll = new ScrollView(content).Fill(20f);
        var window = Dialog(
            Title("", 38f).As(out var title),
            1040f,
            Plate(Theme.Sunken).Sized(960f, 480f).Add(scroll),
            Row(
                Button("Close", Icons.Close, primary: true).Sized(300f, Theme.ButtonHeight).As(out var close),
                Button("Open in browser", Icons.Link).As(out var open)));

        var manager = new PolicyManager
        {
            Connection = services,
            Policy = Source("/policy.txt", LegalTexts.Policy),
            Terms = Source("/terms.txt", LegalTexts.Terms),
            policyWindow = window,
            policyTitleLabel = title,
            policyContentLabel = content,
            policyScroll = scroll,
        };
        (close.Clicked, open.Clicked) = (manager.Hide, manager.OpenActiveType);
        // Hide serves the Close button and the back key alike.
        screens.AddModal(window.Named("Policy reader"), manager.Hide);
        return manager;
    }

    /// <summary>The two buttons that open the reader.</summary>
    public static Widget Links() => Row(
        SmallButton("Privacy Policy", Icons.Lock, () => PolicyManager.Instance.Show(PolicyManager.Type.Policy)),
        SmallButton("Terms of Use", Icons.List, () => PolicyManager.Instance.Show(PolicyManager.Type.Terms)));
}
