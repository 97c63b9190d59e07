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
        AskTheFairy();
        player.Listen();
        Assert.False(AreSignsLit());

        game.Hero.GetSoul(1);
        AskTheFairy();
        Assert.True(AreSignsLit());
        game.Restart();
        game.Wait(2);

        Assert.True(AreSignsLit());
        Assert.Equal(0, game.Hero.Soul);
        Assert.False(Scene.Find<RestaurantSignActivator>()!.TriggerCriteria());

        void AskTheFairy()
        {
            player.UseThing(Scene.Find<RestaurantSignActivator>()!);
            player.Answer("Activate");
        }

        bool AreSignsLit() => game.Room.SceneObject.GetInChildren<SignProp>() != null;
    }

    [Fact]
    public void PassersByKeepToTheirStretchOfTheStreet()
    {
        using var game = Rebuilt();
        var walkers = Scene.FindAll<TownWalker>().ToDictionary(walker => walker, walker => walker.Position.X);

        game.Wait(40);

        Assert.All(
            walkers.Keys,
            walker =>
            {
                Assert.NotEqual(walkers[walker], walker.Position.X);
                Assert.InRange(walker.Position.X, walker.roamingLeftEnd - 1, walker.roamingRightEnd + 1);
            }
        );
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void APassageLeadsOnOnlyAfterADefeat(int defeats, bool leadsOn)
    {
        using var game = Rebuilt(slot =>
        {
            slot[Player.DefeatCountKey] = defeats;
            slot["DefeatFirst"] = false;
        });
        var meadow = new Vector2(200, 4);
        var gate = new SceneObject("Gate")
        {
            Layer = GameLayers.Sensor,
            Position = game.Hero.Position + new Vector2(3, 0),
        };
        gate.Add(new BoxCollider { Size = new Vector2(1, 4), IsTrigger = true });
        gate.Add(new TownPassage { target = TownManager.Instance.townWorld, pos = meadow });

        game.Do("press D 0.6; wait 4");

        Assert.Equal(leadsOn, Vector2.Distance(meadow, game.Hero.Position) < 2);
        Assert.True(game.Hero.canControl);
    }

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
}
