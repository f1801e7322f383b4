namespace Valdrake.Engine.Scenes;

/// <summary>A recipe for an object. Each copy is built afresh and posed before its creation events run.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>Puts a copy into the scene at the pose it was authored with, local to the parent.</summary>
    public SceneObject Create(SceneObject? parent = null) => (parent ?? Scene.Current.Root).AddChild(build());

    /// <summary>Puts a copy into the scene at a world pose.</summary>
    public SceneObject Create(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        parent ??= Scene.Current.Root;
        var copy = build();
        copy.Transform.LocalPosition = parent.Transform.InverseTransformPoint(position);
        copy.Transform.LocalRotation = parent.Transform.Rotation.Inverted * rotation;
        return parent.AddChild(copy);
    }
}
