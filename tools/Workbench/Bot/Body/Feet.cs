using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Takes the hero through a room, one move of <see cref="RoomPaths"/> at a time, planning afresh after each.</summary>
public sealed class Feet(Controls controls, Random random)
{
    private const float LongestWalk = 0.4f;
    private const float LongestLineUp = 0.5f;
    private const float LongestFlight = 2;
    private const float LinedUp = 0.2f;
    private const float AtRest = 2;
    private const int MostMisses = 3;
    private const float ScrambleSeconds = 0.5f;
    private const float ChestHeight = 0.55f;

    // How far below where he comes in through a hatch a bounce still takes him back out: one without the button
    // rises more than two, and he comes in two below the hatch's edge.
    private const float BounceReach = 1.5f;

    /// <summary>What floats under a platform is reached by a jump from below, though the platform be nearer.</summary>
    private const float UnderfootPenalty = 4;

    /// <summary>What he has learnt of each room of the floor, kept while he goes to and fro between them.</summary>
    private readonly Dictionary<IRoom, Chart> charts = [];

    /// <summary>The move being made, and the room it was planned in: a routine broken off leaves it behind.</summary>
    private (RoomMove Move, IProceduralDungeon Node)? making;

    /// <summary>The last step in which the move being made worked the controls, and where the hero's body was then.</summary>
    private (int Frame, Rect Body) madeAt = (-1, default);

    /// <summary>
    /// Whether a leaping blow held the hero during the move under way. Such a move went astray through no fault of its
    /// own; counted as a miss, it was given up after three, and so every way out of the corner under a ledge of mines,
    /// until he stood there striking short for ever.
    /// </summary>
    private bool wasHeld;

    /// <summary>The cell that the hero stands in.</summary>
    public Cell Footing => Here.Terrain.FootingAt(Hero.Position);

    private Chart Here => ChartOf(Node!.RoomObject);

    /// <summary>Where the hero's weapon is while he stands in a cell.</summary>
    public static Vector2 ChestIn(Cell cell) => RoomTerrain.FloorOf(cell) + Vector2.Up * ChestHeight;

    /// <summary>The first move of the quickest way to a goal; null when there is no way.</summary>
    public RoomMove? FirstMove(Func<RoomMove, bool> isGoal) => Here.Paths.Find(Footing, isGoal)?[0];

    public RoomMove? FirstMoveTo(Func<Cell, bool> isGoal) => FirstMove(move => !move.Exit.IsSide && isGoal(move.To));

    /// <summary>Of the safe cells within reach, the one that is nearest to a point.</summary>
    public Cell CellNearest(Vector2 point) =>
        Here.Explore(Footing, overSpikes: true)
            .Where(move => !move.Exit.IsSide && !move.Hurts)
            .Select(move => move.To)
            .DefaultIfEmpty(Footing)
            // Between two that are as near, the one that he stands in: or he would pace from each to the other.
            .OrderBy(cell => cell != Footing)
            .MinBy(cell =>
                Vector2.Distance(ChestIn(cell), point) + (point.Y < RoomTerrain.FloorOf(cell).Y ? UnderfootPenalty : 0)
            );

    /// <summary>Where he can stand, now or after moves that do not hurt, this one first.</summary>
    public IReadOnlyList<Cell> CellsInReach() => Here.CellsInReach(Footing);

    /// <summary>Whether he stands on something that the room's map does not have, such as the golem's slabs.</summary>
    public bool IsOnUnchartedGround => Motor.IsGrounded && !Here.Terrain.CanStandIn(Footing);

    public bool IsSafe(Cell cell) =>
        Here.Terrain.CanStandIn(cell) && Here.Terrain[cell.X, cell.Y] != TerrainKind.Spikes;

    public static Beat Land() => Beat.Until(() => Motor.IsGrounded, LongestFlight);

    /// <summary>
    /// Once in another room: a move that carried him into a passage that it did not plan, such as a hop that brought
    /// his head up into the hatch overhead, counts as a miss in the room that it was made in. Otherwise, brought back
    /// by the way to wherever he was going, he would make it again there and go round for ever. A passage that the
    /// dog ran into is no fault of the move.
    /// </summary>
    public void NoteRoomChange()
    {
        if (
            making is var (move, node)
            && Clock.Frame - madeAt.Frame <= 1
            && Node is { } here
            && here != node.Neighbour(move.Exit)
            && node.RoomObject is RoomBase { IsDestroyed: false } room
            && Sides.All.Any(side =>
                node.Neighbour(side) == here
                && room.ConnectionAt(side)?.particleObject.Get<Collider>() is { } passage
                && passage.Bounds.Overlaps(madeAt.Body)
            )
        )
            ChartOf(room).NoteMiss(move);
        making = null;
    }

    /// <summary>
    /// A reflex on springs, whatever the tactic: coming down from a hatch overhead, he holds the stick down, since a
    /// bounce off the platform beneath it would take him straight back up through it. Not while a move takes him up
    /// or along: then he means to stand on that platform, or to bounce on it into the hatch, and falling through it
    /// would only bring him back to where he leapt from.
    /// </summary>
    public void DropBelowTheHatch()
    {
        if (!IsOnSprings || !IsExploring || Motor.velocity.Y >= 0 || IsKeepingHeight)
            return;
        if (!Here.Terrain.Exits.Contains(ProceduralDungeonDirection.Top))
            return;
        if (Hero.Position.Y > Here.Terrain.Arrival(ProceduralDungeonDirection.Top).Feet.Y - BounceReach)
            controls.Hold("Vertical", -1);
    }

    /// <summary>Makes one move towards a point: as near as he can stand, and then straight at it, jumping if it is overhead.</summary>
    public IEnumerable<Beat> Approach(Vector2 point)
    {
        yield return Land();
        var goal = CellNearest(point);
        yield return Beat.Of(goal == Footing ? Lunge(point) : Make(FirstMoveTo(cell => cell == goal)));
    }

    /// <summary>Makes a move. One that keeps going astray is given up; with none left, it scrambles and thinks again.</summary>
    public IEnumerable<Beat> Make(RoomMove? move)
    {
        if (move is null)
        {
            charts.Remove(Node!.RoomObject);
            yield return Beat.Of(Scramble());
            yield break;
        }
        making = (move, Node!);
        wasHeld = false;
        var isStride = IsOnSprings && move.Kind == MoveKind.Walk;
        yield return Beat.Of(
            Underway(
                isStride ? Stride(move)
                : move.Kind == MoveKind.Walk ? [Walk(move)]
                : Fly(move)
            )
        );
        making = null;
        if (Footing != move.To && IsInControl && !wasHeld)
            Here.NoteMiss(move);
    }

    private bool IsKeepingHeight =>
        making is var (move, node)
        && node == Node
        && (move.Exit == ProceduralDungeonDirection.Top || move.To.Y >= move.From.Y);

    /// <summary>A move's steps, each noted as it is taken, down through the routines within it.</summary>
    private IEnumerable<Beat> Underway(IEnumerable<Beat> beats)
    {
        foreach (var beat in beats)
        {
            if (beat.Inner is { } inner)
            {
                foreach (var step in Underway(inner))
                    yield return step;
                continue;
            }
            madeAt = (Clock.Frame, Hero.Get<Collider>()!.Bounds);
            wasHeld |= Arms.IsInTheLeap;
            yield return beat;
        }
    }

    /// <summary>Heads straight for a point, whatever the ground.</summary>
    public IEnumerable<Beat> Lunge(Vector2 point)
    {
        var isOverhead = point.Y > BodyOf(Hero).Max.Y;
        yield return Beat.Step;
        // On springs the short run would be spent in the air, over what he means to reach: he runs on until he lands.
        var hasLeftGround = false;
        yield return Beat.Until(
            () => !IsOnSprings || (hasLeftGround && Motor.IsGrounded),
            LongestFlight,
            () =>
            {
                hasLeftGround |= !Motor.IsGrounded;
                controls.Run(
                    MathF.Abs(point.X - Hero.Position.X) < LinedUp ? 0 : MathF.Sign(point.X - Hero.Position.X)
                );
                controls.Hold("Jump", isOverhead ? 1 : 0);
            }
        );
        yield return Beat.For(
            isOverhead ? Motor.maxJumpTime : LongestWalk / 2,
            () =>
            {
                controls.Run(
                    MathF.Abs(point.X - Hero.Position.X) < LinedUp ? 0 : MathF.Sign(point.X - Hero.Position.X)
                );
                controls.Hold("Jump", isOverhead ? 1 : 0);
            }
        );
    }

    private Beat Walk(RoomMove move) =>
        Beat.Until(
            () => Footing != move.From && !move.Exit.IsSide,
            LongestWalk,
            () => controls.Run(move.To.X - move.From.X)
        );

    /// <summary>A walk on springs: a bounce, steered to come down in the next cell.</summary>
    private IEnumerable<Beat> Stride(RoomMove move)
    {
        var hasLeftGround = false;
        yield return Beat.Until(
            () => hasLeftGround && Motor.IsGrounded,
            LongestFlight,
            () =>
            {
                hasLeftGround |= !Motor.IsGrounded;
                SteerFor(move.To.X);
            }
        );
    }

    private IEnumerable<Beat> Fly(RoomMove move)
    {
        if (IsOnSprings && move.Kind != MoveKind.Fall)
        {
            yield return Beat.Of(BounceOff(move));
            yield break;
        }
        yield return Beat.Until(
            () => move.Kind == MoveKind.Fall || IsAtRestIn(move.From.X),
            LongestLineUp,
            () => SteerFor(move.From.X)
        );
        if (Motor.IsGrounded && move.Kind != MoveKind.Fall)
        {
            controls.Hold("Vertical", move.Kind == MoveKind.Drop ? -1 : 0);
            controls.Hold("Jump");
            yield return Beat.Step;
        }

        yield return Beat.Of(Steer(move));
    }

    /// <summary>
    /// Springs on his feet jump at every landing, so he cannot stand still and take off. A hop is what they give by
    /// themselves, so he only steers; for a leap he bounces on the spot until he lands at rest in the column the move
    /// starts from and takes that bounce as its jump, holding the button; a drop he takes, holding down, at his first
    /// landing on its platform.
    /// </summary>
    private IEnumerable<Beat> BounceOff(RoomMove move)
    {
        if (move.Kind == MoveKind.Hop)
        {
            yield return Beat.Of(Steer(move));
            yield break;
        }
        var isLinedUp = false;
        yield return Beat.Until(
            () => (isLinedUp || move.Kind == MoveKind.Drop) && Motor.IsGrounded && Footing == move.From,
            LongestFlight,
            () =>
            {
                isLinedUp = IsAtRestIn(move.From.X);
                SteerFor(move.From.X);
                // A bounce more might carry him off the platform.
                controls.Hold("Vertical", move.Kind == MoveKind.Drop ? -1 : 0);
            }
        );
        yield return Beat.Of(Steer(move));
    }

    /// <summary>From the take-off, holds the jump as the move asks and steers for where it ends.</summary>
    private IEnumerable<Beat> Steer(RoomMove move)
    {
        var aim = move.AimX + (move.Exit.IsSideways ? move.Exit.Step.X : 0);
        var hasLeftGround = false;
        for (var time = 0f; time < (hasLeftGround ? LongestFlight : LongestLineUp); time += 1f / Clock.StepsPerSecond)
        {
            if (hasLeftGround && Motor.IsGrounded)
                break;
            hasLeftGround |= !Motor.IsGrounded;
            controls.Hold("Jump", move.Kind == MoveKind.Leap && time < Motor.maxJumpTime ? 1 : 0);
            // On springs a drop keeps the stick down, so that a platform below lets him through instead of bouncing
            // him back up through the one that he left.
            if (IsOnSprings && move.Kind == MoveKind.Drop)
                controls.Hold("Vertical", -1);
            SteerFor(time < move.SteerDelay ? move.From.X : aim);
            yield return Beat.Step;
        }
    }

    private IEnumerable<Beat> Scramble()
    {
        var direction = random.Next(2) * 2 - 1;
        var jumps = random.Next(2);
        yield return Beat.For(
            ScrambleSeconds * random.NextSingle(),
            () =>
            {
                controls.Run(direction);
                controls.Hold("Jump", jumps);
            }
        );
        yield return Beat.Step;
    }

    /// <summary>Whether the hero wears something that bounces him off the ground whenever he lands.</summary>
    public static bool IsOnSprings => Hero.run.playerAccessories.Exists(worn => worn is Accessory_SpringShoes);

    private static bool IsAtRestIn(int column) =>
        MathF.Abs(Hero.Position.X - column) < LinedUp && MathF.Abs(Motor.velocity.X) < AtRest;

    private void SteerFor(int column) => controls.Run(Here.Legs.Steer(Hero.Position.X, Motor.velocity.X, column));

    /// <summary>A room's chart, afresh once his jump has changed; the rooms of a floor left behind are forgotten.</summary>
    private Chart ChartOf(IRoom room)
    {
        if (charts.TryGetValue(room, out var known) && known.JumpVelocity == Motor.jumpVelocity)
            return known;
        foreach (var gone in charts.Keys.Where(other => other.IsGone()).ToList())
            charts.Remove(gone);
        return charts[room] = new Chart(room, Motor);
    }

    /// <summary>The ways through a room, which hold for as long as the hero's jump stays what it is.</summary>
    private sealed class Chart
    {
        private readonly Dictionary<RoomMove, int> misses = [];

        // What can be reached from a cell changes only when a move is forgotten, and a fight asks again at every move.
        private readonly Dictionary<(Cell Start, bool OverSpikes), List<RoomMove>> explored = [];
        private readonly Dictionary<Cell, List<Cell>> reachable = [];

        public Chart(IRoom room, CharacterController2D motor)
        {
            JumpVelocity = motor.jumpVelocity;
            Terrain = RoomTerrain.Of(
                room as RoomFromXML ?? throw new ScriptException("the bot cannot read a room without a layout")
            );
            Legs = new HeroLegs(motor);
            Paths = new RoomPaths(Terrain, Legs);
        }

        public float JumpVelocity { get; }
        public RoomTerrain Terrain { get; }
        public HeroLegs Legs { get; }
        public RoomPaths Paths { get; }

        /// <summary>Every move that can be made, sooner or later, from a cell.</summary>
        public List<RoomMove> Explore(Cell start, bool overSpikes)
        {
            if (!explored.TryGetValue((start, overSpikes), out var moves))
                explored[(start, overSpikes)] = moves = Paths.Explore(start, overSpikes);
            return moves;
        }

        /// <summary>Where he can stand, after moves from a cell that do not hurt, that cell first.</summary>
        public List<Cell> CellsInReach(Cell start)
        {
            if (!reachable.TryGetValue(start, out var cells))
                reachable[start] = cells = [
                    .. Explore(start, overSpikes: false)
                        .Where(move => !move.Exit.IsSide)
                        .Select(move => move.To)
                        .Prepend(start)
                        .Distinct(),
                ];
            return cells;
        }

        public void NoteMiss(RoomMove move)
        {
            if ((misses[move] = misses.GetValueOrDefault(move) + 1) < MostMisses)
                return;
            Paths.Forget(move);
            explored.Clear();
            reachable.Clear();
        }
    }
}
