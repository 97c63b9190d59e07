namespace Undermaw.Tests.Town;

/// <summary>The pins of the town's map, which take the hero straight to the place or neighbour that they name.</summary>
public sealed class FastTravelTests
{
    private const int MerchantId = 2;

    private static TestGame TownWithMerchant() =>
        TestGame.InTown(prepare: slot => slot[$"NPC_Rescue_ID_{MerchantId}"] = 1);

    private static Vector2 MerchantAt => TownManager.Instance.instantiatedNPCs[MerchantId].Position;

    [Fact]
    public void AFingerTakesTheHeroToANeighbourOnlyAtASecondTouchInAQuarterOfASecond()
    {
        using var game = TownWithMerchant();
        DeviceSettings.TouchControls.IsOn = true;
        game.Do("tap ui 160 160; wait 0.5; tap Limited/Map; wait 0.3");
        Assert.True(UI_Cursor.UsesTouch);
        Assert.True(game.UI.mapPanel.IsOpened());
        var start = game.Hero.Position;

        // A touch chooses the pin and waits for another; one too late to count with it only arms the pin again.
        var pin = game.UI.mapPanel.npcList["Merchant"].SceneObject;
        game.Do("tap Markers/Merchant; wait 2f");
        Assert.Equal(pin, EventSystem.Selected);
        Assert.True(pin.Require<Button>().IsSelected);
        game.Do("wait 0.4; tap Markers/Merchant");
        Assert.True(game.UI.mapPanel.IsOpened());
        Assert.Equal(start, game.Hero.Position);

        game.Do("wait 3f; tap Markers/Merchant; wait 2f");
        Assert.False(game.UI.mapPanel.IsOpened());
        Assert.Equal(MerchantAt - Vector2.UnitX, game.Hero.Position);
    }

    [Fact]
    public void AClickGoesAtOnce()
    {
        using var game = TestGame.InTown();

        game.Do("press Tab; wait 0.5; click Markers/Dungeon; wait 2f");

        Assert.False(game.UI.mapPanel.IsOpened());
        var dungeon = game.UI.mapPanel.npcList["Dungeon"].Require<FastMoveButton>();
        Assert.Equal(dungeon.customPos, game.Hero.Position);
    }

    [Fact]
    public void TheAltarsPinLeavesTheHeroWithinReachOfIt()
    {
        using var game = TestGame.InTown(prepare: slot =>
        {
            slot[GameManager.CanTryHardModeKey] = true;
            // The advice that tells of the altar has been read.
            slot["NewHardModeTutorlMessageOpened"] = true;
        });

        game.Do("press Tab; wait 0.5; click Markers/HardMode; wait 0.2; press Interactive; wait 0.5");

        Assert.True(game.UI.hardModePanel!.IsOpened());
    }

    [Fact]
    public void APinTakesTheHeroNowhereOutsideTheStreet()
    {
        using var game = TownPlay.Rebuilt(slot =>
        {
            slot[HeroSaveKeys.DefeatCountKey] = 1;
            slot["DefeatFirst"] = false;
        });
        // The orchard's pin leaves the hero by its gate, and through it the hero is out of the street.
        game.Do(
            "press Tab; wait 0.5; click Markers/Orchard; wait 2f; hold Horizontal -1; wait 2; release Horizontal; wait 2"
        );
        Assert.NotSame(TownManager.Instance.townWorld, PlayerTracker.Instance.targetRoom);
        var orchard = game.Hero.Position;

        game.Do("press Tab; wait 0.5; click Markers/Dungeon; wait 2f");

        Assert.False(game.UI.mapPanel.IsOpened());
        Assert.Equal(orchard, game.Hero.Position);
        Assert.Equal(I._("UI_Town_CantUseFastMove"), game.UI.narrationText.text.text);
    }
}
