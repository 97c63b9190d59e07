namespace Undermaw.Tests.Enemies.Elites;

/// <summary>
/// The Rimewraith in its own tall halls, with the hero on the floor: where it forms, where its bats come, and where
/// they carry it, the view holds it whole.
/// </summary>
[Lengthy(3)]
public sealed class IceSpiritRoomTests
{
    /// <summary>A body of which no more than this share is cut off or hidden behind the display is seen whole.</summary>
    private const float WholeShare = 0.95f;

    /// <summary>The top of the halls' floor, whose row is the map's last, two cells above the room's corner.</summary>
    private const float FloorTop = 2.5f;

    /// <summary>
    /// How high above the feet of a hero on the floor a bat may fly for a view that keeps him his margin to hold the
    /// wraith two cells about it.
    /// </summary>
    private const float HighestAbove = 4.5f;

    /// <summary>How high over the hero's feet a bat that skims the floor flies.</summary>
    private const float BatSkim = 0.8f;

    /// <summary>How far a picture may reach into the frost on the floor's top, as its wisps sway, before it is seen sunk in the ice.</summary>
    private const float Sink = 0.25f;

    public static TheoryData<string> Halls() => ["Rimehall", "Rimeshaft"];

    /// <summary>
    /// It formed high over the middle of its hall, and a hero who had just come in by either side saw its top under the
    /// display's corner for the whole of its forming.
    /// </summary>
    [Theory]
    [InlineData("Rimehall", 6)]
    [InlineData("Rimehall", -6)]
    [InlineData("Rimeshaft", 6)]
    [InlineData("Rimeshaft", -6)]
    public void ItFormsWhereAHeroJustInByEitherSideSeesItWhole(string hall, float fromSide)
    {
        using var game = InHall(hall, fromSide);
        var wraith = WaitForTheWraith(game);
        var (frames, whole) = (0, 0);

        game.WaitUntil(
            () =>
            {
                if (IsOnShow(wraith))
                {
                    frames++;
                    whole += SeenShare(wraith) >= WholeShare ? 1 : 0;
                }
                return !wraith.IsForming;
            },
            seconds: wraith.beginActionTime + 1
        );

        Assert.True(frames > 0);
        Assert.Equal(frames, whole);
    }

    /// <summary>A bat that it called could hang anywhere up its hall, over every view that kept the hero on the floor.</summary>
    [Theory]
    [MemberData(nameof(Halls))]
    public void ItCallsItsBatsWhereTheViewCanHoldTheWraithAboutThem(string hall)
    {
        using var game = InHall(hall, 0);
        var wraith = WaitForTheWraith(game);
        game.WaitUntil(() => !wraith.IsForming);
        var orbit = Rect.Around(Vector2.Zero, new Vector2(wraith.revolvingRadius * 2));

        for (var call = 0; call < 12; call++)
        {
            wraith.SummonIceBat();
            var bat = wraith.summonMonsters[^1];
            Assert.True(
                PlayerTracker.Instance.CanHold(new Rect(orbit.Min + bat.Position, orbit.Max + bat.Position)),
                $"a bat called at {bat.Position}"
            );
        }
    }

    /// <summary>
    /// Its bat wandered anywhere within six cells of the hero, and carried the wraith, which rides two cells about it,
    /// above every view that kept him on his floor. It now keeps close enough about him for the view to hold both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Halls))]
    public void ItsBatKeepsCloseEnoughAboutAHeroOnTheFloorForTheViewToHoldTheWraith(string hall)
    {
        using var game = InHall(hall, 0);
        var (_, bat) = RidingItsHost(game);
        var hero = game.Hero;
        game.WaitUntil(() => bat.Position.Y - hero.Position.Y <= HighestAbove, seconds: 10);

        var (frames, near) = CountFrames(game, seconds: 20, () => bat.Position.Y - hero.Position.Y <= HighestAbove);

        Assert.True(near >= 0.9f * frames, $"low enough in {near} of {frames} frames");
    }

    /// <summary>
    /// Its bats keep close about a hero on the floor, and the low half of its circle about one skimming the floor took
    /// it down through the ice, under the view's foot and behind the display. It rides along the floor's top instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Halls))]
    public void ItNeverSinksIntoTheFloorAboutABatThatSkimsIt(string hall)
    {
        using var game = InHall(hall, 0);
        var (wraith, bat) = RidingItsHost(game);
        var skim = game.Hero.Position + new Vector2(0, BatSkim);
        var floorTop = game.Room.SceneObject.Position.Y + FloorTop;

        var (frames, sunk) = CountFrames(
            game,
            seconds: 4,
            () =>
            {
                bat.Position = skim;
                return IsOnShow(wraith)
                    && Headliners.DrawnBounds(Headliners.PictureOf(wraith.Creature)!)!.Value.Min.Y < floorTop - Sink;
            }
        );

        Assert.True(sunk == 0, $"in the floor in {sunk} of {frames} frames");
    }

    /// <summary>
    /// A hall of the wraith's built in place of the first room of its floor, with the hero standing on its floor: in the
    /// middle, or this far in from its left side (or, less than 0, from its right).
    /// </summary>
    private static TestGame InHall(string hall, float fromSide)
    {
        var game = TestGame.OnFloor(3);
        var hero = game.Hero;
        hero._creature.status.hp = hero._creature.status.maxHP = 100_000;
        var room = game.BuildRoom($"[World]3F_EliteRooms/{hall}");
        PlayerTracker.Instance.targetRoom = room;
        var width = room.Width * room.TileSize;
        var x =
            fromSide == 0 ? width / 2
            : fromSide > 0 ? fromSide
            : width + fromSide;
        hero.Position = room.SceneObject.Position + new Vector2(x, FloorTop);
        return game;
    }

    private static EnemyAI_IceSpirit WaitForTheWraith(TestGame game)
    {
        game.WaitUntil(() => Scene.Find<EnemyAI_IceSpirit>() is not null, seconds: 5);
        return Scene.Find<EnemyAI_IceSpirit>()!;
    }

    /// <summary>The wraith once it has taken a host and is between its attacks, and the host it rides.</summary>
    private static (EnemyAI_IceSpirit Wraith, Creature Host) RidingItsHost(TestGame game)
    {
        var wraith = WaitForTheWraith(game);
        game.WaitUntil(() => wraith.HostMonster is not null && !wraith.isAttack, seconds: 15);
        return (wraith, wraith.HostMonster!);
    }

    /// <summary>
    /// Plays on for so many seconds, asking the question once a frame: how many frames there were, and in how many the
    /// answer was yes.
    /// </summary>
    private static (int Frames, int Yes) CountFrames(TestGame game, float seconds, Func<bool> question)
    {
        var (frames, yes) = (0, 0);
        game.WaitUntil(
            () =>
            {
                frames++;
                yes += question() ? 1 : 0;
                return frames >= seconds * Clock.StepsPerSecond;
            },
            seconds: seconds + 6
        );
        return (frames, yes);
    }

    /// <summary>Drawn now, and not faded out between the two places of a blink.</summary>
    private static bool IsOnShow(EnemyAI_IceSpirit wraith) =>
        Headliners.PictureOf(wraith.Creature) is { IsRunning: true } picture && picture.color.A > 0.05f;

    private static float SeenShare(EnemyAI_IceSpirit wraith) =>
        PlayersView.Share(Headliners.DrawnBounds(Headliners.PictureOf(wraith.Creature)!)!.Value);
}
