using Valdrake.Game.Core;

namespace Valdrake.Content.City.Furniture;

/// <summary>A thing that stands about until it is knocked over. It is modelled on its foot, facing +z.</summary>
public sealed class PropKind
{
    private static readonly PhysicsMaterial Scraping = new("Prop") { Friction = 0.6f, Bounciness = 0.15f };

    private readonly string name;
    private readonly float kilograms;
    private readonly Vector3 size;
    private readonly Mesh mesh;

    /// <param name="size">Of the box, standing on the origin, that things bump into.</param>
    public PropKind(string name, float kilograms, Vector3 size, Action<MeshBuilder> model)
    {
        (this.name, this.kilograms, this.size) = (name, kilograms, size);
        MeshBuilder builder = new() { Finish = Finish.Satin };
        model(builder);
        mesh = builder.ToMesh();
    }

    /// <summary>Adds whatever the prop has beside its mesh.</summary>
    public Action<SceneObject>? Dress { get; init; }

    /// <summary>Makes an object a body that can be thrown about.</summary>
    public static SceneObject Loosen(SceneObject prop, float kilograms, params ReadOnlySpan<Bounds> boxes)
    {
        prop.Add(new RigidBody { Mass = kilograms, AngularDrag = 0.6f });
        foreach (var box in boxes)
            prop.Add(new BoxCollider { Center = box.Center, Size = box.Size, Material = Scraping });
        prop.SetLayerRecursively(Layers.DynamicProps);
        return prop;
    }

    /// <summary>Freezes a loose object until it is hit. It is switched on when the camera comes near.</summary>
    public static SceneObject Freeze(SceneObject prop)
    {
        prop.Add(new UnfreezeOnCollision());
        prop.SetActive(false);
        return prop;
    }

    public SceneObject BuildLoose()
    {
        SceneObject prop = new(name, new MeshRenderer { Mesh = mesh });
        Dress?.Invoke(prop);
        return Loosen(prop, kilograms, Bounds.FromCenter(Vector3.Up * size.Y / 2f, size));
    }

    public SceneObject Build() => Freeze(BuildLoose());
}
