namespace Valdrake.Content.Vehicles.Bodies;

// Windows, pillars and roof: posts that lean from the body up to the roof's edge, with glass or panel between them.
internal sealed partial class BodyBuilder
{
    private const float RoofDome = 0.07f;
    private const float GlassOpacity = 0.72f;

    private float RoofHalfWidth => shape.Width / 2f * shape.RoofTaper;
    private bool IsPanelled => shape.GlassEnd - shape.RoofSpan.Rear > 1f;

    private void AddCabin()
    {
        var posts = Posts().ToList();
        var (glassFrom, glassTo) = shape.Has(Fittings.Armour) ? (0.16f, 0.92f) : (0.07f, 0.96f);
        for (var i = 0; i + 1 < posts.Count; i++)
        {
            var (post, next) = (posts[i], posts[i + 1]);
            Pane(post, next, 0f, glassFrom, post.After == Window && !IsPanelled ? Plastic : Frame(post), post.IsLined);
            Pane(post, next, glassFrom, glassTo, post.After, post.IsLined);
            Pane(post, next, glassTo, 1f, Frame(post), post.IsLined);

            Vector3 inner = Domed(post.Head), nextInner = Domed(next.Head);
            Panel(post.Head, inner, nextInner, next.Head, DoorPaint);
            if (nextInner.Z > inner.Z)
                Panel(inner, Ridge(inner), Ridge(nextInner), nextInner, DoorPaint);
        }

        Swatch Frame(Post post) => post.After == Window ? DoorPaint : post.After;

        Vector3 Ridge(Vector3 point) => new(0f, shape.Roof, point.Z);

        Vector3 Domed(Vector3 edge) => new(edge.X * 0.86f, shape.Roof - 0.012f,
            Scalar.MoveTowards(edge.Z, (shape.RoofSpan.Rear + shape.RoofSpan.Front) / 2f, 0.1f));
    }

    /// <summary>From the middle of the rear window round the right side to the middle of the windscreen.</summary>
    private IEnumerable<Post> Posts()
    {
        var (cabin, roof) = (shape.Cabin, shape.RoofSpan);
        yield return At(0f, cabin.Rear, roof.Rear, IsPanelled ? DoorPaint : Window);
        yield return At(0.84f, cabin.Rear + 0.04f, roof.Rear + 0.03f, DoorPaint);
        yield return At(1f, cabin.Rear + 0.14f, roof.Rear + 0.12f, DoorPaint);
        yield return At(1f, shape.GlassEnd, MathF.Max(shape.GlassEnd + 0.05f, roof.Rear + 0.2f), Window);
        foreach (var z in shape.Pillars)
        {
            yield return At(1f, z - 0.05f, z - 0.09f, Plastic);
            yield return At(1f, z + 0.05f, z, Window);
        }

        // The pillar beside the windscreen would stand in the middle of the cab's view, so it is seen from outside only.
        yield return At(1f, cabin.Front - 0.24f, roof.Front - 0.14f, DoorPaint) with { IsLined = false };
        yield return At(0.94f, cabin.Front - 0.14f, roof.Front - 0.07f, Window);
        yield return At(0.5f, cabin.Front - 0.03f, roof.Front - 0.015f, Window);
        yield return At(0f, cabin.Front, roof.Front, Window);

        Post At(float outwards, float footZ, float headZ, Swatch after) => new(
            new((shape.FlankAt(shape.Belt, footZ) - 0.055f) * outwards, shape.TopAt(footZ) - 0.005f, footZ),
            new(RoofHalfWidth * outwards, shape.Roof - RoofDome, headZ),
            after);
    }

    private void Pane(Post post, Post next, float from, float to, Swatch swatch, bool isLined)
    {
        Vector3 a = post.At(from), b = post.At(to), c = next.At(to), d = next.At(from);
        if (swatch == Window && design.IsPolice)
        {
            glass.Finish = Window.Finish;
            glass.Quad(a, b, c, d, Window.Color.WithAlpha(GlassOpacity));
        }
        else
        {
            Panel(a, b, c, d, swatch, isLined);
        }
    }

    /// <summary>A face of the cabin, lined on the inside where there is a cab to see it from.</summary>
    private void Panel(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Swatch swatch, bool isLined = true)
    {
        body.Quad(a, b, c, d, Use(swatch));
        if (design.IsPolice && isLined)
            body.Quad(d, c, b, a, Use(Headliner));
    }

    /// <param name="After">What fills the gap to the next post.</param>
    private readonly record struct Post(Vector3 Foot, Vector3 Head, Swatch After)
    {
        public bool IsLined { get; init; } = true;

        public Vector3 At(float height) => Vector3.Lerp(Foot, Head, height);
    }
}
