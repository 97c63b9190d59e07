namespace Undermaw;

/// <summary>A model of how the hero runs and jumps, without dashes or air jumps, for trying out moves on a room's grid.</summary>
public sealed class HeroLegs(CharacterController2D motor)
{
    private const float Step = 1 / 60f;
    private const float LongestMove = 3;
    private const float LongestRunUp = 0.5f;
    private const float AimTolerance = 0.15f;

    // Slower and larger than any hero and with smaller feet, so that what works here works in play.
    private const float Pace = 0.8f;
    private const float HalfWidth = 0.4f;
    private const float Height = 1.4f;
    private const float Foothold = 0.1f;

    // Narrower than any hero: where the model's head is stopped by the rim of a hatch, a real body may slip up past it.
    private const float SlimHalfWidth = 0.25f;
    private const float ClimbStep = 0.1f;

    public static HeroLegs Default => new(Resources.Load<CharacterController2D>("Player/Player"));

    public float SecondsPerCell => 1 / motor.moveSpeed;

    /// <summary>The horizontal input (-1, 0 or 1) that brings the hero to a stop in a column.</summary>
    public int Steer(float x, float speed, int aimX)
    {
        var stopsAt = x + speed * MathF.Abs(speed) / (2 * motor.accelerationTimeAirborne);
        return MathF.Abs(aimX - stopsAt) < AimTolerance ? 0 : MathF.Sign(aimX - stopsAt);
    }

    /// <summary>Plays a move through to its outcome; null when it never leaves the ground, or may leave by a hatch.</summary>
    public RoomMove? Try(RoomTerrain terrain, RoomMove move)
    {
        var feet = RoomTerrain.FloorOf(move.From) - Vector2.Up * (move.Kind == MoveKind.Drop ? AimTolerance : 0);
        return Fly(terrain, move, feet, move.Kind is MoveKind.Hop or MoveKind.Leap ? motor.jumpVelocity : 0);
    }

    /// <summary>Where the hero comes to stand after entering through a side without touching the controls.</summary>
    public RoomMove? Arrive(RoomTerrain terrain, ProceduralDungeonDirection side)
    {
        var (feet, rise) = terrain.Arrival(side);
        var cell = RoomTerrain.CellAt(feet);
        return Fly(terrain, new RoomMove(cell, MoveKind.Fall, cell.X), feet, rise);
    }

    private RoomMove? Fly(RoomTerrain terrain, RoomMove move, Vector2 feet, float rise)
    {
        var velocity = new Vector2(0, rise);
        var (hasLeftGround, hurts) = (false, false);
        for (var time = 0f; time < (hasLeftGround ? LongestMove : LongestRunUp); time += Step)
        {
            var input = time < move.SteerDelay ? 0 : Steer(feet.X, velocity.X, move.AimX);
            var isHeld = move.Kind == MoveKind.Leap && time < motor.maxJumpTime;
            velocity.X = Maths.MoveTowards(
                velocity.X,
                input * motor.moveSpeed * Pace,
                motor.accelerationTimeAirborne * Step
            );
            var gravity = CharacterController2D.GRAVITY * motor.gravityScale * (isHeld ? 0.5f : 1);
            velocity.Y -= gravity * Step;

            var upward = velocity.Y;
            var footing = Advance(terrain, ref feet, ref velocity);
            hurts |= TouchesSpikes(terrain, feet);
            if (upward > 0 && velocity.Y == 0 && SlipsUpThroughAHatch(terrain, feet, upward, gravity))
                return null;
            var exit = terrain.ExitAt(feet);
            if (exit.IsSide || (hasLeftGround && footing is not null))
                return move with
                {
                    To = footing ?? RoomTerrain.CellAt(feet),
                    Exit = exit,
                    Seconds = time,
                    Hurts = hurts,
                };
            hasLeftGround |= footing is null;
        }
        return null;
    }

    /// <summary>
    /// Whether a body narrower than the model's, its head not stopped where the model's was, would rise on straight up
    /// into a passage overhead. A jump whose head meets the rim of a hatch is stopped there in the model, while the
    /// real hero, a little narrower, may slip up beside the rim and out, or not, by a hair: such a jump is left untried,
    /// since nothing can be planned on it.
    /// </summary>
    private static bool SlipsUpThroughAHatch(RoomTerrain terrain, Vector2 feet, float rise, float gravity)
    {
        var apex = feet.Y + rise * rise / (2 * gravity);
        for (var at = feet; ; at.Y = MathF.Min(at.Y + ClimbStep, apex))
        {
            if (!Fits(terrain, at, SlimHalfWidth))
                return false;
            if (terrain.ExitAt(at) == ProceduralDungeonDirection.Top)
                return true;
            if (at.Y >= apex)
                return false;
        }
    }

    /// <summary>Moves by one step, and gives the cell then stood in, if any.</summary>
    private static Cell? Advance(RoomTerrain terrain, ref Vector2 feet, ref Vector2 velocity)
    {
        if (Fits(terrain, feet with { X = feet.X + velocity.X * Step }))
            feet.X += velocity.X * Step;
        else
            velocity.X = 0;

        var next = feet with { Y = feet.Y + velocity.Y * Step };
        var row = Maths.FloorToInt(feet.Y + 0.5f);
        if (next.Y < row - 0.5f && Footing(terrain, feet.X, row) is { } footing)
        {
            (feet.Y, velocity.Y) = (row - 0.5f, 0);
            return footing;
        }
        if (Fits(terrain, next))
            feet = next;
        else
            velocity.Y = 0;
        return null;
    }

    private static Cell? Footing(RoomTerrain terrain, float x, int row)
    {
        foreach (var column in (ReadOnlySpan<int>)[Column(x), Column(x - Foothold), Column(x + Foothold)])
        {
            if (terrain.Bears(column, row - 1))
                return new Cell(column, row);
        }
        return null;
    }

    private static bool Fits(RoomTerrain terrain, Vector2 feet, float halfWidth = HalfWidth)
    {
        for (var y = Column(feet.Y); y <= Column(feet.Y + Height); y++)
        {
            if (terrain.Blocks(Column(feet.X - halfWidth), y) || terrain.Blocks(Column(feet.X + halfWidth), y))
                return false;
        }
        return true;
    }

    private static bool TouchesSpikes(RoomTerrain terrain, Vector2 feet) =>
        terrain[Column(feet.X - HalfWidth), Column(feet.Y)] == TerrainKind.Spikes
        || terrain[Column(feet.X + HalfWidth), Column(feet.Y)] == TerrainKind.Spikes;

    private static int Column(float coordinate) => (int)(coordinate + 0.5f);
}
