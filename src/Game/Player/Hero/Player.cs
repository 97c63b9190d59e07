namespace Undermaw;

/// <summary>
/// The hero: what he carries, how he obeys the controls, and what happens to him between rooms, floors and runs.
/// There is one at a time, made anew by the game manager after every run.
/// </summary>
// Before the motor, so that a press moves him in the very step that reads it.
[TickPriority(CharacterController2D.TickOrder - 1)]
public sealed partial class Player : PartyMember
{
    private const float ShortNarration = 2;
    private const float LongNarration = 4;

    /// <summary>The long lock of cut-scenes and of the way home after a defeat.</summary>
    public bool canControl = true;

    /// <summary>Short locks nest by taking one off and giving it back.</summary>
    public int canControlCount;

    /// <summary>Whether the pause panel offers to leave the dungeon.</summary>
    public bool canRun = true;

    /// <summary>The dog, while a second player has it.</summary>
    [Transient]
    public Player_2P? player2P;

    public readonly List<UI_AdditionalEffectIcon> additionalEffectIcons = [];

    public PlayerDashAttackModule _dashAttackModule { get; private set; } = null!;
    public JetPackModule _jetPackModule { get; private set; } = null!;
    public PlayerAbility _ability { get; private set; } = null!;

    private SortingGroup inFront = null!;

    public bool CanControl => canControl && canControlCount >= 0;

    /// <summary>
    /// Whether he is drawn over the ground and walls, which would otherwise cut into his picture where it is wider than
    /// his box. Off only while something that rises out of the ground closes over him; he stands in front again once
    /// he is shown again.
    /// </summary>
    public bool IsDrawnInFront
    {
        get => inFront.IsEnabled;
        set => inFront.IsEnabled = value;
    }

    private CharacterController2D Motor => _characterController2D;
    private static GameManager Game => GameManager.Instance;
    private static SaveData Slot => SaveManager.GetCurrent();

    public override void Pause()
    {
        AutoAttackEnd();
        attackInputState = false;
        for (var set = 0; set < WeaponSets; set++)
        {
            mainHands[set].OrNull()?.OnStop();
            offHands[set].OrNull()?.OnStop();
        }
        Motor.inputWalk = false;
        Motor.inputVelocity = Vector2.Zero;
    }

    /// <summary>Hides the hero with all that travels with him.</summary>
    public void Inactivate(bool follow2P = false)
    {
        EndMouseUpDash();
        foreach (var hand in AllHands)
            hand.ApplyStun();
        foreach (var companion in Entourage())
        {
            if (companion.Parent == null)
                companion.SetParent(SceneObject);
            companion.SetActive(false);
        }
        run.InactivateBuffEffectIcon();
        SceneObject.SetActive(false);
        if (follow2P && player2P != null)
            player2P.SceneObject.SetActive(false);
    }

    public void Activate(bool follow2P)
    {
        _creature.ReturnToMainMaterial();
        IsDrawnInFront = true;
        SceneObject.SetActive(true);
        if (follow2P && player2P != null)
            player2P.SceneObject.SetActive(true);
        foreach (var companion in Entourage())
            companion.SetActive(true);
        foreach (var follower in followers)
            follower.OrNull()?.SceneObject.SetParent(null);
        SetDownCompany();
        StopDashing();
        run.ActivateBuffEffectIcon();
        UpdateActivatedWeapon();
    }

    /// <summary>Ends the hero, and with him the perks of his levels. The run lets go of what it gave him first.</summary>
    public void Destroy()
    {
        _ability.DestroyPerks();
        SceneObject.Destroy();
    }

    protected override void Created()
    {
        base.Created();
        _dashAttackModule = Require<PlayerDashAttackModule>();
        _jetPackModule = Require<JetPackModule>();
        _ability = Require<PlayerAbility>();
        inFront = Require<SortingGroup>();
        if (SceneObject.Parent == null)
            SceneObject.KeepAcrossScenes();

        _creature.beginStun += OnBeginStun;
    }

    public override MemberSaveKeys SaveKeys => MemberSaveKeys.Hero;

    public override void Hide() => Inactivate();

    public override bool IsLeader => true;

    public override bool InPlay => true;

    public override void BindHud()
    {
        if (UIManager.Exists)
            UIManager.Instance.SetPlayer(this);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.SetPlayer(this);
    }

    protected override void OnRevive() => UpdateActivatedWeapon();

    protected override void Started() => run.UpdateAccessorySlotHardMode();

    protected override void Tick()
    {
        if (!GameManager.Exists)
            return;
        run.RemoveOwedAccessorySlots();
        GrantRespiteOnRelease();
        ObeyControls();
    }

    protected override void LateTick() => PlaceChargingBar();
}
