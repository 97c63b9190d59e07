using System.Text.RegularExpressions;
using Undermaw.Workbench;

namespace Undermaw.Tests;

/// <summary>A new player's first evening, from an empty data folder and by keys and mouse alone.</summary>
[Lengthy(360)]
public sealed class FirstChapterTests : IDisposable
{
    private const int MostRuns = 12;

    /// <summary>The prison is the whole of a first evening's dungeon: its last floor leads home, not on down.</summary>
    private const int LastFloor = 2;

    /// <summary>A floor's scene and its variants: "[World]3F", "[World]6F_Hidden".</summary>
    private static readonly Regex FloorScene = new(@"^\[World\](\d+)F(_|$)");

    private readonly TestGame game = TestGame.Fresh();
    private readonly Newcomer player;
    private bool hasBought;
    private bool hasSold;
    private bool hasEaten;

    public FirstChapterTests()
    {
        player = new Newcomer(game, usesPad: false);
        EndTheDungeonAtThePrison();
    }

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

    public void Dispose() => game.Dispose();

    [Fact]
    public void ANewcomerRebuildsTheHighStreetAndIsServedThereThoughHeKeepsQuitting()
    {
        Action[] legs = [player.PlayTutorial, player.LoseARun, BuildTheWorkshop, EarnTheFirstBuildings, UseTheServices];
        player.OpenFirstSlot();

        foreach (var leg in legs)
        {
            leg();
            QuitAndComeBack();
            player.Settle();
        }

        Assert.Equal((true, true, true), (hasBought, hasSold, hasEaten));
        Assert.Equal(4, FirstBuildings.Count(building => Builder.Find(building.id)!.instantiated != null));
        Assert.Equal(1, game.Hero._ability.abilityInstances.Values.Sum(ability => ability.level));
        Assert.Equal(1UL, game.Hero.equippedCostume?.itemCode);
    }

    private void QuitAndComeBack()
    {
        game.Do("restart");
        EndTheDungeonAtThePrison();
        player.OpenFirstSlot();
    }

    private void BuildTheWorkshop()
    {
        player.Build(BuildData.WorkshopId);
        Assert.Contains(game.Hero.run.AllItems, item => item.Data == Scene.Find<BuilderWorkshop>()!.weaponData);
    }

    private void EarnTheFirstBuildings()
    {
        // What a shop offers is luck, and a newcomer well armed from the chests may pass a few by: he plays on until he
        // has found one with something that he wants.
        for (var run = 0; !FirstBuildings.All(building => Builder.IsBuilt(building.id)) || !hasBought; run++)
        {
            Assert.True(run < MostRuns, $"still building, or yet to buy, with {game.Hero.run.Money} gold");
            WinARun();
            while (game.UI.buildPanel.icons.Find(IsAffordable).OrNull() is { } plan)
            {
                var change = game.Hero.run.Money - plan.buildingData.buildCost;
                player.Build(plan.buildingData.id);
                Assert.Equal(change, game.Hero.run.Money);
            }
        }

        bool IsAffordable(UI_BuildIcon plan) => game.Hero.run.HasMoney(plan.buildingData.buildCost);
    }

    private void WinARun()
    {
        player.RunUntil(() => Sight.IsExploring);
        var gold = game.Hero.run.Money;
        player.RunUntil(
            () =>
            {
                if (game.UI.shopPanel!.IsOpened())
                    (hasBought, hasSold) = (
                        hasBought || game.Hero.run.Money < gold,
                        hasSold || game.Hero.run.Money > gold
                    );
                hasEaten |= game.Hero.run.ateFoods.Count > 0;
                gold = game.Hero.run.Money;
                return game.UI.resultPanel.IsOpened();
            },
            isSaving: hasBought && hasEaten
        );
        player.RunUntil(() => Sight.IsInTown);
        player.Settle();
    }

    private void UseTheServices()
    {
        var smith = player.TalkTo<NPC_Blacksmith>();
        player.Listen();
        game.Wait(2);
        if (Scene.Find<Item>().OrNull() is { } gift)
            player.UseThing(gift);
        player.Settle();
        Assert.Contains(game.Hero.run.AllItems, item => item.itemCode == smith.id);

        player.TalkTo<NPC_Merchant>();
        player.Answer("Shop");
        Assert.Equal(4, game.UI.shopPanel!.shopIcons.Count);
        player.ClosePanels();

        player.TalkTo<NPC_TrainingCenter>();
        player.Answer("Train");
        player.Click(game.UI.abilityPanel!.icons[0].button.SceneObject);
        player.ClosePanels();

        player.TalkTo<NPC_Boutique>();
        player.Answer("Boutique");
        player.DoubleClick(game.UI.costumePanel!.icons.Single(icon => icon.costumeData.costumeID == 1).SceneObject);
        player.ClosePanels();
    }
}
