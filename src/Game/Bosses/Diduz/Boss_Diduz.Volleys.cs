/*
 * Creates his projectiles and the warnings that announce them. Most methods here are single shots,
 * placed from his muzzle or from the hall's edges, while the arrow rain and the bomber men are
 * coroutines that the charge pattern starts and leaves running. LoadWarnings has to run before a
 * warning can show. The air balls depend on SetAirBallTargetAngle, and the rain on arrowRainType,
 * being set beforehand.
 */
namespace Undermaw;

// What he throws and calls down: rings of air, arrow rains, bomber men, waves, and the warnings before them.
public sealed partial class Boss_Diduz
{
    public const string VerticalWarningPath = "UI/VerticalWarningLine_Diduz";
    public const string HorizontalWarningPath = "UI/HorizontalWarningLine";
    public const string AreaWarningPath = "UI/AreaWarning";
    private const int ArrowRainTypes = 3;
    private const int SideRain = 0;
    private const int LeftRain = 1;
    private const float SideRainBand = 4;
    private const float SideRainWarningBelow = 7;
    private const float RainWidth = 10;
    private const float RainTime = 5;
    private const float RainGap = 0.4f;
    private const int BomberMen = 5;
    private const float BomberMargin = 1.3f;
    private const float BomberWarningWidth = 0.0625f;
    private const float BomberWait = 0.5f;
    private const float BomberLife = 3;
    private const float Down = 180;
    private const float FromTheRight = 90;
    private const float FromTheLeft = -90;
    private static readonly Vector2 Muzzle = new(2.5f, 2);
    private static readonly Vector2 RedEye = new(2.35f, 1.78f);
    private static readonly Vector2 AimAtChest = new(0, 0.5f);

    public float airBallDamage = 15;
    public int airBallCount = 8;
    public SceneObject? airBallBulletPrefab;
    public SceneObject? bomberManPrefab;
    public float bomberManDamage = 15;

    [Transient]
    public float airBallTargetAngle;

    /// <summary>From the side walls, on the left, or on the right.</summary>
    [Transient]
    public int arrowRainType;

    private SceneObject? verticalWarningLinePrefab;
    private SceneObject? horizontalWarningLinePrefab;
    private SceneObject? areaWarningLinePrefab;

    /// <summary>
    /// Mirrored by the way he faces: at (10, 0) with a direction of -1 the muzzle is at (7.5, 2).
    /// </summary>
    private Vector2 MuzzlePosition => Position + new Vector2(Muzzle.X * GetDirection(), Muzzle.Y);

    /// <summary>
    /// Stores the aim at this moment, half a unit above the hero's position. Rings fired later use
    /// the stored angle, so moving afterwards does not draw them along.
    /// </summary>
    public void SetAirBallTargetAngle() =>
        airBallTargetAngle = Aim.Between(MuzzlePosition, PlayerPosition + AimAtChest);

    public void CreateAirBallReadyFx() => Tells.Show(airBallReadyFxPrefab, MuzzlePosition);

    public void CreateAirBallBullet(float angleOffset)
    {
        Tells.Show(airBallCreateFxPrefab, MuzzlePosition);
        SoundManager.PlayFX(airballClip);
        // Eight balls stand 45 degrees apart, the first on the stored aim plus the offset. A count
        // of zero or less is raised to one, which avoids dividing by zero and fires a single ball.
        var step = 360f / Math.Max(airBallCount, 1);
        for (var a = 0f; a < 360; a += step)
            Fire(airBallBulletPrefab, MuzzlePosition, a + airBallTargetAngle + angleOffset, airBallDamage);
    }

    /// <summary>
    /// Lets one call serve both modes: a ring in rage, and just the ready effect otherwise.
    /// </summary>
    public void CreateAirBallBullet_RageMode(float angleOffset)
    {
        if (isRageMode)
            CreateAirBallBullet(angleOffset);
        else
            CreateAirBallReadyFx();
    }

    public void CreateWave_RageMode()
    {
        if (GameManager.Exists && IsHardBoss && isRageMode)
            FireWave();
    }

    public void CreateRedEyeFx() =>
        Tells.Show(RedEyeFxPrefab, Position + new Vector2(RedEye.X * GetDirection(), RedEye.Y));

    /// <summary>
    /// Gives null when no bullet came of the shot; otherwise its lifetime is set to 3 seconds on
    /// the bullet itself, after firing.
    /// </summary>
    public Bullet? SummonBomberMan(Vector2 pos)
    {
        if (Fire(bomberManPrefab, pos, Down, bomberManDamage).OrNull() is not { } bomber)
            return null;
        bomber.destroyTime = BomberLife;
        return bomber;
    }

    public SceneObject? CreateWarningUI_Vertical(Vector2 pos, Vector2 size) =>
        Warn(verticalWarningLinePrefab, pos, size);

    public SceneObject? CreateWarningUI_Horizontal(Vector2 pos) => Warn(horizontalWarningLinePrefab, pos, Vector2.One);

    public SceneObject? CreateWarningUI_Area(Vector2 pos, Vector2 size) => Warn(areaWarningLinePrefab, pos, size);

    public IEnumerable<Wait> ArrowCallCoroutine()
    {
        // Copied at the start, so a rain under way keeps its kind and bounds even if a later
        // pattern picks another type.
        var (kind, left, right, top) = (arrowRainType, Left, Right, RainTop);
        // Adds up the pauses rather than counting arrows. They average 0.2 seconds, so a rain of 5
        // seconds has roughly 25 arrows.
        for (var total = 0f; total <= RainTime; )
        {
            // The side rain tosses a coin for each arrow: a 1 takes the right wall, and anything
            // else falls through to the second arm and the left wall. Both start within 4 units of
            // the top. The other kinds fall straight down in a band 10 wide at one side.
            var (at, angle) = kind switch
            {
                SideRain when Rng.Range(0, 2) == 1 => (
                    new Vector2(right - 1, Rng.Range(top - SideRainBand, top)),
                    FromTheRight
                ),
                SideRain => (new Vector2(left, Rng.Range(top - SideRainBand, top)), FromTheLeft),
                LeftRain => (new Vector2(left + Rng.Range(0f, RainWidth), top), Down),
                _ => (new Vector2(right - Rng.Range(0f, RainWidth), top), Down),
            };
            FireArrow(at, angle);
            var pause = Rng.Range(0f, RainGap);
            total += pause;
            yield return Wait.Seconds(pause);
        }
    }

    public IEnumerable<Wait> BomberManCoroutine()
    {
        yield return Wait.Seconds(BomberWait);
        // The places are drawn once and kept, so that each man falls where his warning stood. All
        // five are warned together and dropped together half a second later.
        var drops = new Vector2[BomberMen];
        for (var i = 0; i < drops.Length; i++)
        {
            drops[i] = new Vector2(Rng.Range(Left + BomberMargin, Right - BomberMargin), RainTop);
            CreateWarningUI_Vertical(drops[i], new Vector2(BomberWarningWidth, 1));
        }
        yield return Wait.Seconds(BomberWait);
        foreach (var drop in drops)
            SummonBomberMan(drop);
    }

    /// <summary>Where the warning of an arrow rain goes, and how large it is.</summary>
    private (Vector2 centre, Vector2 size) ArrowRainArea(int kind)
    {
        // Must match where ArrowCallCoroutine fires. With left 0, top 12 and floor 2, the left
        // rain gives centre (5, 7) and size (10, 10), which covers its arrows from X 0 to 10.
        var (left, right, top, floor) = (Left, Right, RainTop, Centre.Y);
        return kind switch
        {
            SideRain => (
                new(left + (right - left) / 2, RoomHeight - SideRainWarningBelow),
                new(right - left, SideRainBand)
            ),
            LeftRain => (new(left + RainWidth / 2, floor + (top - floor) / 2), new(RainWidth, top - floor)),
            _ => (new(right - RainWidth / 2, floor + (top - floor) / 2), new(RainWidth, top - floor)),
        };
    }

    /// <summary>
    /// Without a hall both edges fall back to his own X, so the room has no width.
    /// </summary>
    private float Left => Hall.OrNull()?.Left ?? Position.X;
    private float Right => Hall.OrNull()?.Right ?? Position.X;

    /// <summary>
    /// Until this has run the templates are null, and Warn quietly shows nothing.
    /// </summary>
    private void LoadWarnings()
    {
        verticalWarningLinePrefab = Resources.Load<SceneObject>(VerticalWarningPath);
        horizontalWarningLinePrefab = Resources.Load<SceneObject>(HorizontalWarningPath);
        areaWarningLinePrefab = Resources.Load<SceneObject>(AreaWarningPath);
    }

    /// <summary>
    /// Null means that no warning could be shown, and the attack goes on without it. The size is
    /// set as a scale, so the length seen also depends on the template's own dimensions.
    /// </summary>
    private static SceneObject? Warn(SceneObject? template, Vector2 pos, Vector2 size)
    {
        if (template == null || !WorldUIManager.Exists)
            return null;
        var warning = WorldUIManager.Instance.Spawn(template, pos);
        warning.LocalScale = size;
        return warning;
    }
}
