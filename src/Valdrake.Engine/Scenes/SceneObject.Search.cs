namespace Valdrake.Engine.Scenes;

// Searches include the object itself and objects that are switched off.
public sealed partial class SceneObject
{
    /// <summary>The component of a type that the object is known to have.</summary>
    public T Get<T>()
        where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    public T? FindInChildren<T>()
        where T : class
    {
        var found = Find<T>();
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].FindInChildren<T>();
        return found;
    }

    public List<T> FindAllInChildren<T>()
        where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>The first object of that name at any depth below this one.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindChild(name)) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Whether this is the other object or lies under it.</summary>
    public bool IsWithin(SceneObject other) => this == other || Parent?.IsWithin(other) == true;

    private void Collect<T>(List<T> found)
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
            child.Collect(found);
    }
}
