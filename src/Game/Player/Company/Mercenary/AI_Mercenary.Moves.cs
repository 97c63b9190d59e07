/*
 * Steers the mercenary by setting the input of its CharacterController2D, as a player's keys
 * would. Each frame Move runs the method for the current moveState: Follow walks after moveTarget,
 * Chase keeps a fighting distance from the foe, and Idle strolls or rests. Each returns a
 * distance, and Move blinks the mercenary to moveTarget when that exceeds teleportRange less
 * teleportRangeBonus. Idle and Follow hand over to each other by distance and time, while
 * SearchEnemy switches to the chase. Walking input changes only when steerNow is set, but Climb
 * works every frame.
 */
namespace Undermaw;

public sealed partial class AI_Mercenary
{
    private const float SensorReach = 0.2f;
    private const float WallReach = 0.3f;
    private const float HoldJumpRise = 0.5f;
    private const float SteepestJump = 55;
    private const float DropBelow = -1.5f;
    private const float LowWallWhileFollowing = 2;
    private const float HighWallWhileFighting = 1;
    private const float FightBonusPace = 2;
    private const float TeleportFxRise = 0.5f;

    /// <summary>Where it feels for ground ahead, for a fighter that faces right.</summary>
    public Vector2 footPosition = new(0.5f, 0);

    /// <summary>Where it feels for a wall ahead, for a fighter that faces right.</summary>
    public Vector2 frontSensorPosition = new(0.4f, 0.5f);

    /// <summary>How near it walks to whom it follows.</summary>
    public float targetRange = 3;

    /// <summary>It jumps for a goal higher than this.</summary>
    public float jumpDistance = 3;

    /// <summary>Further than this from whom it follows, it blinks to his side.</summary>
    public float teleportRange = 14;

    /// <summary>Close by for this long, it stops following and idles.</summary>
    public Timer moveCancelTimer = new(2);

    /// <summary>A follow starts at a walk, and breaks into a run after this.</summary>
    public Timer walkDelayTimer = new(1);

    /// <summary>It steers once in each of these, not every frame, so that it does not dither.</summary>
    public Timer minMoveTimer = new(0.2f);

    /// <summary>Grows while it is far away, so that in the end it blinks back anyway.</summary>
    [Transient]
    public float teleportRangeBonus;

    public float idleTime = 1;
    public float idleTimeRandomRatio = 0.7f;
    public float idleCancelDistance = 2;

    [Transient]
    public Timer idleTimer = null!;

    /// <summary>
    /// Whether the present spell of idling is a walk rather than a rest.
    /// </summary>
    [Transient]
    public bool idleMove;

    /// <summary>
    /// Set anew at the top of Move for Follow and Chase. In frames where it is false, the last
    /// inputVelocity stays in force.
    /// </summary>
    [Transient]
    private bool steerNow;

    /// <summary>
    /// With the default values, between 0.7 and 1.
    /// </summary>
    private float DrawIdleTime() => idleTime * Rng.Range(idleTimeRandomRatio, 1f);

    private void Move()
    {
        steerNow = minMoveTimer.Update(Clock.Delta);
        var teleportDistance = moveState switch
        {
            MoveState.FOLLOW_PLAYER => Follow(),
            MoveState.ATTACK_TARGET => Chase(),
            _ => Idle(),
        };
        // A chase returns 0, so there the bonus alone must outgrow teleportRange. The other states
        // blink as soon as the distance itself is too great.
        if (moveTarget != null && teleportDistance > teleportRange - teleportRangeBonus)
            TeleportToTarget(moveTarget);
    }

    private float Follow()
    {
        if (moveTarget == null)
            return Settle();
        var goal = moveTarget.Position;
        var (dx, dy) = (goal.X - Position.X, goal.Y - Position.Y);
        var far = MathF.Abs(dx) > targetRange;
        if (steerNow)
        {
            if (far)
            {
                // Hops a wall only while the goal is less than 2 above or below; Climb deals with
                // higher goals. At a gap it jumps for a goal level with it or above, and simply
                // walks off the edge towards a lower one.
                if (WallAhead() && MathF.Abs(dy) < LowWallWhileFollowing)
                    WallHop();
                else if (!GroundAhead() && dy >= 0)
                    _controller.Jump();
                var side = MathF.Sign(dx);
                _controller.inputVelocity.X = side;
                ChangeDirection(side);
            }
            else
                _controller.inputVelocity.X = 0;
        }
        Climb(goal, dy);
        if (far)
        {
            // The count towards idling starts over whenever the goal is out of range, so only an
            // unbroken stay nearby ends the follow.
            moveCancelTimer.timer = 0;
            if (_controller.inputWalk && walkDelayTimer.Update(Clock.Delta))
                _controller.inputWalk = false;
        }
        else if (moveCancelTimer.Update(Clock.Delta))
            moveState = MoveState.NONE;
        else if (Vector2.Distance(goal, Position) < idleCancelDistance)
        {
            // Close by, it drops back to a walk, and the wait before the next run begins again.
            walkDelayTimer.timer = 0;
            _controller.inputWalk = true;
        }
        // Also clears what a chase has left in the bonus, once the goal is within teleportRange
        // sideways.
        teleportRangeBonus = MathF.Abs(dx) > teleportRange ? teleportRangeBonus + Clock.Delta : 0;
        return Vector2.Distance(goal, Position);
    }

    private float Chase()
    {
        if (attackTargetAsCreature == null)
            return Settle();
        var goal = attackTargetAsCreature.CenterPosition;
        var (dx, dy) = (goal.X - Position.X, goal.Y - Position.Y);
        if (steerNow)
            SteerInFight(goal - Position);
        Climb(goal, dy);
        // Without anyone to return to there is nowhere to blink, so no bonus may build up.
        if (moveTarget == null)
        {
            teleportRangeBonus = 0;
            return 0;
        }
        var farFromHero = Vector2.Distance(moveTarget.Position, Position) >= teleportRange;
        var farFromFoe = Vector2.Distance(goal, Position) >= attackTargetRange;
        // Being far from the hero and being far from the foe each add 2 a second. With a
        // teleportRange of 14, it blinks after about 7 seconds of one, or 3.5 of both. Near both,
        // the bonus shrinks by 1 a second.
        if (farFromHero)
            teleportRangeBonus += FightBonusPace * Clock.Delta;
        if (farFromFoe)
            teleportRangeBonus += FightBonusPace * Clock.Delta;
        if (!farFromHero && !farFromFoe)
            teleportRangeBonus = MathF.Max(0, teleportRangeBonus - Clock.Delta);
        // It blinks back only once it has been away for a while.
        return 0;
    }

    /// <summary>
    /// Keeps to a band measured sideways only. With an attackTargetRange of 5, it runs in from
    /// beyond 5, stands between 2.5 and 5, and walks backwards when nearer than 2.5. A melee
    /// fighter also dashes at the foe when that near.
    /// </summary>
    private void SteerInFight(Vector2 offset)
    {
        var distance = MathF.Abs(offset.X);
        if (distance > attackTargetRange)
        {
            _controller.inputWalk = false;
            var side = MathF.Sign(offset.X);
            _controller.inputVelocity.X = side;
            if (WallAhead() && offset.Y >= HighWallWhileFighting)
                WallHop();
            else if (!GroundAhead() && offset.Y >= 0)
                _controller.Jump();
            ChangeDirection(side);
        }
        else if (distance < attackTargetRange / 2)
        {
            if (hand.OrNull()?.connectedData?.attackType == WeaponAttackType.MELEE)
                _controller.Dash(offset.Normalized());
            _controller.inputWalk = true;
            // Sets no direction here: AttackTarget keeps it facing the foe while it backs away.
            _controller.inputVelocity.X = -MathF.Sign(offset.X);
        }
        else
        {
            _controller.inputWalk = false;
            _controller.inputVelocity.X = 0;
        }
    }

    private float Idle()
    {
        _controller.inputWalk = true;
        if (idleTimer.Update(Clock.Delta))
        {
            idleTimer.time = DrawIdleTime();
            if (idleMove)
            {
                idleMove = false;
                // A rest after a walk lasts twice as long as drawn, so 1.4 to 2 with the default
                // values.
                idleTimer.time *= 2;
            }
            else if (Rng.Range(0, 2) == 0)
                ChangeDirection(MathF.Sign(Rng.Range(-1f, 1f)));
            else
            {
                idleMove = true;
                // Strolls towards whom it follows, so that idling does not carry it off. With no
                // one to follow, the side is random.
                ChangeDirection(
                    moveTarget != null ? MathF.Sign(moveTarget.Position.X - Position.X) : Rng.Range(-1f, 1f)
                );
            }
        }
        _controller.inputVelocity.X = idleMove ? Facing : 0;
        teleportRangeBonus = 0;
        if (moveTarget == null)
            return 0;
        var distance = Vector2.Distance(moveTarget.Position, Position);
        if (distance > idleCancelDistance)
        {
            // The idle spell is wound up here, so that the next return to this state begins with a
            // full rest and not in the middle of a walk.
            idleTimer.timer = 0;
            idleTimer.time = DrawIdleTime();
            idleMove = false;
            _controller.inputVelocity.X = 0;
            moveState = MoveState.FOLLOW_PLAYER;
        }
        return distance;
    }

    /// <summary>What a state without a goal falls back to.</summary>
    private float Settle()
    {
        moveState = MoveState.NONE;
        teleportRangeBonus = 0;
        // Too short for Move to blink, as the bonus has just been cleared.
        return 0;
    }

    /// <summary>Jumps for a goal above it, holds the jump, dashes at the top, and drops for a goal below.</summary>
    private void Climb(Vector2 goal, float dy)
    {
        if (_controller.state == CharacterController2D.State.JUMP)
        {
            // The jump is held on only while the goal is still at least 0.5 higher; after that it
            // is let run out. Once the jump time is used up, a dash covers the rest of the way.
            if (dy >= HoldJumpRise)
            {
                if (_controller.IsJumpTimeMax)
                    _controller.Dash((goal - Position).Normalized());
                else
                    _controller.JumpPressed();
            }
        }
        else if (dy > jumpDistance && MathF.Abs(Utility2D.GetAngle(goal, Position) % 180) <= SteepestJump)
            _controller.Jump();
        // Only a one-way platform can be dropped through, and only for a goal more than 1.5 below.
        if (dy < DropBelow && _controller._controller.collisions.belowOneWay)
            _controller.DownJump();
    }

    private void WallHop()
    {
        // Already in the air, it cannot rely on another jump to clear the wall, so it dashes
        // straight up.
        if (_controller.state == CharacterController2D.State.JUMP)
            _controller.Dash(Vector2.UnitY);
        else
            _controller.Jump();
    }

    private bool GroundAhead()
    {
        // The sensor is mirrored by Facing: at x = 10 it feels at 10.5 when facing right and at
        // 9.5 when facing left. The line runs from 0.2 above that point to 0.2 below it.
        var point = Position + new Vector2(footPosition.X * Facing, footPosition.Y);
        return Physics.Linecast(
            point + new Vector2(0, SensorReach),
            point - new Vector2(0, SensorReach),
            GameLayers.Ground
        )
            is not null;
    }

    private bool WallAhead()
    {
        // With the default sensor it sees a wall up to 0.7 ahead of its position: 0.4 to the
        // sensor and 0.3 of reach.
        var point = Position + new Vector2(frontSensorPosition.X * Facing, frontSensorPosition.Y);
        return Physics.Raycast(point, new Vector2(Facing, 0), WallReach, GameLayers.Tile) is not null;
    }

    private void TeleportToTarget(SceneObject target)
    {
        Position = target.Position;
        if (teleportFxPrefab != null)
            Scene.Spawn(teleportFxPrefab, Position + new Vector2(0, TeleportFxRise), 0);
        // The foe is let go together with the chase, and SearchEnemy has to find one again from
        // the new place.
        ClearAttackTarget();
        moveState = MoveState.FOLLOW_PLAYER;
    }
}
