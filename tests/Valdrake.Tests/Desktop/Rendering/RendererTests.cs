/*
 * Draws the trial yard in a hidden window and judges the renderer by single pixels of the
 * pictures. A test usually changes the scene, the camera or the red box, draws again, and looks up
 * the colour where the camera says a point of the world lies. Shadows are measured by
 * ShadeBesideRedBox, which compares two spots of ground: near 1 means no shadow, 0.4 to 0.8 means
 * that the box throws one. Tests about kept shadows first draw many pictures, because what they
 * check only exists after the scene has stood still.
 */
using SkiaSharp;
using Valdrake.Desktop.Rendering;

namespace Valdrake.Tests.Desktop.Rendering;

public sealed class RendererTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Nothing_is_mirrored_and_shadows_fall_away_from_the_sun(int tier)
    {
        using var trial = new TrialScene(tier);
        using var picture = trial.Draw();
        // The picture is saved beside the test binaries before anything is asserted, so it can be
        // looked at when a check fails.
        using (var file = File.Create(Path.Combine(AppContext.BaseDirectory, $"trial-scene-tier-{tier}.png")))
            picture.Encode(file, SKEncodedImageFormat.Png, 100);

        Assert.True(trial.Camera.WorldToScreenPoint(TrialScene.RedBox).X < picture.Width / 2);
        Assert.True(IsRed(trial.ColorAt(picture, TrialScene.RedBox)));
        // The green corner of the board reaches from x = -3 to about -1.1 and down to about y =
        // 0.3 around its centre. This point lies inside it, and the next one is its mirror image,
        // which must stay white.
        Assert.True(IsGreen(trial.ColorAt(picture, TrialScene.Sign + new Vector3(-2.5f, 1f, 0f))));
        Assert.False(IsGreen(trial.ColorAt(picture, TrialScene.Sign + new Vector3(2.5f, 1f, 0f))));
        // Pixels runs row by row from the top, so this is the left end of row 45, where the green
        // caption stands. A picture turned upside down would have no green there.
        Assert.Contains(picture.Pixels.Skip(45 * picture.Width).Take(200), IsGreen);
        // From the spot at x = -3.2 the way to the sun meets the box's east side at a height of
        // 0.8, so it is shaded; the spot at x = -7 lies on the sunny side. A mirrored sun would
        // bring the ratio to 1 or above.
        Assert.InRange(ShadeBesideRedBox(trial, picture), 0.4f, 0.8f);
    }

    [Fact]
    public void The_picture_follows_quality_effects_limits_and_changed_meshes()
    {
        using var trial = new TrialScene();

        trial.Scene.Graphics.QualityLevel = 0;
        // The lowest quality draws no shadows, so both spots of ground are equally bright.
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.97f, 1.03f);

        Array.Fill(trial.Red.Mesh.Colors, PackedColor.From(new Color(0f, 1f, 0f)));
        // The colours were overwritten in place, in the same array, so the mesh has to announce
        // the change for the next picture to show it.
        trial.Red.Mesh.Changed();
        Assert.True(IsGreen(RedBox()));

        trial.Camera.Grayscale = true;
        Assert.True(RedBox() is var gray && gray.Red == gray.Green && gray.Green == gray.Blue);

        // Grey must be off again, or the last check would pass without the box being left out.
        trial.Camera.Grayscale = false;
        trial.Red.SceneObject.Layer = 9;
        // The box is about 13.6 from the camera, well past the 5 that its layer is now given.
        trial.Camera.LayerCullDistances[9] = 5f;
        Assert.False(IsGreen(RedBox()));

        SKColor RedBox() => trial.ColorAt(trial.Draw(), TrialScene.RedBox);
    }

    // Once the game has been drawn for a while, the window gives back what loading took, the shader compiler's pages
    // among it; a shader that is first needed after that must still be made.
    [Fact]
    public void Shaders_first_needed_after_loading_has_given_its_memory_back_still_draw()
    {
        using var trial = new TrialScene();
        for (var frame = 0; frame < 20; frame++)
            trial.Draw().Dispose();

        trial.Scene.Graphics.QualityLevel = 0;
        // With so strong a tint even the red box must come out green, which shows that the newly
        // needed shader was made and used.
        trial.Camera.Tint = new Color(0f, 1f, 0f, 0.9f);

        Assert.True(IsGreen(trial.ColorAt(trial.Draw(), TrialScene.RedBox)));
    }

    [Fact]
    public void The_corners_of_the_sky_are_as_dark_with_a_finishing_pass_as_without()
    {
        using var trial = new TrialScene();
        using var finished = trial.Draw();
        trial.Scene.Graphics.QualityLevel = 0;
        using var straight = trial.Draw();

        // Row 3 is read near both corners and in the middle, above and outside the caption. The
        // differences of the three channels are added up, so 6 is the allowance for the whole
        // pixel.
        foreach (var x in (ReadOnlySpan<int>)[2, finished.Width / 2, finished.Width - 3])
        {
            var (one, other) = (finished.GetPixel(x, 3), straight.GetPixel(x, 3));
            Assert.InRange(Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green)
                + Math.Abs(one.Blue - other.Blue), 0, 6);
        }
    }

    [Fact]
    public void A_shadow_that_has_stood_still_follows_its_caster_when_it_moves_or_goes()
    {
        using var trial = new TrialScene();
        var home = trial.Red.Transform.Position;
        StandStill();

        // Twelve to the north, the box is clear of the line from the measured spot to the sun. A
        // shadow still there would come from the kept map.
        trial.Red.Transform.Position = home + new Vector3(0f, 0f, 12f);
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.97f, 1.03f);

        trial.Red.Transform.Position = home;
        StandStill();
        // A caster that is switched off must take its kept shadow along, just as one that moves
        // does.
        trial.Red.SceneObject.SetActive(false);
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.97f, 1.03f);

        // Long enough for the box to be drawn into the sun's kept map; each picture is drawn twice.
        void StandStill()
        {
            for (var i = 0; i < 40; i++)
                trial.Draw().Dispose();
            // The shadow must be seen before the change; otherwise its absence afterwards would
            // prove nothing.
            Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.4f, 0.8f);
        }
    }

    [Fact]
    public void A_kept_shadow_stays_on_the_ground_when_the_sun_map_is_placed_anew_and_still_follows_its_caster()
    {
        using var trial = new TrialScene();
        var view = trial.Camera.Transform.Position;
        // The shadow is first kept from a camera standing 9 further south, so that returning moves
        // the view but not the box.
        trial.Camera.Transform.Position = view + new Vector3(0f, 0f, -9f);
        for (var i = 0; i < 40; i++)
            trial.Draw().Dispose();

        // Far enough for the map to be placed anew, and the box's shadow to come from what was kept.
        trial.Camera.Transform.Position = view;
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.4f, 0.8f);

        // The kept shadow has just been shown to survive the move of the camera, so now it must
        // still give way when its caster leaves.
        trial.Red.Transform.Position += new Vector3(0f, 0f, 12f);
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.97f, 1.03f);
    }

    // The scenery beside the still boxes either turns, or goes over to a coarse model and back.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scenery_that_turns_or_changes_its_model_leaves_the_still_shadows_kept(bool turns)
    {
        using var trial = new TrialScene();
        var model = new MeshBuilder();
        model.Box(Vector3.Zero, new Vector3(1f, 4f, 1f), new Color(0.5f, 0.5f, 0.5f));
        // Both models have the same shape, so a change between them alters which mesh is drawn but
        // not how the scenery looks.
        var scenery = new MeshRenderer { Mesh = model.ToMesh(), FarMesh = model.ToMesh(), Backdrop = true };
        trial.Scene.Add(new SceneObject("Scenery", scenery).At(new Vector3(8f, 2f, 4f)));

        PassTimes? passes = null;
        for (var i = 0; i < 60; i++)
        {
            // Counting starts after 40 pictures, when the still boxes have settled into the kept
            // map, and covers the last 20.
            if (i == 40)
                passes = trial.TimePasses();
            if (turns)
                scenery.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 2f);
            else
                scenery.FarDistance = i % 2 == 0 ? 0f : 1000f;
            // FarDistance swaps between 0 and 1000 from one picture to the next, so the scenery
            // changes its model every time.
            trial.Draw().Dispose();
        }

        // Each picture is drawn twice, and the changing scenery with it.
        Assert.InRange(passes!.Load(Pass.Shadows).Draws, 1.5, 2.5);
    }

    // Large enough for its triangles to be sent only where they may face the camera.
    [Fact]
    public void The_first_frame_builds_every_shader_that_frames_from_near_and_far_go_on_to_use()
    {
        using var trial = new TrialScene();
        trial.Draw().Dispose();
        // The number after one frame is the yardstick: a shader made later, on the way out to 300,
        // would raise it and mean a hitch in play.
        var built = trial.FirstUses.Shaders;

        // Far off, the same things take the shaders for the distance, without shadows or point lights.
        foreach (var metres in (ReadOnlySpan<float>)[-12f, -40f, -150f, -300f])
        {
            trial.Camera.Transform.Position = new Vector3(0f, 5f, metres);
            trial.Draw().Dispose();
        }

        Assert.Equal(built, trial.FirstUses.Shaders);
    }

    [Fact]
    public void A_large_mesh_shows_what_faces_the_camera_from_in_front_and_from_above()
    {
        using var trial = new TrialScene();
        var model = new MeshBuilder();
        // Five boxes each way, 0.4 apart and 0.3 wide, fill nearly the same space as the red box,
        // from -0.95 to 0.95. For example, i = 67 gives steps 2, 2 and 3, so its centre is at (0,
        // 0, 0.4).
        for (var i = 0; i < 125; i++)
            model.Box(new Vector3(i % 5, i / 25, i / 5 % 5) * 0.4f - new Vector3(0.8f), new Vector3(0.3f),
                new Color(0.9f, 0.1f, 0.1f));
        trial.Red.Mesh = model.ToMesh();
        Assert.True(IsRed(trial.ColorAt(trial.Draw(), TrialScene.RedBox)));

        // The camera now looks straight down, so other sides must be sent than from the south. The
        // point checked next is the middle of a small box's top face, at 0.95 above the centre.
        trial.Camera.Transform.SetPose(TrialScene.RedBox + new Vector3(0f, 12f, 0f), Quaternion.Euler(90f, 0f, 0f));
        Assert.True(IsRed(trial.ColorAt(trial.Draw(), TrialScene.RedBox + new Vector3(0.4f, 0.95f, 0.4f))));
    }

    // Its copy takes indices of two bytes where they suffice; the red box's vertices come after the first 65,536.
    [Fact]
    public void A_mesh_of_more_vertices_than_two_bytes_can_count_shows_its_last_ones()
    {
        using var trial = new TrialScene();
        var model = new MeshBuilder();
        // The loop ends with at least 65,537 vertices, so the red box's indices don't fit in two
        // bytes. Cut short, they would point to the specks, which lie behind the camera.
        while (model.VertexCount <= ushort.MaxValue + 1)
            model.Box(new Vector3(0f, 0f, -40f), new Vector3(0.01f), Color.White);
        model.Box(Vector3.Zero, new Vector3(2f), new Color(0.9f, 0.1f, 0.1f));
        trial.Red.Mesh = model.ToMesh();

        Assert.True(IsRed(trial.ColorAt(trial.Draw(), TrialScene.RedBox)));
    }

    [Fact]
    public void Scenery_left_out_as_too_far_shows_once_the_eye_comes_near()
    {
        using var trial = new TrialScene();
        var model = new MeshBuilder();
        model.Box(Vector3.Zero, new Vector3(0.5f), new Color(0.9f, 0.1f, 0.1f));
        var place = new Vector3(0f, 1f, 400f);
        trial.Scene.Add(new SceneObject("Post", new MeshRenderer { Mesh = model.ToMesh(), Backdrop = true }).At(place));
        // The first picture is drawn with the post over 400 away, so that the second shows that
        // leaving it out was not for good.
        trial.Draw().Dispose();

        trial.Camera.Transform.SetPose(place + new Vector3(0f, 0.5f, -4f), Quaternion.Euler(5f, 0f, 0f));
        Assert.True(IsRed(trial.ColorAt(trial.Draw(), place)));
    }

    [Fact]
    public void A_coarse_outline_throws_the_shadow_in_place_of_the_mesh()
    {
        using var trial = new TrialScene();
        // Shows that the box's own mesh throws the shadow at first, so that its going can be put
        // down to the outline.
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.4f, 0.8f);

        // An outline that stands elsewhere shows whose shadow it is.
        var outline = new MeshBuilder();
        outline.Box(new Vector3(0f, 0f, 8f), new Vector3(2f), new Color(0.5f, 0.5f, 0.5f));
        // The outline is placed relative to the box, 8 north of it, and its shadow misses the
        // measured spot. The box itself is still in the picture.
        trial.Red.ShadowMesh = outline.ToMesh();
        Assert.InRange(ShadeBesideRedBox(trial, trial.Draw()), 0.97f, 1.03f);
    }

    [Fact]
    public void A_photograph_shows_a_switched_off_object_alone()
    {
        using var trial = new TrialScene();
        trial.Red.SceneObject.SetActive(false);

        // The photograph is asked for before a frame is drawn, and its image is read only after
        // that.
        var photograph = trial.Scene.Graphics.Photograph(trial.Red.SceneObject, 200, 100);
        trial.Draw();

        using var picture = SKBitmap.FromImage(photograph.Image);
        Assert.True(IsRed(picture.GetPixel(100, 50)));
        // Near the left edge nothing may have been painted, neither sky nor ground, so the picture
        // is see-through there.
        Assert.Equal(0, picture.GetPixel(5, 50).Alpha);
    }

    [Fact]
    public void A_see_through_plate_of_the_interface_lies_on_the_picture_as_if_painted_on_it()
    {
        using var trial = new TrialScene();
        trial.Draw().Dispose();
        using var bare = trial.Draw();
        var plate = new Image { Color = new Color(1f, 1f, 1f, 0.5f) };
        // The plate covers 10 to 210 from the right edge and rows 10 to 110, so the pixel at row
        // 40 is under it and the one at row 150 is not.
        trial.Scene.Ui.Root.Add(plate.At(Anchor.TopRight, -10f, -10f).Sized(200f, 100f));

        using var covered = trial.Draw();

        var (x, y) = (covered.Width - 60, 40);
        var (under, over) = (bare.GetPixel(x, y), covered.GetPixel(x, y));
        // Half white over a byte of 101 must give about 178, the plain mean of the stored bytes.
        // Blending in linear light would fail: black would come out near 188 instead of 127.
        foreach (var (before, after) in (ReadOnlySpan<(byte, byte)>)
            [(under.Red, over.Red), (under.Green, over.Green), (under.Blue, over.Blue)])
            Assert.InRange(after, (before + 255) / 2 - 3, (before + 255) / 2 + 3);
        Assert.Equal(bare.GetPixel(x, 150), covered.GetPixel(x, 150));
    }

    // The occluder has no mesh here, so whatever is missing from the picture was left out on its word.
    [Theory]
    [InlineData(-40f, 40f, 30f, false)]
    [InlineData(-40f, 40f, 6f, true)]
    [InlineData(-40f, 0f, 30f, true)]
    public void Only_what_is_wholly_behind_an_occluder_is_left_out(float west, float east, float top, bool drawn)
    {
        using var trial = new TrialScene();
        // From the eye at height 5, the lines to the box pass the wall at heights of about 11 to
        // 12. A top of 30 hides it and a top of 6 does not; a wall that ends at x = 0 leaves the
        // box's eastern half in view.
        var place = new Vector3(0f, 24f, 90f);
        trial.Red.Transform.Position = place;
        Vector2[] wall = [new(west, 20f), new(west, 25f), new(east, 25f), new(east, 20f)];

        trial.Scene.Add(new SceneObject("Wall", new Occluder { Footprint = wall, Top = top }));

        Assert.Equal(drawn, trial.ColorAt(trial.Draw(), place) is var seen && seen.Red > seen.Blue + 60);
    }

    /// <summary>
    /// One channel must be more than twice each of the others, so greys, white and black never
    /// count: (200, 90, 80) passes, (170, 90, 80) does not.
    /// </summary>
    private static bool IsRed(SKColor color) => color.Red > 2 * Math.Max(color.Green, color.Blue);

    private static bool IsGreen(SKColor color) => color.Green > 2 * Math.Max(color.Red, color.Blue);

    /// <summary>How bright the ground is east of the red box, as a share of the ground west of it.</summary>
    private static float ShadeBesideRedBox(TrialScene trial, SKBitmap picture) =>
        (float)trial.ColorAt(picture, new Vector3(-3.2f, 0f, 0f)).Green
        / trial.ColorAt(picture, new Vector3(-7f, 0f, -1f)).Green;
}
