namespace Valdrake.Harness.Tour;

/// <summary>A group of the tour's pictures. The tour finds every topic in the harness by itself.</summary>
public interface ITourTopic
{
    /// <summary>Plays up to each sight and has the photographer take it.</summary>
    void Visit(Photographer photographer);
}
