namespace Undermaw;

/// <summary>A snake coiled in one place, which turns to follow whatever it has seen and bites it when it comes close.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public class EnemyAI_Snake : EnemyAI_Biter
{
    private const float StrikeLift = 4;

    protected override void WhileNotBiting() => ChangeDirection(Target.Position.X - Position.X);

    protected override void AttackToPlayer(Creature? victim)
    {
        if (victim != null)
            Creature.Strike(victim, Aim.Direction(SceneObject.Rotation) * StrikeLift);
    }
}
