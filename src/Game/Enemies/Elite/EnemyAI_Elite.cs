namespace Undermaw;

/// <summary>
/// What every elite shares: the name that its room's banner shows, a kill that the run's record lists like a boss's, a
/// count of its kind's kills in the slot, and, with the dog in play, a switch of target every few seconds. An elite is
/// summoned by an <see cref="EliteEnemyZone"/>, and whatever it raises it hands to that zone through <see cref="Register"/>.
/// </summary>
public abstract class EnemyAI_Elite : EnemyAI_Basic
{
    /// <summary>How many times a redraw (a teleport, a summon spot, a meteor) may be tried before the elite gives it up.</summary>
    public const int MostRedraws = 64;

    /// <summary>How far down a summon spot looks for its floor.</summary>
    public const float FloorProbe = 200;

    private const string KillCountPrefix = "EliteMonster_";
    private const string KillCountSuffix = "_Killed_Count";

    /// <summary>The zone that summoned it; set by the zone right after the elite is made.</summary>
    [Transient]
    public EliteEnemyZone? zone;

    /// <summary>A text key: its name, the creature's name, and part of its kill count's key.</summary>
    [TextKey]
    public required string aName;

    /// <summary>A text key: the banner's second line.</summary>
    [TextKey]
    public required string subTitle;

    /// <summary>What plays while it lives, in place of the floor's tune.</summary>
    public AudioClip? eliteBGM;

    public float targetChangeInterval = 5;
    public float targetChangeTimer;
    public bool targetChange;

    /// <summary>Inside an attack: set by an attack's first event, cleared at its end and by a stun.</summary>
    public bool isAttack;

    public static string KillCountKey(string name) => KillCountPrefix + name + KillCountSuffix;

    /// <summary>Whether a due switch of target may happen now.</summary>
    public virtual bool GetTargetChangeCondition() => !isAttack;

    /// <summary>The player or the dog, whichever lives; either at even odds when both do.</summary>
    public Creature? GetRandomTarget()
    {
        var game = GameManager.Instance;
        var hero = game.currentPlayer._creature;
        if (game.DogInPlay.OrNull() is not { } dog)
            return hero;
        var pup = game.currentPlayer2P.OrNull() is { } second ? second._creature : dog._creature;
        if (hero.isDie)
            return pup;
        if (pup.isDie)
            return hero;
        return Rng.Range(0, 2) == 1 ? pup : hero;
    }

    /// <summary>What this elite asks of its rooms beyond what every elite does; each fault is a short sentence.</summary>
    public virtual IEnumerable<string> RoomFaults(EliteRoomShape room) => [];

    /// <summary>Hands a summoned enemy to the zone, whose fight then lasts until it is dead too.</summary>
    public void Register(SceneObject summoned)
    {
        if (zone != null)
            zone.spawnedEnemies.Add(summoned);
    }

    /// <summary>
    /// Every elite's redraws go through here: <paramref name="draw"/> is asked at most <see cref="MostRedraws"/> times
    /// for a spot that <paramref name="suits"/>; null means the elite stays where it is, or skips what it was placing.
    /// </summary>
    public static Vector2? Redraw(Func<Vector2> draw, Func<Vector2, bool> suits) =>
        Dice.Search(draw, suits, MostRedraws);

    /// <summary>Whether a circle of the room is clear of rock, deep rock included, and of platforms.</summary>
    public static bool IsClear(Vector2 centre, float radius) => RoomRock.IsClear(centre, radius, GameLayers.Ground);

    /// <summary>
    /// A spot to raise something on: a drawn point with a clear circle about it and a floor below, and the floor's
    /// point returned. A point with no floor below is drawn again within the bound; null means the summon is skipped.
    /// </summary>
    public static Vector2? FindSummonSpot(Func<Vector2> draw, float clearance)
    {
        Vector2? floor = null;
        Redraw(
            draw,
            point =>
            {
                if (!IsClear(point, clearance))
                    return false;
                floor = Physics.Raycast(point, Vector2.Down, FloorProbe, GameLayers.Ground)?.Point;
                return floor is not null;
            }
        );
        return floor;
    }

    /// <summary>The current room's width and height, in a dungeon run; zero outside one.</summary>
    protected static Vector2 RoomSize =>
        StageManager.CurrentNode?.RoomObject.OrNull() is { } room ? new Vector2(room.Width, room.Height) : Vector2.Zero;

    protected static bool InDungeonRun => !StageManager.CurrentDungeon.IsGone();

    // Seen by the camera beside the party while it lives.
    protected override void Enabled() => Headliners.Add(Get<Creature>());

    protected override void Disabled() => Headliners.Remove(Get<Creature>());

    protected override void Started()
    {
        base.Started();
        Creature.aName = aName;
        Creature.dieDelegate += AddActivity;
        if (Controller2D != null)
            savedMoveSpeed = Controller2D.moveSpeed;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var game = GameManager.Exists ? GameManager.Instance : null;
        if (CurrentState != State.COGNITION || game == null || game.currentPlayer == null || game.DogInPlay == null)
            return;

        if (!targetChange)
        {
            targetChangeTimer += Clock.Delta;
            if (targetChangeTimer >= targetChangeInterval)
            {
                targetChangeTimer = 0;
                targetChange = true;
            }
            return;
        }
        if (!GetTargetChangeCondition())
            return;
        targetChange = false;
        SetTarget(GetRandomTarget());
    }

    protected override void OnDie(Creature? hitter, string hitterName)
    {
        base.OnDie(hitter, hitterName);
        var slot = SaveManager.GetCurrent();
        var key = KillCountKey(aName);
        var count = slot.GetValue(key, 0) + 1;
        slot[key] = count;
        Log.Info(KillCountPrefix + aName + "_Killed_Count : " + count);
        if (StageManager.Exists)
            StageManager.Instance.EliteMonsterDiedCount++;
    }

    private void AddActivity(Creature? hitter, string hitterName)
    {
        if (hitter == null || hitter.SceneObject.Tag != Tags.Player)
            return;
        var kill = new Activity(Activity.Type.KILL_BOSS, I._(aName), Creature.expAmount) { succeeded = true };
        ActivityManager.Instance.activities.Add(kill);
    }

    /// <summary>How high a melee elite's blows throw the hero.</summary>
    protected const float StrikeLift = 4;

    /// <summary>A swing's blow on everyone of the party within the circle ahead, with its slash on each.</summary>
    protected void SwingAt(Vector2 offset, float radius, SceneObject? slash)
    {
        foreach (var victim in Strikes.Victims(Ahead(offset), radius, GameLayers.Player))
        {
            Creature.Strike(victim, Vector2.Up * StrikeLift);
            Creature.ShowSlash(slash, victim);
        }
    }

    // The charge that the Gaolbull and Sedgefang share: a run at a speed of its own, ended by its blow, by its longest
    // time on the timer that also spaces their charges, or by a stun; each end puts back the pace its motor had at start.
    private const string ChargeEndTrigger = "ChargeEnd";

    private float savedMoveSpeed;

    /// <summary>A charge is under way.</summary>
    public bool IsCharging { get; private set; }

    /// <summary>Runs at <paramref name="speed"/> along <paramref name="direction"/>, or along its walk when none.</summary>
    protected void BeginCharge(ref float timer, float? direction, float speed)
    {
        IsCharging = true;
        timer = 0;
        // A charge cut short by its blow may have left its end asked for.
        Animator.ResetTrigger(ChargeEndTrigger);
        if (direction is { } along)
            MoveDir(new Vector2(along, 0));
        Motor.moveSpeed = speed;
        Motor.velocity = Motor.inputVelocity * speed;
    }

    /// <summary>Ends a charge once it has run for <paramref name="longest"/> seconds on its timer.</summary>
    protected void RunCharge(ref float timer, float longest)
    {
        if (IsCharging && Cadence.IsDue(ref timer, longest))
            StopChargeAttack();
    }

    protected void StopChargeAttack()
    {
        IsCharging = false;
        Motor.moveSpeed = savedMoveSpeed;
        Stop();
        Animator.SetTrigger(ChargeEndTrigger);
    }

    /// <summary>A stun breaks off whatever attack it meets, a charge too, and puts the walking pace back.</summary>
    protected void BreakOffAttack()
    {
        isAttack = IsCharging = false;
        Motor.moveSpeed = savedMoveSpeed;
        Stop();
    }

    /// <summary>A charge's blow on everyone within the circle ahead, stunned and struck; nobody met gives none.</summary>
    protected Creature[] ChargeInto(Vector2 offset, float radius, float stunSeconds)
    {
        var victims = Strikes.Victims(Ahead(offset), radius, GameLayers.Player);
        foreach (var victim in victims)
        {
            victim.GetStun(stunSeconds);
            Creature.Strike(victim, Vector2.Up * StrikeLift);
        }
        return victims;
    }
}
