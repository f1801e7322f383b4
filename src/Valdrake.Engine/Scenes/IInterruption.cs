namespace Valdrake.Engine.Scenes;

/// <summary>Something that takes the window and the devices over from the game, as another application would.</summary>
public interface IInterruption
{
    /// <summary>Runs in place of the game's frame. Input can be read, and widgets still get pointer events.</summary>
    void RunFrame(float realSeconds);
}
