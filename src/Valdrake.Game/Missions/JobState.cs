namespace Valdrake.Game.Missions;

/// <summary>How far the radio's job has got.</summary>
public enum JobState
{
    Idle = -1,
    Prompted = 0,

    /// <summary>Driving to the scene or the pick-up, or chasing.</summary>
    EnRoute = 1,

    /// <summary>At the scene of a shootout, escorting, or about to deal with a fallen rider.</summary>
    Engaged = 2,

    /// <summary>An escort is held up by an ambush, or the rider is in handcuffs.</summary>
    AmbushOrArrested = 3,

    /// <summary>The chased car is wrecked, or the rider was shot.</summary>
    SuspectDown = 4,

    Completed = 6,
    Failed = 7,

    /// <summary>A new player is being told to get back in the car.</summary>
    AfterJobTutorial = 8,
}
