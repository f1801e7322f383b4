/*
 * Supplies the named templates from which a job's suspects, hostages, gang van and tracer are
 * made. Suspects and hostages share one path: a figure is built and fitted with a ragdoll, and
 * Cast then adds the body, animator and handler that make an actor of it. The handler takes the
 * limbs, clothing parts and muzzle flashes as values, so the figure must carry them before the
 * handler is created. The suspect and the van are returned switched off, while the hostages and
 * the tracer are not.
 */
using Valdrake.Content.Characters;
using Valdrake.Content.Characters.Clips;
using Valdrake.Content.Characters.Wardrobe;
using Valdrake.Content.Vehicles.Bodies;
using Valdrake.Game.Core;
using Valdrake.Game.Missions.Actors;
using Valdrake.Game.Player.Weapons;

namespace Valdrake.Content.Jobs;

/// <summary>The people and vehicles that jobs are cast with.</summary>
public static class ActorTemplates
{
    public static readonly Template Suspect = new("Suspect", BuildSuspect);
    public static readonly Template Van = new("Gang's van", BuildVan);

    /// <summary>
    /// Each outfit gives two neighbouring entries, kneeling then standing, with the men ahead of
    /// the women, so three outfits would fill six places.
    /// </summary>
    public static readonly Template[] Hostages =
    [
        .. Outfit.Men.SelectMany(outfit => InEitherStance(outfit, EnemyCharacterHandler.Gender.Male)),
        .. Outfit.Women.SelectMany(outfit => InEitherStance(outfit, EnemyCharacterHandler.Gender.Female)),
    ];

    public static readonly Template Tracer = new("Tracer", () =>
        new SceneObject("Tracer", new LineRenderer { Width = 0.025f, Color = Palette.Lamplight }, new Tracer()));

    private const float VanKilograms = 1800f;
    private const float AnchorRadius = 0.05f;

    /// <summary>
    /// One mesh and one material serve both the rifle and the pistol flash, which differ only in
    /// the scale of their transforms.
    /// </summary>
    private static readonly Mesh Flame = ModelFlame();
    private static readonly Material Burning = new() { Shading = Shading.Unlit, Blend = Blend.Additive };

    private static SceneObject BuildSuspect()
    {
        var figure = Skeleton.Build("Suspect");
        figure.SetActive(false);
        return Cast(figure, Controllers.Suspect, new EnemyCharacterHandler
        {
            PartList = SuspectLooks.PutAllOn(figure),
            RagdollRigidbodies = Ragdoll.Fit(figure, Tags.Soldier),
            NormalMuzzleFlash = Flash(figure, Guns.RifleMuzzle, 1.2f),
            MiniMuzzleFlash = Flash(figure, Guns.PistolMuzzle, 0.85f),
        });
    }

    private static Template[] InEitherStance(Outfit outfit, EnemyCharacterHandler.Gender gender) =>
        [Hostage(outfit, gender, Controllers.KneelingHostage), Hostage(outfit, gender, Controllers.StandingHostage)];

    /// <summary>
    /// The figure and its handler are created inside the delegate, so each run makes a fresh pair,
    /// while the outfit, gender and clips are captured once.
    /// </summary>
    private static Template Hostage(Outfit outfit, EnemyCharacterHandler.Gender gender, AnimatorController clips) =>
        new("Hostage", () =>
        {
            var figure = outfit.Build("Hostage");
            return Cast(figure, clips, new EnemyCharacterHandler
            {
                CharacterGender = gender,
                RagdollRigidbodies = Ragdoll.Fit(figure, Tags.Hostage),
            });
        });

    private static SceneObject Cast(SceneObject figure, AnimatorController clips, EnemyCharacterHandler actor)
    {
        // The root goes limp with the limbs, and needs something to come to rest on.
        figure.Add(new RigidBody { IsKinematic = true, Drag = 2f, AngularDrag = 20f });
        // The centre is raised by the radius, 0.05, so the bottom of the sphere sits at the
        // figure's own origin.
        figure.Add(new SphereCollider { Center = Vector3.Up * AnchorRadius, Radius = AnchorRadius });
        figure.Add(new Animator { Controller = clips });
        figure.Add(actor);
        // Limbs point back to the one handler, so contact with a hand or the head can be traced to
        // the same actor. RagdollRigidbodies must be set before Cast is called, as this loop reads
        // it.
        foreach (var limb in actor.RagdollRigidbodies)
            limb.SceneObject.Add(new EnemyCharacterChildCollisionHandler { CharacterHandler = actor });
        return figure;
    }

    private static SceneObject BuildVan()
    {
        // The box is centred at half the roof height and is as tall as the roof, so a roof at 2
        // gives a box from 0 to 2.
        var shape = CivilianDesigns.Van.Shape;
        var van = new SceneObject("Gang's van",
            new RigidBody { IsKinematic = true, Mass = VanKilograms },
            new BoxCollider
            {
                Center = Vector3.Up * shape.Roof / 2f,
                Size = new(shape.Width, shape.Roof, shape.Length)
            },
            new EnemyCharacterHandler());
        van.AddChild(new VehicleModel(CivilianDesigns.Van, Palette.Iron).Root);
        van.SetActive(false);
        return van;
    }

    private static MuzzleFlash Flash(SceneObject figure, Vector3 muzzle, float size)
    {
        // The muzzle is a point in the gun's space. Turning it by Held and adding Grip carries it
        // into the hand's space, and the flash then takes the same turn so that its tongue follows
        // the barrel.
        var flash = figure.Bone(Skeleton.Right.Hand).AddChild("Muzzle flash", Guns.Grip + Guns.Held * muzzle);
        (flash.Transform.LocalRotation, flash.Transform.LocalScale) = (Guns.Held, new Vector3(size));
        var renderer = flash.Add(new MeshRenderer { Mesh = Flame, Material = Burning, CastShadows = false });
        return flash.Add(new MuzzleFlash { SelfRenderer = renderer });
    }

    // A tongue along the barrel and a star round it, which is what the target sees.
    private static Mesh ModelFlame()
    {
        var b = new MeshBuilder();
        b.Cone(Vector3.Zero, Vector3.Forward * 0.32f, 0.05f, 0f, Palette.Lamplight, 5);
        // The star's tips lie 0.17 out and 0.08 forward, so its points are about 0.19 long against
        // 0.32 for the tongue.
        foreach (var tip in MeshBuilder.Ring(Vector3.Forward * 0.08f, Vector3.Forward, 0.17f, 5))
            b.Cone(Vector3.Zero, tip, 0.035f, 0f, Palette.Amber, 4);
        return b.ToMesh();
    }
}
