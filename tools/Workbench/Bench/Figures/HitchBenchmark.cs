namespace Undermaw.Workbench;

/// <summary>
/// The slowest step that a player could see in the first run of a process, where every enemy and panel is new.
/// A step includes building its draw lists, since text is shaped there.
/// </summary>
public sealed class HitchBenchmark : IBenchmark
{
    private const int MostTimesBattle = 12;
    private const double FrameMilliseconds = 1000.0 / Clock.StepsPerSecond;

    private static readonly string[] PanelActions = ["Inventory", "CharacterStatus", "Map", "Pause"];

    /// <summary>
    /// The fights whose slowest step is taken apart, by the floor of their lair and on a road that has them. The seal's
    /// witch fills the screen with beams, gates and shards, the heart's with bats and tape, and the witch of the house
    /// with crows bursting into shards, two streams of worms, staff lines and her ball's spray.
    /// </summary>
    private static readonly (string Boss, int Floor, int Difficulty)[] Fights =
    [
        ("Radarive", 14, 0),
        ("Zevoze", 15, 2),
        ("Zezavuda", 1011, 0),
    ];

    /// <summary>
    /// The elite fights whose slowest step is taken apart, by their zone's floor and a road that has elites: the Demon
    /// Blade with its six swords in the air, the springstep with its missiles and beam, the skull demon's meteors, and the
    /// ice wraith with its bats, its rings of shards and its spears.
    /// </summary>
    private static readonly (string Elite, int Floor, int Difficulty)[] EliteFights =
    [
        ("DemonBlade", 11, 1),
        ("EnhancedMetalJumper", 9, 1),
        ("SkullDemon", 7, 1),
        ("IceSpirit", 3, 1),
    ];

    /// <summary>A minute and a half of a fight is plenty to have seen its worst.</summary>
    private const float MostFightSeconds = 90;

    private readonly RenderFrame frame = new();
    private readonly List<BenchCost> battleSteps = [];
    private (double Milliseconds, string Where) slowest;
    private bool hasSaved;

    public string Name => "hitch";

    public IEnumerable<BenchFigure> Measure(Playthrough play)
    {
        // A player spends longer than this on the intro and the title.
        var warmUp = BenchClock.Elapsed(GameStart.WarmUp().Wait);
        play.StartInTown(seed: 1);
        frame.Build();
        SafeFile.FailsWhen = NoteSave;
        var bot = new Bot(play) { IsUnhurt = true };
        PlayUntil(bot, () => Sight.IsExploring);
        bot.Rest();
        Array.ForEach(PanelActions, LookAtPanel);
        PlayUntil(bot, () => bot.IsHome);

        var battle = BenchCost.Typical(battleSteps).Milliseconds;
        yield return new BenchFigure(
            "the slowest step of a bot run outside fades and saves",
            slowest.Milliseconds,
            Math.Max(MostTimesBattle * battle, FrameMilliseconds),
            BenchFigure.Milliseconds,
            $"the median battle step takes {battle:0.##} ms; it was {slowest.Where}, after a warm-up of {warmUp / 1000:0.0} s"
        );
        foreach (var (boss, floor, difficulty) in Fights)
            yield return Fight(play, boss, floor, difficulty, battle);
        foreach (var (elite, floor, difficulty) in EliteFights)
            yield return EliteFight(play, elite, floor, difficulty, battle);
        yield return VividRushSecondPhase(play, battle);
        yield return FightWithTheDog(play, battle);
    }

    /// <summary>
    /// The first floor's fights with the dog on a second pad beside the hero: its median battle step beside the run's,
    /// and its slowest step within the same limit.
    /// </summary>
    private BenchFigure FightWithTheDog(Playthrough play, double battle)
    {
        play.StartOnFloor(1, seed: 1);
        DogPad.Adopt(play);
        slowest = default;
        battleSteps.Clear();
        var bot = new Bot(play) { IsUnhurt = true, Dog = new DogPad() };
        var end = Clock.Time + MostFightSeconds;
        PlayUntil(bot, () => Clock.Time > end || Sight.Floor != 1);
        var withDog = BenchCost.Typical(battleSteps).Milliseconds;
        return new BenchFigure(
            "the slowest step of the first floor's fights with the dog",
            slowest.Milliseconds,
            Math.Max(MostTimesBattle * battle, FrameMilliseconds),
            BenchFigure.Milliseconds,
            $"a battle step with the dog takes {withDog:0.##} ms; it was {slowest.Where}"
        );
    }

    /// <summary>The slowest step from the door of an elite's room to its clear, with the same limit as the run's.</summary>
    private BenchFigure EliteFight(Playthrough play, string elite, int floor, int difficulty, double battle)
    {
        play.StartOnFloor(floor, seed: 1, slot => slot[GameManager.CurrentDifficultyKey] = difficulty);
        var room = StageManager.CurrentDungeon!.Generator.SortedDungeon.Find(node => ZoneIn(node) is not null)!;
        var zone = ZoneIn(room)!;
        play.GoTo(room);
        slowest = default;
        var most = 0;
        var bot = new Bot(play) { IsUnhurt = true };
        var end = Clock.Time + MostFightSeconds;
        PlayUntil(
            bot,
            () =>
            {
                most = Math.Max(most, zone.spawnedEnemies.Count(Lives) - 1);
                return Clock.Time > end || zone.zoneClear;
            }
        );
        return new BenchFigure(
            $"the slowest step of the {elite} elite fight",
            slowest.Milliseconds,
            Math.Max(MostTimesBattle * battle, FrameMilliseconds),
            BenchFigure.Milliseconds,
            $"it was {slowest.Where}, with as many as {most} of what it raised about it"
        );

        static bool Lives(SceneObject? summoned) => summoned != null && summoned.Get<Creature>() is { isDie: false };
    }

    /// <summary>
    /// The slowest step of the rush's Vivid in her second phase, on her test stage: her weapons, spinners, rains and
    /// pillars come on top of her shield and ring, with the same limit as the run's.
    /// </summary>
    private BenchFigure VividRushSecondPhase(Playthrough play, double battle)
    {
        const int StageFloor = -3;
        const float IntoSecondPhase = 0.39f;
        play.StartOnFloor(StageFloor, seed: 1);
        var room = StageManager.CurrentDungeon!.Generator.SortedDungeon.Find(node => LairIn(node) is not null)!;
        var lair = LairIn(room)!;
        play.GoTo(room);
        var bot = new Bot(play) { IsUnhurt = true };
        PlayUntil(bot, () => lair.bossObject is { isReadyForBattle: true });
        var vivid = (Boss_Vivid_BossRush)lair.bossObject;
        var body = vivid._creature;
        body.Hit(Party.Leader._creature, body.status.hp - IntoSecondPhase * body.status.GetMAXHP());
        PlayUntil(bot, () => vivid.isPhase2 || body.isDie);
        slowest = default;
        var end = Clock.Time + MostFightSeconds;
        PlayUntil(bot, () => Clock.Time > end || body.isDie);
        return new BenchFigure(
            "the slowest step of the rush's Vivid in her second phase",
            slowest.Milliseconds,
            Math.Max(MostTimesBattle * battle, FrameMilliseconds),
            BenchFigure.Milliseconds,
            $"it was {slowest.Where}"
        );

        static BossEnterTrigger? LairIn(IProceduralDungeon node) =>
            node.RoomObject.SceneObject.GetInChildren<BossEnterTrigger>(includeInactive: true);
    }

    private static EliteEnemyZone? ZoneIn(IProceduralDungeon node) =>
        node.RoomObject.SceneObject.GetInChildren<EliteEnemyZone>(includeInactive: true);

    /// <summary>The slowest step from the door of a boss's lair to its fall, with the same limit as the run's.</summary>
    private BenchFigure Fight(Playthrough play, string boss, int floor, int difficulty, double battle)
    {
        play.StartOnFloor(floor, seed: 1, slot => slot[GameManager.CurrentDifficultyKey] = difficulty);
        slowest = default;
        var bot = new Bot(play) { IsUnhurt = true };
        var end = Clock.Time + MostFightSeconds;
        PlayUntil(bot, () => Clock.Time > end || IsOver(Scene.Find<BossEnterTrigger>()));
        return new BenchFigure(
            $"the slowest step of the {boss} fight",
            slowest.Milliseconds,
            Math.Max(MostTimesBattle * battle, FrameMilliseconds),
            BenchFigure.Milliseconds,
            $"it was {slowest.Where}"
        );
    }

    /// <summary>A boss that keeps its body lies dead in its lair; the others have gone from it.</summary>
    private static bool IsOver(BossEnterTrigger? lair) =>
        lair is { activated: true } && (lair.bossObject == null || lair.bossObject._creature.isDie);

    private void PlayUntil(Bot bot, Func<bool> isDone)
    {
        while (!isDone())
        {
            bot.Act();
            TimeStep();
            bot.Observe();
        }
    }

    /// <summary>The bot has no use for some of the panels that every player opens.</summary>
    private void LookAtPanel(string action)
    {
        Press(action);
        Press(action);
    }

    private void Press(string action)
    {
        for (var step = 0; step < Clock.StepsPerSecond; step++)
        {
            FakeInput.Hold(action, step < Clock.StepsPerSecond / 2 ? 1 : 0);
            TimeStep();
        }
    }

    private bool NoteSave(FileStep step, string path)
    {
        hasSaved = true;
        return false;
    }

    private void TimeStep()
    {
        var wasFading = ScreenFader.IsFading;
        hasSaved = false;
        var cost = BenchCost.Once(StepAndDraw);
        if (wasFading || ScreenFader.IsFading || hasSaved)
            return;
        if (Sight.Foes.Any())
            battleSteps.Add(cost);
        if (cost.Milliseconds > slowest.Milliseconds)
            slowest = (cost.Milliseconds, $"frame {Clock.Frame} in {Sight.Whereabouts}");
    }

    private void StepAndDraw()
    {
        GameLoop.Step();
        frame.Build();
    }
}
