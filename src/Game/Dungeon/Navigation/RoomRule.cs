using System.Xml;

namespace Undermaw;

/// <summary>
/// Proves of every room that, coming in by any opening, the default hero can reach every other and all that there is to
/// use or collect without touching spikes, and can get stuck nowhere. Also that every spawn is known and in the open, and
/// that every foe that a fight waits on and that stays where it is put can be reached by a hero with a blade: one on foot
/// lands where he can walk up to it, and one that hangs on a thread hangs within a jump and a blow of where he can stand.
/// One on a ledge that no jump reaches, with nothing that draws it down, keeps the fight from ever ending.
/// </summary>
public sealed class RoomRule : ContentRule
{
    public override void Check(CheckedContent content)
    {
        var rooms = new List<(ContentFile File, Survey Survey)>();
        foreach (var file in content.Files.Where(file => file.IsIn(RoomLayout.Folder.TrimEnd('/'))))
        {
            try
            {
                // A sketch that does not load has reported its own fault.
                if (Resources.Exists(file.Path))
                    rooms.Add((file, new Survey(RoomLayout.Load(file.Path[RoomLayout.Folder.Length..]))));
            }
            catch (Exception fault) when (IsFaultOfTheFile(fault))
            {
                file.Fault(fault.Message);
            }
        }
        // The ways through the rooms are most of the work, and need nothing but each room: they are tried on every core.
        var found = rooms.AsParallel().AsOrdered().Select(room => room.Survey.Faults()).ToList();
        foreach (var ((file, _), (faults, error)) in rooms.Zip(found))
        {
            if (error is not null)
                file.Fault(error.Message);
            else
                faults.ForEach(fault => file.Fault(fault));
        }
    }

    private static bool IsFaultOfTheFile(Exception fault) => fault is FormatException or XmlException;

    /// <summary>What the check needs of a room and of the game's content, read on the checking thread.</summary>
    private sealed class Survey
    {
        private readonly RoomTerrain terrain;
        private readonly HeroLegs legs = HeroLegs.Default;
        private readonly List<(string Name, Cell Cell)> spots;
        private readonly List<string> spawnFaults;
        private readonly List<StayingFoe> stayingFoes;
        private readonly bool isPlacedAnywhere;

        public Survey(RoomLayout layout)
        {
            terrain = new RoomTerrain(layout, _ => true);
            spots = [.. Spots(layout)];
            spawnFaults = [.. SpawnFaults(layout, terrain)];
            stayingFoes = [.. StayingFoes(layout, terrain)];
            isPlacedAnywhere = layout.Path.Contains("_Basic");
        }

        /// <summary>The room's faults, or what finding them threw; safe on any thread.</summary>
        public (List<string> Faults, Exception? Error) Faults()
        {
            try
            {
                return (Find(), null);
            }
            catch (Exception fault) when (IsFaultOfTheFile(fault))
            {
                return ([], fault);
            }
        }

        private List<string> Find()
        {
            var paths = new RoomPaths(terrain, legs);
            List<string> faults = [.. spawnFaults];
            if (!spots.Exists(spot => spot.Name == nameof(PropType.Teleporter)) && isPlacedAnywhere)
                faults.Add("a room that the generator may place anywhere needs a teleporter");

            foreach (var side in terrain.Exits)
            {
                var problems = legs.Arrive(terrain, side)
                    is { Hurts: false, Exit: ProceduralDungeonDirection.None } arrival
                    ? ReachFaults(terrain, paths, arrival.To, spots, stayingFoes)
                    : ["there is no safe place to land"];
                faults.AddRange(problems.Select(problem => $"coming in from the {side.LayoutName}, {problem}"));
            }
            return faults;
        }
    }

    private static IEnumerable<string> ReachFaults(
        RoomTerrain terrain,
        RoomPaths paths,
        Cell start,
        List<(string Name, Cell Cell)> spots,
        List<StayingFoe> stayingFoes
    )
    {
        var safe = paths.Explore(start, overSpikes: false);
        foreach (var side in terrain.Exits.Except(safe.Select(move => move.Exit)))
            yield return $"the {side.LayoutName} opening is out of reach";
        foreach (var (name, cell) in spots.ExceptBy(safe.Select(move => move.To), spot => spot.Cell))
            yield return $"the {name} at {cell.X},{cell.Y} is out of reach";
        var anyway = paths.Explore(start, overSpikes: true);
        HashSet<Cell> stood = [start, .. anyway.Where(move => !move.Exit.IsSide).Select(move => move.To)];
        foreach (var foe in stayingFoes.Where(foe => !stood.Any(foe.IsReachedFrom)))
        {
            yield return foe.Hangs
                ? $"the {foe.Name} that the fight waits on hangs at {foe.Cell.X},{foe.Cell.Y}, out of the hero's reach"
                : $"the {foe.Name} that the fight waits on lands at {foe.Cell.X},{foe.Cell.Y}, where the hero cannot walk up to it";
        }
        if (DeadEnds(anyway, start) is [var pit, ..])
            yield return $"there is no way back from {pit.X},{pit.Y}";
    }

    private static List<Cell> DeadEnds(List<RoomMove> moves, Cell start)
    {
        var leadingTo = moves.Where(move => !move.Exit.IsSide).ToLookup(move => move.To, move => move.From);
        HashSet<Cell> canReturn = [start];
        var waiting = new Queue<Cell>(canReturn);
        while (waiting.TryDequeue(out var cell))
        {
            foreach (var earlier in leadingTo[cell].Where(canReturn.Add))
                waiting.Enqueue(earlier);
        }
        return [.. leadingTo.Select(group => group.Key).Except(canReturn)];
    }

    /// <summary>The places that the hero must be able to stand in.</summary>
    private static IEnumerable<(string Name, Cell Cell)> Spots(RoomLayout layout)
    {
        foreach (var prop in Named(layout, "props").SelectMany(group => group.Children()))
        {
            if (RoomLayout.RecordOf(prop) is { } record && record.props.Exists(IsWorthReaching))
                yield return (record.AssetName, CellOf(prop.Required("position")));
        }
        foreach (
            var reward in Named(layout, "enemyzone")
                .Concat(Named(layout, EliteEnemyZone.ElementName))
                .Select(zone => zone.Setting("rewardposition"))
                .OfType<string>()
        )
            yield return ("reward", CellOf(reward));
        foreach (var captive in Named(layout, "npcposition"))
            yield return ("captive", CellOf(captive.InnerText));
    }

    private static IEnumerable<string> SpawnFaults(RoomLayout layout, RoomTerrain terrain)
    {
        foreach (var spawn in Named(layout, "spawn"))
        {
            var ids = spawn.GetAttribute("enemy").Split(',');
            foreach (var id in ids.Where(id => MyEnemySpawnManager.Instance.GetElement(id) is null))
                yield return $"'{id}' is no spawn id";
            if (CellOf(spawn.Required("pos")) is var (x, y) && terrain.Blocks(x, y))
                yield return $"the spawn at {x},{y} is in the ground";
        }
    }

    /// <summary>
    /// The foes of the room's fights that stay where they are put, each where it comes to be: one on foot on the first
    /// ground below its spawn, one on a thread at its spawn.
    /// </summary>
    private static IEnumerable<StayingFoe> StayingFoes(RoomLayout layout, RoomTerrain terrain)
    {
        foreach (var spawn in Named(layout, "spawn"))
        {
            var templates = spawn
                .GetAttribute("enemy")
                .Split(',')
                .Select(id => MyEnemySpawnManager.Instance.GetElement(id))
                .OfType<MyEnemySpawnData>()
                .SelectMany(record => record.enemyPrefabList)
                .ToList();
            var (x, y) = CellOf(spawn.Required("pos"));
            if (terrain.Blocks(x, y))
                continue;
            var hanging = templates.FirstOrDefault(foe => foe.Get<SwayingSpider>() != null);
            var walker = templates.FirstOrDefault(IsOnFoot);
            if (hanging != null)
                yield return new(hanging.Name, new Cell(x, y), Hangs: true);
            else if (walker != null)
            {
                while (y > 0 && !terrain.Bears(x, y - 1))
                    y--;
                yield return new(walker.Name, new Cell(x, y), Hangs: false);
            }
        }
    }

    private static bool IsOnFoot(SceneObject foe) => foe.Get<CharacterController2D>() is { flyModeCount: 0 };

    /// <param name="Hangs">It hangs where it is, in the air, rather than stands on the ground.</param>
    private readonly record struct StayingFoe(string Name, Cell Cell, bool Hangs)
    {
        /// <summary>
        /// How many cells above his feet a hero's blow reaches from the top of his jump: a held jump lifts his feet 4.5,
        /// his chest stands 0.8 over them, and a blade reaches a little beyond.
        /// </summary>
        private const int BlowFromAJump = 6;

        public bool IsReachedFrom(Cell stood) =>
            Math.Abs(stood.X - Cell.X) <= 1
            && (Hangs ? Cell.Y - stood.Y is >= -1 and <= BlowFromAJump : stood.Y == Cell.Y);
    }

    private static bool IsWorthReaching(SceneObject prop) =>
        prop.Get<InteractiveObject>() != null || prop.Get<ChestSpawner>() != null;

    private static IEnumerable<XmlElement> Named(RoomLayout layout, string name) =>
        layout.Root.GetElementsByTagName(name).OfType<XmlElement>();

    private static Cell CellOf(string position) => RoomTerrain.CellAt(LayoutValues.ParseVector(position));
}
