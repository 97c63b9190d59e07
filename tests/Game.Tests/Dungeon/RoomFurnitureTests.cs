/*
 * Tests what stands in the rooms and how it behaves over time: ways down, the throbbing hall,
 * portraits, ash and clouds. Each test starts a game on a floor or in town, finds or spawns the
 * object, steps the clock and reads the object's state. Time passes only through the game's own
 * steps and waits, so the measured seconds are game time.
 */
using System.Runtime.InteropServices;
using Undermaw.Engine.Tests;

namespace Undermaw.Tests.Dungeon;

public sealed class RoomFurnitureTests
{
    /// <summary>
    /// Past each boss a door leads down to the floor below, while that floor is built; until then the portal home.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 5)]
    [InlineData(6, 7)]
    [InlineData(8, 9)]
    public void TheWayOnPastABossStandsInItsOwnRoomAndLeadsDownOnlyToAFloorBuiltBelow(int floor, int below)
    {
        using var game = TestGame.OnFloor(floor);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "WayOn");
        // Doors with a hidden stage are left out, since on floor 6 an old door to GolemZone stands
        // in the same room and would make SingleOrDefault throw.
        var door = Scene
            .FindAll<Door>()
            .SingleOrDefault(door => door.targetFloorName != Door.NoUse && door.HiddenStage == null);
        var portal = Scene.Find<TownPortal>();
        var isBuilt = StageManager.Instance.HasStage(below);

        Assert.Equal(below, game.Floor.NextFloor);
        // Exactly one of the two may exist, and which one follows from whether the stage below is
        // built, so the test holds in both cases.
        var wayOn = isBuilt ? door!.SceneObject : portal!.SceneObject;
        Assert.Null(isBuilt ? portal : door);
        Assert.Same(game.Room.SceneObject, wayOn.Root);
        if (isBuilt)
            Assert.Equal(below, StageManager.Instance.FloorBelow);

        game.GoTo(node => node.RoomObject.SceneObject.Name == "Antechamber");
        Assert.Null(Scene.Find<TownPortal>());
    }

    [Fact]
    public void BesideTheWayOnPastTheLizardKingAnOldDoorGoesDownToTheGolemsForgeAndTheRunGoesOnFromThere()
    {
        using var game = TestGame.OnFloor(6);
        game.GoTo(node => node.RoomObject.SceneObject.Name == "WayOn");
        var gate = Scene.FindAll<Door>().Single(door => door.HiddenStage == "GolemZone");

        gate.LoadWorld();
        game.Wait(1);

        Assert.Equal(SceneNames.HiddenStage("GolemZone"), Scene.Name);
        // The hidden stage does not count as a floor: the run is still on 6 and its next floor is
        // still 7.
        Assert.Equal(6, StageManager.Instance.currentFloor);
        Assert.Equal(7, StageManager.Instance.FloorBelow);
    }

    [Fact]
    public void TheWardensHallThrobsOnceABeatAndNotWhilePaused()
    {
        using var game = TestGame.OnFloor(2);
        var bobber = GameCamera.Instance.bobber;
        var beats = new List<float>();
        for (var step = 0; step < 4 * Clock.StepsPerSecond; step++)
        {
            var before = bobber.shake;
            game.Step();
            // The shake fades between beats, so a rise within one step marks a beat.
            if (bobber.shake > before)
                beats.Add(Clock.Time);
        }
        // At 1.2 s apart, beats fall at least three times in 4 s even if the first comes a full
        // gap late.
        Assert.True(beats.Count >= 3, $"{beats.Count} beats in 4 s");
        Assert.All(beats.Zip(beats.Skip(1), (a, b) => b - a), gap => Assert.Equal(1.2f, gap, 0.05f));

        // A beat would set the shake going again, and paused it cannot fade.
        Clock.Scale = 0;
        var frozen = bobber.shake;
        game.Step(3 * Clock.StepsPerSecond);
        Assert.Equal(frozen, bobber.shake);
    }

    [Fact]
    public void APortraitHangsThePlayersOwnPicturesShrunkToItsFrameAndThoseThatCannotBeReadCostOnlyThemselves()
    {
        using var game = TestGame.OnFloor(1);
        var folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "AddOns", "Pictures"));
        // Reading this link to its end would never finish, and opening the pipe below would wait
        // for a writer. The test would hang if either were read like an ordinary file.
        File.CreateSymbolicLink(Path.Combine(folder.FullName, "an endless device.png"), "/dev/zero");
        // 0x180 is octal 600, read and write for the owner only.
        Assert.Equal(0, Mkfifo(Path.Combine(folder.FullName, "a named pipe.png"), 0x180));
        File.WriteAllText(Path.Combine(folder.FullName, "broken.png"), "no picture");
        // A pixel's header over a megabyte that unpacks to a gigabyte, in a sixteenth of the size.
        File.WriteAllBytes(Path.Combine(folder.FullName, "bomb.png"), HostilePicture.Png(1, 1, 64L << 20));
        ImageFile.WritePng(new Bitmap(160, 90), Path.Combine(folder.FullName, "holiday.png"));
        // Listening starts before the restart so that a warning given while the pictures are read
        // is not missed.
        using var heard = new HeardLog();
        game.Restart();

        var frames = Enumerable
            .Range(0, 12)
            .Select(_ => game.Spawn<RandomPicture>("Dungeon/Prison/Decor/Portrait"))
            .ToList();
        game.Step();

        var hung = frames.FindAll(frame => frame.spriteRenderer.sprite!.PixelSize == new Vector2(160, 90));
        // Of twelve random draws at least one must show the player's picture and at least one
        // something else, so the player's pictures join the choice without taking it over.
        Assert.InRange(hung.Count, 1, frames.Count - 1);
        // The bomb claims to be one pixel by one, so a sprite of that size would mean it had been
        // hung.
        Assert.All(frames, frame => Assert.NotEqual(Vector2.One, frame.spriteRenderer.sprite!.PixelSize));
        Assert.Contains(heard.Warnings, warning => warning.Contains("'bomb.png'") && warning.Contains("unpack"));
        foreach (var frame in hung)
        {
            // A 160 by 90 picture is scaled to a width of 1, which gives a height of 90 / 160 =
            // 0.5625.
            var drawn = frame.spriteRenderer.sprite!.Size * frame.spriteRenderer.SceneObject.WorldScale;
            Assert.Equal(new Vector2(1, 0.5625f), drawn);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int Mkfifo(string path, uint mode);

    [Fact]
    public void AshDriftsToAStandstillWithoutTurningBack()
    {
        using var game = TestGame.OnFloor(1);
        var ash = game.Spawn<RigidBody>("Objects/Debris/Ash", 0, 3);
        ash.SceneObject.SetActive(true);
        game.Step();
        ash.Velocity = new Vector2(3, 0);

        game.Wait(1);
        // From 3 to 1.8 in one second is a loss of 1.2; at that steady rate the ash stops after
        // 2.5 s, inside the 3 s waited. The exact zero below rules out both a lingering drift and
        // a turn back.
        Assert.Equal(1.8f, ash.Velocity.X, 0.1f);
        game.Wait(2);
        Assert.Equal(Vector2.Zero, ash.Velocity);
    }

    [Fact]
    public void HighCloudCoversTheViewWhereverTheCameraGoes()
    {
        using var game = TestGame.InTown();
        var eye = new SceneObject("Eye").Add(new Camera());
        var clouds = game.Spawn<ParallaxScroller>("Town/Clouds/Day");
        clouds.baseCamera = eye;

        // The camera jumps far in both directions and past zero, and three steps later it must
        // again lie between the two cloud pieces.
        foreach (var x in new[] { 0f, 37, 95, 230, 12, -60 })
        {
            eye.SceneObject.Position = new Vector2(x, 12);
            game.Step(3);
            Assert.InRange(x, clouds.Position.X, clouds.parallaxObj.Position.X);
        }
    }
}
