using System.Collections.Concurrent;

namespace Valdrake.Content.City.Buildings;

/// <summary>
/// One wall of a building, as seen from outside: x runs right from its middle, y up from the floor, and things stand
/// proud of it towards the viewer.
/// </summary>
public sealed class Facade(BuildingLayers layers, Matrix4x4 frame, float width, Random random)
{
    public const float Storey = 3.3f;

    private const float FrameDepth = 0.04f;
    private const float PaneDepth = 0.08f;

    private static readonly ConcurrentDictionary<string, Mesh> Words = [];

    private static readonly Color[] Glazing =
        [Palette.Glass, Palette.Glass, Color.Hex(0x3C5F7C), Color.Hex(0x22313F), Color.Hex(0x55788F)];

    private static readonly Color[] Wares =
        [Palette.Cream, Palette.Ochre, Palette.Rose, Palette.SeaGlass, Palette.Terracotta, Palette.Wood];

    public float Width => width;

    /// <summary>The front, right, back and left walls of a box whose front edge has its middle at the origin.</summary>
    public static Facade[] Around(BuildingLayers layers, Matrix4x4 frame, float width, float depth, Random random)
    {
        return [Side(0f, 0f, 0f, width), Side(width / 2f, depth / 2f, -90f, depth), Side(0f, depth, 180f, width),
            Side(-width / 2f, depth / 2f, 90f, depth)];

        Facade Side(float x, float z, float yaw, float length) => new(layers,
            Matrix4x4.CreateRotationY(yaw * Scalar.DegToRad) * Matrix4x4.CreateTranslation(x, 0f, z) * frame, length,
                random);
    }

    public Vector3 PointAt(float x, float y, float proud) => Vector3.Transform(new Vector3(x, y, -proud), frame);

    /// <summary>The middles of as many bays of about this width as fit.</summary>
    public IEnumerable<float> Bays(float bay)
    {
        var count = Math.Max((int)((width - 0.8f) / bay), 1);
        return Enumerable.Range(0, count).Select(i => ((i + 0.5f) / count - 0.5f) * (width - 0.8f));
    }

    /// <summary>A rectangle with its bottom edge's middle at (x, y).</summary>
    public void Rect(MeshBuilder model, float x, float y, Vector2 size, float proud, Color color, Color? top = null,
        Finish finish = Finish.Matte)
    {
        float left = x - size.X / 2f, right = x + size.X / 2f;
        model.Finish = finish;
        model.Quad(PointAt(left, y, proud), PointAt(left, y + size.Y, proud), PointAt(right, y + size.Y, proud),
            PointAt(right, y, proud), color, top ?? color);
        model.Finish = Finish.Matte;
    }

    /// <summary>The wall itself, darker where it meets the ground, and sunk into it for the sake of slopes.</summary>
    public void Wall(float height, Color color) =>
        Rect(layers.Mass, 0f, -3f, new(width, height + 3f), 0f, color.Shade(0.8f), color);

    /// <summary>A box standing out of the wall.</summary>
    public void Block(MeshBuilder model, float x, float y, Vector3 size, Color color)
    {
        using (model.Place(frame))
            model.Box(new(x, y + size.Y / 2f, -size.Z / 2f), size, color);
    }

    public void Glass(float x, float y, Vector2 size, float proud = PaneDepth)
    {
        var color = Glazing[random.Next(Glazing.Length)];
        Rect(layers.Panes, x, y, size, proud, color.Shade(1.25f), color.Shade(0.7f), Finish.Glass);
    }

    /// <summary>Glass in a frame, with a bar down its middle and a sill.</summary>
    public void Window(float x, float y, Vector2 size, Color frameColor)
    {
        Glass(x, y, size);
        Rect(layers.Trim, x, y - 0.1f, size + new Vector2(0.26f, 0.26f), FrameDepth, frameColor);
        Rect(layers.Trim, x, y, size with { X = 0.07f }, PaneDepth + 0.02f, frameColor);
        float left = x - size.X / 2f - 0.22f, right = x + size.X / 2f + 0.22f;
        layers.Trim.Quad(PointAt(left, y - 0.14f, 0.2f), PointAt(left, y, PaneDepth), PointAt(right, y, PaneDepth),
            PointAt(right, y - 0.14f, 0.2f), frameColor);
    }

    public void Door(float x, Vector2 size, Color color, Color frameColor)
    {
        Rect(layers.Trim, x, -1f, size + new Vector2(0.4f, 1.7f), PaneDepth, frameColor);
        Rect(layers.Panes, x, 0f, size, PaneDepth + 0.04f, color.Shade(0.8f), color, Finish.Satin);
        Glass(x, size.Y + 0.1f, size with { Y = 0.42f }, PaneDepth + 0.04f);
    }

    /// <summary>Lettering centred on (x, y), shrunk if need be to fit a width.</summary>
    public void Sign(string text, float x, float y, float height, float room, float proud, Color color,
        MeshBuilder? model = null)
    {
        var word = Words.GetOrAdd(text, static text =>
        {
            var letters = new MeshBuilder();
            letters.Letters(text, 1f, Color.White, place => new Vector3(place, 0f));
            return letters.ToMesh();
        });
        model ??= layers.Trim;
        using (model.Place(frame))
        using (model.Place(new Vector3(x, y, -proud), scale: MathF.Min(height, room / word.Bounds.Size.X)))
            model.Append(word, color);
    }

    /// <summary>A striped canopy hanging from a height.</summary>
    public void Awning(float x, float y, float length, Color color)
    {
        const float Reach = 1.4f, Drop = 0.6f, Valance = 0.22f;
        var stripes = (int)(length / 0.75f) | 1;
        for (var i = 0; i < stripes; i++)
        {
            float left = x + ((float)i / stripes - 0.5f) * length, right = left + length / stripes;
            var cloth = i % 2 == 0 ? color : Palette.Cream;
            Vector3 a = PointAt(left, y - Drop, Reach), d = PointAt(right, y - Drop, Reach);
            layers.Fixtures.Quad(a, PointAt(left, y, 0f), PointAt(right, y, 0f), d, cloth);
            layers.Trim.Quad(a + Vector3.Down * Valance, a, d, d + Vector3.Down * Valance, cloth);
        }

        float from = x - length / 2f, to = x + length / 2f;
        layers.Canopies.Add((
            PointAt(x, y - (Drop + Valance) / 2f, Reach / 2f), new Vector3(length, Drop + Valance, Reach),
            Quaternion.CreateFromRotationMatrix(frame)));
        layers.Trim.Quad(PointAt(from, y, 0f), PointAt(from, y - Drop, Reach), PointAt(to, y - Drop, Reach),
            PointAt(to, y, 0f), color.Shade(0.7f));
    }

    /// <summary>A painted front with a door, display windows, a name, and often an awning.</summary>
    public void Shop(float x, float length, string name, Color paint)
    {
        const float FasciaY = 3.1f;
        Rect(layers.Panes, x, -1f, new(length, FasciaY + 1f), FrameDepth, paint.Shade(0.65f), paint);
        Block(layers.Panes, x, FasciaY, new(length, 0.8f, 0.22f), paint);
        Sign(name, x, FasciaY + 0.4f, 0.44f, length - 1f, 0.25f, Palette.Cream);

        var panes = Math.Max((int)(length / 2.2f), 2);
        var (step, door) = ((length - 0.5f) / panes, random.Next(panes));
        for (var i = 0; i < panes; i++)
        {
            var middle = x + (i + 0.5f - panes / 2f) * step;
            if (i == door)
            {
                Rect(layers.Trim, middle, 0f, new(1.35f, 2.65f), 0.06f, Palette.Cream);
                Glass(middle, 0.25f, new(1.05f, 2.25f), 0.1f);
            }
            else
            {
                Display(middle, step - 0.3f);
            }
        }

        if (random.Next(3) > 0)
            Awning(x, FasciaY, length - 0.5f, paint.Shade(1.25f));
    }

    /// <summary>A lit shop window with a row of wares in it, and the sun's glint across.</summary>
    private void Display(float x, float length)
    {
        const float Sill = 0.7f, Height = 2.05f, Proud = 0.1f;
        Rect(layers.Panes, x, Sill, new(length, Height), Proud, Color.Hex(0x8A7352), Color.Hex(0x22313F), Finish.Gloss);
        for (var i = -1; i <= 1; i++)
        {
            var size = new Vector2(0.16f + random.NextSingle() * 0.1f, 0.3f + random.NextSingle() * 0.6f);
            Rect(layers.Trim, x + i * length * 0.3f, Sill, size with { X = size.X * length }, Proud + 0.015f,
                Wares[random.Next(Wares.Length)]);
        }

        var glint = Color.Hex(0x66798C);
        layers.Trim.Quad(PointAt(x - length * 0.3f, Sill + 1f, Proud + 0.01f), PointAt(x, Sill + Height, Proud + 0.01f),
            PointAt(x + length * 0.25f, Sill + Height, Proud + 0.01f),
                PointAt(x - length * 0.05f, Sill + 1f, Proud + 0.01f),
            Color.Hex(0x5E5A52), glint);
    }

    /// <summary>A wall whose storeys are painted on its material, which holds four bays by four.</summary>
    public void Clad(Material material, float bottom, int storeys, Color color, Finish finish)
    {
        const float Bay = 3f, Tile = 4f;
        var model = layers.Cladding(material);
        var start = new Vector2(random.Next(4), random.Next(4)) / Tile;
        float half = width / 2f, top = bottom + storeys * Storey;
        model.Finish = finish;
        model.Quad(PointAt(-half, bottom, 0f), PointAt(-half, top, 0f), PointAt(half, top, 0f),
            PointAt(half, bottom, 0f),
            color.Shade(0.86f), color, start, start + new Vector2(MathF.Round(width / Bay), -storeys) / Tile);
    }
}
