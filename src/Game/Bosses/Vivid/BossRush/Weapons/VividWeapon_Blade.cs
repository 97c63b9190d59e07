namespace Undermaw;

/// <summary>
/// What the spear and the sword share: they take aim, backing off, then strike, and when they bury themselves in the
/// wall they stick there a moment and pull free. In the second phase they strike twice in a row.
/// </summary>
public abstract class VividWeapon_Blade : VividWeapon_BasicAI
{
    private const string SkillTrigger = "Skill";
    private const int StuckOrder = -5;
    private const float StuckSeconds = 0.5f;
    private const float PullSpeed = 10;
    private const float PullBraking = 20;
    private const int FullSpeedFrames = 2;

    public float skillReadyMoveSpeed = -2;
    public float skillReadyAngleSpeed = 1200;
    public bool skillReady;
    public bool isWallHit;
    public bool isTwice;
    public SpriteRenderer? spriteRenderer;

    public void EndSkillReady() => skillReady = false;

    public override void EndSkill()
    {
        base.EndSkill();
        isTwice = false;
    }

    protected override void Created()
    {
        base.Created();
        if (spriteRenderer == null)
            spriteRenderer = Get<SpriteRenderer>();
    }

    protected override void StartSkill()
    {
        if (isSkillDelay)
            return;
        isSkillMove = true;
        _animator.OrNull()?.SetTrigger(SkillTrigger);
        skillReady = true;
    }

    /// <summary>Stuck in the wall a moment, then pulled out backwards; in the second phase the first strike calls the second.</summary>
    protected IEnumerable<Wait> WallHit()
    {
        isWallHit = true;
        SetSorting(SortingLayer.Wall, StuckOrder);
        yield return Wait.Seconds(StuckSeconds);
        var speed = PullSpeed;
        for (var counter = 0; speed > 0; counter++)
        {
            Position -= moveVector.Normalized() * speed * Clock.Delta;
            if (counter > 1)
                speed = Maths.MoveTowards(speed, 0, PullBraking * Clock.Delta);
            yield return Wait.EndOfFrame;
        }
        isWallHit = false;
        SetSorting(SortingLayer.Default, 0);
        if (!isPhase2 || isTwice)
        {
            isTwice = false;
            isSkillMove = false;
        }
        else
        {
            isTwice = true;
            StartSkill();
        }
    }

    private void SetSorting(SortingLayer layer, int order)
    {
        if (spriteRenderer == null)
            return;
        spriteRenderer.sortingLayer = layer;
        spriteRenderer.sortingOrder = order;
    }
}
