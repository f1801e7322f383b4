/*
 * Follows the officer on foot, from an empty tank to his death, in one game. The local Sight
 * places him before a subject and shoots, while the other pictures set up their own danger. The
 * fatal damage comes last, as the steps before it need him alive.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;

namespace Valdrake.Harness.Tour;

public sealed class OnFootTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        FuelManager.Instance.DrainFuel(100f);
        game.Run(3f);
        photographer.Shoot("out-of-fuel");
        game.Run(2.1f);
        game.Click("CONTINUE");

        game.Press(Key.C);
        Sight("on-foot-by-the-car", CityMap.MainSpawn.Position, 6f);
        Sight("pickup-medikit", CityMap.Medikits[0], 4f);
        Sight("pickup-fuel", CityMap.FuelCans[0], 6f);
        Sight("pickup-wrench", CityMap.FreeWrench, 6f);
        Sight("pickup-gem", CityMap.Gems[3], 4f);

        PlayerManager.Instance.DamagePlayer(12f, false, FuelManager.DamageReasons.ShotByAI);
        game.RunFrames(2);
        photographer.Shoot("on-foot-hurt");

        game.StandAt(new Spot(new Vector3(-StreetPlan.ChannelMiddle, -4f, 10f), 0f));
        game.Run(3f);
        photographer.Shoot("on-foot-under-water");

        // Ten metres beyond the city's lower Z edge, which is outside the area of play.
        game.StandAt(new Spot(new Vector3(0f, 0f, CityMap.Bounds.Min.Z - 10f), 0f));
        game.Run(2.5f);
        photographer.Shoot("out-of-playable-area");

        PlayerManager.Instance.DamagePlayer(1000f, true, FuelManager.DamageReasons.Drowned);
        game.Run(5.2f);
        photographer.Shoot("officer-down");

        // Stands the officer the given distance from the subject, on the side of the nearest lane,
        // and looks back at it. The extra 10 degrees keep the subject from being hidden straight
        // behind him. It must not lie on the lane point itself, or there is no direction to step
        // in.
        void Sight(string name, Vector3 subject, float distance)
        {
            Vector3 towardsStreet = (CityMap.LaneNear(subject.X, subject.Z).Position - subject).Flat.Normalized;
            game.StandAt(new Spot(subject + towardsStreet * distance, (-towardsStreet).Yaw + 10f));
            game.Run(0.5f);
            photographer.Shoot(name);
        }
    }
}
