/*
 * Lays a scrim over the screen and a Content layer on top of it, with the pause choices in a
 * panel, a help button at the top left and the counters at the top right. Each choice only names a
 * ButtonType, which is handled elsewhere.
 */
using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

public sealed class PauseMenu
{
    private const float Width = 400f;

    /// <summary>
    /// Content and Footer are set by their initializers before this body runs. PopIn sits on the
    /// panel alone, so it does not touch the help button or the counters.
    /// </summary>
    public PauseMenu(Widget screen) => screen.Add(
        Scrim(),
        Content.Add(
            Panel(
                Title("Paused"),
                LightBar(),
                Choice("Resume", ButtonType.UnPauseGame, Icons.Play, primary: true),
                Choice("Change Vehicle", ButtonType.ShowBikeSelect, Icons.Car),
                Choice("Respawn Vehicle", ButtonType.FlipVehicle, Icons.Retry),
                Choice("Options", ButtonType.OptionsMenu, Icons.Options),
                Choice("Main Menu", ButtonType.GoMainMenu, Icons.Home),
                Footer).With(new PopIn()),
            Row(IconButton(Icons.Help, ButtonType.AboutJobs)).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin),
            Counters().At(Anchor.TopRight, -Theme.Margin, -Theme.Margin)));

    /// <summary>What the screen shows; its bottom edge rises above the smart banner while one is shown.</summary>
    public Widget Content { get; } = Layer();

    /// <summary>Room for a line under the buttons.</summary>
    public Widget Footer { get; } = Column();

    private static Button Choice(string text, ButtonType action, Sprite icon, bool primary = false) =>
        Button(text, action, icon, primary).Sized(Width, Theme.ButtonHeight);
}
