namespace Valdrake.Content.Characters.Wardrobe;

/// <summary>Something worn or carried: a mesh for each bone that it covers.</summary>
public sealed record Garment(string Name, params (string Bone, Mesh Mesh)[] Pieces)
{
    private const float DrawDistance = 160f;

    /// <summary>The material that gives a garment's dyed parts, or a head's skin, their colour.</summary>
    public static Material Dye(Color color) => new() { PaintColor = color, Shine = 0.1f };

    /// <summary>Dresses a figure in it, and answers the object that stands for it.</summary>
    public SceneObject PutOn(SceneObject figure, Color? dye = null)
    {
        var worn = figure.AddChild(Name);
        worn.Add(new JointedRenderer
        {
            Skeleton = figure.Transform,
            Pieces = Pieces,
            Material = dye is { } color ? Dye(color) : Material.Default,
            DrawDistance = DrawDistance,
        });
        return worn;
    }
}
