namespace Undermaw;

/// <summary>A weapon's numbers, which the hand that holds it interprets.</summary>
public sealed class MyWeaponData : MyEquipmentData
{
    public enum AmmoType
    {
        NORMAL,
        RANDOM_SPEED,
        ACCELERATION,
    }

    public SceneObject? additionalResourcePrefab;
    public float damage = 1;
    public float maxDamage;
    public float defense = 1;
    public WeaponReloadType reloadType;
    public WeaponAttackType attackType;
    public WeaponInputType inputType;
    public WeaponHandType handType;
    public float attackIntervalTime = 1;

    /// <summary>The size of the magazine; 0 for a weapon without ammunition.</summary>
    public int maxShots;
    public float reloadTime = 0.5f;
    public float reloadDelayOneShot;

    /// <summary>The spread of its shots, in degrees.</summary>
    public float attackError = 10;
    public float ammoSpeed = 30;
    public AmmoType ammoSpeedType;
    public float ammoSpeedFrom;
    public float ammoSpeedTo;
    public bool allowRandomAccSpeed;
    public SkillData? skillQ;
    public SkillData? skillE;
    public Vector2 spriteOffset;
    public float attackSpeedMultiplyer = 1;

    public override ItemType GetItemType() => ItemType.WEAPON;

    /// <summary>Spawns the weapon's extra object under a hand, posed as its template is. Null when it has none.</summary>
    public SceneObject? InstantiateAdditionalResource(SceneObject parent) =>
        additionalResourcePrefab == null ? null : Scene.Spawn(additionalResourcePrefab, parent);
}
