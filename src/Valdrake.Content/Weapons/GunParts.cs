namespace Valdrake.Content.Weapons;

/// <summary>
/// The pieces that guns share. A weapon is modelled from its grip, in metres, with its barrel along +z.
/// </summary>
public static class GunParts
{
    /// <summary>The height of the barrel above the middle of the grip.</summary>
    public const float Bore = 0.075f;

    public static readonly Color Gunmetal = Color.Hex(0x6A7484);
    public static readonly Color Polymer = Color.Hex(0x3A404B);
    public static readonly Color Chrome = Color.Hex(0xC3CAD3);
    public static readonly Color Walnut = Color.Hex(0x96582F);
    public static readonly Color Tan = Color.Hex(0xB9A074);
    public static readonly Color Olive = Color.Hex(0x62743F);
    public static readonly Color Brass = Color.Hex(0xD9A93C);

    extension(MeshBuilder b)
    {
        /// <summary>A bevelled block on the gun's middle plane.</summary>
        public void Block(float back, float front, float bottom, float top, float width, Color color) => b.BevelBox(
            new Vector3(0f, (bottom + top) / 2f, (back + front) / 2f), new Vector3(width, top - bottom, front - back),
            0.2f * MathF.Min(width, MathF.Min(top - bottom, front - back)), color);

        /// <summary>A side view, as (z, y) points, given a width.</summary>
        public void Slab(float width, Color color, params ReadOnlySpan<Vector2> outline) =>
            b.Extrude(outline, -width / 2f, width / 2f, color);

        public void Tube(float back, float front, float radius, Color color, float height = Bore) =>
            b.Cylinder(new Vector3(0f, height, back), new Vector3(0f, height, front), radius, color);

        /// <summary>A barrel with its dark mouth.</summary>
        public void Barrel(float back, float front, float radius, Color color)
        {
            b.Tube(back, front, radius, color);
            b.Tube(front, front + 0.001f, radius * 0.6f, Color.Black);
        }

        /// <summary>A pistol grip with its trigger and guard.</summary>
        public void Grip(Color color)
        {
            b.Slab(0.032f, color, new(-0.018f, 0.05f), new(0.03f, 0.05f), new(0.008f, -0.06f), new(-0.044f, -0.056f));
            b.Block(-0.047f, 0.012f, -0.066f, -0.055f, 0.035f, Polymer);
            b.Slab(0.012f, Polymer, new(0.02f, 0.012f), new(0.02f, 0.005f), new(0.078f, 0.005f), new(0.086f, 0.05f),
                new(0.079f, 0.05f), new(0.072f, 0.012f));
            b.Beam(new Vector3(0f, 0.05f, 0.044f), new Vector3(0f, 0.02f, 0.052f), 0.007f, 0.007f, Chrome);
        }

        public void Sights(float rear, float front, float top)
        {
            b.BothSides(
                () => b.Box(new Vector3(0.008f, top + 0.004f, rear), new Vector3(0.007f, 0.012f, 0.01f), Polymer));
            b.Box(new Vector3(0f, top + 0.004f, front), new Vector3(0.005f, 0.012f, 0.012f), Palette.Amber);
        }

        /// <summary>
        /// A row of ribs: the serrations of a slide, the slots of a hand guard or the teeth of a rail.
        /// </summary>
        public void Ribs(float back, float front, int count, float height, Vector2 size, Color color)
        {
            var pitch = (front - back) / count;
            for (var rib = 0; rib < count; rib++)
                b.Box(new Vector3(0f, height, back + ((rib + 0.5f) * pitch)), new Vector3(size, pitch / 2f), color);
        }

        public void Magazine(float at, float length, float sweep, float depth, Color color) => b.Slab(
            0.026f, color,
            new(at, 0.045f), new(at + depth, 0.045f), new(at + depth + (0.3f * sweep), 0.045f - (length / 2f)),
            new(at + depth + sweep, 0.06f - length), new(at + sweep, 0.045f - length),
            new(at + (0.3f * sweep), 0.04f - (length / 2f)));

        public void Stock(float front, float length, Color color)
        {
            var butt = front - length;
            b.Slab(
                0.036f, color, new(front, 0.092f), new(front, 0.048f), new(front - 0.07f, 0.035f), new(butt, -0.035f),
                new(butt, 0.08f));
            b.Block(butt - 0.018f, butt + 0.002f, -0.04f, 0.085f, 0.042f, Palette.Rubber);
        }

        public void Scope(float back, float front, float height, float radius)
        {
            var quarter = (front - back) / 4f;
            b.Tube(back, front, radius * 0.7f, Polymer, height);
            b.Tube(back, back + quarter, radius * 0.9f, Polymer, height);
            b.Tube(front - quarter, front, radius, Polymer, height);
            b.Ribs(back + quarter, front - quarter, 2, height - radius, new Vector2(0.02f, 2f * radius), Gunmetal);
            using (b.With(Finish.Glass))
                b.Tube(back - 0.001f, front + 0.001f, radius * 0.68f, Palette.SirenBlue, height);
        }
    }
}
