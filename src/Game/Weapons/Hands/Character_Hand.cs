namespace Undermaw;

/// <summary>
/// One weapon held by one fighter. Its owner sets <see cref="owner"/>, calls Initialize, switches it with
/// <see cref="Activate"/> and <see cref="Inactivate"/>, and ends with <see cref="OnUnequip"/>.
/// </summary>
public partial class Character_Hand : Component, IDamageSettable
{
    private const string AttackTrigger = "Attack";
    private const string StunTrigger = "Stun";
    private const string HoldFlag = "IsHold";
    private const string RestState = "Empty";

    public Creature? owner;
    public MyWeaponData? connectedData;

    /// <summary>The owned item, whose power scales the damage. A hand made from a bare record has none.</summary>
    [Transient]
    public ItemOwnInfo? connectedInfo;

    public SceneObject? additionalObject;
    public List<Weapon_AddOn> weaponAddOn = [];
    public bool isMainWeapon;
    public LayerMask targetEnemyLayerMask;
    public string targetEnemyTag = Tags.Enemy;

    /// <summary>The weapon's drawings of its owner's fists.</summary>
    public SpriteRenderer[] hands = [];

    public SpriteRenderer? _spriteRenderer;
    public Animator? _animator;
    public AudioClip? activeClip;

    /// <summary>Above zero, the owner's dash does no damage while this weapon is held.</summary>
    public int preventDashAttack;

    /// <summary>Set from Initialize until the first <see cref="Activate"/>.</summary>
    public bool firstInitializedTrigger;

    [TextKey]
    public string setEffectDescriptionKey = "";

    public Action? onStun;
    public Action? onUnequip;

    public bool ActivateSetEffect { get; private set; }

    public void SetOwner(Creature owner) => this.owner = owner;

    public virtual void Initialize(
        ItemOwnInfo? info,
        LayerMask foesLayer,
        string foesTag,
        bool applySkillCoolDown,
        bool isMainWeapon
    )
    {
        connectedInfo = info;
        if (info is null)
            return;
        if (MyItemManager.Instance.GetItem(info.itemCode) is MyWeaponData data)
            Initialize(data, foesLayer, foesTag, applySkillCoolDown, isMainWeapon);
        else
            Log.Warning($"Item {info.itemCode} is not a weapon");
    }

    /// <summary>Loads the weapon, equips its add-ons and binds its skills. It stays put away until activated.</summary>
    public virtual void Initialize(
        MyWeaponData? data,
        LayerMask foesLayer,
        string foesTag,
        bool applySkillCoolDown,
        bool isMainWeapon
    )
    {
        this.isMainWeapon = isMainWeapon;
        targetEnemyLayerMask = foesLayer;
        targetEnemyTag = foesTag;
        firstInitializedTrigger = true;
        connectedData = data;
        if (data is not null)
        {
            remainingShots = GetMaxShots();
            if (data.additionalResourcePrefab != null && owner != null)
                additionalObject = data.InstantiateAdditionalResource(owner.SceneObject);
        }
        foreach (var addOn in weaponAddOn)
            addOn.OnEquip(this);
        InitializeSkill(applySkillCoolDown);
        SceneObject.SetActive(false);
        stopAttackClipPlayed = true;
    }

    /// <param name="beforeActivated">The weapon was in hand already: this is a refresh, not a switch.</param>
    public void Activate(bool beforeActivated)
    {
        preInputAttack = false;
        if (!beforeActivated)
            Draw();
        foreach (var addOn in weaponAddOn)
            addOn.OnUpdateData(this);
        Show(true);
        if (connectedData is not null)
            attackTimer = connectedData.attackIntervalTime;
        if (_animator != null && _animator.HasClip(RestState))
            _animator.Play(RestState);
        ShowOwnersFists();
        firstInitializedTrigger = false;
    }

    /// <summary>Puts the weapon away. Ammunition, reload and skills stay as they are.</summary>
    /// <param name="beforeInactivated">This is a refresh, not a switch.</param>
    public void Inactivate(bool beforeInactivated)
    {
        if (!beforeInactivated)
        {
            foreach (var addOn in weaponAddOn)
                addOn.OnInactivate(this);
            OnInactivate();
        }
        Show(false);
        DropAttack();
        attackTimer = 0;
        currentBulletFireFx.OrNull()?.Destroy();
        currentBulletFireFx = null;
    }

    public void OnUnequip()
    {
        onUnequip?.Invoke();
        foreach (var addOn in weaponAddOn)
            addOn.OnUnequip(this);
    }

    /// <summary>Breaks off the current attack, charge or cast.</summary>
    public virtual void ApplyStun()
    {
        ShowStun();
        if (preInputAttack)
            onEndCharge?.Invoke();
        preInputAttack = false;
        DropAttack();
        EndSkillPose();
        skillDelegate = null;
        stopAttackClipPlayed = true;
        SetAttackPosition(attackPosition);
        attackingAudioSource.OrNull()?.Stop();
        onStun?.Invoke();
        chargeTimer = 0;
    }

    /// <summary>Called when the item set that names this weapon is completed or broken.</summary>
    public virtual void SetActiveEffect(bool active, bool applyFirst)
    {
        ActivateSetEffect = active;
        _animator.OrNull()?.SetBool(nameof(ActivateSetEffect), active);
        foreach (var addOn in weaponAddOn)
            addOn.OnActiveSetEffect(this, active);
    }

    protected virtual void OnActivate() { }

    protected virtual void OnInactivate() { }

    protected override void Created()
    {
        if (_spriteRenderer == null)
            _spriteRenderer = Get<SpriteRenderer>();
        targetEnemyLayerMask |= GameLayers.Prop;
        if (overrideSeparateReloadClip)
            return;
        separateReloadClip = reloadClip;
        separateReloadCompleteClip = reloadCompleteClip;
    }

    protected override void Destroyed() => additionalObject.OrNull()?.Destroy();

    private void Draw()
    {
        SoundManager.PlayFX(activeClip);
        _animator.OrNull()?.SetTrigger("Active");
        foreach (var addOn in weaponAddOn)
            addOn.OnActivate(this);
        OnActivate();
    }

    private void Show(bool shown)
    {
        SceneObject.SetActive(shown);
        additionalObject.OrNull()?.SetActive(shown);
    }

    private void ShowOwnersFists()
    {
        if (owner == null)
            return;
        foreach (var fist in hands)
        {
            fist.sprite = owner.handSprite;
            fist.IsEnabled = owner.handSprite is not null;
        }
    }

    private void ShowStun()
    {
        if (_animator == null)
            return;
        _animator.SetTrigger(StunTrigger);
        _animator.SetBool(HoldFlag, false);
        _animator.SetBool(ReloadingFlag, false);
        _animator.ResetTrigger(ReloadTrigger);
        _animator.ResetTrigger(AttackTrigger);
        if (_animator.SceneObject.IsActive)
            _animator.Advance(0);
    }
}
