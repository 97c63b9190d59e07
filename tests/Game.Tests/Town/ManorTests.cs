/*
 * Follows the manor's steward, its three novices and the witch through an errand that spans many
 * visits. No test plays the errand through: each writes the flags of one stage into the save,
 * starts a game from it, talks, and compares the line spoken with the key of the expected text.
 * What the talk changed is then read back with OnDisk. Where a test covers several stages, each
 * has a game of its own, closed before the next begins. WaitForLine reads the ordinary talk, and
 * WaitForSceneLine the separate dialogue of the cut scenes.
 */
using static Undermaw.Tests.Town.TownPlay;

namespace Undermaw.Tests.Town;

/// <summary>The manor's people, talked to in town at each stage of the witch's errand.</summary>
public sealed class ManorTests
{
    /// <summary>
    /// The order counts: Rescue brings the novices home from the front of this list.
    /// </summary>
    private static readonly int[] NoviceIds = [12, 13, 14];

    private static void Rescue(SaveData slot, int count)
    {
        // The first ones up to count are written as home and the rest as 0. A count of 2 sets 12
        // and 13 to 1 and leaves 14 away; 0 leaves all three away.
        foreach (var (number, id) in NoviceIds.Index())
            slot[$"NPC_Rescue_ID_{id}"] = number < count ? 1 : 0;
    }

    private static SaveData Errand(SaveData slot, int rescued)
    {
        slot[ProgressSaveKeys.WitchErrandKey] = true;
        Rescue(slot, rescued);
        // Handed back so that a caller can set one more key in the same expression, as in
        // Errand(slot, 3)[key] = true.
        return slot;
    }

    private static void WaitForLine(TestGame game, string key)
    {
        // The whole text must stand in the box after this second, so a line only partly shown
        // would fail the comparison.
        game.Wait(1);
        Assert.Equal(I._(key), game.UI.npcDialogue.say.text);
    }

    private static void WaitForSceneLine(TestGame game, string key)
    {
        // Cut scenes speak through a dialogue of their own, so game.UI.npcDialogue would not show
        // this line. It may open late, hence the wait of up to ten seconds before the text is
        // read.
        var dialogue = CutSceneManager.Instance.uiManager.dialogue;
        game.WaitUntil(dialogue.IsOpened, seconds: 10);
        game.Wait(1);
        Assert.Equal(I._(key), dialogue.say.text);
    }

    [Theory]
    [InlineData(16, 5)]
    [InlineData(12, 7)]
    [InlineData(13, 9)]
    [InlineData(14, 11)]
    public void TheStewardAndEachNoviceWaitAsACaptiveOnAFloorThatHasACell(int id, int floor)
    {
        using var game = TestGame.OnFloor(
            floor,
            prepare: slot =>
            {
                // The others of the floor are home already, so that the one cell is theirs.
                foreach (var npc in Resources.LoadAll<MyNPCData>("NPC").Where(npc => npc.id != id))
                    slot[MyNPCManager.RescueKey(npc.id)] = 1;
                slot["BossKillCount_Boss_Radarive"] = 1;
                slot[ProgressSaveKeys.WitchErrandKey] = true;
            }
        );
        game.GoTo(node => node.RoomObject.Type == RoomType.NPC);
        // The connected data may be missing on a captive; such a one simply does not match.
        Assert.Contains(Scene.FindAll<NPC_Rescuable>(), captive => captive.connectedData?.id == id);
    }

    [Fact]
    public void TheStewardStartsTheErrandAndCountsTheNovicesOnceAVisit()
    {
        // This flag gives the steward his news: the mark over him shows it, and the talk must
        // clear the flag and start the errand.
        using (var game = Rebuilt(slot => slot[NPC_Vuzura.WitchHouseTalkKey] = true))
        {
            var player = game.Visitor();
            player.Settle();
            var vuzura = Scene.Find<NPC_Vuzura>()!;
            Assert.True(vuzura.exMark!.IsEnabled);
            player.TalkTo<NPC_Vuzura>();
            WaitForLine(game, "NPC_Talk_Vuzura_WitchHouse1");
            player.Settle();
            Assert.False(vuzura.exMark.IsEnabled);
            Assert.True(OnDisk.GetValue(ProgressSaveKeys.WitchErrandKey, false));
            // With true as the fallback, only a false that was really written passes; a missing
            // key would not.
            Assert.False(OnDisk.GetValue(NPC_Vuzura.WitchHouseTalkKey, true));
            Assert.True(game.UI.questTracker.manorQuestGuide.IsActive);
        }

        // Two of three home: he speaks of them once, and then as ever.
        using (var game = Rebuilt(slot => Errand(slot, 2)))
        {
            var player = game.Visitor();
            player.Settle();
            player.TalkTo<NPC_Vuzura>();
            WaitForLine(game, "NPC_Talk_Vuzura_NoviceRescue");
            player.Settle();
            // The second talk of the same visit must fall back to his usual line, which shows that
            // the news is told once.
            player.TalkTo<NPC_Vuzura>();
            WaitForLine(game, "NPC_Talk_Vuzura_Main");
            // The usual line ends in a question, so it is closed with an answer.
            player.Answer("Nothing");
            // Two of three are home, so the talk must not record them all as rescued.
            Assert.False(OnDisk.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false));
        }

        using (var game = Rebuilt(slot => Errand(slot, 3)))
        {
            var player = game.Visitor();
            player.Settle();
            Assert.All(NoviceIds, id => Assert.True(TownManager.Instance.instantiatedNPCs[id].IsActive));
            player.TalkTo<NPC_Vuzura>();
            WaitForLine(game, "NPC_Talk_Vuzura_NoviceAllRescue1");
            player.Settle();
            // A single talk records both that all are home and the key for Tovrin.
            Assert.True(OnDisk.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false));
            Assert.True(OnDisk.GetValue(NPC_Tovrin.FoundKey, false));
        }
    }

    /// <summary>
    /// Each row holds the type to talk to, the key that the hint sets, and the name from which the
    /// keys of the lines and of the trial are made.
    /// </summary>
    public static TheoryData<string, string, string> Novices =>
        new()
        {
            { nameof(NPC_Caleb), NPC_Caleb.QuestKeyName, "Caleb" },
            { nameof(NPC_Jada), ProgressSaveKeys.WitchFoodErrandKey, "Jada" },
            { nameof(NPC_Tovrin), "StartWitchContent_Soul", "Tovrin" },
        };

    [Theory]
    [MemberData(nameof(Novices))]
    public void ANoviceHintsOnceAndSpeaksOfTheFinishedTrialOnce(string type, string questKey, string name)
    {
        var challengeEnd = NPC_ManorNovice.ChallengeEndKeyOf(name);
        using (var game = Rebuilt(slot => Errand(slot, 2)))
        {
            // Before all three are home, a novice only thanks the hero.
            var player = game.Visitor();
            player.Settle();
            // With a count of 2 the third novice is still away, and the row for Tovrin checks
            // nothing in this town.
            if (name != "Tovrin")
            {
                TalkTo(player, type);
                WaitForLine(game, $"NPC_Talk_{name}_Thanks");
                player.Settle();
                // Thanks alone must not start the novice's own quest; only the hint in the next
                // town does.
                Assert.False(OnDisk.GetValue(questKey, false));
            }
        }

        using (var game = Rebuilt(slot => Errand(slot, 3)[ProgressSaveKeys.AllNovicesRescuedKey] = true))
        {
            var player = game.Visitor();
            player.Settle();
            TalkTo(player, type);
            WaitForLine(game, $"NPC_Talk_{name}_Hint1");
            player.Settle();
            Assert.True(OnDisk.GetValue(questKey, false));
        }

        using (
            var game = Rebuilt(slot =>
            {
                Rescue(slot, 3);
                // The trial is written as finished before the town is built, so the first talk
                // must speak of it.
                slot[ProgressSaveKeys.AllNovicesRescuedKey] = slot[questKey] = slot[challengeEnd] = true;
            })
        )
        {
            var player = game.Visitor();
            player.Settle();
            TalkTo(player, type);
            WaitForLine(game, $"NPC_Talk_{name}_ChallengeEnd");
            player.Answer("Nothing");
            // The talk of the trial has used up its chance. The fallback of true makes a missing
            // key fail, and the next talk gives the usual line.
            Assert.False(OnDisk.GetValue(NPC_ManorNovice.ChanceKeyOf(name), true));
            TalkTo(player, type);
            WaitForLine(game, $"NPC_Talk_{name}_Main");
            player.Answer("Nothing");

            // Written into the live save with no reload, so the novice must look at this key when
            // the talk begins.
            SaveManager.GetCurrent()[ProgressSaveKeys.WitchErrandEndKey] = true;
            TalkTo(player, type);
            WaitForLine(game, $"NPC_Talk_{name}_MainEnd");
            player.Answer("Nothing");
        }
    }

    /// <summary>
    /// Theory rows carry the type as text, while the player's TalkTo needs it as a type argument,
    /// so this maps one to the other. Names other than the first two go to Tovrin: a novice added
    /// to the rows needs a case here too, or the wrong one is spoken to.
    /// </summary>
    private static void TalkTo(Newcomer player, string type)
    {
        switch (type)
        {
            case nameof(NPC_Caleb):
                player.TalkTo<NPC_Caleb>();
                break;
            case nameof(NPC_Jada):
                player.TalkTo<NPC_Jada>();
                break;
            default:
                player.TalkTo<NPC_Tovrin>();
                break;
        }
    }

    [Fact]
    public void OnceTheWitchHasFallenTheStewardTellsTheEndAndTheNovicesGoHome()
    {
        using var game = Rebuilt(slot =>
        {
            Rescue(slot, 3);
            slot[ProgressSaveKeys.WitchErrandKey] = slot[ProgressSaveKeys.AllNovicesRescuedKey] = true;
            // One defeat of the witch, with the errand begun and its end not yet told, makes the
            // ending due.
            slot[NPC_Vuzura.ZezavudaKillsKey] = 1;
        });
        var player = game.Visitor();
        player.Settle();
        // The ending is a scene, not a talk: the hero walks over beside a novice, and then turns to the steward.
        player.TalkTo<NPC_Caleb>();
        player.Settle();
        player.UseThing(Scene.Find<NPC_Vuzura>()!);
        game.WaitUntil(() => CutSceneManager.Instance.current is CutSceneObject_WitchEnd);
        WaitForSceneLine(game, "Story_WitchEnd_Zezavuda_0");
        player.WatchScenes();
        Assert.True(OnDisk.GetValue(ProgressSaveKeys.WitchErrandEndKey, false));
        // The novices stay in the town's table after they leave; they are only switched off.
        Assert.All(NoviceIds, id => Assert.False(TownManager.Instance.instantiatedNPCs[id].IsActive));
        Assert.InRange(Party.Leader.Position.X, 45, 52);

        // The steward's livery is the hero's, and the panel that says so opens a moment later.
        Assert.True(OnDisk.GetValue(MyCostumesManager.UnlockKeyPrefix + StewardCostumeId, false));
        // The costume is already saved by now, but the panel comes later, so the test waits for
        // it.
        game.WaitUntil(game.UI.unlockItemPanel.IsOpened, seconds: 3);
        // With the end recorded, the scene must not be due again.
        Assert.False(WitchEnd.IsDue);
    }

    [Fact]
    public void TheWitchComesBackUpOnceTheManorStandsAndTheHarderRoadIsCleared()
    {
        // Not before the manor stands: its steward waits by the ruin and asks for it.
        using (var game = Rebuilt(slot => PrepareForTheWitch(slot, manorBuilt: false)))
        {
            var player = game.Visitor();
            player.Settle();
            Assert.False(OnDisk.GetValue("WitchCutScene", false));
            Assert.False(player.TalkTo<NPC_Vuzura>().hasBuilding);
            WaitForLine(game, "NPC_Talk_Vuzura_First");
        }

        using (var game = Rebuilt(slot => PrepareForTheWitch(slot, manorBuilt: true)))
        {
            var player = game.Visitor();
            // The scene starts by itself on arrival, so the player does not settle first, as he
            // does elsewhere.
            game.WaitUntil(() => CutSceneManager.Instance.current is CutSceneObject_Witch);
            WaitForSceneLine(game, "Story_Witch_Vuzura_0");
            player.WatchScenes();
            player.Settle();
            Assert.True(OnDisk.GetValue("WitchCutScene", false));
            // The scene leaves behind the very flag from which the steward's first talk of the
            // errand begins.
            Assert.True(OnDisk.GetValue(NPC_Vuzura.WitchHouseTalkKey, false));
            Assert.True(GameCamera.Instance.witchHouse!.IsActive);
            var vuzura = Scene.Find<NPC_Vuzura>()!;
            Assert.True(vuzura.hasBuilding);
            Assert.True(vuzura.exMark!.IsEnabled);
        }
    }

    private const ulong StewardCostumeId = 19;

    private static void PrepareForTheWitch(SaveData slot, bool manorBuilt)
    {
        // Level 1 is the first step above the normal road, and one clear of it is enough.
        slot[ProgressSaveKeys.DifficultyClearsKey(1)] = 1;
        slot[Builder.StateKey(ManorId)] = manorBuilt ? 1 : 0;
    }

    private const int ManorId = 11;

    [Fact]
    public void TheWitchCallsTheHeroOverOnceAndSpeaksOfHerSecondDefeatOnce()
    {
        using (var game = Rebuilt())
        {
            // Without the errand the witch is not in town at all, so there is nobody to call him.
            game.Visitor().Settle();
            Assert.Null(Scene.Find<NPC_Zezavuda>());
        }

        using (var game = Rebuilt(slot => slot[ProgressSaveKeys.WitchErrandKey] = true))
        {
            var player = game.Visitor();
            player.Settle();
            var trigger = Scene.Find<NPC_Zezavuda>()!.forcedTalkTrigger;
            Assert.True(trigger!.IsActive);
            // Past the mouth and the steward, and then on until she calls.
            player.TalkTo<NPC_Vuzura>();
            player.Settle();
            player.WalkUntil(game.UI.npcDialogue.IsOpened);
            WaitForLine(game, "NPC_Talk_Zezavuda_First1");
            player.Settle();
            // The trigger goes quiet at once, and the saved key keeps her from calling on later
            // visits.
            Assert.False(trigger.IsActive);
            Assert.True(OnDisk.GetValue("NPCFirstTalkTrigger_Zezavuda", false));
        }

        using (
            var game = Rebuilt(slot =>
            {
                // She has already called him over in this save, so no forced talk comes before the
                // one tested here.
                slot[ProgressSaveKeys.WitchErrandKey] = slot["NPCFirstTalkTrigger_Zezavuda"] = true;
                slot[NPC_Vuzura.ZezavudaKillsKey] = 2;
            })
        )
        {
            var player = game.Visitor();
            player.Settle();
            player.TalkTo<NPC_Zezavuda>();
            WaitForLine(game, "NPC_Talk_Zezavuda_SecondDefeat1");
            player.Answer("Nothing");
            // Her words on the second defeat are spent, so the talk after this one gives her usual
            // line.
            Assert.False(OnDisk.GetValue(NPC_Zezavuda.SecondSayKey, true));
            player.TalkTo<NPC_Zezavuda>();
            WaitForLine(game, "NPC_Talk_Zezavuda_Main");
            player.Answer("Nothing");
        }
    }
}
