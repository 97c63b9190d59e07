/*
 * Checks what meets the hero when he comes to the town: the workshop's story, endings stored in
 * his slot, a neighbour who is there only by night, and gold sent home. Tests prepare slot values
 * or play up to a chosen moment, let the visitor act, and then judge by the scene, the hero's
 * purse and the values read through OnDisk. Several quit or reopen the slot midway, since what
 * must hold is what survives a reload.
 */
using Undermaw.Workbench;
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests.Town;

public sealed class ArrivalTests
{
    /// <summary>
    /// Each value doubles as the index of the last leg played before quitting, so this order must
    /// match that of the legs in the test. AtTheCall is 2, for example, and plays legs 0, 1 and 2.
    /// </summary>
    public enum Moment
    {
        InTheResult,
        InTheScene,
        AtTheCall,
        InTheWhiteOfTheBuild,
    }

    [Theory]
    [InlineData(Moment.InTheResult)]
    [InlineData(Moment.InTheScene)]
    [InlineData(Moment.AtTheCall)]
    [InlineData(Moment.InTheWhiteOfTheBuild)]
    public void QuittingAroundTheFirstDefeatStillLeadsToTheWorkshop(Moment moment)
    {
        using var game = TestGame.InTown();
        var player = game.Visitor();
        // Each leg starts from the state in which the one before it ends, so they can only be
        // played from the first onwards, without gaps.
        Action[] legs =
        [
            () =>
            {
                player.WalkIntoTheMaw();
                game.Hero._creature.Hit(null, 999, Vector2.Zero, game.Hero.Position, "");
                game.WaitUntil(game.UI.resultPanel.IsOpened);
            },
            () =>
            {
                player.LeaveResult();
                game.WaitUntil(() => CutSceneManager.Instance.IsPlaying);
            },
            player.WatchScenes,
            () =>
            {
                player.Settle();
                player.Order(BuildData.WorkshopId);
            },
        ];
        // The end of a range is exclusive, hence the + 1: InTheResult is 0 and still plays the
        // first leg.
        Array.ForEach(legs[..((int)moment + 1)], leg => leg());

        game.Do("restart");
        player.OpenFirstSlot();
        player.Settle();
        // The workshop may already stand after the reload, so it is ordered only if it does not.
        // Both paths must end with the building in the scene and its key saved.
        if (!WorkshopStory.IsBuilt)
            player.Build(BuildData.WorkshopId);

        Assert.NotNull(Scene.Find<BuilderWorkshop>());
        Assert.True(OnDisk.GetValue(WorkshopStory.BuiltKey, false));
    }

    [Fact]
    public void AHeroWhoHasNeitherFallenNorFledIsAskedForTheWorkshopWhenHeComesHome()
    {
        using var game = TestGame.Fresh();
        game.Play.OpenSlot(
            seed: 1,
            slot =>
            {
                // The slot is given a first visit and one clear but no defeat or flight, so the
                // request has to come from the homecoming itself. Settling must not go on to build
                // anything.
                slot[TownManager.FirstVisitKey] = true;
                slot[ProgressSaveKeys.ClearCountKey] = 1;
            }
        );
        game.Visitor().Settle();

        Assert.True(OnDisk.GetValue(WorkshopStory.RequestedKey, false));
        Assert.False(OnDisk.GetValue(WorkshopStory.BuiltKey, false));
    }

    [Fact]
    public void StoredEndingsPlayOneAtEachArrival()
    {
        using var game = TestGame.Fresh();
        // Three endings are due at once, and each arrival must play one and leave the others for
        // later, which the clear count shows by going 1, 2, 3.
        game.Play.OpenSlot(seed: 1, slot => slot["Ending"] = slot["Ending2"] = slot["Ending4"] = true);
        SitThroughTheEnding(game);
        Assert.Equal((1, true, false), Outcome());

        // The seal's ending comes home by night, with talk, before its biscuit and the second credits.
        game.Visitor().OpenFirstSlot();
        Assert.True(SitThroughTheEnding(game) > 0);
        Assert.Equal((2, false, false), Outcome());

        // The bishop's ending is told in the square, with talk, before the title.
        game.Visitor().OpenFirstSlot();
        Assert.True(SitThroughTheEnding(game) > 0);
        Assert.Equal((3, false, true), Outcome());
        // The default is true so that a missing key fails as well: the flag must have been stored
        // as false.
        Assert.False(OnDisk.GetValue("Ending4", true));

        static (int Clears, bool IsNight, bool IsBishopCleared) Outcome() =>
            (
                OnDisk.GetValue(ProgressSaveKeys.ClearCountKey, 0),
                OnDisk.GetValue("OminousNight", false),
                OnDisk.GetValue("ZivuzaCleared", false)
            );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTowerKeeperStaysInTownOnlyThroughTheLongNight(bool isNight)
    {
        using var game = TestGame.InTown(prepare: slot => slot[TownManager.NightKey] = isNight);
        var player = game.Visitor();
        player.Settle();
        if (!isNight)
        {
            Assert.Null(Scene.Find<NPC_Vivid>());
            return;
        }

        var vivid = player.TalkTo<NPC_Vivid>();
        // The neighbour found in the scene must be the very object the town manager keeps, not a
        // second copy.
        Assert.Same(vivid.SceneObject, TownManager.Instance.instantiatedNPCs[9]);
        player.Answer("Talk");
        game.WaitUntil(() => game.UI.npcDialogue.say.text == I._("NPC_Talk_Vivid_Chat1"));
    }

    /// <summary>Reads on through the ending's talk, watches its credits, and answers their last word, to the title.</summary>
    /// <returns>How many pages of talk it read.</returns>
    private static int SitThroughTheEnding(TestGame game)
    {
        // Counts presses made while the talk is open, so callers only ask whether it is above
        // zero.
        var pages = 0;
        // The condition does the playing: each time it is asked, it moves the talk on or answers
        // the last panel, then looks for the title. The limit is raised from the default 30
        // seconds to leave time for talk and credits.
        game.WaitUntil(
            () =>
            {
                if (CutSceneManager.Instance.uiManager.dialogue.IsOpened())
                {
                    game.Do("press Interactive; wait 0.3");
                    pages++;
                }
                else if (MainEventSystem.Instance.CurrentControl() is UI_LastPanel)
                    game.Do("press UISubmit; wait 0.3");
                return Scene.Name == SceneNames.Title;
            },
            seconds: 150
        );
        return pages;
    }

    [Fact]
    public void GoldSentHomeIsHandedOverOnce()
    {
        // The two sums are joined on arrival, 100 + 250 = 350. If the sent gold were not used up
        // then, the restart would add it again and give 600.
        using var game = Rebuilt(slot =>
            (slot[HeroSaveKeys.SavedMoneyKey], slot[HeroSaveKeys.TownSendGoldKey]) = (100, 250)
        );
        Assert.Equal(350, game.Hero.run.Money);

        game.Restart();

        Assert.Equal(350, game.Hero.run.Money);
    }
}
