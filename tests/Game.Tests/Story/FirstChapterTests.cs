using System.Text.RegularExpressions;
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>
/// A new player's first evening, from an empty data folder and by keys and mouse alone, quitting and coming back after
/// every leg. It is told in parts that run side by side: each part after the first opens the slot that the part before
/// it leaves, as the game wrote it, kept in <c>Story/Slots</c>; and each part before the last checks that the slot it
/// leaves stands where that kept one does.
/// </summary>
public sealed class FirstChapterTests : IDisposable
{
    /// <summary>Names a folder into which each part writes the slot it leaves, in place of checking the kept one.</summary>
    public const string SlotsToWriteVariable = "UNDERMAW_WRITE_STORY_SLOTS";

    private const int MostRuns = 12;

    /// <summary>The prison is the whole of a first evening's dungeon: its last floor leads home, not on down.</summary>
    private const int LastFloor = 2;

    private const string WorkshopBuilt = "WorkshopBuilt";
    private const string Shopped = "Shopped";
    private const string FirstHouseBuilt = "FirstHouseBuilt";
    private const string MostHousesBuilt = "MostHousesBuilt";
    private const string HighStreetBuilt = "HighStreetBuilt";

    /// <summary>A floor's scene and its variants: "[World]3F", "[World]6F_Hidden".</summary>
    private static readonly Regex FloorScene = new(@"^\[World\](\d+)F(_|$)");

    /// <summary>Where each kept slot stands, as the slot itself records it.</summary>
    private static readonly Dictionary<string, Func<SaveData, bool>> Milestones = new()
    {
        [WorkshopBuilt] = slot =>
            slot.GetValue(GameManager.CompleteTutorialKey, false) && IsBuilt(slot, BuildData.WorkshopId),
        [Shopped] = slot =>
            IsBuilt(slot, BuildData.WorkshopId) && slot.GetValue(ProgressSaveKeys.MaxFloorKey, 0) >= LastFloor,
        [FirstHouseBuilt] = slot => Houses(slot) >= 1,
        [MostHousesBuilt] = slot => Houses(slot) * 2 > FirstBuildings.Count(),
        [HighStreetBuilt] = slot => Houses(slot) == FirstBuildings.Count(),
    };

    private TestGame? started;
    private Newcomer? newcomer;
    private bool hasBought;
    private bool hasSold;
    private bool hasEaten;

    private TestGame Game => started!;
    private Newcomer Player => newcomer!;

    /// <summary>
    /// Hides the floors below the prison, so that its boss's way on is the portal home and each run is one evening's,
    /// however deep the dungeon grows.
    /// </summary>
    private static void EndTheDungeonAtThePrison()
    {
        var scenes = Scene.Source;
        Scene.Source = name => IsBelowThePrison(name) ? null : scenes(name);
    }

    private static bool IsBelowThePrison(string scene) =>
        FloorScene.Match(scene) is { Success: true } floor && int.Parse(floor.Groups[1].Value) > LastFloor;

    private static IEnumerable<BuildData> FirstBuildings =>
        MyNPCManager
            .Instance.GetNPCAll()
            .Where(npc => npc.firstStayFloor == 1 && npc.id != NPC_Rescuable.TutorialCaptiveId)
            .Select(npc => npc.connectedBuilding!);

    private static string Kept(string slot) => Path.Combine(AppContext.BaseDirectory, "Story/Slots", slot + ".zud");

    public void Dispose() => started?.Dispose();

    [Fact, Lengthy(4)]
    public void ANewcomerPlaysTheTutorialLosesARunAndBuildsTheWorkshop()
    {
        Begin(TestGame.Fresh(), isInTown: false);

        PlayLegs(Player.PlayTutorial, Player.LoseARun, BuildTheWorkshop);

        Leave(WorkshopBuilt);
    }

    [Fact, Lengthy(12)]
    public void HeWinsRunsShoppingSellingAndDiningOnTheWay()
    {
        Begin(WorkshopBuilt);

        PlayLegs(() => WinRunsUntil(() => hasBought, bringsGoldHome: false));

        Assert.Equal((true, true, true), (hasBought, hasSold, hasEaten));
        Leave(Shopped);
    }

    [Fact, Lengthy(9)]
    public void HeBringsHisGoldHomeUntilAFirstNeighbourHasAHouse()
    {
        Begin(Shopped);

        PlayLegs(() => WinRunsUntil(() => FirstBuildings.Any(IsBuilt)));

        Leave(FirstHouseBuilt);
    }

    [Fact, Lengthy(9)]
    public void HePlaysOnUntilMostNeighboursFromTheFirstFloorHaveAHouse()
    {
        Begin(FirstHouseBuilt);

        PlayLegs(() => WinRunsUntil(() => FirstBuildings.Count(IsBuilt) * 2 > FirstBuildings.Count()));

        Leave(MostHousesBuilt);
    }

    [Fact, Lengthy(8)]
    public void HePlaysOnUntilEachOfThemHasAHouse()
    {
        Begin(MostHousesBuilt);

        PlayLegs(() => WinRunsUntil(() => FirstBuildings.All(IsBuilt)));

        Assert.Equal(4, FirstBuildings.Count(building => Builder.Find(building.id)!.instantiated != null));
        Leave(HighStreetBuilt);
    }

    [Fact]
    public void HeIsServedInTheRebuiltHighStreet()
    {
        Begin(HighStreetBuilt);

        PlayLegs(UseTheServices);

        Assert.Equal(1, Game.Hero._ability.abilityInstances.Values.Sum(ability => ability.level));
        Assert.Equal(1UL, Game.Hero.equippedCostume?.itemCode);
    }

    /// <summary>Opens the kept slot that the part before leaves, and settles in its town.</summary>
    private void Begin(string kept) => Begin(TestGame.WithSlot(Kept(kept)), isInTown: true);

    private void Begin(TestGame game, bool isInTown)
    {
        (started, newcomer) = (game, new Newcomer(game, usesPad: false));
        EndTheDungeonAtThePrison();
        Player.OpenFirstSlot();
        if (isInTown)
            Player.Settle();
    }

    private void PlayLegs(params Action[] legs)
    {
        foreach (var leg in legs)
        {
            leg();
            QuitAndComeBack();
            Player.Settle();
        }
    }

    private void QuitAndComeBack()
    {
        Game.Do("restart");
        EndTheDungeonAtThePrison();
        Player.OpenFirstSlot();
    }

    /// <summary>
    /// Checks that the slot on disk and the kept one that the next part opens both stand at the milestone that this
    /// part plays to, or, while the variable names a folder, writes the slot there to be kept. Which neighbours a run
    /// brings back is luck, so the kept slot need not match this one in more than the milestone.
    /// </summary>
    private void Leave(string next)
    {
        var slot = Path.Combine(Game.DataFolder, SaveManager.SlotNames[0] + SaveData.extension);
        if (Environment.GetEnvironmentVariable(SlotsToWriteVariable) is { Length: > 0 } folder)
        {
            File.Copy(slot, Path.Combine(folder, next + ".zud"), overwrite: true);
            return;
        }
        var milestone = Milestones[next];
        Assert.True(milestone(SaveData.Load(slot, SaveData.extension)), $"this part stops short of {next}");
        Assert.True(
            milestone(SaveData.Load(Kept(next), SaveData.extension)),
            $"{next}.zud stands elsewhere than this part stops: write the kept slots again"
        );
    }

    private static int Houses(SaveData slot) => FirstBuildings.Count(building => IsBuilt(slot, building.id));

    private static bool IsBuilt(SaveData slot, int building) => slot.GetValue(Builder.StateKey(building), 0) != 0;

    private static bool IsBuilt(BuildData building) => Builder.IsBuilt(building.id);

    private void BuildTheWorkshop()
    {
        Player.Build(BuildData.WorkshopId);
        Assert.Contains(Game.Hero.run.AllItems, item => item.Data == Scene.Find<BuilderWorkshop>()!.weaponData);
    }

    /// <summary>
    /// What a shop offers is luck, and a newcomer well armed from the chests may pass a few by: he plays on until he
    /// has found one with something that he wants. After each run he builds whatever he can afford.
    /// </summary>
    /// <param name="bringsGoldHome">
    /// Whether he has shopped and dined already, as a part before this one checks, and spends no more of his gold.
    /// </param>
    private void WinRunsUntil(Func<bool> isDone, bool bringsGoldHome = true)
    {
        for (var run = 0; !isDone(); run++)
        {
            Assert.True(run < MostRuns, $"still building, or yet to buy, with {Game.Hero.run.Money} gold");
            WinARun(bringsGoldHome);
            while (Game.UI.buildPanel.icons.Find(IsAffordable).OrNull() is { } plan)
            {
                var change = Game.Hero.run.Money - plan.buildingData.buildCost;
                Player.Build(plan.buildingData.id);
                Assert.Equal(change, Game.Hero.run.Money);
            }
        }

        bool IsAffordable(UI_BuildIcon plan) => Game.Hero.run.HasMoney(plan.buildingData.buildCost);
    }

    private void WinARun(bool bringsGoldHome)
    {
        Player.RunUntil(() => Sight.IsExploring);
        var gold = Game.Hero.run.Money;
        Player.RunUntil(
            () =>
            {
                if (Game.UI.shopPanel!.IsOpened())
                    (hasBought, hasSold) = (
                        hasBought || Game.Hero.run.Money < gold,
                        hasSold || Game.Hero.run.Money > gold
                    );
                hasEaten |= Game.Hero.run.ateFoods.Count > 0;
                gold = Game.Hero.run.Money;
                return Game.UI.resultPanel.IsOpened();
            },
            isSaving: bringsGoldHome || hasBought && hasEaten
        );
        Player.RunUntil(() => Sight.IsInTown);
        Player.Settle();
    }

    private void UseTheServices()
    {
        var smith = Player.TalkTo<NPC_Blacksmith>();
        Player.Listen();
        Game.Wait(2);
        if (Scene.Find<Item>().OrNull() is { } gift)
            Player.UseThing(gift);
        Player.Settle();
        Assert.Contains(Game.Hero.run.AllItems, item => item.itemCode == smith.id);

        Player.TalkTo<NPC_Merchant>();
        Player.Answer("Shop");
        Assert.Equal(4, Game.UI.shopPanel!.shopIcons.Count);
        Player.ClosePanels();

        Player.TalkTo<NPC_TrainingCenter>();
        Player.Answer("Train");
        Player.Click(Game.UI.abilityPanel!.icons[0].button.SceneObject);
        Player.ClosePanels();

        Player.TalkTo<NPC_Boutique>();
        Player.Answer("Boutique");
        Player.DoubleClick(Game.UI.costumePanel!.icons.Single(icon => icon.costumeData.costumeID == 1).SceneObject);
        Player.ClosePanels();
    }
}
