namespace Undermaw;

/// <summary>
/// The motor: moves a box through the tiles without a physics body. It stops at walls, follows slopes, and passes
/// one-way platforms from below. A move allocates nothing.
/// </summary>
public sealed partial class AdvancedBasicController : BasicRaycastController
{
    private const float DropTime = 0.25f;
    private const float BoxedInReach = 0.15f + skinWidth;

    // The steepest slopes, in degrees, that it walks up and that it follows down.
    public float maxClimgSlopeAngle = 50;
    public float maxDescendangle = 50;

    public bool ignoreCollision;
    public bool ignoreOneWayPlatform;

    /// <summary>What the last move ran into.</summary>
    [Transient]
    public CollisionInfo collisions;

    private LayerMask tileLayer;
    private LayerMask onewayLayer;
    private float downJumpTimer;

    /// <summary>Requests with the effect of <see cref="ignoreOneWayPlatform"/>, for owners that may overlap.</summary>
    public int IgnoreOneWayPlatformCount { get; set; }

    /// <summary>Whether it is dropping through a one-way platform.</summary>
    public bool downJumping { get; private set; }

    private bool IgnoresOneWay => ignoreOneWayPlatform || IgnoreOneWayPlatformCount > 0;

    private LayerMask Solids => collisionMask | tileLayer;

    /// <summary>Moves by as much of a displacement as the world allows. A carrier passes the flags to keep it grounded.</summary>
    public void Move(Vector2 velocity, bool standingOnPlatform = false, bool standingOnOneway = false)
    {
        UpdateRaycastOrigins();
        collisions.Reset();
        collisions.velocityOld = velocity;

        if (!ignoreCollision)
        {
            var descendsInPlace = velocity.Y < 0 && IsDescentOnFirstEdgeRay(velocity.X);
            if (velocity.Y < 0 && !descendsInPlace)
                Descendslope(ref velocity);
            if (velocity.X != 0)
                HorizontalCollisions(ref velocity);
            if (velocity.Y != 0)
                VerticalCollisions(ref velocity, descendsInPlace);
        }

        Position += velocity;
        collisions.below |= standingOnPlatform;
        collisions.belowOneWay |= standingOnOneway;
    }

    /// <summary>Falls through one-way platforms for a moment, or until it meets solid ground.</summary>
    public void BeginDrop()
    {
        downJumping = true;
        downJumpTimer = 0;
    }

    /// <summary>False when tiles hem it in on all four sides where it stands now.</summary>
    public bool CheckMoveAvailable()
    {
        // It may have been set down somewhere since its last move, as a teleporter sets down the hero.
        UpdateRaycastOrigins();
        return !(IsWalledAtSide(-1) && IsWalledAtSide(1) && IsWalledAtEdge(-1) && IsWalledAtEdge(1));
    }

    protected override void Created()
    {
        base.Created();
        tileLayer = GameLayers.Tile;
        onewayLayer = GameLayers.OneWay;
    }

    /// <summary>Bends the move down a slope that falls away ahead, instead of bouncing down it in steps.</summary>
    private void Descendslope(ref Vector2 velocity)
    {
        var directionX = Maths.Sign(velocity.X);
        var distance = MathF.Abs(velocity.X);
        var trailingFoot = SideRayOrigin(-directionX, 0);
        if (Cast(trailingFoot, Vector2.Down, DescentReach(distance)) is not { } hit)
            return;
        if (!IsSlopeToFollow(hit, directionX, distance, out var angle))
            return;

        var along = AlongSlope(angle, distance);
        velocity = new Vector2(along.X * directionX, velocity.Y - along.Y);
        NoteDescent(angle);
    }

    /// <summary>
    /// Whether a walker that does not move across finds its slope with the first of its rays down, rather than with a
    /// ray of its own. A move of nothing across counts as one to the right, so its trailing foot is the bottom left
    /// corner, where the first of two or more rays down leaves; it follows only a slope within its skin, which that ray
    /// reaches; and its move stays as it was, so that the flags that the slope sets are all that its descent changes.
    /// </summary>
    private bool IsDescentOnFirstEdgeRay(float moveX) => moveX == 0 && verticalRayCount > 1;

    /// <summary>What the descent of a walker that does not move across makes of what lies under its trailing foot.</summary>
    private void DescendInPlace(in RayHit below)
    {
        // A move of nothing across looks ahead to the right.
        if (IsSlopeToFollow(below, 1, 0, out var angle))
            NoteDescent(angle);
    }

    /// <summary>Whether the hit under the trailing foot is a slope falling away ahead, near enough to follow in a move this long.</summary>
    private bool IsSlopeToFollow(in RayHit hit, float directionX, float distance, out float angle)
    {
        angle = SlopeAngle(hit);
        var fallsAway = angle != 0 && angle <= maxDescendangle && Maths.Sign(hit.Normal.X) == directionX;
        if (!fallsAway || Gap(hit) > Tan(angle) * distance)
            return false;
        return true;
    }

    private void NoteDescent(float angle)
    {
        collisions.slopeAngle = angle;
        collisions.descendingSlope = true;
        collisions.below = true;
    }

    /// <summary>
    /// How far below the trailing foot a slope can lie and still be followed down in a move this long: a slope is
    /// followed only where the gap to it is no more than the drop that its angle makes over the move, and the steepest
    /// it follows makes the most. The ground further down is never followed, so the ray does not look for it, and a
    /// walker in the air does not search the room below it at every step.
    /// </summary>
    private float DescentReach(float distance) =>
        maxDescendangle < SteepestDescent
            ? skinWidth + Tan(maxDescendangle) * distance + DescentSlack
            : float.PositiveInfinity;

    // Past this angle the drop over a move has no bound worth looking to.
    private const float SteepestDescent = 89;

    // Beyond the least reach, against rounding in the tangent of a slope's angle.
    private const float DescentSlack = 0.05f;

    private void HorizontalCollisions(ref Vector2 velocity)
    {
        var directionX = Maths.Sign(velocity.X);
        var reach = MathF.Abs(velocity.X) + skinWidth;
        // The rays leave from fixed points of the side and their reach only shrinks, so one row serves them all.
        var row = SideRow(directionX, reach);
        for (var ray = 0; ray < horizontalRayCount; ray++)
        {
            if (row.Cast(SideRayOrigin(directionX, ray), Vector2.Right * directionX, reach) is not { } hit)
                continue;
            if (hit.Distance == 0)
            {
                velocity.X = 0;
                continue;
            }

            var angle = SlopeAngle(hit);
            var isClimbable = angle <= maxClimgSlopeAngle;
            if (ray == 0 && isClimbable)
            {
                if (IgnoresOneWay && IsOneWay(hit))
                    return;
                StepOntoSlope(ref velocity, hit, angle, directionX);
            }
            if (collisions.climbingSlope && isClimbable)
                continue;
            if (IsOneWay(hit))
                return;

            StopAtWall(ref velocity, hit, directionX);
            reach = hit.Distance;
        }
    }

    private void StepOntoSlope(ref Vector2 velocity, in RayHit slope, float angle, float directionX)
    {
        // At the bottom of a valley the climb replaces the descent.
        if (collisions.descendingSlope)
        {
            collisions.descendingSlope = false;
            velocity = collisions.velocityOld;
        }

        // The way to the foot of a new slope is walked, and only the rest is climbed.
        var approach = angle == collisions.slopeAngleOld ? 0 : Gap(slope) * directionX;
        velocity.X -= approach;
        ClimbSlope(ref velocity, angle);
        velocity.X += approach;
    }

    private void ClimbSlope(ref Vector2 velocity, float slopeAngle)
    {
        var along = AlongSlope(slopeAngle, MathF.Abs(velocity.X));
        var isJumpingClear = velocity.Y > along.Y;
        if (isJumpingClear)
            return;

        velocity = new Vector2(along.X * Maths.Sign(velocity.X), along.Y);
        collisions.slopeAngle = slopeAngle;
        collisions.climbingSlope = true;
        collisions.below = true;
    }

    private void StopAtWall(ref Vector2 velocity, in RayHit wall, float directionX)
    {
        velocity.X = Gap(wall) * directionX;
        if (collisions.climbingSlope)
            velocity.Y = Tan(collisions.slopeAngle) * MathF.Abs(velocity.X);
        collisions.left = directionX < 0;
        collisions.right = directionX > 0;
    }

    private void VerticalCollisions(ref Vector2 velocity, bool descendsInPlace)
    {
        UpdateDrop();
        var directionY = Maths.Sign(velocity.Y);
        var reach = MathF.Abs(velocity.Y) + skinWidth;
        var row = default(RayRow);
        var rowShift = float.NaN;
        for (var ray = 0; ray < verticalRayCount; ray++)
        {
            // From where the sideways part of the move will have put the box. A ceiling that cuts a climb short moves
            // the rest back, and they look again from there.
            if (velocity.X != rowShift)
                (row, rowShift) = (EdgeRow(directionY, velocity.X, reach), velocity.X);
            var origin = EdgeRayOrigin(directionY, ray) + Vector2.Right * velocity.X;
            if (row.Cast(origin, Vector2.Up * directionY, reach) is not { } hit)
                continue;
            if (ray == 0 && descendsInPlace)
                DescendInPlace(hit);

            collisions.belowOneWay = false;
            if (IsOneWay(hit) && (directionY > 0 || downJumping))
                return;

            StopAtFloorOrCeiling(ref velocity, hit, directionY);
            reach = hit.Distance;
        }

        if (collisions.climbingSlope)
            StopAtChangeOfSlope(ref velocity);
    }

    /// <summary>What the rays from the left (-1) or right (1) side may meet within a reach.</summary>
    private RayRow SideRow(float directionX, float reach)
    {
        var first = SideRayOrigin(directionX, 0);
        var last = SideRayOrigin(directionX, horizontalRayCount - 1);
        return Physics.Row(first, last, Vector2.Right * directionX, reach, CastMask);
    }

    /// <summary>What the rays from the bottom (-1) or top (1) edge, shifted sideways, may meet within a reach.</summary>
    private RayRow EdgeRow(float directionY, float shiftX, float reach)
    {
        var shift = Vector2.Right * shiftX;
        var first = EdgeRayOrigin(directionY, 0) + shift;
        var last = EdgeRayOrigin(directionY, verticalRayCount - 1) + shift;
        return Physics.Row(first, last, Vector2.Up * directionY, reach, CastMask);
    }

    private void StopAtFloorOrCeiling(ref Vector2 velocity, in RayHit hit, float directionY)
    {
        var isOneWay = IsOneWay(hit);
        var isEmbedded = !isOneWay && hit.Distance == 0;
        velocity.Y = isEmbedded ? 0 : Gap(hit) * directionY;
        if (!isOneWay)
            downJumping = false;

        // A ceiling that cuts a climb short takes the same share off its sideways part.
        if (collisions.climbingSlope)
            velocity.X = velocity.Y / Tan(collisions.slopeAngle) * Maths.Sign(velocity.X);
        collisions.belowOneWay = isOneWay;
        collisions.below = directionY < 0;
        collisions.above = directionY > 0;
    }

    /// <summary>Keeps a climb from running into a steeper slope that begins within this move.</summary>
    private void StopAtChangeOfSlope(ref Vector2 velocity)
    {
        var directionX = Maths.Sign(velocity.X);
        var origin = SideRayOrigin(directionX, 0) + Vector2.Up * velocity.Y;
        if (Cast(origin, Vector2.Right * directionX, MathF.Abs(velocity.X) + skinWidth) is not { } hit)
            return;

        var angle = SlopeAngle(hit);
        if (angle == collisions.slopeAngle)
            return;
        velocity.X = Gap(hit) * directionX;
        collisions.slopeAngle = angle;
    }

    private void UpdateDrop()
    {
        if (!downJumping)
            return;
        downJumpTimer += Clock.Delta;
        downJumping = downJumpTimer < DropTime;
    }

    private bool IsWalledAtSide(float directionX)
    {
        for (var ray = 0; ray < horizontalRayCount; ray++)
            if (IsTileNear(SideRayOrigin(directionX, ray), Vector2.Right * directionX))
                return true;
        return false;
    }

    private bool IsWalledAtEdge(float directionY)
    {
        for (var ray = 0; ray < verticalRayCount; ray++)
            if (IsTileNear(EdgeRayOrigin(directionY, ray), Vector2.Up * directionY))
                return true;
        return false;
    }

    private bool IsTileNear(Vector2 origin, Vector2 direction) =>
        Physics.Raycast(origin, direction, BoxedInReach, Solids) is { Tag: Tags.Tile or Tags.InvisibleTile };

    private RayHit? Cast(Vector2 origin, Vector2 direction, float length) =>
        Physics.Raycast(origin, direction, length, CastMask);

    private LayerMask CastMask => IgnoresOneWay ? Solids : Solids | onewayLayer;

    private static bool IsOneWay(in RayHit hit) => hit.Tag == Tags.OnewayPlatform;

    private static float SlopeAngle(in RayHit hit) => hit.Normal.AngleTo(Vector2.Up);

    /// <summary>The run and the rise of a distance covered along a slope.</summary>
    private static Vector2 AlongSlope(float degrees, float distance) => new Vector2(distance, 0).Rotated(degrees);

    private static float Tan(float degrees) => MathF.Tan(degrees * Maths.DegToRad);
}
