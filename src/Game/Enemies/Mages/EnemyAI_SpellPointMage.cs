namespace Undermaw;

/// <summary>A mage that casts on the spot where its foe stands: the ice mage after a warning, the storm mage at once.</summary>
[NeedsAnimationEvents(nameof(BeginAttackAnimation), nameof(CheckCollision), nameof(EndAttackAnimation))]
public abstract class EnemyAI_SpellPointMage : EnemyAI_Mage
{
    private const float ChestHeight = 0.5f;

    public SceneObject? castFxPrefab;
    public Projectile? magicPrefab;

    /// <summary>The spell point of the cast under way.</summary>
    protected Vector2 magicPos;

    public void BeginAttackAnimation()
    {
        isAttacking = true;
        SetMotorAttacking(true);
    }

    public void EndAttackAnimation()
    {
        isAttacking = false;
        SetMotorAttacking(false);
    }

    public void CheckCollision()
    {
        if (CognizedTarget.OrNull() is not { } target)
            return;
        magicPos = target.Position + new Vector2(0, ChestHeight);
        Tells.Show(castFxPrefab, magicPos);
        Cast();
    }

    /// <summary>Makes the spell at the point of this cast, in the mage's name.</summary>
    public void CreateMagic()
    {
        if (magicPrefab != null)
            Scene.Spawn(magicPrefab, magicPos, rotation: 0).SetOwner(Creature);
    }

    protected abstract void Cast();

    // It never turns to its foe: it casts wherever it happens to look, once the players can see it.
    protected override void OnCognition()
    {
        actionTimer += Clock.Delta;
        if (actionTimer < actionInterval || isAttacking || !IsInView)
            return;
        actionTimer = 0;
        Animator.SetTrigger(AttackParameter);
    }
}
