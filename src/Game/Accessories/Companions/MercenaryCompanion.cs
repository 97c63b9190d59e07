namespace Undermaw;

/// <summary>
/// An accessory that brings a fighter of its own to walk and fight beside the hero. The fighter grows with one of the
/// hero's numbers, takes the friends' bonus as power, and comes back ten seconds after it falls, or in the next room.
/// </summary>
public abstract class MercenaryCompanion : ReversibleAccessory, IFriendAccessory
{
    private const int NoLevel = 0;

    public MyWeaponData? mainWeapon;
    public Timer aiRevivingTimer = new(10);

    /// <summary>The fighter: a child of the accessory's own template.</summary>
    public required AI_Mercenary moveAI;

    /// <summary>What each level adds to the fighter.</summary>
    public Status levelUpStatus = new();

    public SceneObject? friendAuraFxPrefab;

    [Transient]
    public Status? addedLevelUpStatus;

    [Transient]
    public int curLevel;

    [Transient]
    public StatusModule friendStatusPower = new StatusModule_Power(1);

    private readonly FriendAura aura = new();

    public bool IsActivated => aura.IsOn;

    public SceneObject? friendAuraFxObject => aura.Object;

    public int FriendDamageBonusPercent => player != null ? player.run.FriendDamageBonusPercent : 0;

    public Creature Fighter => moveAI._creature;

    public void Activate_FriendDamage() => aura.Show(friendAuraFxPrefab, moveAI.SceneObject, Vector2.Zero);

    public void Deactivate_FriendDamage() => aura.Hide();

    protected override void Attach()
    {
        moveAI.Position = player.Position;
        moveAI.Initialize(player.SceneObject, mainWeapon);
        player.AddAllyCreature(Fighter);
        Bind(friendStatusPower, Fighter);
        (curLevel, addedLevelUpStatus) = (NoLevel, null);
    }

    protected override void Detach()
    {
        player.RemoveAllyCreature(Fighter);
        if (addedLevelUpStatus != null)
            Fighter.status.Remove(addedLevelUpStatus);
        (curLevel, addedLevelUpStatus) = (NoLevel, null);
    }

    public override void OnRoomChange()
    {
        if (!IsAttached)
            return;
        moveAI.Position = player.Position;
        if (moveAI.IsDie())
            Revive();
        else
            moveAI.Heal(1);
    }

    // Each fall waits its own ten seconds, however long the one before it was.
    private void Revive()
    {
        aiRevivingTimer.timer = 0;
        moveAI.Revive();
    }

    /// <summary>The fighter's level, from the hero's numbers.</summary>
    protected abstract int Level();

    /// <summary>Its own work in a step while the fighter stands.</summary>
    protected virtual void Act() { }

    protected sealed override void TickWorn()
    {
        if (moveAI.IsDie())
        {
            if (aiRevivingTimer.Update(Clock.Delta))
                Revive();
            if (moveAI.IsDie())
                return;
        }
        Promote(Level());
        friendStatusPower.RemoveEffect();
        if (FriendDamageBonusPercent > 0)
            friendStatusPower.Reapply(FriendDamageBonusPercent);
        Act();
    }

    /// <summary>Gives the fighter <see cref="levelUpStatus"/> once for each level, in one block.</summary>
    private void Promote(int level)
    {
        if (level == curLevel)
            return;
        if (addedLevelUpStatus != null)
            Fighter.status.Remove(addedLevelUpStatus);
        addedLevelUpStatus = new Status();
        for (var i = 0; i < level; i++)
            addedLevelUpStatus.Add(levelUpStatus);
        Fighter.status.Add(addedLevelUpStatus);
        curLevel = level;
    }

    /// <summary>A whole number of steps of a stat; nothing for a stat below zero or beyond counting.</summary>
    protected static int Steps(float stat, int step) =>
        float.IsFinite(stat) && stat > 0 ? (int)MathF.Truncate(stat) / step : 0;
}
