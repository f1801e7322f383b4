namespace Valdrake.Engine.Scenes;

/// <summary>A component of which the scene has one, reached from anywhere. The first one made is kept.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>
{
    static Singleton() => SceneStatics.Track(typeof(Singleton<T>));

    protected Singleton()
    {
        if (!HasInstance)
            Instance = (T)this;
    }

    /// <summary>Set as the scene is built, so it is there for every creation event.</summary>
    public static T Instance { get; private set; } = null!;

    public static bool HasInstance => Instance is { IsDestroyed: false };
}
