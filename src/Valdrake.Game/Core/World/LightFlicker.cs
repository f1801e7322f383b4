namespace Valdrake.Game.Core;

/// <summary>Makes the light on its object flicker, as a fire or a failing lamp does.</summary>
public sealed class LightFlicker : Component
{
    // Its own generator, so that what is only for show never changes the game's draws.
    private readonly RandomStream random = new(1);
    private PointLight lightComp = null!;
    private float baseIntensity;

    public bool flicker { get; set; } = true;
    public float flickerIntensity { get; init; } = 0.5f;

    protected override void OnCreate()
    {
        lightComp = SceneObject.Get<PointLight>();
        baseIntensity = lightComp.Intensity;
    }

    protected override void OnFrame()
    {
        // The mean of two draws keeps near a half, as noise does that is sampled at a new place each time.
        if (flicker)
            lightComp.Intensity = baseIntensity - flickerIntensity * (random.NextSingle() + random.NextSingle()) / 2f;
    }
}
