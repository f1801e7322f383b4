namespace Valdrake.Engine.Graphics;

/// <summary>
/// A request to draw one object, alone and filling the frame, into a texture with a transparent background. Yaw and
/// pitch are the camera's, in degrees, relative to the subject.
/// </summary>
public sealed record Photograph(SceneObject Subject, int Width, int Height, float Yaw, float Pitch, Texture Picture);
