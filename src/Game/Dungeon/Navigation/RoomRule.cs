using System.Xml;

namespace Undermaw;

/// <summary>
/// Proves of every room that, coming in by any opening, the default hero can reach every other and all that there is to
/// use or collect without touching spikes, and can get stuck nowhere. Also that every spawn is known and in the open, and
/// that every foe on foot that a fight waits on lands where the hero can walk up to it: one that stands on a ledge that
/// no jump reaches, with nothing that draws it down, keeps the fight from ever ending for a hero with a blade.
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
        private readonly List<(string Name, Cell Cell)> foesOnFoot;
        private readonly bool isPlacedAnywhere;

        public Survey(RoomLayout layout)
        {
            terrain = new RoomTerrain(layout, _ => true);
            spots = [.. Spots(layout)];
            spawnFaults = [.. SpawnFaults(layout, terrain)];
            foesOnFoot = [.. FoesOnFoot(layout, terrain)];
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
                    ? ReachFaults(terrain, paths, arrival.To, spots, foesOnFoot)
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
        List<(string Name, Cell Cell)> foesOnFoot
    )
    {
        var safe = paths.Explore(start, overSpikes: false);
        foreach (var side in terrain.Exits.Except(safe.Select(move => move.Exit)))
            yield return $"the {side.LayoutName} opening is out of reach";
        foreach (var (name, cell) in spots.ExceptBy(safe.Select(move => move.To), spot => spot.Cell))
            yield return $"the {name} at {cell.X},{cell.Y} is out of reach";
        var anyway = paths.Explore(start, overSpikes: true);
        HashSet<Cell> stood = [start, .. anyway.Where(move => !move.Exit.IsSide).Select(move => move.To)];
        foreach (var (name, (x, y)) in foesOnFoot)
        {
            if (!stood.Any(cell => cell.Y == y && Math.Abs(cell.X - x) <= 1))
                yield return $"the {name} that the fight waits on lands at {x},{y}, where the hero cannot walk up to it";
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

    /// <summary>The foes of the room's fights that walk, each where it comes to stand: on the first ground below its spawn.</summary>
    private static IEnumerable<(string Name, Cell Cell)> FoesOnFoot(RoomLayout layout, RoomTerrain terrain)
    {
        foreach (var spawn in Named(layout, "spawn"))
        {
            var walker = spawn
                .GetAttribute("enemy")
                .Split(',')
                .Select(id => MyEnemySpawnManager.Instance.GetElement(id))
                .OfType<MyEnemySpawnData>()
                .SelectMany(record => record.enemyPrefabList)
                .FirstOrDefault(IsOnFoot);
            var (x, y) = CellOf(spawn.Required("pos"));
            if (walker == null || terrain.Blocks(x, y))
                continue;
            while (y > 0 && !terrain.Bears(x, y - 1))
                y--;
            yield return (walker.Name, new Cell(x, y));
        }
    }

    private static bool IsOnFoot(SceneObject foe) => foe.Get<CharacterController2D>() is { flyModeCount: 0 };

    private static bool IsWorthReaching(SceneObject prop) =>
        prop.Get<InteractiveObject>() != null || prop.Get<ChestSpawner>() != null;

    private static IEnumerable<XmlElement> Named(RoomLayout layout, string name) =>
        layout.Root.GetElementsByTagName(name).OfType<XmlElement>();

    private static Cell CellOf(string position) => RoomTerrain.CellAt(LayoutValues.ParseVector(position));
}
