/*
 * Checks the parts of the city that work without the player: the security camera's clock, the
 * traffic lights, the detail settings for weak machines and the item spawner. The traffic lights
 * run in a bare scene with hand-made lamps, while the others need the city that comes with a
 * headless game. Time comes from frames the test runs, and the camera test also sets the starting
 * date.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

/// <summary>The things in the city that run by themselves.</summary>
public sealed class SceneryTests
{
    [Fact]
    public void The_security_camera_runs_past_midnight_on_the_same_date()
    {
        // Starts one second before midnight, so the change of day falls within the 1.5 seconds
        // allowed. The time goes on to 00:00:00 while the date shown stays at 3 June.
        ManualClock clock = new() { Now = new DateTimeOffset(2030, 6, 3, 23, 59, 59, TimeSpan.Zero) };
        using var game = HeadlessGame.AtMenu(new Installation { Clock = clock });

        game.RunUntil(() => game.Shows("03/06/2030 00:00:00:"), 1.5f);

        Assert.True(game.Shows("CCTV CAM 04"));
    }

    [Fact]
    public void Signals_give_each_direction_its_green_with_amber_between()
    {
        using TestScene scene = new();
        lightBox x = new(new("red"), new("amber"), new("green")), z = new(new("red"), new("amber"), new("green"));
        // Single fails unless exactly one lamp is lit, so each sample also proves that a box never
        // shows two colours or none.
        static string Lit(lightBox box) =>
            new[] { box.redLight, box.yellowLight, box.greenLight }.Single(lamp => lamp.ActiveSelf).Name;
        scene.Add(new TrafficLightControl { xAxis = [x], zAxis = [z], lightTime = 2f, transitionTime = 1f });

        List<string> seen = [];
        for (var second = 0; second < 7; second++)
        {
            // The first half second puts the samples at 0.5, 1.5 and so on, away from the moments
            // of change. Green lasts 2 seconds and amber 1, so a full cycle takes 6 and the
            // seventh sample matches the first.
            scene.Run(second == 0 ? 0.5f : 1f);
            seen.Add($"{Lit(x)} {Lit(z)}");
        }

        Assert.Equal(
            ["green red", "green red", "amber amber", "red green", "red green", "amber amber", "green red"], seen);
    }

    [Theory]
    [InlineData(0, 75f, Shading.Lit)]
    [InlineData(1, 150f, Shading.Water)]
    public void The_weakest_machines_draw_props_half_as_far_and_a_plain_sea(int tier, float metres, Shading sea)
    {
        using var game = HeadlessGame.AtMenu(new Installation { Host = new HeadlessHost { GraphicsTier = tier } });

        // Distance and sea change together between tier 0 and tier 1: 75 with a plain lit material
        // against 150 with water.
        Assert.Equal(metres, CameraManager.Instance.MainCamera.LayerCullDistances[Layers.DynamicProps]);
        Assert.Equal(sea, Scene.Current.Root.FindChild("Sea")!.Get<MeshRenderer>().Material.Shading);
    }

    [Fact]
    public void The_item_spawner_throws_an_item_and_takes_it_back()
    {
        using var game = HeadlessGame.AtMenu();
        var spawner = Scene.Current.Root.FindInChildren<RandomItemSpawner>()!;

        // The first item gets no push and is there to be taken back; the second spawn must remove
        // it.
        spawner.SpawnItems(Vector3.Zero, Vector3.Zero);
        var first = spawner.ActiveItems[0];
        spawner.RespawnItems(Vector3.Up * 10f, Vector3.Zero);
        game.Run(0.2f);

        Assert.False(first.Exists());
        // Single shows that the old item was replaced and not joined by another. The height of
        // more than 1 after 0.2 seconds shows that the upward push took effect.
        Assert.True(Assert.Single(spawner.ActiveItems).Transform.Position.Y > spawner.Transform.Position.Y + 1f);
    }
}
