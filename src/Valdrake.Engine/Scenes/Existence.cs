using System.Diagnostics.CodeAnalysis;

namespace Valdrake.Engine.Scenes;

/// <summary>Asks a reference whether it still leads anywhere: neither null nor destroyed.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Transform? transform) =>
        transform is { SceneObject.IsDestroyed: false };
}
