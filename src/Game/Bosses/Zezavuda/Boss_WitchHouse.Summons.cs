/*
 * Runs the boss's attacks numbered 3, 4 and 5 as coroutines that yield waits and close with
 * EndPattern. Pattern4 fires two streams of worms and records the right-hand ones;
 * SteerWormStream, called from Tick rather than from the coroutine, bends that stream by adding
 * points to wayPoints_R. Pattern5 plants staffs in a grid of columns and rows and stays open until
 * ForgetFallenStaffs, also called from Tick, has emptied the staffs dictionary. Meanwhile a
 * staff's crossing event starts StaffSupport, which fires from the shared orb. Pattern6 sets up a
 * ball and then waits a fixed time.
 */
namespace Undermaw;

// Her last three attacks: the two worm streams, the right one of which hunts the hero; the staffs, whose lines cross
// the hall while her orb shoots whenever one passes him; and the magic ball.
public sealed partial class Boss_WitchHouse
{
    private const string CreateStaffTrigger = "CreateStaff";

    private const float NearHome = 2;
    private const float BeforeWorms = 0.33f;
    private const float AfterZigZag = 1;
    private const float LeftWormAngle = 90;
    private const float AfterWorms = 3;
    private const float WormGlideSpeed = 4;
    private const float ChaseReach = 0.5f;
    private const float ChaseTurnOff = 1.5f;

    private const float BeforeStaffs = 0.33f;
    private const float EdgeJitter = 0.5f;
    private const float LeastShift = -0.25f;
    private const float MostShift = 0.5f;
    private const float BetweenStaffs = 0.5f;
    private const float BetweenColumns = 2;
    private const float AfterStaffs = 0.33f;
    private const float SalvoWindup = 0.2f;
    private const float SalvoSpeed = 20;
    private const float LeastSalvoGap = 0.1f;
    private const float MostSalvoGap = 0.3f;
    private const float SalvoSpread = 20;

    private const float BeforeBall = 0.33f;
    private const float BallSeconds = 3.5f;

    /// <summary>A way point of a worm stream: where it turns, and to what course.</summary>
    public sealed class WormBulletWayPoint(Vector2 pos, float angle)
    {
        /// <summary>
        /// Must stay writable: SteerWormStream moves the chase point along with the head on every
        /// tick of a chase.
        /// </summary>
        public Vector2 pos = pos;
        public float angle = angle;
    }

    public WitchHouseMagicBall_ZigZag? magicBall_ZigZagPrefab;
    public Bullet_WitchMagicWorm? wormBulletPrefab;
    public SceneObject? wormBulletCreatePoint;
    public SceneObject? wormBulletCreateFxPrefab;
    /// <summary>
    /// Worms of one stream per group. With 4 here and 10 worms, the long wait follows the 4th and
    /// 8th and the short one the others: 2 x 0.9 + 8 x 0.05 = 2.2 seconds. In the second phase 20
    /// worms take 5 x 0.45 + 15 x 0.025 = 2.625 seconds.
    /// </summary>
    public int wormBulletCreateDelayCount = 4;
    public int fireCount_WormBullet = 10;
    public int fireCount_WormBullet_Phase2 = 20;
    public float wormBulletSpeed = 6;
    public float wormBulletSpeed_Phase2 = 12;
    public float wormBulletCreateInterval = 0.05f;
    public float wormBulletCreateInterval_Phase2 = 0.025f;
    public float wormBulletCreateDelay = 0.9f;
    public float wormBulletCreateDelay_Phase2 = 0.45f;
    public WitchStaff? staffPrefab;
    public Bullet_HomingMissile_Vector? staffSupportBulletPrefab;
    public SceneObject? supportBulletFirePoint;
    public int staffCreateCounter = 3;
    public int staffSupportCreateCounter = 3;
    public WitchHouseMagicBall? magicBallPrefab;
    public SceneObject? magicBallCreatePoint;
    public float magicBallLifeTime = 1;
    public float magicBallLifeTime_Phase2 = 3;
    public float magicBallBulletDamage = 10;

    /// <summary>
    /// Kept in firing order, so index 0 is the leading worm once the destroyed ones are dropped.
    /// </summary>
    private readonly List<Bullet_WitchMagicWorm> wormBulletList_R = [];
    /// <summary>
    /// Keyed by column index and row index, not by position. A cell counts as taken until its key
    /// is removed.
    /// </summary>
    private readonly Dictionary<(int X, int Y), WitchStaff> staffs = [];
    private List<WormBulletWayPoint> wayPoints_R = [];
    private WitchHouseMagicBall_ZigZag? curBall_ZigZag;
    private Bullet_WitchMagicWorm? wormHead;
    /// <summary>
    /// Not null means that a chase is under way. The point joins wayPoints_R only when EndChase
    /// closes the chase.
    /// </summary>
    private WormBulletWayPoint? wayPoint_Player;
    /// <summary>
    /// 1 while the chase runs up, -1 while it runs down; chosen when the chase begins and kept
    /// until it ends.
    /// </summary>
    private int playerDir;
    private bool reverseWormPoint;
    private bool staffSupporting;
    private WitchHouseMagicBall_Support? curBall_Support;
    private WitchHouseMagicBall? curBall;

    public IReadOnlyDictionary<(int X, int Y), WitchStaff> Staffs => staffs;
    public IReadOnlyList<WormBulletWayPoint> WayPointsR => wayPoints_R;
    public bool IsMirrored => reverseWormPoint;

    /// <summary>
    /// The type becomes the staff's bulletLineType. Without a prefab the result is null, and
    /// Pattern5 then records no cell that its final wait would have to see emptied.
    /// </summary>
    public WitchStaff? CreateStaff(Vector2 position, int type)
    {
        if (staffPrefab == null)
            return null;
        var staff = Scene.Spawn(staffPrefab, position, 0);
        staff.owner = this;
        staff.target = player;
        staff.bulletLineType = type;
        staff.onCrossTheLine += OnCrossLine;
        return staff;
    }

    public void CreateStaffSupportBullet(Vector2 position, float angle, float speed)
    {
        // Spreads the aim by up to 20 either way, so an angle of 90 gives an aim between 70 and
        // 110; the unspread angle is passed along as well.
        var aim = angle + Rng.Range(-SalvoSpread, SalvoSpread);
        if (FireHoming(staffSupportBulletPrefab, position, angle, magicBulletDamage, aim).OrNull() is { } bullet)
            bullet.fromSpeed = bullet.currentSpeed = speed;
    }

    /// <summary>
    /// Starts a separate coroutine for each crossing, so two staffs crossed in quick succession
    /// give overlapping salvos from the same orb.
    /// </summary>
    public void OnCrossLine()
    {
        if (staffSupporting)
            Run(StaffSupport());
    }

    private IEnumerable<Wait> Pattern4()
    {
        Log.Info("Pattern4");
        if (Vector2.Distance(Position, Home) > NearHome)
            yield return Wait.For(BlinkTo(Home));
        // BlinkTo stops a glide by itself; this covers the case where she is near enough to skip
        // the blink.
        isMoving = false;
        if (phase == 1)
            reverseWormPoint = true;
        var origin = wormBulletCreatePoint != null ? wormBulletCreatePoint.Position : BodyPosition;
        // Levels the first way point of both streams with the muzzle, so that the worms set out at
        // one height. This moves the hall's own points and has to come before WayPointsOf reads
        // their positions.
        foreach (
            var side in new[]
            {
                _enviroment.OrNull()?.wormBulletWayPoints_L,
                _enviroment.OrNull()?.wormBulletWayPoints_R,
            }
        )
        {
            // The list pattern also turns away a null list, as when there is no hall, and an empty
            // one.
            if (side is [{ } first, ..] && first != null)
                first.Position = first.Position with { Y = origin.Y };
        }
        FindPlayer();
        yield return Wait.Seconds(BeforeWorms);

        curBall_ZigZag.OrNull()?.End();
        if (magicBall_ZigZagPrefab != null)
            curBall_ZigZag = Scene.Spawn(magicBall_ZigZagPrefab, origin, 0);
        yield return Wait.Seconds(AfterZigZag);

        var wayPoints_L = WayPointsOf(_enviroment.OrNull()?.wormBulletWayPoints_L);
        // Empties the old list object, the one handed to earlier worms, before a new list takes
        // its place.
        wayPoints_R.Clear();
        wayPoints_R = WayPointsOf(_enviroment.OrNull()?.wormBulletWayPoints_R);
        var count = phase == 1 ? fireCount_WormBullet_Phase2 : fireCount_WormBullet;
        var speed = phase == 1 ? wormBulletSpeed_Phase2 : wormBulletSpeed;
        // Mirroring swaps the starting courses: the left stream goes from 90 to -90 and the right
        // one from -90 to 90, to match the mirrored way points.
        var mirror = reverseWormPoint ? -1 : 1;
        var group = 0;
        for (var k = 0; k < count; k++)
        {
            // True on the first worm after a full group, here k = 4, 8 and so on, so the orb is
            // readied again once the long wait is over and not before the first group.
            if (group == wormBulletCreateDelayCount)
            {
                group = 0;
                curBall_ZigZag.OrNull()?.Ready();
            }
            group++;
            Tells.Show(wormBulletCreateFxPrefab, origin);
            FireWorm(origin, wayPoints_L, LeftWormAngle * mirror, speed);
            // Only the right-hand worms are recorded, which is what limits the chase to that
            // stream.
            if (FireWorm(origin, wayPoints_R, -LeftWormAngle * mirror, speed).OrNull() is { } right)
                wormBulletList_R.Add(right);
            if (group == wormBulletCreateDelayCount)
                yield return Wait.Seconds(phase == 1 ? wormBulletCreateDelay_Phase2 : wormBulletCreateDelay);
            else
                yield return Wait.Seconds(phase == 1 ? wormBulletCreateInterval_Phase2 : wormBulletCreateInterval);
        }

        curBall_ZigZag.OrNull()?.End();
        curBall_ZigZag = null;
        yield return Wait.Seconds(AfterWorms);
        if (!isBlinking)
            MoveTo(Home, WormGlideSpeed);
        EndPattern();
    }

    private Bullet_WitchMagicWorm? FireWorm(Vector2 at, List<WormBulletWayPoint> wayPoints, float angle, float speed)
    {
        if (wormBulletPrefab == null)
            return null;
        var worm = Scene.Spawn(wormBulletPrefab, at, 0);
        worm.TakeSide(_creature, Tags.Player, GameLayers.Player);
        worm.SetWayPoints(wayPoints);
        worm.speed = speed;
        worm.SetAngle(angle);
        return worm;
    }

    /// <summary>The hall's way points of one stream, mirrored about their parent once her second phase has come.</summary>
    private List<WormBulletWayPoint> WayPointsOf(List<SceneObject>? points)
    {
        var list = new List<WormBulletWayPoint>();
        foreach (var point in points ?? [])
        {
            if (point == null)
                continue;
            if (!reverseWormPoint)
            {
                list.Add(new(point.Position, point.Rotation));
                continue;
            }
            // Reflects X about the parent: a point at local X 3 under a parent at X 10 is listed
            // at 7, and a rotation of 90 as -90. Without a parent the mirror line is X 0.
            var pivotX = point.Parent != null ? point.Parent.Position.X : 0;
            list.Add(new(new Vector2(pivotX - point.LocalPosition.X, point.Position.Y), -point.Rotation));
        }
        return list;
    }

    /// <summary>
    /// The head of the right-hand stream, once past its way points, turns up or down at the hero as it passes under or
    /// over him, runs on until he is left behind, and turns level again; the rest of the stream follows its way.
    /// </summary>
    private void SteerWormStream()
    {
        if (wormBulletList_R.Count == 0)
            return;
        wormBulletList_R.RemoveAll(worm => worm == null);
        if (wormBulletList_R.Count == 0)
            return;
        var first = wormBulletList_R[0];
        // The old head is gone, or this is the first one. A chase left open is closed at its last
        // known point so that the stream still has its turn, and the new head is judged from the
        // next tick on.
        if (wormHead != first)
        {
            wormHead = first;
            if (wayPoint_Player != null)
                EndChase();
            return;
        }
        var dx = TargetPosition.X - first.Position.X;
        var dy = TargetPosition.Y - first.Position.Y;
        // The course taken after the chase, opposite to the one the stream was fired on: 90 leads
        // toward smaller X, -90 toward greater X.
        var level = reverseWormPoint ? -LeftWormAngle : LeftWormAngle;
        if (wayPoint_Player == null)
        {
            if (MathF.Abs(dx) > ChaseReach || !first.IsFree())
                return;
            playerDir = dy >= 0 ? 1 : -1;
            // With the head at Y 2 and the hero standing at Y 5, this adds a turn to course 0 at Y
            // 2 and sets the chase point at Y 3.
            wayPoints_R.Add(new(first.Position, dy >= 0 ? 0 : 180));
            wayPoint_Player = new(first.Position + Up * playerDir, level);
            return;
        }
        // Keeps the turning point one unit ahead of the head. It is moved before the test below,
        // so EndChase stores the latest place: a head at Y 5.1, just past a hero at Y 5, turns
        // level at Y 6.1.
        wayPoint_Player.pos = first.Position + Up * playerDir;
        var passed = playerDir == 1 ? dy < 0 : dy >= 0;
        if (MathF.Abs(dx) > ChaseReach || passed)
            EndChase();
    }

    /// <summary>
    /// Needs an open chase. It adds the level turn and a second point 1.5 further along at the same
    /// height and course, then clears the field so that another chase can begin.
    /// </summary>
    private void EndChase()
    {
        var chase = wayPoint_Player!;
        wayPoints_R.Add(chase);
        var aside = new Vector2(reverseWormPoint ? ChaseTurnOff : -ChaseTurnOff, 0);
        wayPoints_R.Add(new(chase.pos + aside, chase.angle));
        wayPoint_Player = null;
    }

    private IEnumerable<Wait> Pattern5()
    {
        Log.Info("Pattern5");
        FindPlayer();
        _animator.OrNull()?.SetTrigger(CreateStaffTrigger);
        yield return Wait.Seconds(BeforeStaffs);

        // Set before the first staff stands, since OnCrossLine ignores crossings while this is
        // false.
        staffSupporting = true;
        curBall_Support.OrNull()?.End();
        var orbAt = supportBulletFirePoint != null ? supportBulletFirePoint.Position : BodyPosition;
        curBall_Support = supportOrbPrefab != null ? Scene.Spawn(supportOrbPrefab, orbAt, 0) : null;
        var columns = _enviroment.OrNull()?.staffPoints_X ?? [];
        var rows = _enviroment.OrNull()?.staffPoints_Y ?? [];
        // A hall without columns skips the loop, so PickStaffColumn is not asked to choose from an
        // empty list.
        for (var visit = 0; visit < staffCreateCounter && columns.Count > 0; visit++)
        {
            var column = PickStaffColumn(columns);
            // One staff per visit in the first phase and two in the second, since phase is 0 or 1.
            for (var s = 0; s <= phase; s++)
            {
                // A full column passes over this staff and the short wait after it; the visit
                // still takes its long wait.
                if (FreeRow(column, rows) is not { } row)
                    continue;
                // Column 0 is tested first, so a lone column gets type 0 and not 2.
                var type =
                    column == 0 ? 0
                    : column == columns.Count - 1 ? 2
                    : 1;
                var x = columns[column].Position.X;
                // Edge columns are jittered inward only. With the shift below, the total offset
                // runs from -0.25 to 1 for type 0, -0.75 to 1 for type 1 and -0.75 to 0.5 for type
                // 2.
                x += type switch
                {
                    0 => Rng.Range(0, EdgeJitter),
                    2 => -Rng.Range(0, EdgeJitter),
                    _ => Rng.Range(-EdgeJitter, EdgeJitter),
                };
                x += Rng.Range(LeastShift, MostShift);
                if (CreateStaff(new Vector2(x, rows[row].Position.Y), type).OrNull() is { } staff)
                {
                    // Turns the staff toward the hero by mirroring it; a hero at the very same X
                    // counts as being on the positive side.
                    staff.SceneObject.LocalScale = new Vector2(TargetPosition.X - x >= 0 ? 1 : -1, 1);
                    staffs[(column, row)] = staff;
                }
                if (phase == 1)
                    yield return Wait.Seconds(BetweenStaffs);
            }
            yield return Wait.Seconds(BetweenColumns);
        }
        // The attack has no time limit here: it lasts until the final staff is gone and Tick has
        // cleared its cell.
        yield return Wait.Until(() => staffs.Count == 0);
        yield return Wait.Seconds(AfterStaffs);
        staffSupporting = false;
        EndPattern();
        curBall_Support.OrNull()?.End();
        // A salvo still waiting between shots sees this null and stops.
        curBall_Support = null;
    }

    /// <summary>Any column but the one nearest the hero; with a single column, that one.</summary>
    internal int PickStaffColumn(List<SceneObject> columns)
    {
        // On a tie the lower index stays nearest, because the test below is strict. With columns
        // at X -6, 0 and 6 and the hero at 2, index 1 is nearest and the draw is between 0 and 2.
        var nearest = 0;
        for (var i = 1; i < columns.Count; i++)
        {
            if (
                MathF.Abs(TargetPosition.X - columns[i].Position.X)
                < MathF.Abs(TargetPosition.X - columns[nearest].Position.X)
            )
                nearest = i;
        }
        return Rng.RangeExcept(0, columns.Count, nearest);
    }

    /// <summary>The row nearest the hero whose cell in the column is free, or null when the column is full.</summary>
    private int? FreeRow(int column, List<SceneObject> rows)
    {
        // Rows at equal distance go by index: with rows at Y 0, 2 and 4 and the hero at 1, row 0
        // is tried first, then row 1, then row 2.
        var order = Enumerable
            .Range(0, rows.Count)
            .OrderBy(row => MathF.Abs(TargetPosition.Y - rows[row].Position.Y))
            .ThenBy(row => row);
        foreach (var row in order)
        {
            if (!staffs.ContainsKey((column, row)))
                return row;
        }
        return null;
    }

    /// <summary>
    /// With three shots, the last one leaves 0.4 to 0.8 seconds after the crossing: the windup of
    /// 0.2 and two gaps of 0.1 to 0.3.
    /// </summary>
    private IEnumerable<Wait> StaffSupport()
    {
        if (curBall_Support == null)
            yield break;
        curBall_Support.Ready();
        yield return Wait.Seconds(SalvoWindup);
        for (var j = 0; j < staffSupportCreateCounter; j++)
        {
            // Checked again before each shot, since a fall or the end of Pattern5 can take the orb
            // away during a wait. The aim is also taken afresh, so the salvo follows a moving
            // hero.
            if (curBall_Support == null)
                yield break;
            var orb = curBall_Support.Position;
            var angle = Utility2D.GetAngleFromVector((TargetPosition - orb).Normalized());
            curBall_Support.Fire();
            CreateStaffSupportBullet(orb, angle, SalvoSpeed);
            yield return Wait.Seconds(Rng.Range(LeastSalvoGap, MostSalvoGap));
        }
    }

    private void ForgetFallenStaffs()
    {
        if (staffs.Count == 0)
            return;
        // The keys are gathered into an array first, so the dictionary is not changed while it is
        // being read.
        foreach (var cell in staffs.Where(entry => entry.Value == null).Select(entry => entry.Key).ToArray())
            staffs.Remove(cell);
    }

    private IEnumerable<Wait> Pattern6()
    {
        Log.Info("Pattern6");
        FindPlayer();
        yield return Wait.Seconds(BeforeBall);
        if (magicBallPrefab != null)
        {
            var at = magicBallCreatePoint != null ? magicBallCreatePoint.Position : BodyPosition;
            // The field is kept after the attack ends so that a fall can still end the ball.
            curBall = Scene.Spawn(magicBallPrefab, at, 0);
            curBall.SetOwner(this);
            curBall.SetTarget(player);
            curBall.SetBulletDamage(magicBallBulletDamage);
            curBall.SetLifeTime(phase == 1 ? magicBallLifeTime_Phase2 : magicBallLifeTime);
        }
        // This wait does not look at the ball, so the attack takes the same time in both phases
        // and even without a prefab.
        yield return Wait.Seconds(BallSeconds);
        EndPattern();
    }
}
