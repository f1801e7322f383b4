/*
 * Photographs the city from fixed viewpoints by taking the main camera out of the game's hands.
 * Visit stops the camera manager, hides the interface, and then goes through Sights in order,
 * placing the camera, running 60 frames and shooting. One game serves the whole list, so a camera
 * setting changed for one sight carries over to those after it.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;

namespace Valdrake.Harness.Tour;

/// <summary>The sights of the three districts, without the interface.</summary>
public sealed class CityTour : ITourTopic
{
    /// <summary>
    /// Compared with the height above the road: station-to-market-square at 90 keeps the usual
    /// clipping, from-above at 230 does not.
    /// </summary>
    private const float AerialFromMetres = 100f;

    /// <summary>Where the camera stands and what it looks at; heights are above the road.</summary>
    private static readonly (string Name, Vector3 From, Vector3 At)[] Sights =
    [
        ("old-town-high-street", new(-652f, 2.6f, -10f), new(-650f, 8f, 120f)),
        ("old-town-junction", new(-652f, 3.2f, -125f), new(-648f, 1f, -80f)),
        ("old-town-wall", new(-880f, 26f, -170f), new(-935f, 5f, -100f)),
        ("police-station", new(-606f, 3f, -226f), new(-590f, 4f, -180f)),
        ("station-to-market-square", new(-610f, 90f, -300f), new(-650f, 0f, -195f)),
        ("market-square", new(-655f, 14f, -232f), new(-690f, 0f, -185f)),
        ("station-west", new(-600f, 12f, -200f), new(-630f, 0f, -168f)),
        ("hospital", new(-490f, 3f, -96f), new(-470f, 6f, -50f)),
        ("downtown-avenue", new(-170f, 3f, 45f), new(0f, 14f, 40f)),
        ("harbour-docks", new(745f, 3f, -40f), new(820f, 12f, 100f)),
        ("bridge-crossing", new(215f, 3f, 45f), new(325f, 7f, 40f)),
        ("bridges", new(-380f, 9f, -30f), new(-320f, 0f, 40f)),
        ("waterfront", new(-389.5f, 2.2f, -303f), new(-365f, 3f, -200f)),
        ("beach", new(455f, 1.5f, -345f), new(640f, 0f, -320f)),
        ("from-above", new(-330f, 230f, -520f), new(-250f, 0f, -80f)),
    ];

    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        var cameras = CameraManager.Instance;
        var camera = cameras.MainCamera;
        // A running manager would move the camera off the sight during the frames before the shot.
        cameras.Enabled = false;
        Scene.Current.Ui.Root.Opacity = 0f;
        foreach (var (name, from, at) in Sights)
        {
            camera.Transform.Position = Relief.OnRoad(from.ToPlan(), from.Y);
            // Comes after the position, because the direction is worked out from where the camera
            // stands.
            camera.Transform.LookAt(Relief.OnRoad(at.ToPlan(), at.Y));
            // The longer view isn't put back, so high viewpoints belong at the end of the list.
            if (from.Y > AerialFromMetres)
                camera.FarClip = CityMap.Bounds.Size.X;
            game.RunFrames(60);
            photographer.Shoot($"city-{name}");
        }
    }
}
