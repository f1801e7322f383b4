/*
 * Turns a weapon design into the objects that the game uses. Build hangs a view model under the
 * hands, photographs a separate display copy for the picture, and gathers clips, sounds and
 * numbers into one WeaponData. Guns also get a muzzle flash, and a spinner if the design has
 * separate barrels, while grenades get a template that makes the physical copy. The view model,
 * the display and the photograph all start from the same bare model, whose meshes are cached by
 * the design.
 */
using Valdrake.Content.Art.Effects;
using Valdrake.Content.Sounds;
using Valdrake.Game.Core;
using Valdrake.Game.Player.Weapons;
using static Valdrake.Content.Weapons.WeaponDesign;

namespace Valdrake.Content.Weapons;

/// <summary>Makes a weapon of the catalogue: in the officer's hands, on a turntable, and in flight.</summary>
public static class WeaponBuilder
{
    /// <summary>
    /// Used both as the thrown body's mass and in ThrowVelocity, which is therefore a momentum: 0.4
    /// * 17 = 6.8. Keep the two uses on this one constant, or the mass and the throw stop agreeing.
    /// </summary>
    private const float GrenadeKilograms = 0.4f;
    private const float ThrowMetresASecond = 17f;

    private static readonly Vector2 CardSize = new(384f, 216f);
    private static readonly Material FlashMaterial =
        new() { Shading = Shading.Unlit, Blend = Blend.Additive, TwoSided = true };

    /// <summary>
    /// At 7 particles a second, each living 5 to 6 seconds, about 35 to 42 are alive at once, which
    /// stays under the limit of 48. Raise the limit along with the rate or the lifetime.
    /// </summary>
    private static readonly ParticleEffect Screen = ParticleEffects.TyreSmoke with
    {
        Rate = 7f,
        Lifetime = (5f, 6f),
        Size = (1.6f, 2.4f),
        Speed = (0.6f, 1.8f),
        ConeDegrees = 180f,
        Color = Palette.White.WithAlpha(0.75f),
        MaxParticles = 48,
    };

    /// <summary>
    /// One mesh, made on first use and shared by every gun's muzzle.
    /// </summary>
    private static Mesh Flash => field ??= BuildFlash();

    /// <summary>
    /// Needs a current scene, since the picture is taken through its graphics. Each call makes a
    /// new view model under the given hands.
    /// </summary>
    public static WeaponData Build(int id, WeaponDesign design, SceneObject hands)
    {
        // Picks the resting place and turn in front of the eye by kind. Grenades take the last
        // case, as would any kind added later.
        var (place, turn) = design.Kind switch
        {
            Kinds.LongGun => (new Vector3(0.16f, -0.185f, 0.36f), new Vector3(0f, -3f, 0f)),
            Kinds.Handgun => (new Vector3(0.13f, -0.14f, 0.42f), new Vector3(0f, -2f, 0f)),
            Kinds.Baton => (new Vector3(0.24f, -0.2f, 0.52f), new Vector3(28f, -14f, 6f)),
            Kinds.Handcuffs => (new Vector3(0.19f, -0.14f, 0.46f), new Vector3(-12f, -40f, 0f)),
            _ => (new Vector3(0.19f, -0.15f, 0.42f), new Vector3(-8f, -18f, 0f)),
        };

        var clips = design.Clips;
        var viewModel = hands.AddChild(design.Name, place);
        // The clips move Arms and bring it back to a zero offset, so the resting turn sits on a
        // child of it, where the animation does not touch it. Support is likewise a parent of the
        // left hand, which leaves the hand's own offset on the guard intact.
        var grip = viewModel.AddChild(WeaponClips.Arms).AddChild("Grip", eulerAngles: turn);
        var model = grip.AddChild(Bare(design));
        grip.AddChild(Part("Right hand", Hands.Right));
        if (design.Kind == Kinds.Handgun)
            grip.AddChild(WeaponClips.Support).AddChild(Part("Left hand", Hands.LeftBeside));
        else if (design.Kind == Kinds.LongGun)
            grip.AddChild(WeaponClips.Support).AddChild(Part("Left hand", Hands.LeftUnder).At(Handguard(design)));

        // The picture is of a second, enlarged model from Display, so the posed view model and its
        // hands are not in it.
        var picture = Scene.Current.Graphics.Photograph(Display(design), (int)CardSize.X, (int)CardSize.Y, -98f, 6f);
        var icon =
            design.Kind switch { Kinds.Handcuffs => Icons.Cuffs, Kinds.Handgun => Icons.Pistol, _ => Icons.Target };
        var weapon = new WeaponData
        {
            RefId = id,
            Name = design.Name,
            Price = design.Price,
            PriceByBadges = design.Badges,
            Image = new Sprite(CardSize, () => picture.Image).WithSize(320f),
            Icon = icon,
            AttackButtonSprite = icon,
            ViewModel = viewModel,
            WeaponAnimation = viewModel.Add(new AnimationPlayer
            {
                Clips = [clips.Equip, clips.Unequip, clips.Idle, clips.Attack, clips.Reload],
            }),
            EquipAnimationClip = clips.Equip,
            UnequipAnimationClip = clips.Unequip,
            IdleAnimationClip = clips.Idle,
            AttackAnimationClip = clips.Attack,
            ReloadAnimationClip = clips.Reload,
            AttackAudioClips = design.Sound,
            ReloadAudioClips = design.ReloadSound,
            ImpactAudioClip = design.Kind switch
            {
                Kinds.Baton => WeaponSounds.BatonHit,
                Kinds.Handcuffs => WeaponSounds.Handcuffs,
                _ => WeaponSounds.BulletHit,
            },
            WarmUpAudioClips = design.WarmUp > 0f ? WeaponSounds.MinigunWarmUp : [],
            CoolDownAudioClips = design.WarmUp > 0f ? WeaponSounds.MinigunCoolDown : [],
            WeaponGunSettings = design.IsGun ? Gun(design, model) : new GunSettings(),
            ImpactTimeOffset = clips.ImpactTime,
            ImpactDecal = design.IsGun ? DecalManager.BulletHole : "",
            ImpactDuplicateTemplate =
                design.Kind == Kinds.Grenade ? new Template(design.Name, () => Thrown(design)) : null,
            ImpactDuplicateTransform = model.Transform,
            ThrowVelocity = GrenadeKilograms * ThrowMetresASecond,
            AttackRange = design.Range,
            AttackCooldown = design.Cooldown,
            Damage = design.Damage,
            Accuracy = design.Accuracy,
            Recoil = design.Recoil,
            TotalAmmoCount = design.Magazine,
            ReloadsAvailablePerPurchase = design.Reloads,
        };
        // Comes after the WeaponData is made because Gun adds the muzzle while the initializer
        // runs. Done earlier, it would leave the muzzle and its flash off the held weapon layer.
        viewModel.SetLayerRecursively(Layers.HeldWeapon);
        return weapon;
    }

    /// <summary>The weapon alone, enlarged and floating over the origin.</summary>
    public static SceneObject Display(WeaponDesign design)
    {
        const float Height = 0.66f;
        var size = design.Bounds.Size;
        // Takes the smaller of the two fits, so that neither length nor height goes over its
        // limit. The upright baton, about 0.13 deep and 0.52 high, is held by its height: 1.15 /
        // 0.52 is about 2.2, far below 1.9 / 0.13.
        var scale = MathF.Min((design.Kind == Kinds.LongGun ? 3f : 1.9f) / size.Z, 1.15f / size.Y);
        // The offset is multiplied by the scale because the model's position is not itself scaled.
        // This brings the middle of the bounds onto the pivot, so the lean and any turning go
        // about the weapon's centre.
        var model = Bare(design).At(-design.Bounds.Center * scale);
        model.Transform.LocalScale = new Vector3(scale);
        var display = new SceneObject(design.Name);
        var lean = design.Kind == Kinds.Baton ? 68f : 0f;
        display.AddChild("Pivot", new Vector3(0f, Height, 0f), new Vector3(lean, 0f, 0f)).AddChild(model);
        return display;
    }

    private static SceneObject Bare(WeaponDesign design)
    {
        var model = Part("Weapon", design.Mesh);
        // The barrels are modelled along +x, and the turn of -90 degrees about y points them along
        // +z like the rest of the gun. They stay a separate child so that they can spin alone.
        if (design.Barrels is { } barrels)
            model.AddChild(Part("Barrels", barrels).At(WeaponModels.BarrelHub, new Vector3(0f, -90f, 0f)));
        return model;
    }

    /// <summary>
    /// Every mesh made here, held, displayed or thrown, casts no shadow.
    /// </summary>
    private static SceneObject Part(string name, Mesh mesh) =>
        new(name, new MeshRenderer { Mesh = mesh, CastShadows = false });

    /// <summary>
    /// Puts the left hand 56% of the way to the muzzle but no further than 0.3. The submachine gun,
    /// ending at 0.421, gives about 0.236, while the shotgun, ending at 0.601, would give 0.337 and
    /// is held to 0.3. A gun with spinning barrels gets a fixed place beside its body instead.
    /// </summary>
    private static Vector3 Handguard(WeaponDesign design) => design.Barrels is null
        ? new Vector3(0f, 0.056f, MathF.Min(0.3f, 0.56f * design.Bounds.Max.Z))
        : new Vector3(-0.04f, -0.05f, 0.17f);

    /// <summary>
    /// Adds children and components to the model that it is given, so call it once for each model.
    /// It finds the barrels by the name that Bare gives them; a gun without that child gets a null
    /// spin handler.
    /// </summary>
    private static GunSettings Gun(WeaponDesign design, SceneObject model)
    {
        // The front of the bounds counts spinning barrels too, so the minigun's flash sits at 0.2
        // + 0.48 = 0.68 and not at its body.
        var muzzle = model.AddChild("Muzzle", new Vector3(0f, GunParts.Bore, design.Bounds.Max.Z));
        var flash = muzzle.Add(new MeshRenderer { Mesh = Flash, Material = FlashMaterial, CastShadows = false });
        return new GunSettings
        {
            GunMuzzleFlash = muzzle.Add(new MuzzleFlash { SelfRenderer = flash }),
            DoBulletsFragmentation = design.FiresPellets,
            WeaponWarmupTime = design.WarmUp,
            WeaponBarrelSpinHandler =
                model.FindChild("Barrels")?.Add(new MinigunBarrelSpinHandler { SpinSpeed = 1300f }),
        };
    }

    /// <summary>
    /// Makes the loose copy of a grenade that flies and lands. Damage decides the sort: above zero
    /// it explodes, otherwise it smokes.
    /// </summary>
    private static SceneObject Thrown(WeaponDesign design)
    {
        var grenade = Part(design.Name, design.Mesh);
        grenade.Layer = Layers.IgnoreCasts;
        grenade.Add(
            new SphereCollider { Radius = 0.06f, Material = new PhysicsMaterial("Grenade") { Friction = 0.9f } });
        var body =
            grenade.Add(new RigidBody { Mass = GrenadeKilograms, AngularDrag = 12f, ContinuousCollisions = true });
        body.Interpolated = true;

        if (design.Damage > 0)
        {
            var blast = EffectTemplates.Explosion.Create(grenade);
            // The blast is switched off before its sound is added. The sound plays on enable, so
            // it stays silent until the blast is switched on; added first, it would be heard as
            // soon as the grenade was made.
            blast.SetActive(false);
            blast.Add(SoundSources.Placed(WorldSounds.Explosion, SoundSources.Vast, loop: false, playOnEnable: true));
            grenade.Add(new FragGrenadeHandler
            {
                GrenadeModel = grenade.Get<MeshRenderer>(),
                SelfRigidbody = body,
                ExplosionParticles = blast,
            });
        }
        else
        {
            // Here the sound sits on the grenade, which is active in flight, so it must not play
            // on enable.
            grenade.Add(
                SoundSources.Placed(WorldSounds.SmokeBurst, SoundSources.Far, loop: false, playOnEnable: false));
            grenade.Add(
                new SmokeGrenadeHandler { SmokeParticleSystem = grenade.Add(new ParticleSystem { Effect = Screen }) });
        }

        return grenade;
    }

    /// <summary>
    /// A star across the muzzle and a tongue of flame along it, bright in the middle and gone at the tips.
    /// </summary>
    private static Mesh BuildFlash()
    {
        const int Points = 14;
        var builder = new MeshBuilder();
        var star = MeshBuilder.Ring(new Vector3(0f, 0f, 0.04f), Vector3.UnitZ, 0.105f, Points);
        var heart = new Vector3(0f, 0f, 0.02f);
        // Even points reach the rim and odd ones stop 42% of the way from the heart, which gives
        // seven long spikes. The last triangle asks for point 14, which wraps to 0; Points must
        // stay even, or that point would count as odd and the star would not close.
        Vector3 Tip(int point) => point % 2 == 0 ? star[point % Points] : heart.LerpTo(star[point % Points], 0.42f);

        for (var point = 0; point < Points; point++)
            builder.Triangle(heart, Tip(point), Tip(point + 1), Color.White);
        builder.Cone(Vector3.Zero, new Vector3(0f, 0f, 0.24f), 0.024f, 0.002f, Color.White, 6);
        // Colours each vertex by its distance from the heart. The inner points, about 0.045 away,
        // come out some 45% of the way from pale yellow to the fainter orange.
        builder.Paint(
            0, (at, _) => Color.Lerp(Color.Hex(0xFFF4C8), Color.Hex(0xFF7A1A, 0.35f), (at - heart).Length() / 0.1f));
        return builder.ToMesh();
    }
}
