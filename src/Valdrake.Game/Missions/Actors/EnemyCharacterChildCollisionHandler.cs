namespace Valdrake.Game.Missions.Actors;

/// <summary>Passes the contacts of a limb on to its actor.</summary>
public sealed class EnemyCharacterChildCollisionHandler : Component, IContactListener
{
    public required EnemyCharacterHandler CharacterHandler { get; init; }

    public void OnContactBegin(Contact contact) => CharacterHandler.OnContactBegin(contact);
}
