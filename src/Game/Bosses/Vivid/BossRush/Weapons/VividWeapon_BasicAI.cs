namespace Undermaw;

/// <summary>
/// One of the weapons that she lets loose in her hall to fight on its own. It cruises after its target with weight
/// and inertia, winds up and dashes from time to time, hurts whoever it touches, spins away harmless when a blade
/// strikes it, and now and then uses the skill of its kind.
/// </summary>
public class VividWeapon_BasicAI : Component
{
    private const float CruiseTurnCone = 45;
    private const float WideTurnSpeedShare = 0.75f;
    private const float DashReach = 10;
    private const float SkillReach = 8;
    private const float HomingPauseNear = 2.5f;
    private const float HomingPauseFar = 5.5f;
    private const float DashDelayMin = 0.8f;
    private const float DashDelayMax = 1.3f;
    private const float KnockMin = 0.8f;
    private const float KnockMax = 1.2f;
    private const float FullTurn = 360;
    private const float FirstSkillHeadStart = 2;

    /// <summary>How far inside the hall's wall box a weapon must be to start its skill.</summary>
    private const float SkillBoxInset = 1;

    /// <summary>How far above the floor and below the ceiling the wall box ends.</summary>
    private const float WallBoxInset = 0.5f;

    /// <summary>How far inside the edges of the view a flying weapon's picture keeps.</summary>
    private const float ViewMargin = 0.25f;

    /// <summary>The wall box of a hall 30 by 17 at the origin, for a weapon that finds no hall of hers.</summary>
    private static readonly Rect StandardWallBox = new(2.5f, 2.5f, 25, 12);

    public bool isActive;
    public Vector2 moveVector = new(0, 1);
    public float moveSpeed = 12;
    public float angleSpeed = 360;
    public float accSpeed = 15;
    public float accAngleSpeed = 30;
    public Timer turnTimer = new(2);
    public float curSpeed;
    public float curAngleSpeed;
    public bool isTurn;

    [Transient]
    public Creature? curTarget;
    public Vector2 homingPosition;
    public float dashDelayTime = 5;
    public float dashMoveSpeed = 20;
    public float dashReadyMoveSpeed = 3;
    public float dashReadyAngleSpeed = 180;
    public float dashEndDistance = 5;
    public Timer dashReadyTimer = new(1, resetOnTime: false, activeOnce: false);
    public Timer dashTurnEndTimer = new(0.5f, resetOnTime: false, activeOnce: false);
    public Timer dashDelayTimer = new(3, resetOnTime: false, activeOnce: false);
    public bool isDash;
    public bool isDashTurn;
    public float radius = 1;
    public Vector2 offset;
    public bool onSpike = true;
    public SceneObject? tailPrefab;
    public Timer tailTimer = new(0.2f);
    public float hitMoveEndTime = 2;
    public float hitMoveSpeed = 7;
    public float hitMoveAngleSpeed = 360;
    public int hitMoveAngleDir = 1;
    public bool isHitMove;
    public float hitMoveSpeedSave;
    public Timer hitMoveTimer = new(2);
    public Timer skillTimer = new(2.5f);
    public float useSkill_HpRatio = 0.25f;
    public bool isSkillMove;
    public bool canSkillMove;
    public int skillUseCounter;
    public bool isPhase2;

    /// <summary>From the template: a weapon with this set never starts its skill.</summary>
    public bool isSkillDelay;

    // Set by the skill animation of its kind.
    public bool canTurn;
    public bool canMove;

    private readonly List<Collider> touching = [];

    /// <summary>Its own pictures, the knives that wheel about it among them, but not its health bar.</summary>
    private SpriteRenderer[] pictures = [];

    public Creature? _creature { get; private set; }
    public Collider? _collider2D { get; private set; }
    public Animator? _animator { get; private set; }

    protected Vector2 Heading => Utility2D.GetVectorFromAngle(SceneObject.Rotation);

    /// <summary>
    /// Within the hall, short of its walls: past it a rushing sword has reached them. It runs from her hall's left end
    /// to its right, and half a unit inside its floor and ceiling.
    /// </summary>
    protected Rect WallBox { get; private set; } = StandardWallBox;

    /// <summary>Where in the hall a weapon may start its skill: a unit inside the wall box.</summary>
    protected bool InSkillBox => Inside(WallBox, SkillBoxInset);

    protected bool InWallBox => Inside(WallBox, 0);

    public void SetTarget(Creature? target) => curTarget = target;

    public void SetPhase2(bool value) => isPhase2 = value;

    public void Activate()
    {
        isActive = true;
        _collider2D.OrNull()?.IsEnabled = true;
    }

    public bool IsDie() => _creature == null || _creature.isDie;

    public Creature? GetCreature() => _creature;

    protected override void Created()
    {
        _creature = Get<Creature>();
        if (_creature != null)
            _creature.beHitDelegate_after += BeHit_Affter;
        _collider2D = Get<Collider>();
        _collider2D.OrNull()?.IsEnabled = false;
        _animator = Get<Animator>();
        dashDelayTimer.time = dashDelayTime * Rng.Range(DashDelayMin, DashDelayMax);
        if (_creature != null && GameManager.Exists)
            GameManager.Instance.enemies.Add(_creature);
        skillTimer.timer = Rng.Range(0, skillTimer.time) - FirstSkillHeadStart;
        if (Scene.FindByTag(Vivid_BossRush_Environment.Tag)?.Get<Vivid_BossRush_Environment>() is { } hall)
            WallBox = WallBoxOf(hall);
        pictures = SceneObject.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    private static Rect WallBoxOf(Vivid_BossRush_Environment hall)
    {
        var (left, right) = (hall.PositionOf(hall.leftEnd).X, hall.PositionOf(hall.rightEnd).X);
        var (bottom, top) = (
            hall.PositionOf(hall.bottomEnd).Y + WallBoxInset,
            hall.PositionOf(hall.topEnd).Y - WallBoxInset
        );
        return new Rect(left, bottom, right - left, top - bottom);
    }

    private bool Inside(Rect box, float inset) =>
        Position.X > box.Min.X + inset
        && Position.X < box.Max.X - inset
        && Position.Y > box.Min.Y + inset
        && Position.Y < box.Max.Y - inset;

    protected override void Destroyed()
    {
        if (_creature == null)
            return;
        _creature.beHitDelegate_after -= BeHit_Affter;
        if (GameManager.Exists)
            GameManager.Instance.enemies.Remove(_creature);
    }

    /// <summary>Its kind's skill in motion, in place of the flight step.</summary>
    protected virtual void SkillMoveUpdate() { }

    protected virtual void StartSkill() { }

    protected override void Tick()
    {
        if (!isActive)
            return;
        if (isSkillMove)
            SkillMoveUpdate();
        else
            BasicMoveUpdate();
        if (tailTimer.Update(Clock.Delta) && tailPrefab != null)
            Scene.Spawn(tailPrefab, Position, SceneObject.Rotation);
        if (!isSkillMove && !canSkillMove && skillTimer.Update(Clock.Delta))
            canSkillMove = true;
        if (isHitMove)
        {
            if (hitMoveTimer.Update(Clock.Delta))
                EndKnockback();
        }
        else if (!isSkillMove && curTarget != null)
        {
            if (InSkillBox && canSkillMove && Vector2.Distance(curTarget.Position, Position) <= SkillReach)
            {
                BeginSkill();
                skillTimer.timer = 0;
            }
        }
    }

    protected override void LateTick()
    {
        if (!isActive || IsDie() || !onSpike || _creature == null)
            return;
        foreach (var collider in Physics.OverlapCircle(Position + offset, radius, GameLayers.Player, touching))
        {
            if (collider.SceneObject.Get<Creature>() is { } victim)
                victim.Hit(_creature, _creature.status.offense, Vector2.Zero, victim.Position, "");
        }
    }

    /// <summary>Cruising, winding up, dashing or spinning away: whatever it does when it is not using its skill.</summary>
    protected void BasicMoveUpdate()
    {
        var a = Utility2D.GetAngleFromVector(moveVector);
        if (curTarget != null)
            homingPosition = curTarget.CenterPosition;
        if (isHitMove)
            SceneObject.Rotation += curAngleSpeed * hitMoveAngleDir * Clock.Delta;
        else if (isTurn || isDashTurn)
        {
            a = TurnToward(a, Utility2D.GetAngle(homingPosition, Position), curAngleSpeed * Clock.Delta);
            moveVector = Utility2D.GetVectorFromAngle(a);
            SceneObject.Rotation = a;
        }
        Position += moveVector.Normalized() * curSpeed * Clock.Delta;
        KeepInHall();
        var targetPosition = curTarget != null ? curTarget.Position : Position;
        var c = Vector2.Distance(Position, targetPosition);
        var g = Utility2D.GetAngle(targetPosition, Position);
        UpdateSpeeds(a, g, c);
        if (!isTurn)
        {
            if (!isDash && !isHitMove && turnTimer.Update(Clock.Delta))
                isTurn = true;
        }
        else if (isDash || (c > HomingPauseNear && c <= HomingPauseFar))
        {
            isTurn = false;
            curAngleSpeed = 0;
        }
    }

    /// <summary>
    /// Keeps its flight within the wall box and the player's view of it. Left to its weight it would loop far out after
    /// each pass, through her walls or to the end of the hall away from the player, where nobody could see or strike
    /// it. Flying, it glances off the edge it reaches, keeping its speed; spinning away from a blow, it stops there.
    /// </summary>
    private void KeepInHall()
    {
        var at = Position;
        var inside = FlightBox().ClosestPoint(at);
        if (inside == at)
            return;
        Position = inside;
        if (isHitMove)
        {
            curSpeed = 0;
            return;
        }
        var heading = moveVector;
        if (at.X != inside.X)
            heading.X = MathF.Abs(heading.X) * MathF.Sign(inside.X - at.X);
        if (at.Y != inside.Y)
            heading.Y = MathF.Abs(heading.Y) * MathF.Sign(inside.Y - at.Y);
        moveVector = heading;
        SceneObject.Rotation = Utility2D.GetAngleFromVector(heading);
    }

    /// <summary>
    /// Where its origin may fly: the wall box, less what lies outside the view when the view is on her hall at all,
    /// and less what its pictures, turned as they are now, reach beyond the origin. So none of it is ever drawn over
    /// her floor's lip, her walls or past the edge of the screen.
    /// </summary>
    private Rect FlightBox()
    {
        var box = WallBox;
        if (Camera.Main.OrNull() is { } camera)
            box = Within(box, camera.View.Grown(-ViewMargin));
        var drawn = DrawnArea();
        var min = box.Min + (Position - drawn.Min);
        var max = box.Max - (drawn.Max - Position);
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max) : box;
    }

    private static Rect Within(Rect box, Rect bounds)
    {
        var min = Vector2.Max(box.Min, bounds.Min);
        var max = Vector2.Min(box.Max, bounds.Max);
        return min.X < max.X && min.Y < max.Y ? new Rect(min, max) : box;
    }

    /// <summary>What its shown pictures cover, or its origin alone when none is shown.</summary>
    private Rect DrawnArea()
    {
        var drawn = new Rect(Position, Position);
        foreach (var picture in pictures)
            if (picture.SceneObject.IsActive && picture.sprite is not null)
                drawn = drawn.Union(picture.Bounds);
        return drawn;
    }

    private void UpdateSpeeds(float a, float g, float c)
    {
        if (isHitMove)
        {
            var length = MathF.Max(hitMoveTimer.time, float.Epsilon);
            curSpeed = Maths.MoveTowards(curSpeed, 0, hitMoveSpeedSave * Clock.Delta / length);
            curAngleSpeed = Maths.MoveTowards(curAngleSpeed, 0, hitMoveAngleSpeed * Clock.Delta / length);
        }
        else if (isDash && dashReadyTimer.timer < dashReadyTimer.time)
            WindUp();
        else if (isDash)
        {
            if (c >= dashEndDistance)
                isDash = false;
        }
        else
            Cruise(a, g, c);
    }

    private void WindUp()
    {
        dashReadyTimer.AddTimer(Clock.Delta);
        if (dashReadyTimer.timer >= dashReadyTimer.time)
        {
            curSpeed = dashMoveSpeed;
            curAngleSpeed = 0;
            isDashTurn = false;
            return;
        }
        curSpeed = dashReadyMoveSpeed;
        curAngleSpeed = Maths.MoveTowards(curAngleSpeed, dashReadyAngleSpeed, dashReadyAngleSpeed * Clock.Delta);
        if (dashTurnEndTimer.timer < dashTurnEndTimer.time)
        {
            dashTurnEndTimer.AddTimer(Clock.Delta);
            if (dashTurnEndTimer.timer >= dashTurnEndTimer.time)
                isDashTurn = false;
        }
    }

    private void Cruise(float a, float g, float c)
    {
        var goal = MathF.Abs(AngleDiff(a, g)) <= CruiseTurnCone ? moveSpeed : WideTurnSpeedShare * moveSpeed;
        curSpeed = Maths.MoveTowards(curSpeed, goal, accSpeed * Clock.Delta);
        curAngleSpeed = Maths.MoveTowards(curAngleSpeed, angleSpeed, accAngleSpeed * Clock.Delta);
        if (dashDelayTimer.timer < dashDelayTimer.time)
        {
            dashDelayTimer.AddTimer(Clock.Delta);
            return;
        }
        if (c > DashReach)
            return;
        isDash = isDashTurn = true;
        dashReadyTimer.timer = dashTurnEndTimer.timer = dashDelayTimer.timer = 0;
        dashDelayTimer.time = dashDelayTime * Rng.Range(DashDelayMin, DashDelayMax);
    }

    private void EndKnockback()
    {
        isHitMove = false;
        onSpike = true;
        curSpeed = curAngleSpeed = 0;
        var z = SceneObject.Rotation;
        if (z < 0)
            z += FullTurn;
        else if (z > FullTurn)
            z -= FullTurn;
        SceneObject.Rotation = z;
        moveVector = Utility2D.GetVectorFromAngle(z);
        if (InSkillBox && canSkillMove)
            BeginSkill();
    }

    private void BeginSkill()
    {
        canSkillMove = false;
        skillUseCounter++;
        StartSkill();
    }

    /// <summary>Counts the blow toward its skill; a blade sends it spinning, anything else may set its skill off.</summary>
    public void BeHit_Affter(Creature? hitter, Creature.HitData hit)
    {
        if (!isActive || _creature == null)
            return;
        var lost = 1 - Maths.Ratio(_creature.status.hp, _creature.status.GetMAXHP());
        if (!isSkillMove && !canSkillMove && lost >= useSkill_HpRatio * (skillUseCounter + 1))
            canSkillMove = true;
        if (hit.hitType == Creature.HitType.MELEE && hit.attackFromType == Creature.HitData.AttackFromType.FROM_WEAPON)
        {
            if (!isSkillMove)
                BeginKnockback(hitter);
        }
        else if (!isHitMove && InSkillBox && canSkillMove)
        {
            BeginSkill();
            skillTimer.timer = 0;
        }
    }

    private void BeginKnockback(Creature? hitter)
    {
        isHitMove = true;
        hitMoveTimer.time = hitMoveEndTime * Rng.Range(KnockMin, KnockMax);
        var from = hitter != null ? hitter.Position : Position - moveVector;
        moveVector = (Position - from).Normalized();
        hitMoveAngleDir = Rng.Range(0, 2) == 1 ? -1 : 1;
        var r = Rng.Range(KnockMin, KnockMax);
        isDash = isDashTurn = false;
        hitMoveSpeedSave = curSpeed = hitMoveSpeed * r;
        curAngleSpeed = hitMoveAngleSpeed;
        onSpike = false;
    }

    // Called by the kinds' animations.
    public void StartMove() => canMove = true;

    public void EndMove() => canMove = false;

    public void StartTurn() => canTurn = true;

    public void EndTurn() => canTurn = false;

    public virtual void EndSkill() => isSkillMove = false;

    /// <summary>
    /// Turns toward the target at <paramref name="turnSpeed"/>, and backs or presses on at <paramref name="speed"/>, as
    /// its animation allows. Taking aim it keeps its pictures inside the hall and the view, as its flight does, since
    /// the aim ends in flight, drawn where it stands; a <paramref name="rush"/> runs its origin on to the wall box, where
    /// a sword sticks.
    /// </summary>
    protected void Aim(float turnSpeed, float speed, bool rush = false)
    {
        if (curTarget != null)
            homingPosition = curTarget.CenterPosition;
        var angle = TurnToward(
            SceneObject.Rotation,
            Utility2D.GetAngle(homingPosition, Position),
            turnSpeed * Clock.Delta
        );
        if (canTurn)
        {
            moveVector = Utility2D.GetVectorFromAngle(angle);
            SceneObject.Rotation = angle;
        }
        if (canMove)
        {
            var next = Position + moveVector.Normalized() * speed * Clock.Delta;
            Position = rush ? WallBox.ClosestPoint(next) : FlightBox().ClosestPoint(next);
        }
    }

    /// <summary>Turns the short way by at most <paramref name="step"/> degrees, landing on the goal when nearer.</summary>
    public static float TurnToward(float angle, float goal, float step)
    {
        var diff = AngleDiff(angle, goal);
        return MathF.Abs(diff) <= step ? goal : angle + MathF.Sign(diff) * step;
    }

    /// <summary><paramref name="b"/> less <paramref name="a"/>, folded into (-180, 180].</summary>
    public static float AngleDiff(float a, float b)
    {
        var d = Maths.Repeat(b - a, FullTurn);
        return d > FullTurn / 2 ? d - FullTurn : d;
    }
}
