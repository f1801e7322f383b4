namespace Valdrake.Game.Player.Weapons;

/// <summary>One weapon of the catalogue, and the state that the player's copy of it is in.</summary>
public sealed class WeaponData
{
    private const float ShortestGunRange = 20f;

    /// <summary>Its place in the catalogue, which is also that of its save record.</summary>
    public required int RefId { get; init; }

    /// <summary>What the daily rewards know it by.</summary>
    public int Index => RefId;

    public required string Name { get; init; }

    /// <summary>A weapon that costs nothing is owned from the start.</summary>
    public int Price { get; init; }
    public int PriceByBadges { get; init; }

    public Sprite? Icon { get; init; }
    public Sprite? Image { get; init; }
    public Sprite? AttackButtonSprite { get; init; }

    public required SceneObject ViewModel { get; init; }
    public required AnimationPlayer WeaponAnimation { get; init; }
    public AnimationClip? EquipAnimationClip { get; init; }
    public AnimationClip? UnequipAnimationClip { get; init; }
    public AnimationClip? IdleAnimationClip { get; init; }
    public AnimationClip? AttackAnimationClip { get; init; }
    public AnimationClip? ReloadAnimationClip { get; init; }

    // One clip of a list is drawn each time.
    public AudioClip[] WarmUpAudioClips { get; init; } = [];
    public AudioClip[] CoolDownAudioClips { get; init; } = [];
    public AudioClip[] AttackAudioClips { get; init; } = [];
    public AudioClip[] ImpactAudioClip { get; init; } = [];
    public AudioClip[] ReloadAudioClips { get; init; } = [];

    public GunSettings WeaponGunSettings { get; init; } = new();

    /// <summary>Seconds from the attack to the blow, the shot or the throw.</summary>
    public float ImpactTimeOffset { get; init; }

    /// <summary>What is thrown when an attack meets nothing, from where, and with what impulse.</summary>
    public Template? ImpactDuplicateTemplate { get; init; }
    public Transform? ImpactDuplicateTransform { get; init; }
    public float ThrowVelocity { get; init; }

    /// <summary>The mark that a hit leaves; empty for none.</summary>
    public string ImpactDecal { get; init; } = "";

    public float AttackRange { get; init; }
    public float AttackCooldown { get; init; } = 0.1f;

    /// <summary>0 arrests.</summary>
    public int Damage { get; init; }

    /// <summary>Out of 1,000, for the shop's bars only.</summary>
    public float Accuracy { get; init; }
    public float Recoil { get; init; }

    /// <summary>The magazine; 0 for a weapon that needs no ammunition.</summary>
    public int TotalAmmoCount { get; init; }

    /// <summary>0 for reloads without end.</summary>
    public int ReloadsAvailablePerPurchase { get; init; }

    public Vector3 ViewModelDefaultPosition { get; set; }
    public int RemainingAmmoCount { get; set; }
    public int RemainingReloadsAvailable { get; set; }
    public bool IsOwned { get; set; }
    public bool IsEquipped { get; set; }
    public bool IsReloading { get; set; }
    public bool AttackPlaying { get; set; }

    public bool IsGun => AttackRange >= ShortestGunRange;

    public bool IsEmpty => TotalAmmoCount > 0 && RemainingAmmoCount <= 0;

    public bool HasLimitedReloads => ReloadsAvailablePerPurchase > 0;
}
