namespace Undermaw;

/// <summary>
/// The ring of shield about her. While it is ready and someone stands inside she can throw them out with a push; after
/// a push it needs five seconds to gather again. Her patterns can switch it off, nested, and hide it while she hides.
/// </summary>
[NeedsAnimationEvents(nameof(Push))]
public sealed class VividShieldArea : Component
{
    private const string ReadyBool = "IsReady";
    private const string HideBool = "IsHide";
    private const string ActiveTrigger = "Active";
    private const float PushLift = 0.4f;
    private const float PushShake = 0.2f;
    private const float PushShakePower = 0.5f;

    public Creature? owner;
    public Animator? animator;
    public float pushAttackPower = 35;
    public float pushAttackRadius = 3;
    public int pushAttackDamage = 5;
    public bool isKnockBackDealy;
    public Timer knockBackDelayTimer = new(5);
    public int inactiveCount;
    public bool isHide;
    public bool isShieldReady = true;
    public bool isPlayer;
    public bool isPlayer2P;

    /// <summary>A push throws out two at the most: the hero and the dog.</summary>
    private readonly List<Collider> hits = new(2);

    public bool IsReady => isShieldReady && inactiveCount < 1 && !isHide;

    public bool IsInactive => inactiveCount > 0;

    public bool IsInArea => isPlayer || isPlayer2P;

    public void BeginPush() => animator.OrNull()?.SetTrigger(ActiveTrigger);

    public void Push()
    {
        isShieldReady = false;
        Physics.OverlapCircle(Position, pushAttackRadius, GameLayers.Player, hits);
        foreach (var collider in hits.Take(2))
        {
            var target = collider.SceneObject;
            if (target.Tag != Tags.Player || target.Get<Creature>() is not { } victim)
                continue;
            var side = target.Position.X >= Position.X ? 1 : -1;
            victim.Hit(
                owner,
                pushAttackDamage,
                new Vector2(side * pushAttackPower, pushAttackPower * PushLift),
                target.Position,
                owner != null ? owner.aName : ""
            );
        }
        GameCamera.Shake(PushShake, PushShakePower);
    }

    public void Active() => inactiveCount--;

    public void Inactive() => inactiveCount++;

    public void HideOn() => isHide = true;

    public void HideOff() => isHide = false;

    protected override void Created()
    {
        if (animator == null)
            animator = Get<Animator>();
    }

    protected override void Tick()
    {
        if (!isShieldReady && knockBackDelayTimer.Update(Clock.Delta))
            isShieldReady = true;
        if (animator == null)
            return;
        animator.SetBool(ReadyBool, IsReady);
        animator.SetBool(HideBool, isHide);
    }

    protected override void TriggerEntered(Collider other) => Sense(other, true);

    protected override void TriggerExited(Collider other) => Sense(other, false);

    private void Sense(Collider other, bool inside)
    {
        if (!GameManager.Exists)
            return;
        var game = GameManager.Instance;
        if (game.IsHero(other.SceneObject))
            isPlayer = inside;
        else if (game.MemberOf(other.SceneObject) != null)
            isPlayer2P = inside;
    }
}
