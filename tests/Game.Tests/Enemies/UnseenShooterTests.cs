namespace Undermaw.Tests.Enemies;

/// <summary>
/// A foe that the players cannot see does not shoot at them: not from above the view's edge, nor from behind the
/// display. Once it is seen it shoots as it always did.
/// </summary>
public sealed class UnseenShooterTests
{
    /// <summary>Every shooter of the first five floors that opens its attacks by itself, by its spawn id.</summary>
    public static TheoryData<string> Shooters =>
        [
            "SkeletonArcher",
            "Goblin",
            "Siren",
            "Banshee",
            "BlueSlime",
            "Viking",
            "Spider",
            "RedSpider",
            "IceMage",
            "FireMage",
            "LizardArcher",
            "PoisonDog",
            "WingedArcher",
        ];

    /// <summary>
    /// An archer on the Shaft's top shelf, with the hero on the floor far below: half of it above the view's top edge,
    /// or under the health panel, it keeps its arrows; brought down into the clear, it shoots.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void AnArcherOnTheShaftsTopShelfHoldsItsArrowsUntilTheViewShowsIt(int width, int height)
    {
        using var game = TestGame.OnFloorWhere(1, game => Shaft(game) is not null);
        Screen.WindowSize = new Cell(width, height);
        game.GoTo(node => node == Shaft(game));
        var hero = game.Hero._creature;
        hero.MakeInvincible(true);
        game.Hero.canControl = false;
        game.Wait(1);
        var archer = Spawn(game, "SkeletonArcher");
        var vitals = Part(game, "Vitals").DrawnArea;

        Vector2 AboveTheEdge() => new(Camera.Main!.View.Center.X + 2, Camera.Main.View.Max.Y);
        Vector2 UnderTheHealth() => Camera.Main!.ScreenToWorld(vitals.Center);
        foreach (var place in new Func<Vector2>[] { AboveTheEdge, UnderTheHealth })
            Assert.False(
                Hold(game, archer, place, seconds: 6),
                $"it shoots from {archer.Position} in {Camera.Main!.View}"
            );

        Assert.True(Hold(game, archer, () => Camera.Main!.View.Center + new Vector2(3, 1), seconds: 6));
    }

    [Theory]
    [MemberData(nameof(Shooters))]
    public void AShooterUnderTheHealthPanelHoldsItsFireUntilItComesOutFromUnderIt(string id)
    {
        using var game = TestGame.InEntranceHall();
        game.Room.CloseAllPassage();
        var hero = game.Hero._creature;
        hero.MakeInvincible(true);
        game.Hero.canControl = false;
        game.Wait(1);
        var foe = Spawn(game, id);
        var vitals = Part(game, "Vitals").DrawnArea;

        var under = () => Camera.Main!.ScreenToWorld(vitals.Center);
        Assert.False(Hold(game, foe, under, seconds: 8), $"it shoots from under the panel at {foe.Position}");
        Assert.True(Hold(game, foe, () => Camera.Main!.View.Center + new Vector2(4, 1), seconds: 8));
    }

    /// <summary>
    /// A foe that begins its attack in the clear and is then carried above the view's top edge before its shot comes
    /// holds the shot, or lets its weapon's hold go: the players would see it come out of nowhere.
    /// </summary>
    [Theory]
    [InlineData("SkeletonArcher")]
    [InlineData("WingedArcher")]
    [InlineData("Siren")]
    [InlineData("Spider")]
    [InlineData("Viking")]
    [InlineData("LizardArcher")]
    [InlineData("BlueSlime")]
    public void AShotThatComesDueAfterItsShooterSlipsOutOfSightIsHeld(string id)
    {
        using var game = TestGame.InEntranceHall();
        game.Room.CloseAllPassage();
        game.Hero._creature.MakeInvincible(true);
        game.Hero.canControl = false;
        game.Wait(1);
        var foe = Spawn(game, id);
        var ai = foe.Require<EnemyAI_Basic>();
        var clear = () => Camera.Main!.View.Center + new Vector2(4, 1);
        game.WaitUntil(
            () =>
            {
                foe.Position = clear();
                return ai.IsWindingUp;
            },
            seconds: 8
        );

        var gone = () => new Vector2(Camera.Main!.View.Center.X + 4, Camera.Main.View.Max.Y + 1.5f);
        Assert.False(Hold(game, foe, gone, seconds: 3), $"it shoots from {foe.Position} above {Camera.Main!.View}");
    }

    private static IProceduralDungeon? Shaft(TestGame game) =>
        game.Floor.Generator.SortedDungeon.Find(node => node.RoomObject.SceneObject.Name == "Shaft");

    private static Creature Spawn(TestGame game, string id)
    {
        var prefab = MyEnemySpawnManager.Instance.GetElement(id)!.GetEnemyPrefab();
        var foe = Scene.Spawn(prefab, Camera.Main!.View.Center, parent: game.Room.SceneObject).Require<Creature>();
        foe.MakeInvincible(true);
        foe.Require<EnemyAI_Basic>().SetTarget(game.Hero._creature);
        return foe;
    }

    /// <summary>
    /// Keeps a foe at a place of the view, step by step as the view moves, and tells whether it shot meanwhile: a bullet
    /// or a spell in its name.
    /// </summary>
    private static bool Hold(TestGame game, Creature foe, Func<Vector2> place, float seconds)
    {
        var before = Scene.FindAll<Projectile>().Where(shot => shot.Owner == foe).ToHashSet();
        var shot = false;
        for (var step = 0; step < seconds * Clock.StepsPerSecond && !shot; step++)
        {
            foe.Position = place();
            game.Step();
            shot = Scene.FindAll<Projectile>().Any(fired => fired.Owner == foe && !before.Contains(fired));
        }
        return shot;
    }

    private static UI_GiveWay Part(TestGame game, string name) =>
        game.UI.SceneObject.GetAllInChildren<UI_GiveWay>().Single(part => part.SceneObject.Name == name);
}
