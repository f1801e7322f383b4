namespace Valdrake.Engine.Graphics;

/// <summary>What a camera draws its objects over.</summary>
public enum CameraClear
{
    /// <summary>The sky, with the sun's shadows and haze: a view of the world.</summary>
    Sky,

    /// <summary>A studio backdrop in the camera's background colour, under studio light.</summary>
    Color,

    /// <summary>The picture of the cameras before it.</summary>
    Depth,
}
