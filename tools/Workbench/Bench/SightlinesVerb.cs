using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>
/// Has the bot fight for a while in a few places and counts how much of the fight the player saw: the frames in which
/// the boss or the elite was seen whole, clear of the display (of as much of it as the room lets a view show), and the shots that
/// foes fired, and the attacks that they began, from where the screen did not show them.
/// </summary>
public sealed class SightlinesVerb : IVerb
{
    /// <summary>Seen whole: a body of which no more than this share is cut off or hidden behind the display.</summary>
    private const float WholeShare = 0.95f;

    /// <summary>A shooter less than half of whose body is seen fired from outside the view.</summary>
    private const float SeenShooterShare = 0.5f;

    /// <summary>How far from a spell, in units, a shot that it looses begins.</summary>
    private const float SpellReach = 1;

    /// <summary>How long the banner and the first steps may take before the fight is under way.</summary>
    private const float MostSecondsToEngage = 40;

    private static readonly Place[] Places =
    [
        new("arena", "Ruriruvi's arena on floor 4", 4, 0, Place.Kind.Lair),
        new("floor1", "the first floor, room after room", 1, 0, Place.Kind.Road),
        new("witch", "the witch's hall in her house", 1011, 0, Place.Kind.Lair),
        new("rimewraith", "the Rimewraith's room on floor 3", 3, 1, Place.Kind.Elite),
        new("rooms", "every ordinary fight of floors 1 to 5, room by room", 1, 0, Place.Kind.Rooms),
    ];

    /// <summary>The floors whose ordinary fights the rooms' place walks through.</summary>
    private const int LastOrdinaryFloor = 5;

    public Command Describe()
    {
        var seconds = new Option<int>("--seconds")
        {
            Description =
                "How many seconds of the fight to watch in each place, and at most in each room of the ordinary rooms.",
            DefaultValueFactory = _ => 60,
        };
        var seed = new Option<int>("--seed") { Description = "The seed of each run.", DefaultValueFactory = _ => 1 };
        var only = new Option<string[]>("--places")
        {
            Description = $"Which places to watch: {string.Join(", ", Places.Select(place => place.Name))}.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command(
            "sightlines",
            "Has the bot fight in a few places, and counts the frames in which the boss was seen whole and the shots fired from outside the view."
        )
        {
            seconds,
            seed,
            only,
        };
        command.SetAction(result => Run(result.GetValue(seconds), result.GetValue(seed), result.GetValue(only) ?? []));
        return command;
    }

    private static int Run(int seconds, int seed, string[] only)
    {
        var chosen = only.Length == 0 ? Places : Places.Where(place => only.Contains(place.Name)).ToArray();
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine("No such place.");
            return 1;
        }
        using var data = new TemporaryFolder();
        using var play = new Playthrough(data.Path, TextWriter.Null);
        foreach (var place in chosen)
        {
            var seen = Watch(play, place, seconds, seed);
            Console.WriteLine($"{place.Name}: {place.Description}");
            Console.WriteLine($"  {seen}");
        }
        return 0;
    }

    private static Sightings Watch(Playthrough play, Place place, int seconds, int seed)
    {
        if (place.Where == Place.Kind.Rooms)
            return WatchRooms(play, place, seconds, seed);
        play.StartOnFloor(place.Floor, seed, slot => slot[GameManager.CurrentDifficultyKey] = place.Difficulty);
        if (place.Where == Place.Kind.Lair)
            play.GoTo(Room<BossEnterTrigger>());
        else if (place.Where == Place.Kind.Elite)
            play.GoTo(Room<EliteEnemyZone>());
        var bot = new Bot(play) { IsUnhurt = true };
        var sightings = new Sightings();
        var engageBy = Clock.Time + MostSecondsToEngage;
        bot.PlayUntil(() => Clock.Time > engageBy || place.Where == Place.Kind.Road || Headliner() is not null);
        var end = Clock.Time + seconds;
        bot.PlayUntil(() =>
        {
            sightings.Look();
            return Clock.Time > end || bot.IsHome;
        });
        return sightings;
    }

    /// <summary>Has the bot fight every ordinary room of each floor in turn, each until it is won or the time is up.</summary>
    private static Sightings WatchRooms(Playthrough play, Place place, int seconds, int seed)
    {
        var sightings = new Sightings();
        for (var floor = place.Floor; floor <= LastOrdinaryFloor; floor++)
        {
            play.StartOnFloor(floor, seed, slot => slot[GameManager.CurrentDifficultyKey] = place.Difficulty);
            var bot = new Bot(play) { IsUnhurt = true };
            var fights = StageManager
                .CurrentDungeon!.Generator.SortedDungeon.Where(node => Fight(node) is { isOnlySpawnEnemyzone: false })
                .ToList();
            foreach (var node in fights)
            {
                if (Fight(node) is not { } zone || zone.IsEndedBattle())
                    continue;
                play.GoTo(node);
                bot.Rest();
                var end = Clock.Time + seconds;
                try
                {
                    bot.PlayUntil(() =>
                    {
                        sightings.Look();
                        return Clock.Time > end || zone.IsEndedBattle() || StageManager.CurrentNode != node;
                    });
                }
                catch (StallException)
                {
                    // What it saw until then still counts; the bot's own runs report its stalls.
                    sightings.Stalls.Add($"{floor}F {node.RoomObject.SceneObject.Name}");
                }
            }
        }
        return sightings;
    }

    private static EnemyZone? Fight(IProceduralDungeon node) =>
        node.RoomObject.SceneObject.GetInChildren<EnemyZone>(includeInactive: true);

    private static IProceduralDungeon Room<T>()
        where T : Component =>
        StageManager.CurrentDungeon!.Generator.SortedDungeon.Find(node =>
            node.RoomObject.SceneObject.GetInChildren<T>(includeInactive: true) is not null
        ) ?? throw new ScriptException($"the floor has no room with a {typeof(T).Name}");

    /// <summary>The boss in its fight, or else an elite that lives.</summary>
    private static Creature? Headliner()
    {
        var boss = Scene
            .FindAll<BossBasic>()
            .FirstOrDefault(boss => boss is { isReadyForBattle: true, _creature.isDie: false });
        if (boss is not null && boss.SceneObject.IsActive)
            return boss._creature;
        return Scene
            .FindAll<EnemyAI_Elite>()
            .Select(elite => elite.Get<Creature>())
            .FirstOrDefault(creature => creature is { isDie: false } && creature.SceneObject.IsActive);
    }

    /// <summary>
    /// What share of a body the screen shows now, clear of the display, of as much of it as lies within the room's bounds
    /// on the camera: what sinks below them, or stands past them in a wall, no view of the room could show.
    /// </summary>
    private static float SeenShare(Creature creature)
    {
        var camera = Camera.Main!;
        var body =
            creature.Get<SpriteRenderer>() is { } picture && Headliners.DrawnBounds(picture) is { } drawn ? drawn
            : creature.Get<Collider>() is { } collider ? collider.Bounds
            : Rect.Around(creature.CenterPosition, Vector2.One);
        if (StageManager.CurrentNode?.RoomObject.OrNull() is { } room)
        {
            var corner = room.Position - new Vector2(room.TileSize / 2);
            var inside = body.Intersection(
                new Rect(corner, corner + new Vector2(room.Width, room.Height) * room.TileSize)
            );
            if (inside is { Width: > 0, Height: > 0 })
                body = inside;
        }
        return HudClearance.SeenShare(HudClearance.OnScreen(body, camera.View.Center, camera.Extents));
    }

    private sealed class Sightings
    {
        private readonly HashSet<Bullet> counted = [];
        private int frames;
        private int fightFrames;
        private int wholeFrames;
        private double seenSum;
        private int shots;
        private int unseenShots;
        private readonly Dictionary<string, int> unseenShooters = [];
        private readonly Dictionary<Creature, string> clips = [];
        private int windUps;
        private int unseenWindUps;

        /// <summary>The rooms in which the bot stalled before their fight was over.</summary>
        public readonly List<string> Stalls = [];

        public void Look()
        {
            if (Camera.Main is null || !Sight.HasHero)
                return;
            frames++;
            if (Headliner() is { } headliner && headliner.Get<SpriteRenderer>() is { IsRunning: true })
            {
                fightFrames++;
                var share = SeenShare(headliner);
                seenSum += share;
                if (share >= WholeShare)
                    wholeFrames++;
            }
            foreach (var bullet in Bullet.bullets)
            {
                if (bullet == null || !bullet.IsActivated || bullet.Owner is not { } owner || !IsFoe(owner))
                    continue;
                if (!counted.Add(bullet))
                    continue;
                shots++;
                if (SeenShare(owner) < SeenShooterShare && !IsSpellSeen(bullet, owner))
                {
                    unseenShots++;
                    var name = I._(owner.aName);
                    unseenShooters[name] = unseenShooters.GetValueOrDefault(name) + 1;
                }
            }
            counted.RemoveWhere(bullet => bullet == null || bullet.HasEnded);
            foreach (var foe in GameManager.Instance.enemies)
            {
                if (foe == null || foe.isDie || foe.Get<Animator>() is not { } animator || !foe.SceneObject.IsActive)
                    continue;
                var clip = animator.State;
                if (
                    clips.TryGetValue(foe, out var before)
                    && EnemyAI_Basic.IsCalmClip(before)
                    && !EnemyAI_Basic.IsCalmClip(clip)
                )
                {
                    windUps++;
                    if (SeenShare(foe) < SeenShooterShare)
                        unseenWindUps++;
                }
                clips[foe] = clip;
            }
        }

        /// <summary>
        /// Whether an ordinary foe's shot was loosed by a spell that it cast, which stands where the shot begins and is
        /// seen: a mage's block of ice bursts where the hero stood, far from the mage. A spell of a boss or an elite is
        /// not asked after: its shots are told by their keeper, whom the camera frames.
        /// </summary>
        private static bool IsSpellSeen(Bullet shot, Creature owner)
        {
            if (owner.Get<BossBasic>() is not null || Headliners.Has(owner))
                return false;
            foreach (var spell in Scene.FindAll<Projectile>())
            {
                if (spell is Bullet || spell.Owner != owner)
                    continue;
                if (Vector2.Distance(spell.Position, shot.Position) <= SpellReach)
                    return HudClearance.SeenShare(
                            HudClearance.OnScreen(
                                Rect.Around(spell.Position, Vector2.One),
                                Camera.Main!.View.Center,
                                Camera.Main.Extents
                            )
                        ) >= SeenShooterShare;
            }
            return false;
        }

        private static bool IsFoe(Creature owner) =>
            owner.Get<EnemyAI_Basic>() is not null || owner.Get<BossBasic>() is not null;

        public override string ToString()
        {
            var boss =
                fightFrames == 0
                    ? "no boss or elite in view of the fight"
                    : $"boss or elite seen whole in {Percent(wholeFrames, fightFrames)} of {fightFrames} frames of its fight (on average {seenSum / fightFrames:P0} of it seen)";
            var from = string.Join(
                ", ",
                unseenShooters.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}")
            );
            return $"{frames} frames; {boss}; {Percent(unseenShots, shots)} of {shots} shots fired from outside the view"
                + (from.Length > 0 ? $" ({from})" : "")
                + $"; {Percent(unseenWindUps, windUps)} of {windUps} attacks begun there"
                + (Stalls.Count > 0 ? $"; the bot stalled in {string.Join(", ", Stalls)}" : "");
        }

        private static string Percent(int part, int whole) => whole == 0 ? "-" : $"{100.0 * part / whole:0.0}%";
    }

    private sealed record Place(string Name, string Description, int Floor, int Difficulty, Place.Kind Where)
    {
        public enum Kind
        {
            Road,
            Lair,
            Elite,
            Rooms,
        }
    }
}
