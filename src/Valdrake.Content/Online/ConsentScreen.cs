/*
 * Builds the consent screen and returns the PersonalisationManager that drives it. The layout is
 * made first, with blank labels where the wording depends on the player's choice, and the manager
 * is then given references to those labels, the switch and the hidden preferences. The two buttons
 * carry ButtonType actions instead of handlers, so what they do is decided where those actions are
 * handled.
 */
using Valdrake.Game.Online.Prompts;

namespace Valdrake.Content.Online;

/// <summary>The first screen of a new installation, which asks about personalised adverts.</summary>
public static class ConsentScreen
{
    private const float AnswerHeight = 80f;

    public static PersonalisationManager Build(GameScreens screens)
    {
        var toggle = Switch("Personalised adverts", Icons.Person).FillWidth();
        toggle.IsOn = true;
        // The switch and its explanation are hidden together as one plate, which is the widget
        // that the manager receives as its settings.
        var preferences = Plate(Theme.Sunken).InColumn().Spaced(12f).Padded(20f, 16f).FillWidth().Hidden()
            .Add(toggle, Text("", 20f).Tinted(Theme.Muted).FillWidth().As(out var explanation));

        // Both lines on this tile start blank because they go to the manager as the continue
        // button's labels.
        var proceed = Tile(primary: true).InColumn().Sized(440f, AnswerHeight)
            .Does(ButtonType.AdPersonalisationContinuePersonalised)
            .Add(
                Heading("", 26f).Tinted(Theme.Navy).As(out var answer),
                Caption("", 15f).Tinted(Theme.Navy).As(out var consequence));
        var manage = Button("MANAGE", ButtonType.AdPersonalisationTogglePreferences).Sized(240f, AnswerHeight);

        var panel = Panel(
            Row(
                Icon(Icons.Crest, 84f),
                Column(Title("Welcome to Valdrake", 42f), LightBar()).Gathered(Anchor.Left, 4f)),
            Text("May we personalise the adverts that you see?\nYou can play the whole game either way.").FillWidth(),
            preferences,
            Row(proceed, manage),
            PolicyReader.Links());
        screens[ScreenType.AdPersonalisation].Add(PatternedBackdrop(), panel.Sized(800f).Padded(52f, 40f).Spaced(24f));

        // The manage button's own label is passed as well, so that its caption can change with the
        // state of the preferences.
        return new PersonalisationManager
        {
            personalisationSettings = preferences,
            personalisationSettingsLabel = explanation,
            toggle = toggle,
            continueButtonLabel = answer,
            continueButtonSecondLabel = consequence,
            managePreferencesButtonLabel = manage.FirstLabel(),
        };
    }
}
