namespace Valdrake.Game.Player;

/// <summary>
/// One vehicle of the catalogue. Its id is its place in the catalogue, and in the list of saved records.
/// </summary>
public sealed class VehicleData
{
    public required string MarkName { get; init; }
    public required string ModelName { get; init; }
    public string BikeName => $"{MarkName} {ModelName}";

    public int Price { get; init; }
    public int PriceByBadges { get; init; }
    public int RepairCost { get; init; }
    public int RepairCostByBadges { get; init; }
    public float MilageNeededToUse { get; init; }
    public int JobsNeededToUse { get; init; }

    /// <summary>Damage is divided by one and a half times this.</summary>
    public float Strength { get; init; } = 1f;

    /// <summary>The maker's badge.</summary>
    public Sprite? MarkSprite { get; init; }

    public Sprite? Image { get; init; }

    public required VehicleHandler CarScript { get; init; }
    public SceneObject Container => CarScript.SceneObject;
    public RigidBody SelfRigidbody => CarScript.SelfRigidbody;
    public required SirenHandler Siren { get; init; }

    public required Transform Camera3rdPersonTransform { get; init; }
    public required Transform Camera1stPersonTransform { get; init; }
    public float CameraHeightAdjustment { get; init; } = 1f;
    public float CameraDistance { get; init; } = 9f;

    /// <summary>Where the officer stands after getting out.</summary>
    public required Transform ExitTransform { get; init; }

    public ParticleSystem? DamageSmoke { get; init; }
    public ParticleSystem? DamageFire { get; init; }

    /// <summary>Switched on to show the explosion. A vehicle without one never explodes.</summary>
    public SceneObject? DamageExplosion { get; init; }

    /// <summary>The driver.</summary>
    public SceneObject? PlayerModelContainer { get; init; }

    /// <summary>The parts of the driver that show skin.</summary>
    public JointedRenderer[] PlayerModelRenderer { get; init; } = [];

    public required MeshRenderer VehicleBodyRenderer { get; init; }

    /// <summary>The middle of the body as it is seen, where the chase camera keeps a clear view to.</summary>
    public Vector3 Centre => VehicleBodyRenderer.Transform.TransformPoint(VehicleBodyRenderer.Mesh.Bounds.Center);

    /// <summary>Whether a loose thing that was met lies on the body or against it, as a knocked lamp across the roof.</summary>
    public bool IsLyingOn(in RayHit hit)
    {
        const float touching = 0.3f;
        if (hit.Collider.SceneObject.Layer != Layers.DynamicProps)
            return false;

        var local = VehicleBodyRenderer.Transform.InverseTransformPoint(hit.Point);
        var body = VehicleBodyRenderer.Mesh.Bounds;
        return Vector3.Distance(body.ClosestPoint(local), local) <= touching;
    }

    /// <summary>The body's own look, noted at the first spawn so that a repair can undo the burnt one.</summary>
    public Material? VehicleBodyMaterial { get; set; }

    public VehicleManager.SirenTypes ActiveSirenType { get; set; }

    /// <summary>The player owns it.</summary>
    public bool IsUnlocked { get; set; }
}
