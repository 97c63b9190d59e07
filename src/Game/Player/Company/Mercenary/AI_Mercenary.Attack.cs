namespace Undermaw;

public sealed partial class AI_Mercenary
{
    private const float SearchRise = 0.5f;
    private const float ReachShare = 1.5f;
    private static readonly Vector2 RestAim = new(1, 0.5f);

    /// <summary>How far it looks for a foe.</summary>
    public float attackRange = 8;

    /// <summary>How near it keeps to its foe. It attacks within half again as far.</summary>
    public float attackTargetRange = 5;

    public float searchEnemyTime = 1;

    [Transient]
    public float searchEnemyTimer;

    /// <summary>The pace of a weapon that fires once a press.</summary>
    public float attackTime = 1;

    /// <summary>The pause after a loosed charge, or after a stream of fire that its foe outran.</summary>
    public float attackDelayTime = 0.5f;

    [Transient]
    public float attackTimer;

    [Transient]
    public float attackDelayTimer;

    [Transient]
    public bool attackDelay;

    private void Attack()
    {
        if (!reviveDelay && !HeroIsOut)
            SearchEnemy();
        if (attackTargetAsCreature != null)
            AttackTarget(attackTargetAsCreature);
        else if (hand != null)
        {
            hand.OnStop();
            hand.SetAttackPosition(Position + new Vector2(RestAim.X * Facing, RestAim.Y));
        }
        if (!attackDelay)
            return;
        hand.OrNull()?.OnStop();
        attackDelayTimer += Clock.Delta;
        if (attackDelayTimer >= attackDelayTime)
            (attackDelay, attackDelayTimer) = (false, 0);
    }

    private void SearchEnemy()
    {
        searchEnemyTimer += Clock.Delta;
        if (searchEnemyTimer < searchEnemyTime)
            return;
        searchEnemyTimer = 0;
        Physics.OverlapCircle(Position + new Vector2(0, SearchRise), attackRange, GameLayers.Enemy, hits);
        if (hits.Count == 0)
            return;
        moveState = MoveState.ATTACK_TARGET;
        ClearAttackTarget();
        // The nearest of the living, so that it does not walk past one foe to reach another.
        var nearest = float.MaxValue;
        for (var i = 0; i < hits.Count && i < MostHits; i++)
        {
            var foe = hits[i].SceneObject.Get<Creature>();
            if (foe == null)
                continue;
            if (foe.isDie)
            {
                Log.Info("A foe that is already dead is passed over");
                continue;
            }
            var distance = Vector2.DistanceSquared(foe.CenterPosition, Position);
            if (distance < nearest)
                (nearest, attackTarget, attackTargetAsCreature) = (distance, foe.SceneObject, foe);
        }
    }

    private void AttackTarget(Creature foe)
    {
        if (foe.isDie || foe.IsGone())
        {
            ClearAttackTarget();
            return;
        }
        var aim = foe.CenterPosition;
        ChangeDirection(aim.X - Position.X);
        if (hand == null)
            return;
        hand.SetAttackPosition(aim);
        if (attackDelay)
            return;
        var inReach = Vector2.Distance(aim, Position) <= ReachShare * attackTargetRange;
        switch (hand.GetInputType())
        {
            case WeaponInputType.ONCE:
                if (hand.isReloading || !inReach)
                    break;
                attackTimer += Clock.Delta;
                if (attackTimer < attackTime)
                    break;
                attackTimer = 0;
                hand.OnStart();
                hand.OnStop();
                break;
            case WeaponInputType.CONTINUE:
                if (hand.isReloading)
                    hand.OnStop();
                else if (!IsFiring(hand) && inReach)
                    hand.OnStart();
                else if (IsFiring(hand) && !inReach)
                {
                    hand.OnStop();
                    attackDelay = true;
                }
                break;
            case WeaponInputType.CHARGE:
                if (hand.isReloading)
                    break;
                if (!IsFiring(hand) && inReach)
                    hand.OnStart();
                else if (IsFiring(hand) && hand.chargeComplete)
                {
                    hand.OnStop();
                    attackDelay = true;
                }
                break;
        }
    }

    // A stream of fire is on between its shots too, as long as the trigger is held.
    private static bool IsFiring(Character_Hand hand) => hand.IsAttacking() || hand.preInputAttack;
}
