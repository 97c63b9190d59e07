namespace Undermaw.Workbench;

/// <summary>Ways into the middle of the game, for scripts, bots and tests that do not want to walk there.</summary>
public static class Shortcuts
{
    private static Player Hero => GameManager.Instance.currentPlayer;

    /// <summary>Whether the hero stands in a scene that has faded in, and can act.</summary>
    public static bool IsPlayable =>
        GameManager.Exists && Hero != null && Hero.canControl && !Scene.IsLoadPending && !ScreenFader.IsFading;

    /// <summary>Writes a costume into the slot as the one the hero wears, as the wardrobe would.</summary>
    public static Action<SaveData> Wearing(int costume) =>
        slot =>
        {
            slot[HeroSaveKeys.IsWideCostumeIdKey] = false;
            slot[HeroSaveKeys.CostumeIdKey] = costume;
        };

    /// <summary>Opens the first slot as the title would, marking the tutorial as done.</summary>
    /// <param name="prepare">Writes whatever else the slot should hold.</param>
    public static void StartInTown(this Playthrough play, int seed, Action<SaveData>? prepare = null)
    {
        play.OpenSlot(seed, prepare);
        play.WaitUntilPlayable();
    }

    /// <summary>Opens the first slot of a new installation, which leads into the opening and the tutorial.</summary>
    public static void StartTutorial(this Playthrough play, int seed)
    {
        play.Begin(seed, SceneNames.MainWorld);
        play.Step(Playthrough.StepsToLoad);
    }

    /// <summary>Starts a fresh run on a floor, without passing through the town.</summary>
    /// <param name="allEvents">Every event room of the floor's list is placed, not just the few that chance gives.</param>
    public static void StartOnFloor(
        this Playthrough play,
        int floor,
        int seed,
        Action<SaveData>? prepare = null,
        bool allEvents = false
    )
    {
        play.OpenSlot(
            seed,
            slot =>
            {
                RunSave.Forget(slot);
                slot[FloorSave.SeedKey] = -1;
                // A saved run without a floor begins anew on the first one to load.
                slot[RunSave.SavedKey] = true;
                prepare?.Invoke(slot);
            }
        );
        GameManager.Instance.firstLoadFloor = floor;
        GameManager.Instance.generateAllEventMap = allEvents;
        play.WaitUntilPlayable();
    }

    /// <summary>Starts again on the same data, as after a crash, and goes wherever the first slot leads.</summary>
    public static void Resume(this Playthrough play)
    {
        play.Begin(play.Seed, SceneNames.MainWorld);
        play.Step();
        play.WaitUntilPlayable();
    }

    public static void WaitUntilPlayable(this Playthrough play)
    {
        play.Step(Playthrough.StepsToLoad * 2);
        play.StepUntil(() => IsPlayable, () => $"the hero is not in control in the scene \"{Scene.Name}\"");
    }

    /// <summary>Puts the hero in a room of this floor, as if he had walked in through one of its openings.</summary>
    public static void GoTo(this Playthrough play, IProceduralDungeon node)
    {
        var floor = (DungeonManager)StageManager.CurrentDungeon!;
        var side = Sides.All.First(candidate => node.Neighbour(candidate) is not null);
        StageManager.CurrentNode!.RoomObject.Inactivate();
        floor.SetCurrent(node.Neighbour(side)!);
        Hero.Position = StageManager.CurrentNode!.RoomObject.PassagePosition(side.Opposite) + side.Along;
        play.PassThrough(side.Opposite);
    }

    /// <summary>Moves to the next room as a passage would, sealed or not.</summary>
    public static void PassThrough(this Playthrough play, ProceduralDungeonDirection side)
    {
        var floor = StageManager.CurrentDungeon!;
        Action[] moves = [floor.MoveLeft, floor.MoveRight, floor.MoveTop, floor.MoveBottom];
        moves[(int)side]();
        play.WaitUntilPlayable();
    }

    /// <summary>As <see cref="StartInTown"/>, without waiting: the slot may lead into a cut-scene or a saved run.</summary>
    public static void OpenSlot(this Playthrough play, int seed, Action<SaveData>? prepare)
    {
        play.Begin(seed, SceneNames.MainWorld);
        var slot = SaveManager.GetCurrent();
        slot[GameManager.CompleteTutorialKey] = true;
        slot[TownManager.FirstVisitKey] = true;
        prepare?.Invoke(slot);
        play.Step();
    }
}
