using System.CommandLine;

namespace Undermaw.Workbench;

/// <summary>
/// Has the bot fight for a while in a few places and counts how much of the fight the player saw: the frames in which
/// the boss or the elite was seen whole, clear of the display (of as much of it as a view of the room could show), the
/// shots that foes fired from outside the view and from behind the display, and the attacks that they began from where
/// the screen did not show them.
/// </summary>
public sealed class SightlinesVerb : IVerb
{
    /// <summary>Seen whole: a body of which no more than this share is cut off or hidden behind the display.</summary>
    private const float WholeShare = 0.95f;

    /// <summary>A shooter less than half of whose body is seen fired from outside the view.</summary>
    private const float SeenShooterShare = 0.5f;

    /// <summary>How far from a spell, in units, a shot that it looses begins.</summary>
    private const float SpellReach = 1;

    /// <summary>How far past the body of a boss's part, in units, a shot that it looses may begin.</summary>
    private const float PartReach = 1.5f;

    /// <summary>How long the banner and the first steps may take before the fight is under way.</summary>
    private const float MostSecondsToEngage = 40;

    private static readonly Place[] Places =
    [
        new("arena", "Ruriruvi's arena on floor 4", 4, 0, Place.Kind.Lair),
        new("floor1", "the first floor, room after room", 1, 0, Place.Kind.Road),
        new("witch", "the witch's hall in her house", 1011, 0, Place.Kind.Lair),
        new("rimewraith", "the Rimewraith's room on floor 3", 3, 1, Place.Kind.Elite),
        new("rooms", "every ordinary fight of floors 1 to 5, room by room", 1, 0, Place.Kind.Rooms),
        new("bonehead", "Bone Head's hall on floor 2", 2, 0, Place.Kind.Lair),
        new("gaolbull", "the Gaolbull's room on floor 1", 1, 1, Place.Kind.Elite),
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
            "Has the bot fight in a few places, and counts the frames in which the boss was seen whole and the shots fired from outside the view or from behind the display."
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

    /// <summary>Less opaque than this, a body is not on show, as the camera counts it.</summary>
    private const float ShownAlpha = 0.05f;

    /// <summary>Points across and up a body at which it is looked at.</summary>
    private const int Samples = 12;

    /// <summary>
    /// What share of a body the screen shows now, clear of the display, of as much of it as a view of the room could
    /// show: what stands past the bounds that the camera keeps to, or lies in the room's rock (a hem sunk in the floor,
    /// a wing in a wall), is left out, since no view shows it. <paramref name="onScreen"/> is the share on the screen, the display aside.
    /// </summary>
    private static float SeenShare(Creature creature, out float onScreen)
    {
        var camera = Camera.Main!;
        var body =
            PictureOf(creature) is { } picture && Headliners.DrawnBounds(picture) is { } drawn ? drawn
            : creature.Get<Collider>() is { } collider ? collider.Bounds
            : Rect.Around(creature.CenterPosition, Vector2.One);
        Rect? inside = null;
        if (StageManager.CurrentNode?.RoomObject.OrNull() is { } room)
        {
            // The camera's bounds, as it keeps to them: past them lie the room's outer walls and its ways out.
            var corner = room.Position - new Vector2(room.TileSize / 2);
            var size = new Vector2(room.Width, room.Height) * room.TileSize;
            inside = new Rect(corner + room.BoundBottomLeft, corner + size - room.BoundTopRight);
        }
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var areas = HudClearance.Areas;
        var (showable, shown, clear) = (0, 0, 0);
        for (var i = 0; i < Samples; i++)
        for (var j = 0; j < Samples; j++)
        {
            var point = body.Min + body.Size * new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples);
            if (inside is { } within && !within.Contains(point) || RoomRock.Holds(point))
                continue;
            showable++;
            var at = camera.WorldToScreen(point);
            if (!screen.Contains(at))
                continue;
            shown++;
            if (!IsBehindDisplay(at, areas))
                clear++;
        }
        if (showable == 0)
        {
            onScreen = 0;
            return 0;
        }
        onScreen = (float)shown / showable;
        return (float)clear / showable;
    }

    private static float SeenShare(Creature creature) => SeenShare(creature, out _);

    /// <summary>The picture that shows a foe: the one its creature names, as Bone Head's head, or else its own.</summary>
    private static SpriteRenderer? PictureOf(Creature creature) =>
        creature._renderer.OrNull() ?? creature.Get<SpriteRenderer>();

    private static bool IsBehindDisplay(Vector2 screenPoint, IReadOnlyList<Rect> areas)
    {
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Contains(screenPoint))
                return true;
        }
        return false;
    }

    /// <summary>What is counted of a fight, frame by frame, as the workbench watches it.</summary>
    public sealed class Sightings
    {
        private readonly HashSet<Bullet> counted = [];
        private int frames;
        private int fightFrames;
        private int wholeFrames;
        private double seenSum;
        private int shots;
        private int unseenShots;
        private int hiddenShots;
        private readonly Dictionary<string, int> unseenShooters = [];
        private readonly Dictionary<string, int> hiddenShooters = [];
        private readonly Dictionary<Creature, string> clips = [];
        private int windUps;
        private int unseenWindUps;

        /// <summary>The foes' shots counted, and those of them fired from outside the view.</summary>
        public (int All, int Unseen) Shots => (shots, unseenShots);

        /// <summary>The rooms in which the bot stalled before their fight was over.</summary>
        public readonly List<string> Stalls = [];

        public void Look()
        {
            if (Camera.Main is null || !Sight.HasHero)
                return;
            frames++;
            // A boss between the two places of a blink is drawn clear, and is not there to be seen.
            if (
                Headliner() is { } headliner
                && PictureOf(headliner) is { IsRunning: true } picture
                && picture.color.A > ShownAlpha
            )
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
                // Fired from where less than half of the shooter is on the screen, or where the display hides so
                // much of it that less than half is seen; an ordinary foe's shot loosed by a spell it cast is judged by
                // the spell.
                var seen = SeenShare(owner, out var onScreen);
                if (seen < SeenShooterShare && PartThatFired(bullet, owner) is { } part)
                    seen = SeenShare(part, out onScreen);
                if (seen >= SeenShooterShare || IsSpellSeen(bullet, owner))
                    continue;
                if (onScreen < SeenShooterShare)
                    Count(unseenShooters, owner, ref unseenShots);
                else
                    Count(hiddenShooters, owner, ref hiddenShots);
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

        /// <summary>
        /// The part of a boss that a shot of hers begins at, a foe of its own, as one of Ruriruvi's pillars: the shot
        /// is the pillar's, seen or not with it, wherever she herself hangs. A pillar looses its shards from about its
        /// middle, as far as a little past its body.
        /// </summary>
        private static Creature? PartThatFired(Bullet shot, Creature owner)
        {
            if (owner.Get<BossBasic>() is null)
                return null;
            foreach (var foe in GameManager.Instance.enemies)
            {
                if (foe == null || foe == owner || foe.isDie || !foe.SceneObject.IsActive)
                    continue;
                if (PictureOf(foe) is not { } picture || Headliners.DrawnBounds(picture) is not { } body)
                    continue;
                if (body.Grown(PartReach).Contains(shot.Position))
                    return foe;
            }
            return null;
        }

        private static void Count(Dictionary<string, int> shooters, Creature owner, ref int count)
        {
            count++;
            var name = I._(owner.aName);
            shooters[name] = shooters.GetValueOrDefault(name) + 1;
        }

        private static bool IsFoe(Creature owner) =>
            owner.Get<EnemyAI_Basic>() is not null || owner.Get<BossBasic>() is not null;

        public override string ToString()
        {
            var boss =
                fightFrames == 0
                    ? "no boss or elite in view of the fight"
                    : $"boss or elite seen whole in {Percent(wholeFrames, fightFrames)} of {fightFrames} frames of its fight (on average {seenSum / fightFrames:P0} of it seen)";
            return $"{frames} frames; {boss}; {Percent(unseenShots, shots)} of {shots} shots fired from outside the view"
                + Shooters(unseenShooters)
                + $", {Percent(hiddenShots, shots)} from behind the display"
                + Shooters(hiddenShooters)
                + $"; {Percent(unseenWindUps, windUps)} of {windUps} attacks begun there"
                + (Stalls.Count > 0 ? $"; the bot stalled in {string.Join(", ", Stalls)}" : "");
        }

        private static string Shooters(Dictionary<string, int> shooters) =>
            shooters.Count == 0
                ? ""
                : $" ({string.Join(", ", shooters.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}"))})";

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
