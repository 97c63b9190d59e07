/*
 * Turns the upgrade chains into a lookup from each weapon to its successor, and sells the dog that
 * successor. Created builds the lookup and draws the price, then Started restores the used state
 * from the room's data. Interactive offers the deal; its pay choice runs Pay, which takes the gold
 * and calls Upgrade to equip the weapon, mark the whetstone used and save. Check examines the
 * chains as content and plays no part in the sale.
 */
namespace Undermaw;

/// <summary>
/// A whetstone where the hero pays to raise the dog's weapon one step along its chain, once a room. The price is drawn
/// from the floor's seed, so it stays the same after a reload, and grows with depth.
/// </summary>
public sealed class DogItemUpgrade : InteractiveObject_F, ISelfChecking
{
    public const string SaveKey = "DogItemUpgrade";
    public const string UsedSuffix = "_Use";
    public const string MaxLevelKey = "RandomEncounter_DogUpgrade_MaxLevel";
    private const string NotEnoughGoldKey = "UI_Narration_NotEnoughGold";
    private const string PayChoiceKey = "NPC_Talk_Choice_Pay";
    private const string DeclineChoiceKey = "NPC_Talk_Choice_Pay_No";
    private const string PriceMark = ":gold:";
    private const float RefusalTime = 2;
    private static readonly Vector2 EquipFxRise = new(0, 1);

    // At the top of the dungeon the price is 0.75 to 1 of the base, at the bottom 3 to 5 times it.
    private const float LowestShare = 0.75f;
    private const float LowestShareGrowth = 2.25f;
    private const float HighestShare = 1;
    private const float HighestShareGrowth = 4;

    public List<ItemUpgradeData> itemUpgradeDatas = [];

    /// <summary>The next step of each weapon of the chains; the last of a chain has none.</summary>
    [Transient]
    public Dictionary<MyWeaponData, MyWeaponData?> weaponDatas = [];

    [TextKey]
    public string npcName = "";

    /// <summary>Its offer, in which ":gold:" stands for the price.</summary>
    [TextKey]
    public string say = "";
    public int upgradeValue = 2000;
    public SceneObject? equipFx;
    public AudioClip? equipClip;
    public Sprite? usedSprite;
    public bool used;
    public int price;
    /// <summary>
    /// Set in Started when there is a current node. Upgrade must write under the same key that
    /// Started reads.
    /// </summary>
    public string saveKeyBase = "";

    /// <summary>
    /// The roll picks a point between the two shares, and the result is cut down to a multiple of
    /// ten. With a base of 2000, progress 0.5 and roll 0.5, the shares are 1.875 and 3, the middle
    /// is 2.4375, and 4875 becomes 4870.
    /// </summary>
    public static int PriceAt(float progress, int upgradeValue, float roll)
    {
        var share = Maths.Lerp(
            LowestShare + LowestShareGrowth * progress,
            HighestShare + HighestShareGrowth * progress,
            roll
        );
        return (int)(share * upgradeValue) / 10 * 10;
    }

    public override bool TriggerCriteria() =>
        GameManager.Instance.inDungeonWithDog && Party.Dog.OrNull() is { IsAlive: true } && !used;

    public override void Interactive(SceneObject actor)
    {
        // Looked up as the dialogue opens and handed to Pay, so the deal concerns the weapon held
        // at that moment.
        var weapon = HeldWeapon();
        var page = I._(say).Replace(PriceMark, price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Log.Info(page);
        UIManager.Instance.npcDialogue.Open(
            I._(npcName),
            page,
            choices:
            [
                new ChoicesObject(I._(PayChoiceKey), () => Pay(weapon)),
                new ChoicesObject(I._(DeclineChoiceKey), null),
            ]
        );
    }

    /// <summary>
    /// Serves both a fresh purchase and a reload, so it changes only the flag and the sprite and
    /// saves nothing.
    /// </summary>
    public void Use()
    {
        used = true;
        if (usedSprite != null && Get<SpriteRenderer>().OrNull() is { } renderer)
            renderer.sprite = usedSprite;
    }

    public void Upgrade(MyWeaponData? weapon)
    {
        // Repeats Pay's test because Upgrade is public and can be called without it. A weapon
        // outside the chains and the last of a chain both end here.
        if (weapon == null || !weaponDatas.TryGetValue(weapon, out var next) || next == null)
            return;
        if (GameManager.Instance.currentPlayer2P.OrNull() is not { } dog)
            return;
        dog.EquipWeapon(next, popup: true, Item2P.FloorPower);
        if (equipFx != null)
            Scene.Spawn(equipFx, dog.Position + EquipFxRise);
        SoundManager.PlayFX(equipClip);
        Use();
        // Without a node the dog keeps its new weapon, but the use is not recorded.
        if (StageManager.CurrentNode is not { } node)
            return;
        node.AddObjectData(saveKeyBase + UsedSuffix, bool.TrueString);
        StageManager.Instance.SaveCurrentDungeon();
    }

    public void Check(ContentSite site)
    {
        // One set for all chains, so a repeat is reported within a chain as well as between two.
        // It matters because the lookup holds a single successor for each weapon.
        var seen = new HashSet<MyWeaponData>();
        foreach (var chain in itemUpgradeDatas)
        {
            foreach (var weapon in chain.weaponDatas)
            {
                if (!seen.Add(weapon))
                    site.Fault(nameof(itemUpgradeDatas), $"{weapon.aName} stands in two chains, or twice in one");
            }
        }
    }

    protected override void Created()
    {
        base.Created();
        if (GameManager.Exists)
        {
            var game = GameManager.Instance;
            // Where the dog cannot take part, the whetstone is hidden and gets neither chains nor
            // a price.
            if (!game.allowPlayWith2P || Party.Hero == null || !game.inDungeonWithDog)
            {
                SceneObject.SetActive(false);
                return;
            }
        }
        BuildChains();
        DrawPrice();
    }

    protected override void Started()
    {
        if (StageManager.CurrentNode is not { } node)
            return;
        saveKeyBase = SaveKey;
        // Missing or unreadable data fails to parse and leaves the whetstone unused.
        if (bool.TryParse(node.GetObjectData(saveKeyBase + UsedSuffix), out var wasUsed) && wasUsed)
            Use();
    }

    private static MyWeaponData? HeldWeapon()
    {
        var held = GameManager.Instance.currentPlayer2P.OrNull()?.EquippedWeapon;
        // The lookup is keyed by weapon data, so the held weapon is turned into its registry entry
        // by item code. The result is null with no dog, no weapon, or an item of another kind.
        return held == null ? null : MyItemManager.Instance.GetItem(held.itemCode) as MyWeaponData;
    }

    private void BuildChains()
    {
        weaponDatas.Clear();
        foreach (var chain in itemUpgradeDatas)
        {
            for (var step = 0; step < chain.weaponDatas.Count; step++)
            {
                // A chain of A, B and C gives A to B, B to C, and C to null.
                var next = step + 1 < chain.weaponDatas.Count ? chain.weaponDatas[step + 1] : null;
                // The first entry wins: a weapon met again keeps its earlier successor.
                weaponDatas.TryAdd(chain.weaponDatas[step], next);
            }
        }
    }

    private void DrawPrice()
    {
        var progress = StageManager.CurrentProgress;
        var floor = StageManager.CurrentDungeon;
        // Seeded just before the roll, so the same floor gives the same roll. Without a floor, the
        // roll comes from wherever Rng stands.
        if (!floor.IsGone())
            Rng.Seed(floor!.GeneratedSeed);
        price = PriceAt(progress, upgradeValue, Rng.Value);
    }

    private void Pay(MyWeaponData? weapon)
    {
        var ui = UIManager.Instance;
        // Tested before the gold, so a weapon with no next step costs nothing.
        if (weapon == null || !weaponDatas.TryGetValue(weapon, out var next) || next == null)
        {
            ui.Narration(I._(MaxLevelKey), RefusalTime);
            return;
        }
        var run = Party.Run;
        if (!run.HasMoney(price))
        {
            ui.Narration(I._(NotEnoughGoldKey), RefusalTime);
            return;
        }
        // The upgrade depends on UseMoney reporting success, not just on the check above.
        if (run.UseMoney(price))
            Upgrade(weapon);
    }
}
