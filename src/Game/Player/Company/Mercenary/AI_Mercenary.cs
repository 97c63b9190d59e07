namespace Undermaw;

/// <summary>
/// An ally that walks beside the hero on a motor like his and fights his foes with a weapon of its own. Whatever owns
/// it (an accessory, a summoning skill) gives it someone to follow and the weapon, heals it and revives it.
/// </summary>
public sealed partial class AI_Mercenary : Component
{
    public enum MoveState
    {
        /// <summary>Idling near whom it follows.</summary>
        NONE = -1,
        FOLLOW_PLAYER = 0,
        ATTACK_TARGET = 1,
    }

    private const int MostHits = 10;

    public MoveState moveState = MoveState.NONE;

    [Transient]
    public Creature _creature = null!;

    [Transient]
    public CharacterController2D _controller = null!;

    [Transient]
    public PlayerDashAttackModule? _dashAttack;

    /// <summary>Whom it follows: the hero, in the game.</summary>
    [Transient]
    public SceneObject? moveTarget;

    [Transient]
    public SceneObject? attackTarget;

    [Transient]
    public Creature? attackTargetAsCreature;

    [Transient]
    public ItemOwnInfo? weaponOwnInfo;

    [Transient]
    public Character_Hand? hand;

    /// <summary>The hero's weapons are made for his size; a smaller fighter holds them smaller.</summary>
    public float weaponScale = 1;

    public SceneObject? teleportFxPrefab;
    public SceneObject? reviveFxPrefab;
    public AudioClip? reviveClip;

    /// <summary>No search for a foe for this long after a revive.</summary>
    public Timer reviveDelayTime = new(4);

    [Transient]
    public bool reviveDelay;

    [Transient]
    public readonly List<Collider> hits = new(MostHits);

    private static Player? Hero => GameManager.Exists ? GameManager.Instance.currentPlayer : null;

    private bool HeroIsOut => Hero.OrNull() is not { } hero || hero._creature.isDie || !hero.CanControl;

    protected override void Created()
    {
        _controller = Require<CharacterController2D>();
        _dashAttack = _controller.modules.OfType<PlayerDashAttackModule>().FirstOrDefault();
        idleTimer = new Timer(DrawIdleTime());
    }

    public void Initialize(SceneObject? moveTarget, MyWeaponData? mainWeapon)
    {
        moveState = MoveState.NONE;
        this.moveTarget = moveTarget;
        _creature = Require<Creature>();
        ChangeWeapon(mainWeapon);
    }

    /// <summary>Puts its weapon down and takes up another. An off hand alone is no weapon: it will not fight.</summary>
    public void ChangeWeapon(MyWeaponData? mainWeapon)
    {
        if (hand != null)
        {
            weaponOwnInfo = null;
            hand.Inactivate(false);
            hand.OnUnequip();
            hand.SceneObject.Destroy();
            hand = null;
        }
        if (_dashAttack != null)
            _dashAttack.hand = null;
        if (mainWeapon is not { resourcePrefab: { } template } || mainWeapon.handType == WeaponHandType.OFF_HANDED)
            return;
        weaponOwnInfo = new ItemOwnInfo(
            mainWeapon.id,
            ItemOwnInfo.OwnType.COSTUME_ONLY,
            ItemOwnInfo.BitrhType.From_Runtime
        );
        var made = Scene.Spawn(template, SceneObject);
        made.LocalPosition = template.LocalPosition;
        made.LocalRotation = template.LocalRotation;
        made.LocalScale = new Vector2(weaponScale, weaponScale);
        hand = made.Require<Character_Hand>();
        hand.owner = _creature;
        hand.Initialize(weaponOwnInfo, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: false, isMainWeapon: true);
        hand.Activate(false);
        if (_dashAttack != null)
            _dashAttack.hand = hand;
    }

    public bool IsDie() => _creature.isDie;

    public void Revive()
    {
        _creature.Revive(1);
        reviveDelay = true;
        reviveDelayTime.timer = 0;
        ClearAttackTarget();
        moveState = moveTarget != null ? MoveState.FOLLOW_PLAYER : MoveState.NONE;
        if (reviveFxPrefab == null)
            return;
        Scene.Spawn(reviveFxPrefab, Position, 0);
        SoundManager.PlayFX(reviveClip);
    }

    public void Heal(float ratio) => _creature.HealPercent(ratio);

    public void ChangeDirection(float velocityX)
    {
        if (velocityX != 0)
            SceneObject.LocalScale = SceneObject.LocalScale with { X = velocityX > 0 ? 1 : -1 };
    }

    /// <summary>Its walk's animation calls this at each step; it makes no sound of its own.</summary>
    public void Footstep() { }

    protected override void Tick()
    {
        if (_creature == null)
            return;
        if (reviveDelay && reviveDelayTime.Update(Clock.Delta))
            reviveDelay = false;
        if (HeroIsOut)
        {
            StopHand();
            ClearAttackTarget();
            moveState = moveTarget != null ? MoveState.FOLLOW_PLAYER : MoveState.NONE;
        }
        if (_creature.isDie)
        {
            StopHand();
            _controller.inputVelocity = Vector2.Zero;
            return;
        }
        Move();
        Attack();
    }

    private void StopHand()
    {
        if (hand != null && IsFiring(hand))
            hand.OnStop();
    }

    private void ClearAttackTarget() => (attackTarget, attackTargetAsCreature) = (null, null);

    private int Facing => SceneObject.LocalScale.X >= 0 ? 1 : -1;
}
