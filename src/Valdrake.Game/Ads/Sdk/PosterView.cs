/*
 * Copies a poster's texts, colours and picture into one set of widgets. BannerStage fills its
 * strip and its box from the same poster and then picks between them by shape, so Show leaves
 * visibility alone.
 */
namespace Valdrake.Game.Ads.Sdk;

/// <summary>The widgets of one layout of an advert.</summary>
public sealed class PosterView
{
    public required Image Ground { get; init; }
    public required Image Picture { get; init; }
    public required Label Name { get; init; }
    public required Label Trade { get; init; }
    public required Label Slogan { get; init; }
    public required Image ActionPlate { get; init; }
    public required Label Action { get; init; }

    /// <summary>Says that this is an advert.</summary>
    public required Label Notice { get; init; }

    public void Show(Poster poster)
    {
        var creative = poster.Creative;
        // Two colours dress the whole layout: the ground also tints the action's text, which
        // stands on a plate of the accent colour.
        var (ground, accent) = (Color.Hex(creative.Ground), Color.Hex(creative.Accent));
        (Ground.Color, Ground.FadeTo, Action.Color) = (ground, ground.Shade(0.7f), ground);
        Trade.Color = ActionPlate.Color = accent;
        Picture.Sprite = poster.Picture;
        (Name.Text, Trade.Text) = (creative.Name, creative.Trade.ToUpperInvariant());
        (Slogan.Text, Action.Text) = (creative.Slogan, creative.Action);
        Notice.Text = creative.IsTest ? "TEST AD" : "AD";
    }
}
