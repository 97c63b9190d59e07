namespace Undermaw;

/// <summary>
/// A band of crystal set along a wall of her hall. Picked by her, it fires a row of shards end to end, goes dark and
/// grows back. Its quarter flags say which quarters of the hall it covers: 1 upper right, 2 upper left, 3 lower left,
/// 4 lower right.
/// </summary>
public sealed class Radarive_CrystalTape : Component
{
    private const float CrystalGap = 0.05f;
    private const float GlowAfterRow = 1.2f;
    private const float CrystalDamage = 20;
    private const float RegenTime = 3;

    public Boss_Radarive? radarive;
    public int crystalCount = 20;
    public bool available = true;
    public bool activate;
    public bool contains1Q;
    public bool contains2Q;
    public bool contains3Q;
    public bool contains4Q;
    public Bullet? crystalPrefab;
    public Vector2[] crystalPositions = [];
    public Timer regenTimer = new(RegenTime);
    public Action<Radarive_CrystalTape>? onAvailable;
    public Action<Radarive_CrystalTape>? onNoAvailable;
    public Color availableColor = new(0.7f, 0.7f, 0.7f, 1);
    public Color noAvailableColor = new(0.3f, 0.3f, 0.3f, 1);
    public SceneObject? tapeFxPrefab;

    public SpriteRenderer? _spriteRenderer { get; private set; }

    /// <summary>Its length as drawn: a tiled band's width, or its picture's.</summary>
    private float DrawnLength =>
        _spriteRenderer.OrNull() is not { sprite: { } sprite } band ? 0
        : band.drawMode == DrawMode.Simple ? sprite.Bounds.Width
        : band.size.X;

    public bool Covers(int quarter) =>
        quarter switch
        {
            1 => contains1Q,
            2 => contains2Q,
            3 => contains3Q,
            4 => contains4Q,
            _ => false,
        };

    /// <summary>Fires a row, unless it is firing or growing back.</summary>
    public void CreateCrystal()
    {
        if (available && !activate)
            Run(CreateCoroutine());
    }

    public void OnAvailable() { }

    protected override void Created() => _spriteRenderer = Get<SpriteRenderer>();

    protected override void Started()
    {
        Tint(availableColor);
        activate = false;
        var half = DrawnLength * 0.5f;
        crystalCount = (int)MathF.Ceiling(half);
        // The band's own leftward axis: the row runs from its right-hand end to its left-hand one.
        var leftward = Utility2D.GetVectorFromAngle(SceneObject.Rotation + 90);
        var (from, to) = (Position - leftward * half, Position + leftward * half);
        crystalPositions = new Vector2[crystalCount + 1];
        for (var i = 0; i <= crystalCount; i++)
            crystalPositions[i] = crystalCount == 0 ? from : Vector2.Lerp(from, to, (float)i / crystalCount);
    }

    protected override void Tick()
    {
        if (available || activate || !regenTimer.Update(Clock.Delta))
            return;
        onAvailable?.Invoke(this);
        Tint(availableColor);
        available = true;
        if (tapeFxPrefab != null)
            Scene.Spawn(tapeFxPrefab, Position, SceneObject.Rotation);
    }

    private IEnumerable<Wait> CreateCoroutine()
    {
        onNoAvailable?.Invoke(this);
        available = false;
        activate = true;
        foreach (var point in crystalPositions)
        {
            if (crystalPrefab != null)
            {
                var crystal = Scene.Spawn(crystalPrefab, point, SceneObject.Rotation);
                crystal.TakeSide(radarive.OrNull()?._creature, Tags.Player, GameLayers.Player);
                crystal.damage = CrystalDamage;
                crystal.SetAngle(Rng.Range(0f, 360f));
            }
            yield return Wait.Seconds(CrystalGap);
        }
        activate = false;
        yield return Wait.Seconds(GlowAfterRow);
        Tint(noAvailableColor);
    }

    private void Tint(Color color) => _spriteRenderer.OrNull()?.color = color;
}
