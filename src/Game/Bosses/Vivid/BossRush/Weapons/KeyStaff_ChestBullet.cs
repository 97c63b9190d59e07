namespace Undermaw;

/// <summary>
/// Rides on a chest shot of her key staff: the chest seeks its target for one second only, and where it ends it leaves
/// a lash of tape toward where the target stands, behind a warning line.
/// </summary>
public sealed class KeyStaff_ChestBullet : Component
{
    private const float HomingSeconds = 1;
    private const float AimLift = 0.5f;
    private const float LineTurn = 90;

    public Bullet? tapePrefab;
    public float tapeDamage = 5;

    public Bullet_HomingMissile_Transform? bullet { get; private set; }

    [Transient]
    public SceneObject? horizontalWarningLinePrefab;

    /// <summary>The tape from <paramref name="start"/> toward <paramref name="end"/>, half a unit above it.</summary>
    public void CreateChestBulletTape(Vector2 start, Vector2 end)
    {
        end.Y += AimLift;
        var direction = (end - start).Normalized();
        var angle = Utility2D.GetAngleFromVector(direction);
        var line = CreateWarningUI_Horizontal((start + end) / 2);
        if (line != null)
            line.Rotation = angle + LineTurn;
        if (tapePrefab == null)
            return;
        var tape = Scene.Spawn(tapePrefab, start, angle);
        tape.SetOwner(bullet != null ? bullet.owner : null);
        tape.targetFoeTag = Tags.Player;
        tape.damage = tapeDamage;
    }

    public SceneObject? CreateWarningUI_Horizontal(Vector2 position) =>
        horizontalWarningLinePrefab == null || !WorldUIManager.Exists
            ? null
            : WorldUIManager.Instance.Spawn(horizontalWarningLinePrefab, position);

    protected override void Created()
    {
        horizontalWarningLinePrefab = Resources.Load<SceneObject>("UI/HorizontalWarningLine");
        bullet = Get<Bullet_HomingMissile_Transform>();
        Run(hc());
    }

    protected override void Started()
    {
        if (bullet != null)
            bullet.destroyDelegate += Ended;
    }

    private IEnumerable<Wait> hc()
    {
        yield return Wait.Seconds(HomingSeconds);
        if (bullet != null)
            bullet.enableHoming = false;
    }

    /// <summary>A chest whose target is gone leaves nothing behind.</summary>
    private void Ended(Bullet ended)
    {
        if (bullet != null && bullet.target != null)
            CreateChestBulletTape(ended.Position, bullet.target.Position);
    }
}
