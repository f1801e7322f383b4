/*
 * Builds two hidden dialogs in a given layer and wraps each in the manager that runs it: a message
 * popup with up to three answers, and a click lock with a message and moving dots. The managers
 * receive references to the widgets, and texts start empty. The caller must add the returned
 * managers to the scene.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

/// <summary>Builds the popup and the click lock.</summary>
public static class PopupSetup
{
    /// <summary>
    /// Two answers take 2 × 332 = 664 of the 760. All three would need 996, so no more than two fit
    /// side by side.
    /// </summary>
    private const float Width = 760f;
    private const float AnswerWidth = 332f;

    private static readonly Color Red = Theme.Red.Shade(0.78f);

    public static MessagePopupManager Popup(Widget layer)
    {
        var yes = Answer(ButtonType.PopupMessageYesButton, primary: true);
        var no = Answer(ButtonType.PopupMessageNoButton, primary: false);
        // Sends the same button type as Yes, so a message with only an OK button is answered as a
        // yes.
        var ok = Answer(ButtonType.PopupMessageYesButton, primary: true);
        no.Color = Red;

        var close = IconButton(Icons.Close, 52f).At(Anchor.TopRight, -16f, -16f).Hidden();
        var popup = Dialog(
            Title("", 36f).As(out var title),
            Width,
            Text("", 25f).FillWidth().As(out var body),
            new Widget().Sized(1f, 1f),
            Row(yes, no, ok),
            close);
        layer.Add(popup.Named("Popup").Hidden()
            .With(new ScreenOptionHighlightHandler { IsPopupMessage = true, Colours = Theme.Highlight }));

        // RedSprite takes a colour here in spite of its name, and the No button serves as its own
        // image, so a recolouring acts on the button itself.
        return new MessagePopupManager
        {
            Container = popup.SceneObject,
            TitleLabel = title,
            BodyLabel = body,
            YesContainer = yes.SceneObject,
            NoContainer = no.SceneObject,
            OkContainer = ok.SceneObject,
            YesLabel = yes.FirstLabel(),
            NoLabel = no.FirstLabel(),
            OkLabel = ok.FirstLabel(),
            ButtonClose = close,
            NoBtnImage = no,
            RedSprite = Red,
            PurpleSprite = Theme.Purple,
        };
    }

    public static ClickLockManager ClickLock(Widget layer)
    {
        // Each message stays for 0.3 seconds, so the three dots take 0.9 seconds to come round.
        var dots = Title("•", 32f).Tinted(Theme.Amber)
            .With(new TimedLabelSwitcher { LabelMessages = ["•", "• •", "• • •"], SwitchTime = 0.3f });
        var cover = Dialog(Heading("", 30f).As(out var message), 560f, dots);
        layer.Add(cover.Named("Click lock").Hidden());
        return new ClickLockManager { Container = cover.SceneObject, CenterText = message };
    }

    private static Button Answer(ButtonType action, bool primary)
    {
        var button = Button("", action, primary: primary).Sized(AnswerWidth, Theme.ButtonHeight).Padded(16f, 0f);
        // The label gets 332 - 32 = 300, the button's width less its padding of 16 on both sides.
        button.FirstLabel().Sized(AnswerWidth - 32f, Theme.ButtonHeight);
        return button;
    }
}
