namespace Valdrake.Game.Player;

/// <summary>
/// The parts of a shop's screen that step along its row of models, the same in both shops. The back button's
/// second text names the screen that it returns to; the mark is the maker's badge or the weapon's icon.
/// </summary>
public sealed record ModelRow(
    Transform CameraTransform,
    SelectionSlider SelectionSlider,
    ObjectRotateAndZoom ObjectRotateAndZoom,
    ScreenOptionHighlightHandler Highlight,
    Label BackButtonSecondText,
    Image MarkSprite);
