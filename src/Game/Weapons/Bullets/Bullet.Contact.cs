namespace Undermaw;

public partial class Bullet
{
    private const float ShakeSeconds = 0.1f;
    private const float HitShake = 0.2f;

    public enum CollisionType
    {
        /// <summary>Hits whatever enters it.</summary>
        ENTER,

        /// <summary>Hits again and again whatever stays inside it.</summary>
        STAY,
    }

    public float damage = 10;
    public int trueDamage;
    public float ignoreDefensePercent;
    public float knockBackScale = 0.5f;
    public Creature.HitData.AttackFromType attackFromType;
    public bool hitTypeOverride;
    public Creature.HitType overridedHitType = Creature.HitType.BULLET;
    public bool applyPoison;
    public bool applyChill;
    public bool applyBurn;
    public bool applyShock;
    public bool applyStun;

    /// <summary>The tags of what it may hit, besides props.</summary>
    public string[] targetFoesTag = [];

    public CollisionType collisionType;
    public bool isCollisionIgnore;
    public bool pierceTile;

    /// <summary>The hits that use it up; 0 for no limit.</summary>
    public int pierceTargetCount = 1;

    public int piercedTarget;
    public bool hitTargetOnce;

    /// <summary>The second hit does half the damage, the third a third, and so on.</summary>
    public bool isActivePiercedDamage;

    /// <summary>The pause between a staying bullet's repeated hits.</summary>
    public Timer stayAttackTimer = new(0.5f);

    /// <summary>Hostile swings and bullets wear it down as hits do.</summary>
    public bool destroyable = true;

    public AudioClip? hitClip;

    /// <summary>It carries the hero's explosive perk.</summary>
    public bool hasExplosive;

    public bool bobOnHit = true;
    public float hitMultiplier = 1;

    /// <summary>The weapon that fired it, which hears of its hits and kills.</summary>
    public Character_Hand? connectedHand;

    /// <summary>After every attempt on a creature, landed or not.</summary>
    public Action<Creature>? hitTargetDelegate;

    private Bullet? parentHitList;

    public string targetFoeTag
    {
        get => targetFoesTag.Length > 0 ? targetFoesTag[0] : "";
        set => targetFoesTag = [value];
    }

    public Creature.HitType HitType => hitTypeOverride ? overridedHitType : Creature.HitType.BULLET;

    /// <summary>The creatures that this bullet, or the family that it heads, has hit.</summary>
    public List<Creature> HitList => field ??= [];

    /// <summary>Shares another bullet's hit list, so that a family hits each creature once.</summary>
    public Bullet? ParentHitList
    {
        set => parentHitList = value == this ? null : value;
    }

    // A family keeps its list even after the bullet that heads it has ended.
    public List<Creature> GetHitList() => ReferenceEquals(parentHitList, null) ? HitList : parentHitList.HitList;

    public void ClearHitList() => GetHitList().Clear();

    /// <summary>Says in whose name the bullet flies, what it hits, and where its explosion looks for them.</summary>
    public void TakeSide(Creature? owner, string foeTag, LayerMask foeLayers)
    {
        SetOwner(owner);
        targetFoeTag = foeTag;
        explodeFoeLayer = foeLayers;
    }

    public void SideWithHero(Creature? owner) => TakeSide(owner, Tags.Enemy, GameLayers.Enemy);

    /// <summary>
    /// The creatures this bullet may go looking for, beyond what it touches: the floor's enemies when it flies for the
    /// hero's side, and otherwise every creature that bears one of its foe tags, the hero and his allies among them.
    /// </summary>
    public IReadOnlyList<Creature> SoughtFoes()
    {
        if (targetFoeTag == Tags.Enemy && GameManager.Exists)
            return GameManager.Instance.enemies;
        return
        [
            .. targetFoesTag.SelectMany(Scene.FindAllByTag).Select(found => found.Get<Creature>()).OfType<Creature>(),
        ];
    }

    /// <summary>Spawns a bullet that fights on this one's side.</summary>
    public Bullet SpawnChild(Bullet template, Vector2 position)
    {
        var child = Scene.Spawn(template, position, 0);
        child.SetOwner(owner);
        child.targetFoesTag = targetFoesTag;
        child.explodeFoeLayer = explodeFoeLayer;
        return child;
    }

    /// <summary>Deals with something that touches the bullet.</summary>
    public void ColProc(SceneObject other, CollisionType type)
    {
        if (type != collisionType || !IsActivated || isCollisionIgnore)
            return;
        if (CanHit(other))
        {
            if (other.Get<Creature>() is { isDie: false } creature && IsDueToHit(creature))
                Strike(creature);
            if (destroyable && other.Get<Bullet>() is { destroyable: true } rival)
            {
                rival.Hit(owner);
                Hit(rival.owner);
            }
        }
        else if (!pierceTile && other.Tag == Tags.Tile)
            RequestDestroyBullet();
    }

    /// <summary>A swing or another bullet strikes this one. Its own side cannot.</summary>
    public virtual void Hit(Creature? hitter)
    {
        if (SideOf(owner) == SideOf(hitter))
            return;
        SoundManager.PlayFX(hitClip);
        if (destroyable)
            CountPierce();
    }

    /// <summary>Hits one creature in the owner's name. Every hit of a bullet passes through here.</summary>
    public virtual void AttackPlayer(
        Creature? target,
        float damage,
        Vector2 velocity,
        Vector2 point,
        Creature.HitType hitType,
        Bullet? bullet
    )
    {
        if (target == null)
            return;
        if (!GetHitList().Contains(target))
            GetHitList().Add(target);
        var wasAlive = !target.isDie;
        connectedHand.OrNull()?.onHitWithWeapon?.Invoke(target);
        if (
            target.Hit(
                owner,
                damage,
                velocity,
                point,
                ownerName,
                ForceMode.Force,
                hitType,
                attackFromType,
                bullet,
                trueDamage,
                false,
                ignoreDefensePercent
            )
        )
            target.ApplyConditions(owner, applyBurn, applyPoison, applyShock, applyStun, applyChill, null, true);
        if (wasAlive && target.isDie)
            connectedHand.OrNull()?.onKillWithWeapon?.Invoke(target);
        hitTargetDelegate?.Invoke(target);
        if (bobOnHit)
            GameCamera.Shake(ShakeSeconds, hitMultiplier * HitShake);
    }

    protected override void TriggerEntered(Collider other) => ColProc(other.SceneObject, CollisionType.ENTER);

    protected override void TriggerStayed(Collider other) => ColProc(other.SceneObject, CollisionType.STAY);

    protected bool IsFoe(SceneObject other) => Array.IndexOf(targetFoesTag, other.Tag) >= 0;

    protected bool CanHit(SceneObject other) => IsFoe(other) || other.Tag == Tags.Prop;

    protected void CountPierce()
    {
        piercedTarget++;
        if (pierceTargetCount > 0 && piercedTarget >= pierceTargetCount)
            RequestDestroyBullet();
    }

    private static string SideOf(Creature? creature) => creature != null ? creature.SceneObject.Tag : "";

    private bool IsDueToHit(Creature creature) =>
        !GetHitList().Contains(creature)
        || (!hitTargetOnce && (collisionType == CollisionType.ENTER || stayAttackTimer.Check()));

    private void Strike(Creature creature)
    {
        stayAttackTimer.SetTimer(0);
        var share = isActivePiercedDamage ? damage / (piercedTarget + 1) : damage;
        var direction = applyRotation ? Forward : moveVector;
        AttackPlayer(creature, share, direction * knockBackScale, Position, HitType, this);
        CountPierce();
    }
}
