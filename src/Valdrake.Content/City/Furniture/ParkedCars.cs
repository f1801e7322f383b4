/*
 * Fills the painted bays of the lots with frozen cars. Police stations get a fixed row of police
 * designs, while other lots get civilian cars drawn at random. Build turns a vehicle design into a
 * prop with an alarm, using the same Loosen and Freeze steps as the street furniture.
 */
using Valdrake.Content.City.Lots;
using Valdrake.Content.Sounds;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;

namespace Valdrake.Content.City.Furniture;

/// <summary>
/// The cars in the painted bays. They can be shoved aside, and their alarms go off when they are; one thrown onto another
/// car slides off it.
/// </summary>
public static class ParkedCars
{
    private const float Kilograms = 900f;
    private const float TakenShare = 0.55f;

    private static readonly VehicleDesign[] Private =
    [
        CivilianDesigns.Hatchback, CivilianDesigns.Saloon, CivilianDesigns.Estate, CivilianDesigns.Coupe,
        CivilianDesigns.Suv,
    ];

    private static readonly VehicleDesign[] Police = [PoliceDesigns.Compact, PoliceDesigns.Ranger, PoliceDesigns.Van];

    public static void Add(SceneObject props)
    {
        // The fixed seed gives the same cars in the same bays on each run, as long as the order of
        // draws below is kept.
        Random random = new(8);
        foreach (var lot in LotPlan.Lots)
        {
            var bays = CityLots.BaysOf(lot);
            if (lot.Kind == LotKind.PoliceStation)
            {
                // Bays 1, 4 and 7 get the compact, the ranger and the van. Zip stops at the
                // shorter list, so a station with fewer bays gets fewer cars.
                foreach (var (design, bay) in Police.Zip(bays.Where((_, index) => index % 3 == 1)))
                    props.AddChild(bay.Step(0f, 0f, turn: 180f).Place(Build(design, paint: null)));
                continue;
            }

            // The filter runs lazily, so each bay's draw comes just before the paint, turn and
            // design of the car in it. Making a list of the bays first would change the whole
            // layout.
            foreach (var bay in bays.Where(_ => random.NextSingle() < TakenShare))
            {
                var paint = CivilianDesigns.Paints[random.Next(CivilianDesigns.Paints.Length)];
                // Nose in or tail in, and up to 3 degrees askew; the upper limit of 4 is itself
                // never drawn.
                var turn = random.Next(2) * 180f + random.Next(-3, 4);
                props.AddChild(bay.Step(0f, 0f, turn).Place(Build(Private[random.Next(Private.Length)], paint)));
            }
        }
    }

    private static SceneObject Build(VehicleDesign design, Color? paint)
    {
        VehicleModel model = new(design, paint);
        var (car, lower) = (model.Root, design.Shape.LowerBox);
        car.Name = "Parked car";
        car.Add(new CarAlarmOnCollision
        {
            AlarmAudio = car.Add(SoundSources.Placed(SirenSounds.CarAlarm, SoundSources.Far, loop: true)),
            HazardsOn = model.HazardsOn,
            HazardsOff = model.HazardsOff,
        });
        car.Add(new KeepOffCars());
        // Stretches the lower box down to the ground, so that the frozen body rests at tyre height
        // when it is let loose.
        var downToTheTyres = lower with { Min = lower.Min with { Y = 0f } };
        return PropKind.Freeze(PropKind.Loosen(car, Kilograms, downToTheTyres, design.Shape.UpperBox));
    }
}
