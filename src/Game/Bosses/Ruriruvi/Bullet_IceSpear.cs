namespace Undermaw;

/// <summary>
/// Ruriruvi's spear. Once thrown it never ends: every few seconds it marks the hero's height across the screen, and a
/// moment later sweeps along it from one side, then the next time from the other.
/// </summary>
public sealed class Bullet_IceSpear : Bullet
{
    private const float ChestHeight = 0.5f;
    private const float WarningTime = 0.4f;
    private const float SweepStart = 18;
    private const float FacingLeft = 90;
    private const float FacingRight = 270;
    private const string WarningLinePath = "UI/HorizontalWarningLine";

    public SceneObject? target;
    public float attackDelayTime = 4;

    private float attackDelayTimer;
    private int dir = 1;

    public void AttackPosY(Vector2 snapshot)
    {
        var fromTheRight = dir != 0;
        SetAngle(fromTheRight ? FacingLeft : FacingRight);
        Position = new Vector2(snapshot.X + (fromTheRight ? SweepStart : -SweepStart), snapshot.Y);
        dir = fromTheRight ? 0 : 1;
    }

    public void CreateWarningUI(float y)
    {
        if (!WorldUIManager.Exists)
            return;
        var x = GameCamera.Exists ? GameCamera.Instance.Position.X : Position.X;
        WorldUIManager.Instance.Spawn(Resources.Load<SceneObject>(WarningLinePath), new Vector2(x, y));
    }

    protected override void Tick()
    {
        base.Tick();
        // It counts while it is still held, too: the first sweep comes a fixed time after the throw began.
        if (target.OrNull() == null)
            return;
        attackDelayTimer += Clock.Delta;
        if (attackDelayTimer < attackDelayTime)
            return;
        attackDelayTimer = 0;
        Run(AttackCoroutine());
    }

    private IEnumerable<Wait> AttackCoroutine()
    {
        if (target.OrNull() is not { } foe)
            yield break;
        var snapshot = foe.Position + new Vector2(0, ChestHeight);
        CreateWarningUI(snapshot.Y);
        yield return Wait.Seconds(WarningTime);
        AttackPosY(snapshot);
    }
}
