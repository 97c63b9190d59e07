/*
 * Fights BoneHead in his lair and follows what his death leaves behind: the chest, its reward
 * bubbles, and the cook or anvil they bring. A fight starts with BeginFight, which enters the lair
 * and wakes him; the reward tests fell him with one blow and then work the chest through Use.
 * Restart reloads the saved run, so what is compared across it is looked up again or kept as plain
 * values, such as names, places and seeds.
 */
namespace Undermaw.Tests.Bosses;

[Lengthy(12)]
public sealed class BoneHeadTests : IDisposable
{
    private static readonly BossLair Lair = BossLair.Of("BoneHead");

    private readonly TestGame game = Lair.Start();

    /// <summary>
    /// Searched anew at each use, as a restart replaces the scene's objects. Inactive ones are
    /// included, so a boss that was beaten earlier is still found after a reload, while a destroyed
    /// one gives null, which the tests wait for.
    /// </summary>
    private static Boss_BoneHead Boss => Scene.Find<Boss_BoneHead>(includeInactive: true)!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, new[] { 0, 1, 2, 3 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4 })]
    public void HeUsesEveryPatternEndsEachAndNeverRepeatsOne(bool isHard, int[] expected)
    {
        // Hard mode is set before the lair is entered, and it adds pattern 4 to the expected list.
        // The hero's health is raised so that he outlives thirty patterns.
        game.Manager.SetHardModeInstance(new HardModeInstance { hardBoss = isHard });
        game.Hero._creature.status.hp = game.Hero._creature.status.maxHP = 100_000;
        var wounds = new HashSet<int>();
        // Notes which pattern was running at each hit the hero takes, so the test also shows that
        // each expected pattern can land one.
        game.Hero._creature.beHitDelegate += (_, _) => wounds.Add(Boss.CurrentPatternNum);
        BeginFight();

        var used = new List<int>();
        while (used.Count < 30)
        {
            game.WaitUntil(() => Boss.isActPattern, seconds: 5);
            used.Add(Boss.CurrentPatternNum);
            game.WaitUntil(() => !Boss.isActPattern, seconds: 15);
        }

        Assert.Equal(expected, used.Distinct().Order());
        Assert.Equal(expected, wounds.Order());
        // Pairs each pattern with the one after it: 0, 2, 1 gives (0, 2) and (2, 1), and a repeat
        // would give an equal pair.
        Assert.All(used.Zip(used.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void AGroggySpellCutsAPatternShortAndTheFightGoesOnAfterIt()
    {
        BeginFight();
        game.WaitUntil(() => Boss.isActPattern);

        Boss.Groggy(3);
        // Half a second before the spell of three runs out, he must still be groggy with his
        // pattern ended.
        game.Wait(2.5f);
        Assert.True(Boss.IsGroggy && !Boss.isActPattern);

        game.WaitUntil(() => Boss.isActPattern, seconds: 5);
    }

    [Fact]
    public void OverAFallenHeroHeStandsDownSoThatNoBeamSoundsUnderTheResult()
    {
        BeginFight();
        game.WaitUntil(() => Boss.isActPattern, seconds: 5);

        Assert.True(game.Hero._creature.Hit(null, 100_000));
        game.Step();
        Assert.False(Boss.isActPattern);
        // Looks at each step of six seconds, since a pattern that began and ended in between would
        // escape a single look at the end.
        for (var step = 0; step < 6 * Clock.StepsPerSecond; step++)
        {
            game.Step();
            Assert.False(Boss.isActPattern);
        }
    }

    [Fact]
    public void HisDeathClearsTheRoomForGoodAndHisRewardIsTakenOnce()
    {
        BeginFight();
        Assert.False(game.Room.CanMove);
        Boss._creature.Hit(game.Hero._creature, 100_000);
        game.WaitUntil(() => Boss == null);
        Assert.True(game.Room.CanMove && game.Hero.canControl && Clock.Scale == 1);

        // The chest is left unopened over the first restart, so it must come back from the save.
        // The second restart comes after opening, and the same bubbles must be offered again.
        game.Restart();
        Use(Scene.Find<Chest>()!);
        var offered = Offers();
        game.Restart();
        Assert.Equal(offered, Offers());

        var items = game.Hero.run.AllItems.Count;
        Use(Scene.Find<BossRewardBubble_Item>()!);
        // Saved by hand before the restart. Afterwards the run holds one item more, and the
        // bubbles that were not chosen are gone too.
        StageManager.SaveRunIfAny();
        game.Restart();

        Assert.Equal(items + 1, game.Hero.run.AllItems.Count);
        Assert.Empty(Offers());
        Assert.False(Boss.SceneObject.IsActive);
        Assert.Equal(1, game.Slot.GetValue("BossKillCount_" + Boss.Require<Creature>().aName, 0));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    [InlineData(6f)]
    public void ACouponBringsOneCookHoweverSoonTheHeroLeaves(float seconds)
    {
        var room = game.Room.SceneObject;
        game.Spawn<BossRewardEventPortal_Pemmora>("Bosses/CookPortal").SceneObject.SetParent(room);
        game.Wait(seconds);

        // Switching the room off and on stands for leaving and coming back, at different moments
        // of the cook's arrival. There must be one cook afterwards, neither none nor two.
        room.SetActive(false);
        room.SetActive(true);
        game.Step();

        Assert.True(Assert.Single(Scene.FindAll<DungeonNPC_Food>()).isInteractable);
    }

    [Theory]
    [InlineData(-0.8f)]
    [InlineData(0.8f)]
    public void ARewardsCardLeavesItsBubbleAndTheHeroInSight(float heroFromBubble)
    {
        const float BubbleRadius = 0.9f;
        const float HeroHalfWidth = 0.4f;
        Use(game.Spawn<Chest>("Chest/Chest_Boss", 2));
        var bubble = Scene.Find<BossRewardBubble_Item>()!;
        game.Wait(1.5f);

        // The hero stands 0.8 to one side of the bubble and one unit below it, so the card has to
        // avoid both of them from either side.
        game.Hero.Position = bubble.Position + new Vector2(heroFromBubble, -1);
        game.Step(3);

        var card = game.UI.itemPopup_World;
        Assert.True(card.SceneObject.IsActive);
        Assert.False(card.UiRect.WorldArea.Overlaps(OnScreen(bubble.Position, BubbleRadius)));
        Assert.False(card.UiRect.WorldArea.Overlaps(OnScreen(game.Hero.Position + Party.Waist, HeroHalfWidth)));
    }

    /// <summary>Fells him at once and gives the chest that he leaves.</summary>
    private Chest FelledBossChest()
    {
        BeginFight();
        Boss._creature.Hit(game.Hero._creature, 100_000);
        game.WaitUntil(() => Boss == null);
        return Scene.Find<Chest>()!;
    }

    /// <summary>
    /// Gives the screen area of a square around the centre: a radius of 0.9 around (0, 0) spans
    /// (-0.9, -0.9) to (0.9, 0.9) before the camera converts the corners.
    /// </summary>
    private static Rect OnScreen(Vector2 centre, float radius) =>
        new(
            Camera.Main!.WorldToScreen(centre - new Vector2(radius)),
            Camera.Main.WorldToScreen(centre + new Vector2(radius))
        );

    [Fact]
    public void TheCookOfACouponIsStillThereAfterAReload()
    {
        var chest = FelledBossChest();
        // Replaced before the chest is used, so that it can offer nothing but the coupon.
        chest.bossBubblePrefabs = [Resources.Load<SceneObject>("Bosses/Bubbles/FoodCoupon")];
        Use(chest);
        Use(Scene.Find<BossRewardBubble_FoodCoupon>()!);
        game.Wait(5);
        var (where, seed) = Cook();

        game.Restart();

        Assert.Equal((where, seed), Cook());
        Assert.True(Scene.Find<DungeonNPC_Food>()!.isInteractable);
        Assert.Empty(Offers());

        (Vector2, int) Cook()
        {
            var cook = Assert.Single(Scene.FindAll<DungeonNPC_Food>());
            return (cook.Position, cook.Require<PropSeed>().Seed);
        }
    }

    [Fact]
    public void AnAnvilBubbleSetsAnAnvilOnTheFloorThatIsThereAgainAfterAReload()
    {
        var chest = FelledBossChest();
        // The chest's own list is checked before it is overwritten, or the test would pass for a
        // boss that never offers an anvil.
        Assert.Contains(chest.bossBubblePrefabs, bubble => bubble.Name == "Anvil");
        chest.bossBubblePrefabs = [Resources.Load<SceneObject>("Bosses/Bubbles/Anvil")];
        Use(chest);
        var bubble = Scene.Find<BossRewardBubble_Anvil>()!;
        Use(bubble);
        var (where, seed) = Anvil();
        Assert.True(where.Y < bubble.Position.Y, "the anvil hangs where the bubble was");
        // The ray starts 0.1 above the anvil and is 0.2 long, so ground must lie within 0.1 below
        // its position.
        Assert.NotNull(Physics.Raycast(where + new Vector2(0, 0.1f), Vector2.Down, 0.2f, GameLayers.Ground));

        game.Restart();

        Assert.Equal((where, seed), Anvil());
        Assert.True(Scene.Find<Anvil>()!.TriggerCriteria());
        Assert.Empty(Offers());

        (Vector2, int) Anvil()
        {
            var anvil = Assert.Single(Scene.FindAll<Anvil>());
            return (anvil.Position, anvil.Require<PropSeed>().Seed);
        }
    }

    /// <summary>
    /// Describes the bubbles as text, because the objects themselves differ after a restart. It is
    /// empty when nothing is offered.
    /// </summary>
    private static string[] Offers() =>
        [
            .. Scene
                .FindAll<BossRewardBubble>()
                .Select(bubble => $"{bubble.SceneObject.Name} {bubble.contentSprite.sprite}"),
        ];

    private void BeginFight()
    {
        Lair.Enter(game);
        BossLair.WalkIn(game, Boss);
    }

    /// <summary>
    /// The wait comes first to give a new chest or bubble time to settle. The hero is then placed
    /// on it with his velocity cleared, so he does not drift away before the key is pressed.
    /// </summary>
    private void Use(InteractiveObject thing)
    {
        game.Wait(1.5f);
        game.Hero.Position = thing.Position;
        game.Hero._characterController2D.velocity = Vector2.Zero;
        game.Do("wait 3f; press Interactive; wait 0.2");
    }
}
