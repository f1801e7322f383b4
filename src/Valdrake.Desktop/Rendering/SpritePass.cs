/*
 * Collects the particles, lines and flares on a camera's layers into one batch of blended quads
 * and draws it from back to front. For each kind of effect Draw has a method build sprites; Add
 * drops those that wouldn't show and gives the rest a sort key. Flush then sorts them, turns each
 * into two triangles, uploads them together and issues one draw call per run of equal images. The
 * lists are cleared and reused on each pass, and sprites and keys must match entry for entry.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Valdrake.Desktop.Rendering;

/// <summary>Draws particles, lines and flares as quads that face the camera, the furthest first.</summary>
internal sealed class SpritePass : IDisposable
{
    /// <summary>Light that is added also covers a little, or it would wash out to white against the day.</summary>
    private const float AdditiveCover = 0.8f;

    /// <summary>What shines is drawn as if this much nearer, so that a fire shows through its own smoke.</summary>
    private const float ShineLeadMetres = 2f;

    private readonly Gpu gpu;
    private readonly uint array;
    private readonly uint buffer;
    private readonly List<Sprite> sprites = [];
    private readonly List<float> keys = [];
    private readonly List<Vertex> vertices = [];

    public SpritePass(Gpu gpu)
    {
        this.gpu = gpu;
        var gl = gpu.Gl;
        (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        // The offsets follow the fields of Vertex: the position's three floats end at byte 12, the
        // two of Uv at 20, and the colour fills the rest of its 36 bytes.
        gl.Attribute<Vertex>(0, 3, VertexAttribPointerType.Float, offset: 0);
        gl.Attribute<Vertex>(1, 2, VertexAttribPointerType.Float, offset: 12);
        gl.Attribute<Vertex>(2, 4, VertexAttribPointerType.Float, offset: 20);
    }

    public void Draw(GraphicsWorld world, Camera camera, in View view)
    {
        sprites.Clear();
        keys.Clear();
        foreach (var system in world.ParticleSystems.All)
        {
            if (!camera.CullingMask.Contains(system.SceneObject.Layer))
                continue;

            foreach (ref readonly var particle in system.Particles)
                AddParticle(particle, system.Effect, view);
        }

        foreach (var line in world.Lines.All)
        {
            if (camera.CullingMask.Contains(line.SceneObject.Layer))
                AddLine(line, view);
        }

        foreach (var flare in world.Flares.All)
        {
            if (camera.CullingMask.Contains(flare.SceneObject.Layer))
                AddFlare(flare, view);
        }

        if (sprites.Count > 0)
            Flush();
    }

    /// <summary>Draws nothing, with and without a texture.</summary>
    public void Rehearse()
    {
        sprites.Clear();
        keys.Clear();
        // Both sprites are all zeros, so their corners coincide and cover no pixel. Add would drop
        // them for their colour, so they go in directly; their differing images make Flush use
        // both shader variants.
        sprites.AddRange([default, default(Sprite) with { Image = Gpu.Blank.Image }]);
        keys.AddRange([0f, 1f]);
        Flush();
    }

    public void Dispose()
    {
        gpu.Gl.DeleteVertexArray(array);
        gpu.Gl.DeleteBuffer(buffer);
    }

    /// <summary>
    /// An additive (1, 0.5, 0) with alpha 0.5 at strength 1 becomes (0.5, 0.25, 0) with a cover of
    /// 0.4; if it weren't additive, the cover would be 0.5.
    /// </summary>
    private static Vector4 Premultiplied(Color color, float strength, bool additive) =>
        (color.Vector with { W = additive ? AdditiveCover : 1f }) * (color.A * strength);

    private void AddParticle(in Particle particle, ParticleEffect effect, in View view)
    {
        // What would fill the screen fades out instead: it would hide the game, and be slow to draw.
        var nearness = Scalar.InverseLerp(1.1f, 2.4f, view.DepthOf(particle.Position) / particle.Size);
        // A puff 2 m across has strength 0 at a depth of 2.2 m, where Add drops it, and full
        // strength at 4.8 m.
        var color = Premultiplied(particle.Color, nearness, effect.Additive);
        var radius = particle.Size / 2f;
        var (sin, cos) = MathF.SinCos(particle.Rotation * Scalar.DegToRad);
        var across = (view.Right * cos + view.Up * sin) * radius;
        var along = (view.Up * cos - view.Right * sin) * radius;
        if (effect.Stretch > 0f)
        {
            // A stretched particle ignores Rotation and lies along its flight, longer by speed
            // times Stretch: one of 0.2 m at 10 m/s with Stretch 0.1 is 2 * (0.5 + 0.1) = 1.2 m
            // long and still 0.2 m wide.
            along = particle.Velocity * (effect.Stretch / 2f) + particle.Velocity.Normalized * radius;
            across = Vector3.Cross(along, view.Forward).Normalized * radius;
        }

        // A big puff is drawn a little nearer than it is, so that the ground cuts less of it off.
        Add(new Sprite(particle.Position.MoveTowards(view.Position, radius * 0.7f), across, along, color,
            effect.Texture?.Image), view);
    }

    private void AddLine(LineRenderer line, in View view)
    {
        var along = (line.End - line.Start) / 2f;
        // The cross product with the line of sight turns the strip's flat side to the eye. Across
        // reaches from the middle to one edge, so the quad is twice Width wide.
        var across = Vector3.Cross(along, line.Start - view.Position).Normalized * line.Width;
        var color = Premultiplied(line.Color, 1.5f, additive: true);
        Add(new Sprite(line.Start + along, across, along, color, null, IsLine: true), view);
    }

    private void AddFlare(Flare flare, in View view)
    {
        // It is drawn a little nearer than its lamp, so that the lamp's own housing doesn't cut it.
        var position = flare.Transform.DrawPosition;
        var distance = Vector3.Distance(position, view.Position);
        // The cap at a tenth of the distance keeps the flare from being pulled past the eye: one
        // of 2 m comes 0.5 m nearer at 50 m, but only 0.3 m at 3 m.
        var pull = MathF.Min(flare.Size * 0.25f, distance * 0.1f);
        position = position.MoveTowards(view.Position, pull);
        Vector3 right = view.Right * (flare.Size / 2f), up = view.Up * (flare.Size / 2f);

        var glow = Premultiplied(flare.Color, flare.Brightness, additive: true);
        var core = Premultiplied(Color.Lerp(flare.Color, Color.White, 0.6f), flare.Brightness, additive: true);
        Add(new Sprite(position, right, up, glow * 0.6f, null), view);
        Add(new Sprite(position, right * 1.1f, up * 0.07f, glow * 0.8f, null), view);
        Add(new Sprite(position, right * 0.3f, up * 0.22f, core * 1.5f, null), view);
    }

    private void Add(in Sprite sprite, in View view)
    {
        const float Invisible = 0.0002f;
        // The sum of the absolute axes is half the size of a box that holds all four corners,
        // however the quad is turned.
        var reach = Vector3.Abs(sprite.Across) + Vector3.Abs(sprite.Along);
        if (sprite.Color.LengthSquared() < Invisible
            || !view.Sees(new Bounds(sprite.Centre - reach, sprite.Centre + reach), float.PositiveInfinity))
            return;

        var shines = sprite.Color.W < MathF.Max(sprite.Color.X, sprite.Color.Z);
        // The lowest key is drawn first, hence the negated depth. A fire at 10 m gets 2 - 10 = -8
        // and smoke at 9 m gets -9, so the fire is drawn later, over the smoke.
        keys.Add((shines ? ShineLeadMetres : 0f) - view.DepthOf(sprite.Centre));
        sprites.Add(sprite);
    }

    private void Flush()
    {
        var sorted = CollectionsMarshal.AsSpan(sprites);
        // This sorts the keys and carries the sprites along, within the lists' own storage, so
        // neither list may grow while the span is in use.
        CollectionsMarshal.AsSpan(keys).Sort(sorted);
        vertices.Clear();
        foreach (ref readonly var sprite in sorted)
        {
            Vertex a = sprite.Corner(-1f, -1f), c = sprite.Corner(1f, 1f);
            vertices.AddRange([a, sprite.Corner(-1f, 1f), c, a, c, sprite.Corner(1f, -1f)]);
        }

        var gl = gpu.Gl;
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(vertices),
            BufferUsageARB.StreamDraw);
        gl.Enable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        // Sprites leave the depth buffer alone, so that one can't cut holes in another. Only
        // blending is switched back below; SurfacePass sets all three states itself with each
        // material it applies.
        gl.DepthMask(false);

        // Only neighbours share a draw call, since grouping by image would break the depth order.
        // Images A, A, B give two calls: 12 vertices from 0, then 6 from 12.
        for (int first = 0, end = 1; first < sorted.Length; first = end++)
        {
            var image = sorted[first].Image;
            while (end < sorted.Length && sorted[end].Image == image)
                end++;

            gpu.Use("Sprite", gpu.ForScene(image is null ? ShaderOptions.None : ShaderOptions.Textured));
            if (image is not null)
                gpu.Textures[image].Bind();
            gl.DrawArrays(PrimitiveType.Triangles, first * 6, (uint)(end - first) * 6);
        }

        gl.Disable(EnableCap.Blend);
    }

    private readonly record struct Vertex(Vector3 Position, Vector2 Uv, Vector4 Color);

    /// <summary>
    /// Without an image it is a soft disc; a line shows the middle of that disc along its whole length.
    /// </summary>
    private readonly record struct Sprite(
        Vector3 Centre, Vector3 Across, Vector3 Along, Vector4 Color, SKImage? Image, bool IsLine = false)
    {
        /// <summary>
        /// Both x and y are -1 or 1. V runs against y, so the corner (-1, 1) takes the image's (0,
        /// 0).
        /// </summary>
        public Vertex Corner(float x, float y) =>
            new(Centre + Across * x + Along * y, new Vector2(0.5f + x / 2f, IsLine ? 0.5f : 0.5f - y / 2f), Color);
    }
}
