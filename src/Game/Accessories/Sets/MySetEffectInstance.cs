/*
 * Takes one set through two nested states. Activate binds the hero and prepares the effects;
 * ApplyEffect then puts modules, behaviour, parts and skills in force, and RemoveEffect takes them
 * back, as often as needed until Inactivate. Activate must come first, because player is null
 * until then and the other steps read it unchecked. The Activated and Applied flags keep effects
 * from being set up or applied twice in a row.
 */
namespace Undermaw;

/// <summary>
/// One item set on the hero. It is active while its parts are worn, and applied while its weapons are also in hand.
/// </summary>
public sealed class MySetEffectInstance(MySetEffectData connected)
{
    private readonly List<StatusModule> basicEffects =
    [
        .. StatusUtility.FindAll(connected.effects, false).OfType<StatusModule>(),
    ];

    // The parts that have been told that their set is in force.
    private readonly List<Character_Hand> hands = [];
    private readonly List<Player_Accessory> accessories = [];

    private Player player = null!;
    private Player_SetEffect? setEffect;
    /// <summary>
    /// Set by each activation and cleared by the popup, so the set is announced at most once for
    /// each time it is put on, however often it is applied again.
    /// </summary>
    private bool isUnannounced;

    public bool Activated { get; private set; }
    public bool Applied { get; private set; }

    public MySetEffectData GetConnected() => connected;

    public void Activate(Player p, Player_SetEffect? s)
    {
        // Stands before the guard, so it runs even for a set that is already active; the manager
        // ignores one it already knows.
        MySetEffectManager.Instance.FullUnlockSet(connected);
        if (Activated)
            return;
        Log.Info($"Set worn: {connected}");
        isUnannounced = Activated = true;
        (player, setEffect) = (p, s);
        s.OrNull()?.Initialize(p, connected);
        basicEffects.ForEach(module => module.Initialize(p._creature));
    }

    public void Inactivate()
    {
        if (!Activated)
            return;
        Log.Info($"Set no longer worn: {connected}");
        Activated = false;
        // Must come before the behaviour is destroyed, since RemoveEffect still calls Inactivate
        // on it. It returns at once if the set was worn but not applied.
        RemoveEffect();
        setEffect.OrNull()?.Destroy();
        setEffect = null;
    }

    /// <param name="applyFirst">The set has only now come into force, and is not just being applied again.</param>
    public void ApplyEffect(bool applyFirst)
    {
        if (Applied)
            return;
        if (applyFirst && isUnannounced && UIManager.Exists)
            Announce();
        Applied = true;
        basicEffects.ForEach(module => module.ApplyEffect());
        setEffect.OrNull()?.Activate();
        // Has to precede TellParts, which walks just the two lists filled here. RemoveEffect later
        // tells these same objects, even if other weapons are in hand by then, and only afterwards
        // clears the lists.
        GatherParts();
        TellParts(active: true, applyFirst);
        InitializeSkill();
    }

    public void RemoveEffect()
    {
        if (!Applied)
            return;
        Applied = false;
        basicEffects.ForEach(module => module.RemoveEffect());
        setEffect.OrNull()?.Inactivate();
        player.CurrentMainHand.OrNull()?.InitializeSkill(false);
        player.CurrentOffHand.OrNull()?.InitializeSkill(false);
        player.UpdateSkillCooldownUI();
        TellParts(active: false, applyFirst: false);
        hands.Clear();
        accessories.Clear();
    }

    /// <summary>Gives the set's skills to the weapons in hand. A two-handed one takes both; a bare hand takes none.</summary>
    public void InitializeSkill()
    {
        // Hand types come from the run's equipment at the active weapon set. A two-handed main
        // weapon gets both Q and E, and the off slot is not looked at; with any other main weapon,
        // Q goes to the main hand and E to the off hand if that slot holds a weapon.
        var main = HandTypeOf(player.run.equippedMainWeapons[player.activatedWeaponNum]);
        var off = HandTypeOf(player.run.equippedOffWeapons[player.activatedWeaponNum]);
        if (main != null)
            Teach(player.CurrentMainHand, Player.SkillQ, connected.skillQ);
        if (main == WeaponHandType.TWO_HANDED)
            Teach(player.CurrentMainHand, Player.SkillE, connected.skillE);
        else if (off != null)
            Teach(player.CurrentOffHand, Player.SkillE, connected.skillE);
        player.UpdateSkillCooldownUI();
    }

    private static WeaponHandType? HandTypeOf(ItemOwnInfo? item) => (item?.Data as MyWeaponData)?.handType;

    /// <summary>A skill that the hero has had before comes back with its cooldown.</summary>
    private void Teach(Character_Hand? hand, int index, SkillData? data)
    {
        if (hand != null && data != null)
            hand.SetSkill(index, data.LearnedBy(player._creature));
    }

    private void Announce()
    {
        isUnannounced = false;
        var effects = MySetEffectData.GetEffectString(connected);
        UIManager.Instance.activateSetPopup.OpenPopup(connected.icon, I._(connected.aName), effects);
        SoundManager.PlayFX(connected.setEffectClip);
    }

    private void GatherParts()
    {
        if (connected.mainWeapon != null && player.CurrentMainHand != null)
            hands.Add(player.CurrentMainHand);
        if (connected.offWeapon != null && player.CurrentOffHand != null)
            hands.Add(player.CurrentOffHand);
        foreach (var part in connected.accessories.OfType<MyAccessoryData>())
        {
            // A part that is not worn gives index -1, for which ElementAtOrDefault returns null,
            // so it is passed over without an exception. The lookup relies on both lists using the
            // same slot order.
            var slot = player.run.equippedAccessory.FindIndex(worn => worn?.itemCode == part.id);
            var accessory = player.run.playerAccessories.ElementAtOrDefault(slot);
            if (accessory != null)
                accessories.Add(accessory);
        }
    }

    private void TellParts(bool active, bool applyFirst)
    {
        foreach (var hand in hands)
            hand.OrNull()?.SetActiveEffect(active, applyFirst);
        foreach (var accessory in accessories)
            accessory.OrNull()?.SetActiveEffect(active, applyFirst);
    }
}
