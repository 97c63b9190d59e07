namespace Undermaw;

/// <summary>One of Bone Head's swords. It hangs and follows its target, then flies and sticks in the arena's walls.</summary>
public sealed class Bullet_SkeletonKingSword : Bullet
{
    private const string MovingParameter = "IsMoving";
    private const float PushPerSpeed = 0.25f;
    private const float StuckTime = 3;

    // By the time of the contact the blade is already in the wall, so the search for its face starts behind it.
    private const float RayRunUp = 2;

    /// <summary>Shown while it hangs.</summary>
    public SceneObject? inactivatedFxObject;

    public SceneObject? hitOnTileFxPrefab;

    /// <summary>Keeps the hanging sword turned towards its target.</summary>
    public required TargetRotater aim;

    private Creature? target;

    public bool IsStuck { get; private set; }

    /// <summary>Gives it someone to point at until it is activated.</summary>
    public void Hang(Creature? target, int sortOrder)
    {
        this.target = target;
        aim.target = target.OrNull()?.SceneObject;
        Require<SpriteRenderer>().sortingOrder = sortOrder;
    }

    public override void Activate()
    {
        base.Activate();
        inactivatedFxObject.OrNull()?.SetActive(false);
        _animator.OrNull()?.SetBool(MovingParameter, true);
        aim.target = null;
        PointAtTarget();
    }

    public override void Inactivate()
    {
        base.Inactivate();
        _animator.OrNull()?.SetBool(MovingParameter, false);
    }

    protected override void Created()
    {
        base.Created();
        inactivatedFxObject.OrNull()?.SetActive(true);
        LeaveBehind(destroyPrefab, Position, isTurned: true);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!IsActivated)
            return;
        if (CanHit(other.SceneObject))
            Stab(other.Get<Creature>());
        else if (!other.IsTrigger && other.SceneObject.Tag == Tags.SkeletonKingTile)
            Stick();
    }

    private void PointAtTarget()
    {
        if (target != null)
            MoveAngle = Aim.Between(Position, target.Position);
    }

    private void Stab(Creature? victim)
    {
        if (victim != null && attackType == AttackType.NORMAL)
        {
            var push = Forward * (currentSpeed * PushPerSpeed);
            victim.Hit(owner, damage, push, Position, "", ForceMode.Force, Creature.HitType.MELEE);
        }
        CountPierce();
    }

    private void Stick()
    {
        var from = Position - Forward * RayRunUp;
        if (Physics.Raycast(from, Forward, float.PositiveInfinity, GameLayers.SkeletonKingTile) is not { } wall)
            return;
        IsStuck = true;
        Inactivate();
        if (hitOnTileFxPrefab != null)
            Scene.Spawn(hitOnTileFxPrefab, wall.Point, Utility2D.GetAngleFromVector(wall.Normal));
        After(StuckTime, DestroyBullet);
    }
}
