/*
 * Keeps two weapon sets, each with a main and an off hand, and decides which set is drawn.
 * EquipWeapon builds a hand into its place but leaves it inactive; UpdateActivatedWeapon then puts
 * all hands away and draws those of activatedWeaponNum. SwapWeapon changes that number and goes
 * through the same method, so effects, gauges and listeners are brought up to date in one place.
 * ReloadInBackground feeds reload progress to the set that is put away, if that is allowed.
 */
namespace Undermaw;

public sealed partial class Player
{
    public const int WeaponSets = 2;
    public const int SkillQ = 0;
    public const int SkillE = 1;

    private const float BackgroundReloadRate = 0.66f;
    private const float ExplosiveDamageShare = 0.33f;

    public required SceneObject basicHandPrefab;
    public required SceneObject basicOffHandPrefab;
    public required MyWeaponData basicHandData;
    public required AudioClip swapClip;
    public Bullet? explosivePrefab;

    /// <summary>The weapon set in hand, 0 or 1.</summary>
    public int activatedWeaponNum;

    /// <summary>Whether the set that is put away goes on reloading.</summary>
    public bool allowBackgroundReloading;

    public float backgroundReloadingSpeed = 1;
    public float additionalBackgroundReloadPercent;

    /// <summary>
    /// Indexed by weapon set. A null means that this set has no such hand, as when a two-handed
    /// weapon has cleared the off hand.
    /// </summary>
    public readonly Character_Hand?[] mainHands = new Character_Hand?[WeaponSets];
    public readonly Character_Hand?[] offHands = new Character_Hand?[WeaponSets];

    /// <summary>Raised with the main and the off hand after every swap and every change of equipment.</summary>
    public Action<Character_Hand?, Character_Hand?>? onActivateWeapon;

    public Action<Character_Hand?[], Character_Hand?[]>? updateWeaponDelegate;
    public Action<int>? swapDelegate;

    public Character_Hand? CurrentMainHand => mainHands[activatedWeaponNum];
    public Character_Hand? CurrentOffHand => offHands[activatedWeaponNum];

    /// <summary>
    /// Turns 0 into 1 and 1 into 0, which works for exactly two sets.
    /// </summary>
    public int OtherWeaponSet => 1 - activatedWeaponNum;
    private Character_Hand[] AllHands => [.. mainHands.Concat(offHands).Where(hand => hand != null)!];

    public void SwapWeapon()
    {
        OnBeginStun();
        activatedWeaponNum = OtherWeaponSet;
        // Listeners are told the new number while the old hands are still drawn, since
        // UpdateActivatedWeapon runs afterwards.
        swapDelegate?.Invoke(activatedWeaponNum);
        SoundManager.PlayFX(swapClip);
        UpdateActivatedWeapon();
        // With background reloading, PutAway starts a reload on the very hand that is then drawn.
        // If shots remain it is cancelled here, so that he can fire at once; an empty weapon goes
        // on reloading.
        if (CurrentMainHand != null && CurrentMainHand.isReloading && CurrentMainHand.remainingShots > 0)
            CurrentMainHand.CancelReload();
    }

    /// <summary>Builds a hand in place of the old one. Giving it its item is the caller's.</summary>
    public SceneObject EquipWeapon(SceneObject weaponPrefab, WeaponHandType handType, int weaponIndex)
    {
        var weapon = Scene.Spawn(weaponPrefab, SceneObject);
        weapon.LocalScale = Vector2.One;
        // The two tests exclude rather than match, so a type that is neither main nor off hand
        // passes both and clears both places. Its new hand then goes into mainHands.
        if (handType != WeaponHandType.OFF_HANDED)
            DestroyHand(ref mainHands[weaponIndex]);
        if (handType != WeaponHandType.MAIN_HANDED)
            DestroyHand(ref offHands[weaponIndex]);
        var hand = weapon.Require<Character_Hand>();
        (handType == WeaponHandType.OFF_HANDED ? offHands : mainHands)[weaponIndex] = hand;
        hand.owner = _creature;
        // The hand stays inactive until UpdateActivatedWeapon draws it, even when it belongs to
        // the current set.
        hand.Inactivate(false);
        hand.targetSelector = currentTargetUI;
        return weapon;
    }

    public void EquipBasicMainWeapon(int weaponIndex)
    {
        // The effects come off before the hand and its effect entry are replaced. In the other
        // order, the old weapon's effect would no longer be in the list to be removed.
        run.RemoveAllEquipEffect();
        BuildBasicMainHand(weaponIndex);
        run.ApplyAllEquipEffect();
    }

    public void EquipBasicOffWeapon(int weaponIndex)
    {
        run.RemoveAllEquipEffect();
        BuildBasicOffHand(weaponIndex);
        run.ApplyAllEquipEffect();
    }

    /// <summary>Puts every hand away and draws those of the active set, with their effects. It can be repeated.</summary>
    public void UpdateActivatedWeapon()
    {
        // The costume's effect comes off before the weapons' effects change and goes back on after
        // them.
        costumeEffect?.RemoveEffect();
        // Finds the set that is still drawn, so it must run before PutAway deactivates the hands.
        // In a swap from 0 to 1, activatedWeaponNum is already 1 but hand 0 is active, which gives
        // false below; a repeated call gives true. FindIndex returns -1 when no main hand is
        // active, and Max turns that into set 0.
        var drawnSet = Math.Max(0, Array.FindIndex(mainHands, hand => hand != null && hand.SceneObject.IsActiveSelf));
        var isSameSet = drawnSet == activatedWeaponNum;
        // Both sets are put away, the current one included, so that the drawing below starts from
        // the same state however often this is called.
        for (var set = 0; set < WeaponSets; set++)
        {
            PutAway(mainHands[set], isSameSet);
            run.mainWeaponsEffect[set]?.RemoveEffect();
            PutAway(offHands[set], isSameSet);
            run.offWeaponsEffect[set]?.RemoveEffect();
        }
        run.mainWeaponsEffect[activatedWeaponNum]?.ApplyEffect();
        run.offWeaponsEffect[activatedWeaponNum]?.ApplyEffect();
        DrawHands(isSameSet);
        onActivateWeapon?.Invoke(CurrentMainHand, CurrentOffHand);
        UpdateSkillCooldownUI();
        costumeEffect?.ApplyEffect();
        run.UpdateSetEffect();
        updateWeaponDelegate?.Invoke(mainHands, offHands);
        RefreshWeaponInterface();
    }

    /// <summary>Sets off a small blast where a bullet ended.</summary>
    public void CreateExplosiveToBullet(Bullet bullet) =>
        CreateExplosiveToBullet(bullet.FinalPosition(), bullet.damage);

    public void CreateExplosiveToBullet(Vector2 pos, float originBulletDamage)
    {
        if (explosivePrefab == null)
            return;
        var blast = Scene.Spawn(explosivePrefab, pos, rotation: 0);
        blast.SetOwner(_creature);
        blast.SetAngle(0);
        blast.explodeFoeLayer = GameLayers.Enemy;
        blast.targetFoeTag = Tags.Enemy;
        // A bullet of 30 damage leaves a blast of 9.9.
        blast.damage = originBulletDamage * ExplosiveDamageShare;
    }

    private static void DestroyHand(ref Character_Hand? hand)
    {
        if (hand != null)
        {
            // The hand is deactivated and unequipped while its object still exists, and destroyed
            // last.
            hand.Inactivate(false);
            hand.OnUnequip();
            hand.SceneObject.Destroy();
        }
        // The parameter is a ref to the array element, so this empties the place itself.
        hand = null;
    }

    private void WithCurrentHands(Action<Character_Hand> act)
    {
        if (CurrentMainHand != null)
            act(CurrentMainHand);
        if (CurrentOffHand != null)
            act(CurrentOffHand);
    }

    /// <summary>
    /// Replaces the set's effect entry without removing the old effect. Callers have to take the
    /// equipment effects off first and apply them afterwards, as EquipBasicMainWeapon does.
    /// </summary>
    public void BuildBasicMainHand(int set)
    {
        var hand = EquipWeapon(basicHandPrefab, WeaponHandType.MAIN_HANDED, set).Require<Character_Hand>();
        run.mainWeaponsEffect[set] = new PlayerEquipment(basicHandData.defense, null, _creature, false);
        hand.Initialize(basicHandData, GameLayers.Enemy, Tags.Enemy, applySkillCoolDown: false, isMainWeapon: true);
        DressBareHands(set);
    }

    public void BuildBasicOffHand(int set)
    {
        EquipWeapon(basicOffHandPrefab, WeaponHandType.OFF_HANDED, set);
        DressBareHands(set);
    }

    private void PutAway(Character_Hand? hand, bool isSameSet)
    {
        if (hand == null)
            return;
        // A reload is dropped when the hand goes away, unless it may continue in the background.
        if (!allowBackgroundReloading && hand.isReloading)
            hand.CancelReload();
        hand.Inactivate(isSameSet);
        DisconnectGauges(hand);
        // A reload is started for a hand that was not reloading yet, so ReloadInBackground has
        // something to advance.
        if (allowBackgroundReloading && !hand.isReloading)
            hand.Reload(false);
    }

    private void DrawHands(bool isSameSet)
    {
        WithCurrentHands(hand =>
        {
            hand.InitializeSkill(false);
            // The flag is true for a redraw of the same set, but not for a hand whose
            // firstInitializedTrigger is still set.
            hand.Activate(isSameSet && !hand.firstInitializedTrigger);
        });
        // Must follow PutAway, which has disconnected the gauges of all hands.
        ConnectGauges();
        _dashAttackModule.hand = CurrentMainHand;
    }

    private void ReloadInBackground()
    {
        if (!allowBackgroundReloading)
            return;
        // Negative percentages count as 0. With 50 the bonus is 1.5, so at a speed of 1 and a
        // frame of 0.02 the progress is 1 × 0.66 × 1.5 × 0.02 = 0.0198.
        var bonus = 1 + MathF.Max(0, additionalBackgroundReloadPercent) / 100;
        var progress = backgroundReloadingSpeed * BackgroundReloadRate * bonus * Clock.Delta;
        mainHands[OtherWeaponSet].OrNull()?.ReloadUpdate(progress);
        offHands[OtherWeaponSet].OrNull()?.ReloadUpdate(progress);
    }
}
