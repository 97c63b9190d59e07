namespace Undermaw;

/// <summary>Finds the hero's ways through one room. The moves from a cell are worked out when first needed.</summary>
public sealed class RoomPaths(RoomTerrain terrain, HeroLegs legs)
{
    private const float SpikePenaltySeconds = 10;

    // Getting to the middle of a cell and stopping there takes time too.
    private const float TakeOffSeconds = 0.3f;

    private static readonly int[] Aims = [0, -1, 1, -2, 2, -3, 3, -4, 4, -5, 5];

    private static readonly (MoveKind Kind, float SteerDelay)[] Starts =
    [
        (MoveKind.Fall, 0),
        (MoveKind.Drop, 0),
        (MoveKind.Hop, 0),
        (MoveKind.Leap, 0),
        (MoveKind.Leap, 0.3f),
    ];

    private readonly Dictionary<Cell, List<RoomMove>> moves = [];

    /// <summary>The best move to each place that can be reached from a cell in one go.</summary>
    public List<RoomMove> MovesFrom(Cell cell)
    {
        if (!moves.TryGetValue(cell, out var found))
            moves[cell] = found = [
                .. Walks(cell).Concat(Flights(cell)).OrderBy(Cost).DistinctBy(move => (move.To, move.Exit)),
            ];
        return found;
    }

    /// <summary>The quickest way, avoiding spikes where it can, whose last move meets the goal; null when there is none.</summary>
    public List<RoomMove>? Find(Cell start, Func<RoomMove, bool> isGoal)
    {
        var cameBy = new Dictionary<Cell, RoomMove?> { [start] = null };
        var frontier = new PriorityQueue<RoomMove, float>(MovesFrom(start).Select(move => (move, Cost(move))));
        while (frontier.TryDequeue(out var move, out var cost))
        {
            if (isGoal(move))
                return Retrace(move, cameBy);
            if (!move.Exit.IsSide && cameBy.TryAdd(move.To, move))
                frontier.EnqueueRange(MovesFrom(move.To).Select(next => (next, cost + Cost(next))));
        }
        return null;
    }

    /// <summary>Every move that can be made, sooner or later, from a cell.</summary>
    public List<RoomMove> Explore(Cell start, bool overSpikes)
    {
        List<RoomMove> found = [];
        HashSet<Cell> seen = [start];
        var waiting = new Queue<Cell>(seen);
        while (waiting.TryDequeue(out var cell))
        {
            foreach (var move in MovesFrom(cell).Where(move => overSpikes || !move.Hurts))
            {
                found.Add(move);
                if (!move.Exit.IsSide && seen.Add(move.To))
                    waiting.Enqueue(move.To);
            }
        }
        return found;
    }

    /// <summary>Leaves a move out of later searches, for a player whom it keeps failing.</summary>
    public void Forget(RoomMove move) => MovesFrom(move.From).Remove(move);

    private IEnumerable<RoomMove> Walks(Cell cell) =>
        from x in (int[])[cell.X - 1, cell.X + 1]
        from y in Enumerable.Range(cell.Y - 1, 3)
        let to = new Cell(x, y)
        let higher = y > cell.Y ? to : cell
        where terrain.CanStandIn(to) && (y == cell.Y || terrain[higher.X, higher.Y - 1] == TerrainKind.Slope)
        select new RoomMove(cell, MoveKind.Walk, x)
        {
            To = to,
            Exit = terrain.ExitAt(RoomTerrain.FloorOf(to)),
            Seconds = legs.SecondsPerCell,
            Hurts = terrain[x, y] == TerrainKind.Spikes,
        };

    private IEnumerable<RoomMove> Flights(Cell cell) =>
        Starts
            .Where(start => CanBegin(start.Kind, terrain[cell.X, cell.Y - 1]))
            .SelectMany(start =>
                Aims.Select(aim => legs.Try(terrain, new RoomMove(cell, start.Kind, cell.X + aim, start.SteerDelay)))
            )
            .OfType<RoomMove>()
            .Where(move => move.Exit.IsSide || move.To.X == move.AimX);

    private static bool CanBegin(MoveKind kind, TerrainKind ground) =>
        kind switch
        {
            MoveKind.Drop => ground == TerrainKind.Platform,
            // The hero stands half a cell lower on a slope than the model has him, and would fall short.
            MoveKind.Hop or MoveKind.Leap => ground != TerrainKind.Slope,
            _ => true,
        };

    private static float Cost(RoomMove move) =>
        move.Seconds + (move.Kind == MoveKind.Walk ? 0 : TakeOffSeconds) + (move.Hurts ? SpikePenaltySeconds : 0);

    private static List<RoomMove> Retrace(RoomMove last, Dictionary<Cell, RoomMove?> cameBy)
    {
        List<RoomMove> path = [];
        for (var move = last; move is not null; move = cameBy[move.From])
            path.Insert(0, move);
        return path;
    }
}
