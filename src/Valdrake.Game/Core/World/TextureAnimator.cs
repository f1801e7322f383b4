namespace Valdrake.Game.Core;

/// <summary>Scrolls a texture sideways, as running water does.</summary>
public sealed class TextureAnimator : TextureMotion
{
    private float curPos;

    protected override Vector2 Advance(float seconds)
    {
        curPos += seconds * Speed.X;
        if (curPos > 1f)
            curPos = 0f;
        return new Vector2(curPos, 0f);
    }
}
