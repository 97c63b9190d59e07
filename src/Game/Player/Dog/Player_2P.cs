/*
 * Turns a second player's pad input into the dog's movement, aim, attacks and skill, and keeps its
 * weapon, skill and save section. Tick reads the input in a fixed order, with the aim before fire
 * and skill, since the point it yields directs both. Both EquipWeapon overloads clear the old
 * weapon's effect and hand before Arm sets up the new ones, and loading a run goes the same way.
 * Being visible and being in play are separate: Inactivate takes the dog out of play only when
 * told to disconnect its pad.
 */
namespace Undermaw;

/// <summary>
/// The dog, the party's second member, whom a second player can take. It is made with the hero and stays hidden until
/// then. What it has beyond any member is one weapon hand and at most one skill of a few uses.
/// </summary>
// Before the motor, as the hero, so that a press moves it in the very step that reads it.
[TickPriority(CharacterController2D.TickOrder - 1)]
public sealed class Player_2P : PartyMember
{
    private const float MourningTime = 1.5f;
    private const float VanishDelay = 0.15f;
    private const float WalkDeadZone = 0.25f;
    private const float DropTilt = -0.3f;
    private const float DashTilt = 0.4f;
    /// <summary>
    /// The aim stick must tilt this far to replace the move stick as the source of aim. The two
    /// smaller dead zones below then decide whether the chosen stick is strong enough to reach the
    /// hand's subInput and to yield an attack point.
    /// </summary>
    private const float AimStickTakeover = 0.5f;
    private const float HandAimDeadZone = 0.2f;
    private const float AimDeadZone = 0.3f;
    private const float NoDirection = 0.05f;
    private static readonly Vector2 TownKennel = new(56, 11.5f);

    /// <summary>What it holds when it is made.</summary>
    public required MyWeaponData defaultWeapon;

    /// <summary>What it is given when it is taken in town.</summary>
    public SkillData? skill;

    /// <summary>A whimper for a skill that is not ready.</summary>
    public AudioClip? doggoSadClip;

    [Transient]
    public Character_Hand? hand;

    /// <summary>The numbers that its weapon gives it.</summary>
    [Transient]
    public PlayerEquipment? mainWeaponEffect;

    public ActiveSkill? CurrentSkill { get; private set; }
    public int RemainingSkillCount { get; private set; }
    public ItemOwnInfo? EquippedWeapon { get; private set; }

    public override MemberSaveKeys SaveKeys => MemberSaveKeys.Dog;

    protected override bool AimsOnlyByMoveStick => hand != null && hand.aimOnlyMoveStick;

    public override bool IsLeader => false;

    /// <summary>From the moment a second player takes it until it is sent home or its pad is lost.</summary>
    public override bool InPlay => Party.Hero.OrNull() is { } hero && hero.player2P == this;

    private CharacterController2D Motor => _characterController2D;
    private static GameManager Game => GameManager.Instance;

    /// <summary>Takes it into play where it stands: at the kennel with a fresh skill, or in a dungeon as it was.</summary>
    public void Initialize(Vector2 pos, bool skillReset)
    {
        Position = pos;
        Activate();
        // Without a reset the dog keeps its current skill and remaining uses. With one it gets a
        // single use, and a null skill leaves it without any.
        if (skillReset)
            EquipSkill(skill, 1, popup: false);
        if (WorldUIManager.Exists)
            WorldUIManager.Instance.SetPlayer2P(this);
    }

    public void SetPositionAtTown() => Position = TownKennel;

    public void Activate() => SceneObject.SetActive(true);

    public override void Hide() => Inactivate(disconnectController: false);

    /// <param name="disconnectController">Also takes it out of play, and hands its pad back to the hero.</param>
    public void Inactivate(bool disconnectController)
    {
        // Hiding stops here and leaves the hero's player2P set, so InPlay can still hold for a dog
        // that is not shown.
        SceneObject.SetActive(false);
        if (!disconnectController)
            return;
        UnbindHud();
        // InPlay is judged by this reference, so the dog must be released from the hero as well as
        // hidden. The pads are dropped before the controllers are updated, so that the update
        // finds them free.
        GameManager.Instance.currentPlayer.player2P = null;
        Controls.DropPads();
        GameManager.Instance.PlayerControllerUpdate();
    }

    public override void Pause()
    {
        // The motor keeps the last inputVelocity it was given, so it must be zeroed here: while
        // the dog is unfit to act, Tick calls this and never reaches ReadWalk.
        Motor.inputVelocity = Vector2.Zero;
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

    /// <summary>A new weapon of this record, in place of the old one.</summary>
    public void EquipWeapon(MyWeaponData weapon, bool popup, float power)
    {
        // This must come before Arm, which overwrites mainWeaponEffect; the old weapon's numbers
        // could not be taken off afterwards.
        RemoveAllEquipEffect();
        DropHand();
        if (popup && UIManager.Exists)
        {
            UIManager.Instance.getItemPopup.OpenPopup(
                weapon.icon,
                I._(weapon.aName),
                Color.White,
                I._("UI_GetPopup_GetItem_Dog"),
                Color.White
            );
        }
        EquippedWeapon = new ItemOwnInfo(weapon.id, ItemOwnInfo.OwnType.NORMAL, ItemOwnInfo.BitrhType.From_Runtime)
        {
            power = power,
        };
        Arm(weapon, EquippedWeapon);
    }

    /// <summary>The weapon of a saved run. One that the game no longer knows leaves the old one in its mouth.</summary>
    public void EquipWeapon(ItemOwnInfo info)
    {
        // The record is checked before anything is removed, so an unknown item changes nothing.
        if (MyItemManager.Instance.GetItem(info.itemCode) is not MyWeaponData weapon)
            return;
        RemoveAllEquipEffect();
        DropHand();
        EquippedWeapon = info;
        Arm(weapon, info);
    }

    public void RemoveAllEquipEffect()
    {
        // The effect is taken off but the object is kept, so ApplyAllEquipEffect can put the same
        // one back.
        mainWeaponEffect?.RemoveEffect();
        if (UIManager.Exists)
            UIManager.Instance.player2PShieldBar.SceneObject.SetActive(false);
    }

    public void ApplyAllEquipEffect()
    {
        mainWeaponEffect?.ApplyEffect();
        // maxShield is read after the effect is applied, so that a shield gained from the weapon
        // counts when the bar is shown.
        if (UIManager.Exists && _creature.status.maxShield > 0)
            UIManager.Instance.player2PShieldBar.SceneObject.SetActive(true);
    }

    /// <summary>Its one skill, with so many uses; none takes the skill away and leaves the count.</summary>
    public void EquipSkill(SkillData? skill, int skillCount, bool popup)
    {
        // The old cooldown display goes in both cases; only a new skill brings it back below.
        if (UIManager.Exists)
            UIManager.Instance.dogSkillCooldown.Inactivate();
        if (skill == null)
        {
            CurrentSkill = null;
            return;
        }
        // The list is emptied before the new skill is added, which keeps the dog to one skill at a
        // time.
        _creature.skills.Clear();
        CurrentSkill = skill.Create();
        CurrentSkill.Initialize(_creature);
        _creature.skills.Add(CurrentSkill);
        if (UIManager.Exists)
        {
            if (popup)
            {
                UIManager.Instance.getItemPopup.OpenPopup(
                    skill.skillIcon,
                    I._(skill.skillName),
                    Color.White,
                    I._("UI_GetPopup_GetSkill_Dog"),
                    Color.White
                );
            }
            UIManager.Instance.dogSkillCooldown.Activate(CurrentSkill);
        }
        RemainingSkillCount = skillCount;
    }

    /// <summary>A dog that falls stays down until it is revived, unless nobody is left to go on.</summary>
    public override void OnDie(Creature? creature, string hitterName)
    {
        hand.OrNull()?.OnStop();
        // While the run can go on, only the weapon is stopped here. When this fall ends the run,
        // the killer's name is kept and the end follows after MourningTime.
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
        // The effects are spawned at once and the bodies go 0.15 seconds later. Vanish looks again
        // at whether the hero is active, as that may have changed by then.
        After(VanishDelay, Vanish);
    }

    /// <summary>Writes its own section of the run. Writing the file is the caller's.</summary>
    public void SaveData() => SaveSection(SaveManager.GetCurrent());

    /// <summary>Reads its own section back.</summary>
    public void LoadData() => LoadSection(SaveManager.GetCurrent());

    public override void SaveSection(SaveData slot)
    {
        SaveWeapon(slot, SaveKeys.Item!);
        SaveSkill(slot, SaveKeys.Skill!);
        base.SaveSection(slot);
    }

    /// <summary>It comes back idle, until the second player takes it again.</summary>
    public override void LoadSection(SaveData slot)
    {
        // The dog is shown and bound to the HUD while its section is read, since equipping also
        // touches HUD elements. Both are undone at the end, whatever was loaded.
        Activate();
        BindHud();
        LoadWeapon(slot, SaveKeys.Item!);
        LoadSkill(slot, SaveKeys.Skill!);
        base.LoadSection(slot);
        SceneObject.SetActive(false);
        UnbindHud();
    }

    protected override void Created()
    {
        SceneObject.KeepAcrossScenes();
        base.Created();
        _creature.beHitDelegate += OnHit;
        _creature.beHitDelegate_after += (_, _) => Get<Animator>()?.SetTrigger("Hurt");
        Motor.dashDelegate += () => Get<Animator>()?.SetTrigger("Dash");
        // The default weapon is equipped at creation, so a save without a weapon, or with one no
        // longer known, still leaves the dog armed.
        EquipWeapon(defaultWeapon, popup: false, power: 1);
    }

    /// <summary>A hit needs nothing of the dog beyond what every creature does.</summary>
    public void OnHit(Creature? hitter, Creature.HitData hit) { }

    protected override void OnRevive()
    {
        Activate();
        Position = Party.Leader.Position;
        Get<Animator>()?.SetTrigger("Rise");
    }

    protected override void Tick()
    {
        // A paused game returns without touching the input; an unfit dog is actively halted below.
        if (!GameManager.Exists || Game.Paused)
            return;
        if (!IsFitToAct())
        {
            Pause();
            return;
        }
        // A successful interaction uses up the step: movement, aim, fire and skill are not read
        // until the next one.
        if (TryInteract())
            return;
        var move = ReadStick("Horizontal", "Vertical", Game.reverseMoveYAxis);
        ReadWalk(move);
        ReadJump(move);
        if (Controls.Pressed("Dash") && move.Length() > DashTilt)
            Motor.Dash(move.Normalized());
        if (Controls.Pressed("Reload"))
            hand.OrNull()?.Reload(false);
        var aim = ReadAim(move);
        var point = AttackPoint(move, aim);
        // With no point the dog keeps its facing and the hand its last aim. A skill used in such a
        // step receives Vector2.Zero instead.
        if (point != null)
            AimAt(point.Value);
        ReadFire();
        if (Controls.Pressed("SkillE") && CurrentSkill != null)
            UseSkill(point ?? Vector2.Zero);
        StayInSharedView();
    }

    private static bool IsPanelOpen => UIManager.Exists && UIManager.Instance.GUIOpened;

    private bool IsFitToAct() =>
        !(ScreenFader.Exists && ScreenFader.Instance.GetFadeOutState())
        && !IsPanelOpen
        && !_creature.isDie
        && Party.Leader.CanControl
        && Motor.state != CharacterController2D.State.STUN;

    private bool TryInteract()
    {
        // TriggerCriteria comes last, so the object is asked only once the button is pressed and
        // the other conditions hold.
        var usable = _interactiveObjectChecker.Current;
        if (
            !UIManager.Exists
            || ScreenFader.IsFading
            || usable == null
            || !Controls.Pressed("Interactive")
            || !usable.TriggerCriteria()
        )
            return false;
        usable.Interactive(SceneObject);
        return true;
    }

    private Vector2 ReadStick(string horizontal, string vertical, bool reverseY)
    {
        var stick = Controls.Axes(horizontal, vertical);
        return reverseY ? stick with { Y = -stick.Y } : stick;
    }

    // Its player is on a pad, so a tilt past the dead zone is a full walk.
    private void ReadWalk(Vector2 move)
    {
        // In flight the stick passes through whole, with its strength. On foot only the sign of X
        // counts: a tilt of 0.3 gives 1, while 0.25 or less gives 0.
        if (Motor.IsFlyMode)
            Motor.inputVelocity = move;
        else
            Motor.inputVelocity = new Vector2(MathF.Abs(move.X) > WalkDeadZone ? Maths.Sign(move.X) : 0, 0);
    }

    private void ReadJump(Vector2 move)
    {
        // The step of the press starts a jump; later steps with the button still down go to
        // JumpPressed instead.
        if (!Controls.Pressed("Jump"))
        {
            if (Controls.Held("Jump"))
                Motor.JumpPressed();
            return;
        }
        // Dropping needs both a downward tilt and a one-way platform underfoot. On other ground
        // the same press is an ordinary jump.
        if (move.Y < DropTilt && Motor._controller.collisions.belowOneWay)
            Motor.DownJump();
        else
            Motor.Jump();
    }

    private Vector2 ReadAim(Vector2 move)
    {
        var stick = ReadStick("SubHorizontal", "SubVertical", Game.reverseAimYAxis);
        // An aim stick at 0.4 is ignored in favour of the move stick; at 0.5 it takes over, so a
        // dog can run one way and aim another.
        var aim = stick.Length() >= AimStickTakeover ? stick : move;
        if (hand != null)
        {
            hand.subInput =
                aim.Length() > HandAimDeadZone ? aim
                : move.Length() > HandAimDeadZone ? move
                : Vector2.Zero;
        }
        if (currentTargetUI != null)
            UpdateTarget(currentTargetUI, aim);
        return aim;
    }

    /// <summary>
    /// The height comes from the hand but X from the body, so a level aim gives a level line at the
    /// height of the hand.
    /// </summary>
    private Vector2 AimOrigin => hand != null ? Position with { Y = hand.Position.Y } : Position;

    /// <returns>Where it bites or shoots this step; null when nothing aims it.</returns>
    private Vector2? AttackPoint(Vector2 move, Vector2 aim)
    {
        // Such a weapon follows the move stick alone: lock-on, the aim stick and aim support play
        // no part.
        if (AimsOnlyByMoveStick)
        {
            if (move.Length() < AimDeadZone)
                return null;
            var along = move.Normalized();
            if (along.Length() <= NoDirection)
                along.X = Motor.Direction;
            return AimOrigin + along;
        }
        Vector2? point = null;
        if (IsLockedOn)
            point = currentTargetUI!.Position;
        else if (aim.Length() >= AimDeadZone)
        {
            // The point lies one unit from the origin whatever the tilt: an aim of (0.3, 0.4)
            // gives an offset of (0.6, 0.8).
            point = AimOrigin + aim.Normalized();
            if (Game.joystickAimSupport == AimAssist)
                Target(TargetSearch.NearestInCone(Position, aim, Game.aimSupportMinAngle));
        }
        // With any aim support on, a current target overrides the point found above, even when no
        // stick is tilted. This is read after the search, so that a target it sets can count in
        // the same step.
        if (Game.joystickAimSupport != NoAimSupport && CurrentTarget != null)
            point = CurrentTarget.CenterPosition;
        return point;
    }

    private void AimAt(Vector2 point)
    {
        // During an attack by a weapon of fixed angle, both the facing and the hand stay as they
        // are.
        if (hand != null && hand.fixAngleOnAttack && hand.IsAttacking())
            return;
        // A point straight above or below gives no side to face, so the old facing is kept.
        if (point.X != Position.X)
            SceneObject.LocalScale = SceneObject.LocalScale with { X = Maths.Sign(point.X - Position.X) };
        hand.OrNull()?.SetAttackPosition(point);
    }

    private void ReadFire()
    {
        if (hand == null)
            return;
        var isMapOpen = UIManager.Exists && UIManager.Instance.mapPanel.IsOpened();
        if (UIManager.Exists && !isMapOpen && Controls.Pressed("Fire"))
            hand.OnStart();
        // Release is heeded even with the map open, so an attack begun beforehand does not go on
        // behind it.
        if (Controls.Released("Fire"))
            hand.OnStop();
    }

    private void UseSkill(Vector2 point)
    {
        if (!CurrentSkill!.CanUse())
        {
            if (doggoSadClip != null)
                SoundManager.PlayFX(doggoSadClip);
            return;
        }
        // A refused use costs nothing, as the check above returns first. With one use left, the
        // count falls to 0, the skill is still used, and only then is it taken away.
        RemainingSkillCount--;
        CurrentSkill.Use(point);
        if (RemainingSkillCount < 1)
            EquipSkill(null, 0, popup: false);
    }

    private void DropHand()
    {
        if (hand == null)
            return;
        // The hand is told before its object is destroyed, and the field is cleared so that the
        // null checks elsewhere see an unarmed dog.
        hand.OnUnequip();
        hand.SceneObject.Destroy();
        hand = null;
    }

    private void Arm(MyWeaponData weapon, ItemOwnInfo info)
    {
        mainWeaponEffect = new PlayerEquipment(weapon.defense, info, _creature, false);
        // A weapon without a prefab, or whose prefab has no Character_Hand, still gives its
        // numbers but leaves hand null, and ReadFire then does nothing.
        if (weapon.resourcePrefab != null)
        {
            var held = Scene.Spawn(weapon.resourcePrefab, SceneObject);
            if (held.Get<Character_Hand>() is { } newHand)
            {
                hand = newHand;
                hand.owner = _creature;
                hand.targetSelector = currentTargetUI;
                hand.Initialize(info, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: false, isMainWeapon: true);
                hand.Activate(false);
            }
        }
        ApplyAllEquipEffect();
    }

    private void SaveWeapon(SaveData slot, string key)
    {
        var weapon = EquippedWeapon;
        // The bare key is a flag that says whether the entries under it count. When it is false,
        // LoadWeapon returns before reading them, so older values may stay in the slot.
        slot[key] = weapon != null && weapon.itemCode > 0;
        if (weapon == null || weapon.itemCode <= 0)
            return;
        slot[key + "_ID"] = weapon.itemCode;
        slot[key + "_Power"] = weapon.power;
        slot[key + "_OwnType"] = weapon.ownType;
        slot[key + "_Upgraded"] = weapon.upgraded;
        slot[key + "_DementionVault"] = weapon.dementionVault;
        slot[key + "_AnvilsmithUpgraded"] = weapon.anvilsmithUpgraded;
        slot[key + "_CantUnequip"] = weapon.cantUnequip;
        // The count is stored because LoadWeapon sizes its array by it and then reads _Effect_0,
        // _Effect_1 and so on. Names and numbering must match on both sides.
        slot[key + "_EffectsCount"] = weapon.status.Count;
        for (var i = 0; i < weapon.status.Count; i++)
            slot[key + "_Effect_" + i] = weapon.status[i];
    }

    private void LoadWeapon(SaveData slot, string key)
    {
        if (!slot.GetValue(key, false))
        {
            Log.Info($"The dog has no {key} saved");
            return;
        }
        // The fallback values here and below serve entries absent from the slot: an absent power,
        // for example, loads as 1 and an absent flag as false.
        var id = slot.GetValue(key + "_ID", -1);
        if (MyItemManager.Instance.GetItem(id) is not MyWeaponData)
        {
            Log.Info($"The dog's {key} is an item that the game no longer has, and is dropped");
            return;
        }
        var effects = new string[slot.GetValue(key + "_EffectsCount", 0)];
        for (var i = 0; i < effects.Length; i++)
            effects[i] = slot.GetValue(key + "_Effect_" + i, "");
        var ownType = slot.GetValue(key + "_OwnType", ItemOwnInfo.OwnType.NORMAL);
        EquipWeapon(
            new ItemOwnInfo(id, effects, ownType)
            {
                power = slot.GetValue(key + "_Power", 1f),
                upgraded = slot.GetValue(key + "_Upgraded", false),
                dementionVault = slot.GetValue(key + "_DementionVault", false),
                anvilsmithUpgraded = slot.GetValue(key + "_AnvilsmithUpgraded", false),
                cantUnequip = slot.GetValue(key + "_CantUnequip", false),
            }
        );
    }

    private void SaveSkill(SaveData slot, string key)
    {
        slot[key] = CurrentSkill != null;
        if (CurrentSkill == null)
            return;
        // Only the id and the uses are stored; LoadSkill looks the record up again and creates the
        // skill afresh.
        slot[key + "_ID"] = CurrentSkill.skillData.id;
        slot[key + "_Count"] = RemainingSkillCount;
    }

    private void LoadSkill(SaveData slot, string key)
    {
        if (!slot.GetValue(key, false))
        {
            slot[key] = false;
            return;
        }
        var saved = MyDogSkillManager.Instance.GetSkill(slot.GetValue(key + "_ID", 0));
        // A skill that is no longer known is passed over, and the dog's present skill stays.
        if (saved != null)
            EquipSkill(saved, slot.GetValue(key + "_Count", 0), popup: false);
    }

    private void Vanish()
    {
        var hero = Party.Leader;
        // An active hero is hidden through his own Inactivate, with follow2P asking that the dog
        // go too. Otherwise the dog hides itself and keeps its pad.
        if (hero.SceneObject.IsActive)
            hero.Inactivate(follow2P: true);
        else
            Inactivate(disconnectController: false);
    }
}
