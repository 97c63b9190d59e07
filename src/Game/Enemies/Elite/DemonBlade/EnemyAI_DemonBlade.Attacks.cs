/*
 * Carries out the blade's attacks once a clip has begun: teleporting, striking, opening rifts,
 * answering blows, landing and raising swords. Animation events call the entry points, while
 * ChooseAttack has only set the trigger. SummonFlyingSword_Six works only between Landing, which
 * sets isLanding, and Landing_End, which clears it. New swords go into the list swords, which the
 * timers and the formations read.
 */
namespace Undermaw;

public sealed partial class EnemyAI_DemonBlade
{
    /// <summary>Beside the target for a strike when the strike is ready, else into a random column of the room.</summary>
    public void Blink_MovePosition()
    {
        if (!InDungeonRun)
            return;
        if (meleeAttackReady && CognizedTarget != null)
        {
            var target = CognizedTarget.Position;
            var faces = CognizedTarget.SceneObject.Facing >= 0 ? 1 : -1;
            // The side the target faces is tried first, then its back. When neither is clear, the
            // blade falls through to the random columns.
            foreach (var side in (int[])[faces, -faces])
            {
                var beside = new Vector2(target.X + BlinkSideOffset * side, target.Y + BlinkRise);
                if (IsClear(beside, BlinkClearance))
                {
                    Position = beside;
                    meleeAttackBlink = true;
                    return;
                }
            }
        }

        var room = RoomSize;
        // With the default spacing of 5, a room 25 wide gives (25 - 10) / 5 = 3, so columns 0 to 3
        // at x = 5, 10, 15 and 20.
        var lastColumn = (int)((room.X - RoomBlinkMargin) / blinkWidthDistance);
        // A room too narrow for a second column keeps the blade where it is, as a search that finds nothing does.
        if (lastColumn < 1)
            return;
        var column = 0;
        var spot = Redraw(
            () =>
            {
                // Drawn again while it is the column of the teleport before.
                column = Rng.RangeExcept(0, lastColumn + 1, blinkPrePosNumber);
                // The upper bound is left out of the draw, so Math.Max keeps one row to draw in a
                // low room: a height of 8 gives the bounds 3 and 4, hence row 3.
                var row = Rng.Range(LowestBlinkRow, Math.Max(LowestBlinkRow + 1, (int)room.Y - BlinkCeilingRows));
                return new Vector2(BlinkMargin + column * blinkWidthDistance, row);
            },
            point => IsClear(point, BlinkClearance)
        );
        if (spot is not { } free)
            return;
        // Kept only for a teleport that happened, so a failed search does not bar a column.
        blinkPrePosNumber = column;
        Position = free;
    }

    public void MeleeAttack_CheckCollision()
    {
        var facing = GetDirection() >= 0 ? 1 : -1;
        var centre = new Vector2(Position.X + facing * meleeAttackPos.X, Position.Y + meleeAttackPos.Y);
        foreach (var victim in Strikes.Victims(centre, meleeAttackRange, GameLayers.Player))
            victim.Hit(
                Creature,
                Creature.status.offense,
                Utility2D.GetVectorFromAngle(SceneObject.Rotation) * StrikePush,
                victim.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE
            );
        if (meleeAttackFXPrefab != null)
            Scene.Spawn(
                meleeAttackFXPrefab,
                new Vector2(Position.X + facing * meleeAttackFXPos.X, Position.Y + meleeAttackFXPos.Y),
                facing * -90
            );
    }

    public void CreateCutterAttackBullet()
    {
        if (CognizedTarget == null || cutterAttackPrefab == null)
            return;
        var rift = EnemyBullet(
            cutterAttackPrefab,
            CognizedTarget.Position + new Vector2(0, CutterRise),
            Creature.status.offense
        );
        rift.SetAngle(Rng.Range(0f, 360f));
    }

    public void CounterAttack()
    {
        // Unloaded even without a target; RunTimers loads the next shard after
        // counterAttackBulletInterval in the stance, so a flurry of blows is not answered one for
        // one.
        counterAttackBulletReady = false;
        if (CognizedTarget == null)
            return;
        CreateCounterAttackBullet(Utility2D.GetAngle(CognizedTarget.Position, Position));
        SoundManager.PlayFX(Creature.blockClip);
    }

    public void CreateCounterAttackBullet(float targetAngle)
    {
        if (counterAttackBulletPrefab == null)
            return;
        var fragment = EnemyBullet(
            counterAttackBulletPrefab,
            Position + InUnitDisc(),
            Creature.status.offense * FragmentDamage
        );
        // CounterAttack passes the angle with target and blade swapped, so taking off 180 points
        // the shard at the target: 200 becomes 20, and the spread makes that 5 to 35.
        fragment.SetAngle(targetAngle - 180 + Rng.Range(-FragmentSpread, FragmentSpread));
        if (CognizedTarget == null)
            return;
        fragment.SceneObject.Rotation = Utility2D.GetAngle(Position, CognizedTarget.Position);
        if (fragment is Bullet_DemonBladeFragment homing)
            homing.SetTarget(CognizedTarget.SceneObject);
    }

    public void LandingBlink()
    {
        var room = RoomSize;
        // DemonBladeRoom checks for clear space and a floor at this same height above the centre,
        // so the two rises must change together.
        Position = new Vector2(room.X * 0.5f, room.Y * 0.5f + BlinkRise);
    }

    public void Landing()
    {
        // Set before the search for a floor: it shields the blade from stuns and lets the swords
        // be summoned even if no floor is found.
        isLanding = true;
        if (Physics.Raycast(Position, Vector2.Down, LandingProbe, GameLayers.Ground) is not { } floor)
            return;
        Position = new Vector2(floor.Point.X, floor.Point.Y - LandingDepth);
        CreateLandingShock();
    }

    public void CreateLandingShock()
    {
        if (landingFXPrefab != null)
            EnemyBullet(landingFXPrefab, Position, Creature.status.offense).SceneObject.Rotation = SceneObject.Rotation;
    }

    public void SummonFlyingSword_Six()
    {
        if (isLanding)
            summonSequence = Run(SummonSix());
    }

    public void Landing_End()
    {
        isLanding = false;
        // The shock is made before the lift, so that it appears where the blade stood in the
        // floor.
        CreateLandingShock();
        Position += new Vector2(0, LiftAfterLanding);
    }

    /// <summary>
    /// A sword out of the wall, floor or ceiling that a ray in a random direction meets square on. A bounded search:
    /// when no ray meets such a surface, this summon is skipped.
    /// </summary>
    public void SummonFlyingSword_One()
    {
        RayHit? surface = null;
        Redraw(
            () => Utility2D.GetVectorFromAngle(Rng.Range(0f, 360f)),
            direction =>
            {
                surface = Physics.Raycast(Position, direction, LandingProbe, GameLayers.Ground);
                return surface is { } hit && IsSquare(hit.Normal);
            }
        );
        // After a failed search, surface still holds the result of the last ray, which may be a
        // slanted hit or none, so it is tested again.
        if (surface is not { } found || !IsSquare(found.Normal))
            return;
        var sword = RaiseSword(found.Point + found.Normal * SwordStandOff);
        sword.SceneObject.Rotation = Utility2D.GetAngleFromVector(found.Normal);
        if (flyingSwordExtraSummon)
            flyingSwordExtraSummonCounter++;
    }

    private IEnumerable<Wait> SummonSix()
    {
        // With a distance of 2 the probes fall 2, 4 and 6 to each side; 6 is also the flat floor
        // that DemonBladeRoom asks for, so keep them in step.
        for (var pass = 0; pass < SixPasses; pass++)
        {
            foreach (var side in (int[])[-1, 1])
            {
                var probe = new Vector2(
                    Position.X + side * flyingSwordSummon_Six_Distance * (pass + 1),
                    Position.Y + SixProbeRise
                );
                if (
                    RoomRock.Holds(probe)
                    || Physics.Raycast(probe, Vector2.Down, LandingProbe, GameLayers.Ground) is not { } floor
                )
                    continue;
                if (swords.Count != flyingSwordSummonCount)
                    RaiseSword(floor.Point + floor.Normal * SwordStandOff);
                else if (landingFXPrefab != null)
                {
                    var damage = swords[0].IsAlive ? swords[0].Creature.status.offense : Creature.status.offense;
                    EnemyBullet(landingFXPrefab, floor.Point + floor.Normal, damage);
                }
            }
            yield return Wait.Seconds(SixPassWait);
        }
        // From here RunTimers may replace lost swords one at a time, up to
        // flyingSwordExtraSummonCount until the next round.
        flyingSwordExtraSummon = true;
        flyingSwordExtraSummonCounter = 0;
    }

    private EnemyAI_DemonBlade_FlyingSword RaiseSword(Vector2 point)
    {
        var sword = Scene.Spawn(flyingSwordPrefab!, point, rotation: 0);
        Register(sword.SceneObject);
        swords.Add(sword);
        if (CognizedTarget != null)
            sword.SetTarget(CognizedTarget);
        return sword;
    }

    /// <summary>A bullet on the hero's side of the fight, props included, in the blade's name.</summary>
    private Bullet EnemyBullet(Bullet prefab, Vector2 point, float damage)
    {
        var bullet = Scene.Spawn(prefab, point, rotation: 0);
        bullet.TakeSide(Creature, Tags.Player, GameLayers.Player | GameLayers.Prop);
        bullet.damage = damage;
        return bullet;
    }

    private static bool IsSquare(Vector2 normal) =>
        MathF.Abs(normal.X) < SquareSlack || MathF.Abs(normal.Y) < SquareSlack;

    private static Vector2 InUnitDisc()
    {
        var angle = Rng.Range(0f, 360f);
        // The square root spreads the points evenly over the disc: a quarter of the draws, those
        // below 0.25, fall within radius 0.5, which is a quarter of the area.
        return Utility2D.GetVectorFromAngle(angle) * MathF.Sqrt(Rng.Range(0f, 1f));
    }
}
