namespace Undermaw;

/// <summary>
/// The keeper of the tower, who ends a run that reaches her. She flies up to her roof, then throws magic tape across
/// the shaft that sets into short-lived ledges where it stops, calls monsters onto the newest ledges and sends her
/// three staves after the hero while he climbs. Only on the roof can she be touched. Beaten, she talks, and both of
/// them leave for the town: the run is won.
/// </summary>
/// <remarks>
/// Her heights and the ends of the ledge zone count from the lower left corner of the room she waits in, as the
/// places of the other bosses' fights do, so that the room may lie anywhere on its floor.
/// </remarks>
public sealed partial class Boss_Vivid : BossBasic
{
    private const int WindPattern = 0;
    private const int MobiusPattern = 1;
    private const int SnowPattern = 2;
    private const int Patterns = 3;
    private const string StartBattleTrigger = "StartBattle";
    private const string RooftopChild = "Rooftop";
    private const string WarningLinePath = "UI/HorizontalWarningLine";

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] defeatTalk = [];

    [TextKey]
    public string[] defeatTalk2 = [];

    /// <summary>A living member of the party has reached the roof.</summary>
    public bool arrivePlayer;

    /// <summary>The height of the roof, from the room's floor line.</summary>
    public float arrivePosY = 80;

    /// <summary>The height of the room's floor, which the climb is measured from.</summary>
    public float floorPosY = 4.5f;

    public SceneObject? teleportToTownFxPrefab;

    public bool moving;
    public float movingTimer;

    /// <summary>Seconds for each leg of her flight up.</summary>
    public float movingTime = 2;

    public int movingCount;

    /// <summary>Where her flight up goes, in order.</summary>
    public Vector2[] destinationPoints = [];

    public Vector2 startPoint;
    public Timer taleTimer = new(0.2f);
    public SceneObject? taleFXPrefab;

    public float tapeDamage = 20;
    public float windStaffDamage = 1;
    public float snowStaffDamage = 10;
    public float mobiusStaffDamage = 15;

    public AudioClip? windStaffClip;
    public AudioClip? mobiusStaffClip;
    public AudioClip? snowStaffClip;
    public required Vivid_Staff staffPrefab;

    private SceneObject? horizontalWarningLinePrefab;

    public BoxCollider? _boxCollider2D { get; private set; }

    public override IReadOnlyList<int> PatternNumbers => [WindPattern, MobiusPattern, SnowPattern];

    /// <summary>The lower left corner of her room, from which her heights and zone count.</summary>
    public Vector2 ArenaOrigin =>
        bossEnterTrigger.OrNull()?.parentRoom.SceneObject.Position
        ?? StageManager.CurrentNode.OrNull()?.RoomObject.OrNull()?.SceneObject.Position
        ?? Vector2.Zero;

    /// <summary>The roof's height in the world.</summary>
    public float RooftopY => ArenaOrigin.Y + arrivePosY;

    public override void BeginEnter()
    {
        base.BeginEnter();
        FindPlayer();
    }

    public override void ReadyForTheBattle()
    {
        base.ReadyForTheBattle();
        moving = true;
        startPoint = Position;
    }

    protected override void Created()
    {
        base.Created();
        horizontalWarningLinePrefab = Resources.Load<SceneObject>(WarningLinePath);
        _boxCollider2D = Get<BoxCollider>();
        if (_boxCollider2D != null)
            _boxCollider2D.IsEnabled = false;
    }

    protected override void Tick()
    {
        base.Tick();
        if (!isEntered || !isReadyForBattle)
            return;
        var delta = Clock.Delta;
        AgePlatforms(delta);
        AgeSummons(delta);
        if (!arrivePlayer)
            CheckRooftop();
        if (isDie)
            return;
        if (moving)
            Fly(delta);
        else if (arrivePlayer)
            SummonOnTheRoof(delta);
        else
            HarryTheClimb(delta);
    }

    protected override int ChoicePatternNum() => Rng.Range(0, Patterns);

    protected override void OnPatternStart(int patternNum)
    {
        base.OnPatternStart(patternNum);
        currentPatternCoroutine = patternNum switch
        {
            WindPattern => Run(WindStaff()),
            MobiusPattern => Run(MobiusStaff()),
            SnowPattern => Run(SnowStaff()),
            _ => currentPatternCoroutine,
        };
    }

    /// <summary>
    /// Each leg of the flight lasts <see cref="movingTime"/> and moves evenly from its start to its point, so that
    /// she never jumps onto a point at the end of a leg.
    /// </summary>
    private void Fly(float delta)
    {
        movingTimer += delta;
        var origin = ArenaOrigin;
        var destination = origin + destinationPoints[movingCount];
        Position = Vector2.Lerp(startPoint, destination, Maths.Clamp01(movingTimer / movingTime));
        if (taleTimer.Update(delta))
            Tells.Show(taleFXPrefab, Position);
        if (movingTimer < movingTime)
            return;
        Position = startPoint = destination;
        movingTimer = 0;
        movingCount++;
        if (movingCount < destinationPoints.Length)
            return;
        moving = false;
        _animator.OrNull()?.SetTrigger(StartBattleTrigger);
    }

    /// <summary>The roof is reached by whichever of the party lives and gets there first; the other is fetched up.</summary>
    private void CheckRooftop()
    {
        var roof = RooftopY;
        var hero = Party.Leader._creature;
        var dog = Party.Dog.OrNull()?._creature;
        arrivePlayer =
            dog == null
                ? hero.Position.Y >= roof
                : (!hero.isDie && hero.Position.Y >= roof) || (!dog.isDie && dog.Position.Y >= roof);
        if (!arrivePlayer)
            return;
        if (dog != null)
            FetchUp(hero, dog, roof);
        if (_boxCollider2D != null)
            _boxCollider2D.IsEnabled = true;
        if (StageManager.Exists)
            StageManager.CurrentNode.OrNull()?.RoomObject.SceneObject.FindChild(RooftopChild).OrNull()?.SetActive(true);
    }

    private static void FetchUp(Creature hero, Creature dog, float roof)
    {
        var arrival = GameManager.Instance.spawnFxPrefab;
        if (!hero.isDie && hero.Position.Y < roof)
        {
            hero.Position = dog.Position;
            Scene.Spawn(arrival, hero.Position);
        }
        else if (!dog.isDie && dog.Position.Y < roof)
        {
            dog.Position = hero.Position;
            Scene.Spawn(arrival, dog.Position);
        }
    }
}
