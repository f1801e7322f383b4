/*
 * Arranges one set of advert pieces in three ways: a thin strip, a box and a full-screen poster.
 * Each public method gets blank pieces from Pieces, places them on the ground image and returns
 * them as a PosterView, so code that fills in an advert can treat the shapes alike. AdsSetup puts
 * the strip and the box in one banner frame and the full poster on its own stage.
 */
using Valdrake.Game.Ads.Sdk;

namespace Valdrake.Content.Ads;

/// <summary>The three shapes in which an advert's picture and words are set.</summary>
public static class PosterLayouts
{
    /// <summary>
    /// The full poster's picture is a square as high as the poster, so these two sizes also decide
    /// how much width is left for the words.
    /// </summary>
    private const float PosterWidth = 1320f;
    private const float PosterHeight = 640f;

    public static PosterView Strip()
    {
        const float Height = BannerStage.StripHeight;
        var view = Pieces(new Image(), name: 24f, trade: 12f, slogan: 21f, action: 18f);
        view.Ground.InRow().Spaced(16f).Padded(20f, 0f).Add(
            view.Picture.Sized(Height, Height),
            Column(view.Name, view.Trade).Gathered(Anchor.Left, -2f),
            view.Slogan.Padded(24f, 0f),
            view.ActionPlate.Padded(20f, 7f),
            view.Notice.At(Anchor.TopRight, -6f, -3f));
        view.Ground.Gathered(Anchor.Centre).FadesSideways = true;
        return view;
    }

    public static PosterView Box()
    {
        const float Height = BannerStage.BoxHeight;
        // Height kept for the words under the picture; the picture's window gets the rest of
        // BoxHeight.
        const float WordsHeight = 66f;
        var view = Pieces(new Image { ClipsChildren = true }, name: 28f, trade: 13f, slogan: 16f, action: 16f);
        // The picture is a square 1.2 times the box's height, larger than its clipped window, so
        // its edges are cropped. Slogan and action have no room here but stay in a hidden layer,
        // so the view still has all its pieces.
        view.Ground.Add(
            new Widget { ClipsChildren = true }.At(Anchor.Top).Sized(0f, Height - WordsHeight).FillWidth()
                .Add(view.Picture.At(Anchor.Centre).Sized(1.2f * Height, 1.2f * Height)),
            Column(view.Name, view.Trade).Spaced(0f).At(Anchor.Bottom, 0f, 8f),
            view.Notice.Shadowed().At(Anchor.TopRight, -6f, -3f),
            Layer(view.Slogan, view.ActionPlate).Hidden());
        return view;
    }

    /// <summary>Its action's plate is the given button.</summary>
    public static PosterView Full(Button link)
    {
        const float Indent = 64f;
        // The poster's width less the square picture and an indent on both sides: 1320 - 640 - 128
        // = 552.
        const float WordsWidth = PosterWidth - PosterHeight - (2f * Indent);
        var view = Pieces(new Image(), name: 88f, trade: 22f, slogan: 34f, action: 28f, link);
        view.Name.Style = view.Name.Style with { LineSpacing = 0.85f };
        view.Ground.Sized(PosterWidth, PosterHeight).Add(
            view.Picture.At(Anchor.Right).Sized(PosterHeight, PosterHeight),
            Column(
                view.Trade,
                view.Name.Aligned(TextAlign.Left).Sized(WordsWidth),
                view.Slogan.Aligned(TextAlign.Left).Sized(WordsWidth),
                new Widget().Sized(1f, 8f),
                link.Padded(40f, 18f)).Gathered(Anchor.Left, 20f).At(Anchor.Left, Indent),
            view.Notice.At(Anchor.TopLeft, 16f, -12f));
        return view;
    }

    /// <summary>
    /// Without a given plate the action sits on a plain image; Full passes its link button instead.
    /// The plate's corner radius is twice the action's text size, 36 for the strip's 18, so the
    /// corners grow with the text.
    /// </summary>
    private static PosterView Pieces(
        Image ground, float name, float trade, float slogan, float action, Image? actionPlate = null)
    {
        var actionLabel = Text("", action, FontWeight.Black).Plain();
        actionPlate ??= new Image();
        actionPlate.CornerRadius = 2f * action;
        return new PosterView
        {
            Ground = ground,
            Picture = new Image(),
            Name = Title("", name).Plain(),
            Trade = Caption("", trade).Plain(),
            Slogan = Text("", slogan).Plain(),
            ActionPlate = actionPlate.InRow().Add(actionLabel),
            Action = actionLabel,
            Notice = Caption("", 13f).Tinted(Theme.Ink.WithAlpha(0.7f)),
        };
    }
}
