/*
 * Fills a given screen widget with a crest, a status title, one gameplay tip and a corner shared
 * by a spinner and a Continue button. The constructor builds it all once and starts no loading
 * itself. Whoever drives the loading does so through Status, Busy and ContinueButton.
 */
using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

public sealed class LoadingScreen
{
    /// <summary>
    /// These are verbatim strings, so each \n reaches TipList as a backslash followed by an n, not
    /// as a line break character.
    /// </summary>
    private static readonly Tip[] Tips =
    [
        new(@"Jobs come in over the radio while you patrol.\nAccept one, then follow the arrow to the scene."),
        new(@"An arrest pays better than a shot.\nGet close to a suspect and use your handcuffs."),
        new(@"Hostages stand close to the suspects.\nLook before you fire."),
        new(@"Smoke from the bonnet means the engine is failing.\nRepair it between jobs, before it catches fire."),
        new(@"Body armor takes the hits so that you don't.\nBuy it from the weapon selection while on foot."),
        new(@"Stop before you get out.\nJumping from a moving vehicle hurts."),
        new(@"Police vehicles don't float.\nKeep well back from the edge of the quay."),
        new(@"Come back every day for a reward.\nMiss two days and the calendar starts again."),
        new(@"A stronger vehicle lasts longer under fire.\nA faster one ends a chase sooner."),
    ];

    public LoadingScreen(Widget screen)
    {
        // Starts hidden, and has the same 320 by 72 as the widget that holds it, so revealing it
        // moves nothing else in the column.
        ContinueButton = Button("Continue", ButtonType.ContinueFromLoading, Icons.Play, primary: true)
            .Sized(320f, 72f).Hidden();
        var tip = Text("", 26f).Sized(760f, 76f);
        // The label starts empty and gets its text from this component, which holds the label it
        // sits on.
        tip.With(new RandomTipGeneratorCanvas { TipLabel = tip, TipList = Tips });

        // The spinner lies under the button, so it shows both before and after it.
        screen.Add(
            PatternedBackdrop(),
            Column(
                Icon(Icons.Crest, 176f),
                Status.Add(Busy.At(Anchor.Bottom, 0f, -22f)),
                Panel(Caption("TIP").Tinted(Theme.Amber), tip).Spaced(8f).Padded(32f, 24f),
                new Widget().Sized(320f, 72f).Add(Spinner(), ContinueButton)).Spaced(32f));
    }

    public Label Status { get; } = Title("LOADING...");

    public Widget Busy { get; } = Caption("GETTING THE STREETS READY", 14f);

    public Button ContinueButton { get; }
}
