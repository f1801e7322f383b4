namespace Valdrake.Game.Core;

/// <summary>The game's one way to destroy an object, which first saves the decals that are stuck to it.</summary>
public static class DestroyWrapper
{
    public static void DestroyObj(SceneObject sceneObject)
    {
        DecalManager.CleanupDecalsWithParent(sceneObject.Transform);
        sceneObject.Destroy();
    }
}
