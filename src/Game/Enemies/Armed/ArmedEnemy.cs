namespace Undermaw;

/// <summary>An enemy that carries a real weapon, and aims, presses and releases it as a player would.</summary>
public abstract class ArmedEnemy : EnemyAI_Basic
{
    private const float HoldRecovery = 0.5f;

    /// <summary>Seconds between presses.</summary>
    public float actionInterval = 2;

    protected float actionTimer;

    private readonly RandomTimer searchPlayerTimer = new(2);
    private float attackTimer;
    private bool isAttacking;

    /// <summary>Its trigger is held and not yet let go.</summary>
    private bool isHolding;

    public Character_Hand Hand { get; private set; } = null!;

    /// <summary>Its weapon is pressed, and what it fires comes soon; a bow draws while the body stands idle.</summary>
    public override bool IsWindingUp => isAttacking || base.IsWindingUp;

    protected abstract MyWeaponData ChooseWeapon();

    protected override void Created()
    {
        base.Created();
        var weapon = ChooseWeapon();
        var weaponOwnInfo = new ItemOwnInfo(
            weapon.id,
            ItemOwnInfo.OwnType.COSTUME_ONLY,
            ItemOwnInfo.BitrhType.From_Runtime
        );
        Hand = Scene.Spawn(weapon.resourcePrefab!, SceneObject).Require<Character_Hand>();
        Hand.owner = Creature;
        Hand.Initialize(weaponOwnInfo, GameLayers.Player, Tags.Player, false, true);
        Hand.useOwnerOffense = true;
        Hand.Activate(false);
    }

    /// <summary>Keeps watch, turning round every few seconds.</summary>
    protected void LookAbout()
    {
        if (!searchPlayerTimer.Update(Clock.Delta))
            return;

        TurnAround();
        actionTimer = 0;
    }

    protected void AimAtTarget()
    {
        FaceTarget();
        Hand.SetAttackPosition(Aim.ChestOf(Target));
    }

    /// <summary>Follows the target with the weapon, and now and then holds the trigger for a while with its aim fixed.</summary>
    protected void ShootInBursts(float holdSeconds)
    {
        if (isAttacking)
        {
            if (isHolding && IsOutOfSight)
                CallOff();
            else if (Cadence.IsDue(ref attackTimer, holdSeconds))
            {
                isHolding = false;
                Hand.OnStop();
                After(HoldRecovery, EndAttack);
            }
            return;
        }

        AimAtTarget();
        // Whether it is seen is asked only once it is ready: a foe that waited out of sight shoots once it is seen.
        if (Cadence.IsReady(ref actionTimer, actionInterval) && IsInView)
        {
            (actionTimer, attackTimer) = (0, 0);
            isAttacking = isHolding = true;
            Hand.OnStart();
        }
    }

    /// <summary>Lets go of a hold that has not yet fired, and is ready to press again once it is seen.</summary>
    protected void CallOff()
    {
        Hand.ApplyStun();
        (attackTimer, isAttacking, isHolding) = (0, false, false);
    }

    private void EndAttack() => isAttacking = false;
}
