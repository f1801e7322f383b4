using System.CommandLine;
using SkiaSharp;
using Svg.Skia;
using Valdrake.Content.Art;
using Valdrake.Services.Backend.Adverts;

namespace Valdrake.Harness.Posters;

/// <summary>Makes the pictures that the back end serves out of the drawings beside this file.</summary>
public static class PostersCommand
{
    private const string Pictures = "src/Valdrake.Services/Backend/Adverts/Pictures";
    private const int PosterSide = 1024;
    private const int TileWidth = 400;
    private const int TallHeight = 600;
    private const float Corner = 22f;
    private const float TitleHeight = 104f;

    public static Command Create()
    {
        Command command = new("posters", $"Renders the adverts' drawings into {Pictures}.");
        command.SetAction(_ =>
        {
            foreach (var business in AdvertCatalogue.Businesses)
                Save(business.Picture, Texture.Paint(PosterSide, PosterSide, c => Draw(c, business.Id, PosterSide)));

            foreach (var game in AdvertCatalogue.Games)
            {
                Save(game.SquarePicture, Tile(game, TileWidth));
                Save(game.TallPicture, Tile(game, TallHeight));
            }
        });
        return command;
    }

    private static Texture Tile(AdvertCatalogue.OtherGame game, int height) =>
        Texture.Paint(TileWidth, height, canvas => DrawTile(canvas, game, height));

    private static void DrawTile(SKCanvas canvas, AdvertCatalogue.OtherGame game, int height)
    {
        canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(TileWidth, height), Corner), antialias: true);
        Draw(canvas, game.Id, TileWidth);

        var isTall = height > TileWidth;
        var top = isTall ? TileWidth : TileWidth - TitleHeight;
        using var ground = new SKPaint { Color = new SKColor(0xFF000000 | game.Ground) };
        canvas.DrawRect(0f, top, TileWidth, height, ground);

        var words = new TextLayout();
        words.Set(
            Fonts.Inter,
            $"<size=44>{game.Title}</size>\n[FFD45E]{game.Slogan}[-]" + (isTall ? "\n\nPLAY FREE" : ""),
            new TextStyle(24f)
            {
                Weight = FontWeight.Black,
                Align = TextAlign.Centre,
                VerticalAlign = VerticalAlign.Middle,
            },
            new Vector2(TileWidth, height - top));
        words.Draw(canvas, 0f, top, SKColors.White);
    }

    private static void Draw(SKCanvas canvas, string id, float side)
    {
        using var drawing = typeof(PostersCommand).Assembly.GetManifestResourceStream($"{id}.svg")!;
        using var svg = new SKSvg();
        var picture = svg.Load(drawing)!;
        var scale = side / picture.CullRect.Width;
        canvas.DrawPicture(picture, SKMatrix.CreateScale(scale, scale));
    }

    private static void Save(string name, Texture texture)
    {
        var format = Path.GetExtension(name) == ".png" ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
        using var bytes = texture.Image!.Encode(format, quality: 92);
        File.WriteAllBytes(Path.Combine(Pictures, name), bytes.ToArray());
    }
}
