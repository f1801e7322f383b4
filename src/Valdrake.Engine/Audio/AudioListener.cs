namespace Valdrake.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera. The one enabled last is heard through.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Scene.Current.Audio.Listeners.Add(this);

    protected override void OnDisable() => Scene.Current.Audio.Listeners.Remove(this);
}
