namespace Undermaw;

/// <summary>
/// The dog, the party's second member, whom a second player can take. It is made with the hero and stays hidden until
/// then. What it has beyond any member is one weapon hand and at most one skill of a few uses.
/// </summary>
// TODO: adoption, controls, its weapon and skill, and its weapon and skill in the run save.
public sealed class Player_2P : PartyMember
{
    private const float MourningTime = 1.5f;
    private const float VanishDelay = 0.15f;
    private static readonly Vector2 TownKennel = new(56, 11.5f);

    [Transient]
    public Character_Hand? hand;

    public ActiveSkill? CurrentSkill { get; private set; }
    public int RemainingSkillCount { get; private set; }
    public ItemOwnInfo? EquippedWeapon { get; private set; }

    public override MemberSaveKeys SaveKeys => MemberSaveKeys.Dog;

    protected override bool AimsOnlyByMoveStick => hand != null && hand.aimOnlyMoveStick;

    public override bool IsLeader => false;

    /// <summary>From the moment a second player takes it until it is sent home or its pad is lost.</summary>
    public override bool InPlay => Party.Leader != null && Party.Leader.player2P == this;

    public void SetPositionAtTown() => Position = TownKennel;

    public void Activate() => SceneObject.SetActive(true);

    public override void Hide() => Inactivate(disconnectController: false);

    /// <param name="disconnectController">Also takes it out of play, and hands its pad back to the hero.</param>
    public void Inactivate(bool disconnectController)
    {
        SceneObject.SetActive(false);
        if (!disconnectController)
            return;
        UnbindHud();
        GameManager.Instance.currentPlayer.player2P = null;
        Controls.DropPads();
        GameManager.Instance.PlayerControllerUpdate();
    }

    public override void Pause()
    {
        _characterController2D.inputVelocity = Vector2.Zero;
        hand.OrNull()?.OnStop();
    }

    public override void BindHud()
    {
        if (UIManager.Exists)
            UIManager.Instance.ActivatePlayer2P(this);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.SetPlayer2P(this);
    }

    public override void UnbindHud()
    {
        if (UIManager.Exists)
            UIManager.Instance.InactivatePlayer2P();
    }

    /// <summary>A dog that falls stays down until it is revived, unless nobody is left to go on.</summary>
    public override void OnDie(Creature? creature, string hitterName)
    {
        hand.OrNull()?.OnStop();
        if (!run.EndsWithFall(this))
            return;
        killerName = hitterName;
        run.EndAfterFall(this, MourningTime);
    }

    public override void TeleportToTown()
    {
        run.LockPauseAndMap();
        run.ForgetFirstNight();
        var hero = Party.Leader;
        Scene.Spawn(teleportToTownFx, Position);
        if (hero.SceneObject.IsActive)
            Scene.Spawn(teleportToTownFx, hero.Position);
        SoundManager.PlayFX(teleportClip);
        After(VanishDelay, Vanish);
    }

    /// <summary>Writes its own section of the run. Writing the file is the caller's.</summary>
    public void SaveData() => SaveSection(SaveManager.GetCurrent());

    /// <summary>Reads its own section back.</summary>
    public void LoadData() => LoadSection(SaveManager.GetCurrent());

    /// <summary>It comes back idle, until the second player takes it again.</summary>
    public override void LoadSection(SaveData slot)
    {
        Activate();
        BindHud();
        base.LoadSection(slot);
        SceneObject.SetActive(false);
        UnbindHud();
    }

    protected override void Created()
    {
        SceneObject.KeepAcrossScenes();
        base.Created();
    }

    protected override void OnRevive()
    {
        Activate();
        Position = Party.Leader.Position;
    }

    private void Vanish()
    {
        var hero = Party.Leader;
        if (hero.SceneObject.IsActive)
            hero.Inactivate(follow2P: true);
        else
            Inactivate(disconnectController: false);
    }
}
