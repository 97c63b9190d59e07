namespace Undermaw;

/// <summary>
/// A robed bone-caller that raises skeleton archers at free spots of its room, keeping at most three alive. Those it
/// raises during a fight join the fight, which is not won until they fall.
/// </summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(SummonChildAnimation), nameof(EndAttackAnimation))]
public sealed class EnemyAI_Necromancer : EnemyAI_Basic
{
    private const int MostLivingChildren = 3;
    private const float RiseDelay = 0.5f;

    public required SceneObject skeletonArcherPrefab;
    public List<SceneObject?> childs = [];
    public RandomTimer changeDirectionTimer = new(3);
    public Timer summonTimer = new(2);
    public SceneObject? summonFxPrefab;
    public AudioClip? summonClip;

    private bool isAttacking;

    public int LivingChildren => childs.Count(child => child != null);

    public void BeginAttackAnimation() => isAttacking = true;

    public void EndAttackAnimation() => isAttacking = false;

    public void SummonChildAnimation() => SummonChild();

    /// <summary>Raises an archer on the floor below a free cell, unless the room has none.</summary>
    public void SummonChild()
    {
        if (Summoning.FindSpawnPoint() is not { } point)
            return;
        Run(Summoning.Raise(SceneObject, skeletonArcherPrefab, summonFxPrefab, point, RiseDelay, childs));
        SoundManager.PlayFX(summonClip);
    }

    protected override void OnUpdate()
    {
        if (changeDirectionTimer.Update(Clock.Delta))
            TurnAround();
    }

    protected override void OnCognition()
    {
        if (isAttacking || !summonTimer.Update(Clock.Delta))
            return;
        if (LivingChildren < MostLivingChildren)
            Animator.SetTrigger(AttackParameter);
    }

    protected override void BeginStun()
    {
        base.BeginStun();
        isAttacking = false;
    }
}
