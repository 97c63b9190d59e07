/*
 * Plays small fixtures of the town and dungeon in a running game: signs, passers-by, the orchard,
 * a candle, the snow. Each test builds its own game and drops it at the end, and most describe the
 * save in a callback that runs before the world is built, since the fixtures take their state from
 * it. Beaten prepares a town past its first defeat, and WalkIntoTheOrchard then takes the hero
 * through the gate, or up against it.
 */
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests.Town;

public sealed class FixtureTests
{
    private const string KeenNoseKey = "Perk_IsUnlocked_1";

    [Fact]
    public void TheSignFairyLightsTheSignsForOneSoulAndAReloadKeepsThemLit()
    {
        using var game = TestGame.OnFloor(1, prepare: slot => slot[KeenNoseKey] = true);
        var player = game.Visitor();
        // The hero has been given no soul yet, so this request must leave the signs dark.
        AskTheFairy();
        player.Listen();
        Assert.False(AreSignsLit());

        // One soul is given and none is left at the end, so the lighting took exactly that one and
        // the reload gave nothing back.
        game.Hero.run.GetSoul(1);
        AskTheFairy();
        Assert.True(AreSignsLit());
        game.Restart();
        game.Wait(2);

        Assert.True(AreSignsLit());
        Assert.Equal(0, game.Hero.run.Soul);
        Assert.False(Scene.Find<RestaurantSignActivator>()!.TriggerCriteria());

        void AskTheFairy()
        {
            player.UseThing(Scene.Find<RestaurantSignActivator>()!);
            player.Answer("Activate");
        }

        // Looks in the room of the moment, so the same check still holds after the restart has
        // built a new one.
        bool AreSignsLit() => game.Room.SceneObject.GetInChildren<SignProp>() != null;
    }

    [Fact]
    public void TheTownIsNamedOnArrival()
    {
        using var game = TestGame.InTown();

        Assert.Equal("Lanternfall", game.UI.stageNameText.stageNameText.Require<Text>().text);
    }

    [Fact]
    public void PassersByKeepToTheirStretchOfTheStreet()
    {
        using var game = Rebuilt();
        // The town's dog keeps to the hero, who stands still here, rather than to a stretch of its own.
        var walkers = Scene
            .FindAll<TownWalker>()
            .Where(walker => walker.Get<TownNPC_Dog>() == null)
            .ToDictionary(walker => walker, walker => walker.Position.X);

        game.Wait(40);

        Assert.All(
            walkers.Keys,
            walker =>
            {
                // Compares with the exact starting place, so a walker that never set off fails
                // here.
                Assert.NotEqual(walkers[walker], walker.Position.X);
                // One unit of overshoot is allowed at either end: a stretch from 10 to 20 passes
                // anywhere from 9 to 21.
                Assert.InRange(walker.Position.X, walker.roamingLeftEnd - 1, walker.roamingRightEnd + 1);
            }
        );
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheOrchardGateOpensAfterTheFirstDefeatAndLeadsThereAndBack(int defeats, bool opens)
    {
        using var game = Beaten(defeats);
        var town = TownManager.Instance.townWorld;
        Assert.Equal(opens, IsOnTheMap(game, "Orchard"));

        // The same walk is made in both cases; at a shut gate it ends with the town still as the
        // target room.
        WalkIntoTheOrchard(game);
        var orchard = (Room)PlayerTracker.Instance.targetRoom!;
        Assert.Equal(opens, orchard != town);
        Assert.True(game.Hero.canControl);
        if (!opens)
            return;

        game.Do("hold Horizontal 1; wait 1; release Horizontal; wait 2");
        Assert.Same(town, PlayerTracker.Instance.targetRoom);
        // The walk out began at X 4, so the way back must set him down near the gate, not
        // elsewhere in the street.
        Assert.InRange(game.Hero.Position.X, 2, 5);
        Assert.True(orchard.SceneObject.IsActive);
    }

    [Fact]
    public void TheOrchardsScarecrowGivesUpItsCostumeForGood()
    {
        using var game = Beaten(defeats: 1);
        var player = game.Visitor();
        WalkIntoTheOrchard(game);

        player.UseThing(Scene.Find<CostumeUnlocker>()!);
        game.Wait(1);

        Assert.True(game.UI.unlockItemPanel!.IsOpened());
        // The fallback is false, so a key that was never written fails the test.
        Assert.True(OnDisk.GetValue(MyCostumesManager.UnlockKeyPrefix + 2, false));
    }

    [Fact]
    public void MotherLadleCallsOverAHeroWhomSheHasNotYetFedOnce()
    {
        using var game = Rebuilt(slot => slot["NPCFirstTalkTrigger_Innkeeper"] = false);
        var player = game.Visitor();
        Assert.True(IsOnTheMap(game, "Innkeeper"));

        player.WalkUntil(game.UI.npcDialogue.IsOpened);
        Assert.Equal(I._("NPC_Name_Innkeeper"), game.UI.npcDialogue.npcName.text);
        player.Listen();
        // Walks on after the talk to show that she does not call a second time in the same visit.
        player.WalkTo(66);
        Assert.False(game.UI.npcDialogue.IsOpened());

        game.Restart();
        Assert.Null(Scene.Find<ForcedTalkTrigger>());
    }

    [Fact]
    public void ACandleToldItsLookBeforeItIsShownTakesItInItsFirstFrame()
    {
        using var game = TestGame.Fresh();
        var holder = new SceneObject("Candle");
        // Hidden before the candle is added, so that TurnOn reaches it while it cannot yet pass
        // the look to its animator.
        holder.SetActive(false);
        var animator = holder.Add<Animator>();
        var candle = holder.Add(new TributeChallengeCandle { animator = animator });

        candle.TurnOn();
        Assert.False(animator.GetBool("TurnOn"));
        holder.SetActive(true);
        game.Step();
        // The candle is now shown and has had its frame, so this must reach the animator at once:
        // no step follows before the check.
        candle.SetComplete();

        Assert.Equal(
            (true, true, false),
            (animator.GetBool("TurnOn"), animator.GetBool("Complete"), animator.GetBool("Disabled"))
        );
    }

    /// <summary>
    /// The rows stand on both sides of each edge: 16 December is out and 17 in, 6 January is in and
    /// 7 out. The span runs over New Year, so a plain test for a day between start and end would
    /// not do.
    /// </summary>
    [Theory]
    [InlineData(12, 16, false)]
    [InlineData(12, 17, true)]
    [InlineData(1, 6, true)]
    [InlineData(1, 7, false)]
    public void SnowLiesFromMidDecemberToTwelfthNight(int month, int day, bool isWinter)
    {
        using var game = Rebuilt(_ => Clock.Now = new DateTime(2030, month, day));

        Assert.Equal(isWinter, TownManager.Instance.floorManager_XmasDay.SceneObject.IsActive);
    }

    [Theory]
    [InlineData(12, 20, "Winter")]
    [InlineData(6, 20, "Summer")]
    public void TheFirstDefeatIsToldInTheTownsSeason(int month, int day, string season)
    {
        using var game = Rebuilt(slot =>
        {
            Clock.Now = new DateTime(2030, month, day);
            // Unlike Beaten, this leaves "DefeatFirst" alone, so the scene of the first defeat is
            // still to come.
            slot[HeroSaveKeys.DefeatCountKey] = 1;
        });

        game.WaitUntil(() => CutSceneManager.Instance.current is CutSceneObject_FirstDefeat);
        game.Step();

        var pieces = CutSceneManager.Instance.current!.SceneObject.GetAllInChildren<XmasSkinActivator>();
        // Also keeps the next check honest, as Assert.All passes on an empty list.
        Assert.Contains(pieces, piece => piece.SceneObject.Name == "Ground");
        Assert.All(pieces, piece => Assert.Equal(season, piece.Require<Animator>().State));
    }

    /// <summary>A rebuilt town, once the first defeat has been told.</summary>
    private static TestGame Beaten(int defeats) =>
        Rebuilt(slot =>
        {
            slot[HeroSaveKeys.DefeatCountKey] = defeats;
            // Marks the first defeat as told; otherwise its scene would play on arrival and get in
            // the way of the walk.
            slot["DefeatFirst"] = false;
        });

    /// <summary>
    /// A place without a marker counts as absent. Only the marker's own switch is read, so the map
    /// need not be open.
    /// </summary>
    private static bool IsOnTheMap(TestGame game, string place) =>
        game.UI.mapPanel.npcList.TryGetValue(place, out var marker) && marker.SceneObject.IsActiveSelf;

    private static void WalkIntoTheOrchard(TestGame game)
    {
        game.Hero.SetRoomPosition(new Vector2(4, 3.6f));
        game.Do("hold Horizontal -1; wait 2; release Horizontal; wait 2");
    }
}
