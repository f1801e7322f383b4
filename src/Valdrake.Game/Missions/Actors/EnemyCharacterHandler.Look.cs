namespace Valdrake.Game.Missions.Actors;

// Dressing a suspect. It is made with every part of every tier, and keeps the one that was drawn for each slot.
public sealed partial class EnemyCharacterHandler
{
    private const string PistolPart = "Pistol";

    public EnemyHandlerParts? PartList { get; init; }

    /// <summary>The weapon stays hidden until it is drawn.</summary>
    public void SetWeapon(EnemyLook drawn)
    {
        ActiveWeapon = Keep(drawn, PartList!.Weapon);
        ActiveWeapon?.SetActive(false);
        Data.IsUsingPistol = drawn.Part == PistolPart;
        Data.WeaponMuzzleFlash = Data.IsUsingPistol ? MiniMuzzleFlash : NormalMuzzleFlash;
    }

    public void SetAmmo(EnemyLook drawn) => Keep(drawn, PartList!.Ammo);

    public void SetBody(EnemyLook drawn) => Keep(drawn, PartList!.Body);

    public void SetHand(EnemyLook drawn) => Keep(drawn, PartList!.Hand);

    public void SetHead(EnemyLook drawn) => Keep(drawn, PartList!.Head);

    public void SetPant(EnemyLook drawn) => Keep(drawn, PartList!.Pants);

    public void SetShoe(EnemyLook drawn) => Keep(drawn, PartList!.Shoes);

    private static SceneObject? Keep(EnemyLook drawn, SceneObject[] ownParts)
    {
        SceneObject? kept = null;
        foreach (var part in ownParts)
        {
            if (part.Name == drawn.Part)
                kept = part;
            else
                part.Destroy();
        }

        if (drawn.Material is { } material)
            kept?.Get<JointedRenderer>().Material = material;
        return kept;
    }
}
