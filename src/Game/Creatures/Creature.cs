namespace Undermaw;

/// <summary>
/// Makes its object a fighter: the hero, an enemy, a boss or a breakable prop. It owns the stats, conditions and
/// skills, and is the one place where damage is resolved.
/// </summary>
public sealed partial class Creature : Component
{
    public enum CreatureType
    {
        NORMAL,
        BOSS,
    }

    public CreatureType creatureType;

    /// <summary>The text key of its name, which the results screen blames for a death.</summary>
    public string aName = "";
    public Status status = new();
    public int expAmount = 10;

    /// <summary>False hides it from homing bullets and aiming aids.</summary>
    public bool canBeTarget = true;

    /// <summary>How much further away than a small creature the auto attack counts it as in reach.</summary>
    public float autoAttackBonusValue;

    public bool canAttack = true;

    /// <summary>False for things whose end is not a kill.</summary>
    public bool isRealCreature = true;

    /// <summary>The hand that weapons show when it holds them.</summary>
    public Sprite? handSprite;
    public AudioClip? rapidReloadSucceededClip;
    public AudioClip? rapidReloadFailedClip;

    [Transient]
    public List<ActiveSkill> skills = [];

    /// <summary>Battles nest: it is in one while this is above 0.</summary>
    [Transient]
    public int onBattleCount;

    public Action? onUseSkill;
    public Action<Creature>? onStartBattle;
    public Action<Creature>? onEndBattle;

    private EnhancedEnemy? _enhancedEnemy;
    private RigidBody? _rigidbody2D;

    public CharacterController2D? _controller2D { get; private set; }

    /// <summary>The hero, when this is the hero's creature.</summary>
    public Player? player { get; private set; }

    public bool IsOnBattle => onBattleCount > 0;

    public bool IsCurrentPlayer => GameManager.Exists && GameManager.Instance.IsHero(SceneObject);

    /// <summary>The party member that this creature is the body of, if it is one.</summary>
    public PartyMember? Member => GameManager.Exists ? GameManager.Instance.MemberOf(SceneObject) : null;

    public bool IsPartyMember => Member != null;

    /// <summary>Whether it is the party's second member, whose hurt the screen shows apart.</summary>
    public bool IsCurrentDog => Member.OrNull() is { IsLeader: false };

    /// <summary>Where it is aimed at. Only an <see cref="EnhancedEnemy"/> has an offset, which setting this stores.</summary>
    public Vector2 CenterPosition
    {
        get => _enhancedEnemy != null ? Position + _enhancedEnemy.offset : Position;
        set
        {
            if (_enhancedEnemy != null)
                _enhancedEnemy.offset = value;
        }
    }

    public void BeginBattle()
    {
        onStartBattle?.Invoke(this);
        onBattleCount++;
    }

    public void EndBattle()
    {
        onBattleCount--;
        onEndBattle?.Invoke(this);
    }

    public ActiveSkill? FindSkill(SkillData data) => skills.Find(skill => skill.skillData == data);

    protected override void Created()
    {
        _rigidbody2D = Get<RigidBody>();
        _controller2D = Get<CharacterController2D>();
        _enhancedEnemy = Get<EnhancedEnemy>();
        player = Get<Player>();
        RememberMaterials();

        // Enemies never get the calm in which shields and health come back.
        if (HasTag(Tags.Enemy))
            onBattleCount = 1;
    }

    protected override void Tick()
    {
        RegenerateShield();
        UpdateInvincibility();
        RegenerateHealth();
        UpdateSkills();
        UpdateDamageLimit();
    }

    private void UpdateSkills()
    {
        // By index, since a skill may add or remove skills.
        for (var i = 0; i < skills.Count; i++)
            skills[i].Update();
    }

    private bool HasTag(string tag) => SceneObject.Tag == tag;
}
