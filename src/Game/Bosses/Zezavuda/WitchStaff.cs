namespace Undermaw;

/// <summary>
/// A staff the witch plants in her grid: after half a second it fires its line across the hall (right from the first
/// column, left from the last, both ways between), tells her once when the line passes its target, and goes when its
/// line has gone.
/// </summary>
public sealed class WitchStaff : Component
{
    private const string FireTrigger = "Fire";
    private const float RightAngle = -90;

    public Bullet? bulletPrefab;
    public Timer bulletCreateTimer = new(0.5f);

    [Transient]
    public Boss_WitchHouse? owner;

    [Transient]
    public Creature? target;

    /// <summary>0 first column, 1 a middle one, 2 the last.</summary>
    [Transient]
    public int bulletLineType;

    [Transient]
    public Action? onCrossTheLine;

    private int bulletLineCheckDir;
    private bool requestChance = true;

    public Animator? animator { get; private set; }
    public Bullet? curBullet { get; private set; }
    public bool bulletCreate { get; private set; }

    public void Initialize(Boss_WitchHouse owner, Creature target, int position) =>
        (this.owner, this.target, bulletLineType) = (owner, target, position);

    public void CreateBulletLine(int dir)
    {
        animator.OrNull()?.SetTrigger(FireTrigger);
        if (bulletPrefab == null)
            return;
        var line = Scene.Spawn(bulletPrefab, Position, 0);
        line.TakeSide(owner.OrNull()?._creature, Tags.Player, GameLayers.Player);
        line.SetAngle(dir * RightAngle);
        line.SceneObject.LocalScale = new Vector2(SceneObject.LocalScale.X, 1);
        curBullet = line;
    }

    protected override void Created() => animator = Get<Animator>();

    protected override void Tick()
    {
        if (target == null)
            return;
        if (!bulletCreate)
        {
            if (!bulletCreateTimer.Update(Clock.Delta))
                return;
            bulletLineCheckDir = target.Position.X - Position.X >= 0 ? 1 : -1;
            switch (bulletLineType)
            {
                case 0:
                    CreateBulletLine(1);
                    break;
                case 2:
                    CreateBulletLine(-1);
                    break;
                default:
                    CreateBulletLine(-1);
                    CreateBulletLine(1);
                    break;
            }
            bulletCreate = true;
        }
        if (requestChance && curBullet != null)
        {
            var crossed =
                bulletLineCheckDir == 1
                    ? curBullet.Position.X >= target.Position.X
                    : curBullet.Position.X <= target.Position.X;
            if (crossed)
            {
                requestChance = false;
                onCrossTheLine?.Invoke();
            }
        }
        if (bulletCreate && curBullet == null)
        {
            target = null;
            SceneObject.Destroy();
        }
    }
}
