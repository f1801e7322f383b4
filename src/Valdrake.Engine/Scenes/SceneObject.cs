namespace Valdrake.Engine.Scenes;

/// <summary>
/// A node of the scene graph: a transform, components and children. It is built outside the scene, and comes
/// alive when it is added to the scene or to an object that is in it.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool isSceneRoot;

    public SceneObject(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        Transform = new Transform(this);
        foreach (var component in components)
            Add(component);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in the scene, with its own switch and all its ancestors' on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Switches the object and everything under it. Switching off also ends their tasks.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActive();
    }

    public T Add<T>(T component)
        where T : Component
    {
        component.SceneObject = this;
        components.Add(component);
        component.EnsureCreated();
        component.RefreshRunning();
        return component;
    }

    /// <summary>Adopts a child, which keeps its local pose.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Makes an empty child at a local pose.</summary>
    public SceneObject AddChild(string name, Vector3 position = default, Vector3 eulerAngles = default) =>
        AddChild(new SceneObject(name) { Layer = Layer }.At(position, eulerAngles));

    /// <summary>Sets the local pose, for building objects in one expression.</summary>
    public SceneObject At(Vector3 position, Vector3 eulerAngles = default)
    {
        Transform.LocalPosition = position;
        Transform.LocalEulerAngles = eulerAngles;
        return this;
    }

    /// <summary>Moves the object under another, or with null to the top of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        parent ??= Scene.Current.Root;
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} can't be put under itself.");

        var (position, rotation, scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Transform.Invalidate();
        if (keepWorldPose)
        {
            Transform.SetPose(position, rotation);
            Transform.LocalScale = scale / parent.Transform.Scale;
        }

        RefreshActive();
    }

    /// <summary>Puts the object and everything under it on one layer.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in children)
            child.SetLayerRecursively(layer);
    }

    /// <summary>Removes the object and everything under it at the end of the frame.</summary>
    public void Destroy() => Scene.Current.DestroyLater(this);

    public override string ToString() => Name;

    internal static SceneObject CreateRoot() => new("Scene") { isSceneRoot = true, IsActive = true };

    internal void Remove(Component component)
    {
        component.DestroyNow();
        components.Remove(component);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        IsDestroyed = true;
        for (var i = 0; i < components.Count; i++)
            components[i].DestroyNow();
        while (children.Count > 0)
            children[^1].DestroyNow();
        Parent?.children.RemoveAt(Parent.children.LastIndexOf(this));
    }

    // The whole subtree changes state first, then is created, then enabled: each event finds the others ready.
    private void RefreshActive()
    {
        var active = ActiveSelf && !IsDestroyed && (Parent?.IsActive ?? isSceneRoot);
        if (active == IsActive)
            return;

        var affected = Scene.Current.AffectedComponents;
        var first = affected.Count;
        SpreadActive(active, affected);
        var end = affected.Count;

        for (var i = first; i < end; i++)
        {
            if (active)
                affected[i].EnsureCreated();
            else
                affected[i].StopAllTasks();
        }

        for (var i = first; i < end; i++)
            affected[i].RefreshRunning();
        affected.RemoveRange(first, end - first);
    }

    private void SpreadActive(bool active, List<Component> affected)
    {
        IsActive = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.ActiveSelf)
                child.SpreadActive(active, affected);
        }
    }
}
