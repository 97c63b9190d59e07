/*
 * Drifts towards its target on every OnCognition call, even in mid-swing, and triggers a slash
 * when attackTimer runs out. The clip's events then mark the swing, strike everyone in the circle,
 * and end it with an effect at the same centre.
 */
namespace Undermaw;

/// <summary>A sword with a will of its own, that floats after its quarry and cuts a circle round itself now and then.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public sealed class EnemyAI_EgoSword : EnemyAI_Basic
{
    public float speed = 3;
    public Timer attackTimer = new(2);
    public Vector3 attackPosition = new(0, 0.5f, 0);
    public float attackRadius = 2;
    public SceneObject? attackFxPrefab;
    public AudioClip? attackClip;

    [Transient]
    public bool isAttacking;

    private Vector2 SlashCentre => Ahead(new Vector2(attackPosition.X, attackPosition.Y));

    protected override void OnCognition()
    {
        base.OnCognition();
        // The flag is tested first, so the timer stands still during a swing and the pause is
        // counted from its end.
        if (!isAttacking && attackTimer.Update(Clock.Delta))
            Animator.SetTrigger(AttackParameter);
        MoveTo(Target.Position, speed);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        // If the stun cuts the clip off before its last event, a flag left set would halt the
        // timer for good.
        isAttacking = false;
    }

    public void BeginAttackAnimation() => isAttacking = true;

    public void CheckCollision()
    {
        foreach (var victim in Strikes.Victims(SlashCentre, attackRadius, GameLayers.Player))
        {
            victim.Hit(
                Creature,
                Creature.status.offense,
                Vector2.Zero,
                victim.Position,
                "",
                ForceMode.Force,
                Creature.HitType.MELEE
            );
        }
        SoundManager.PlayFX(attackClip);
    }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        Tells.Show(attackFxPrefab, SlashCentre);
    }
}
