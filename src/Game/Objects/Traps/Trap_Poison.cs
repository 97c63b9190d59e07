namespace Undermaw;

/// <summary>
/// A pod that bursts when one of the party steps into its reach: its clip calls <see cref="FirePoison"/> as the cloud
/// comes out and <see cref="EndAttackAnimation"/> when the pod has closed again. Only stepping in sets it off.
/// </summary>
[NeedsAnimationEvents(nameof(FirePoison), nameof(EndAttackAnimation))]
public sealed class Trap_Poison : TrapBasic
{
    public required SceneObject firePosition;
    public required Bullet poisonPrefab;
    public float damage = 15;

    private bool isAttacking;
    private Animator _animator = null!;

    public bool IsAttacking => isAttacking;

    public void FirePoison()
    {
        var cloud = Scene.Spawn(poisonPrefab, firePosition.Position, 0, SceneObject.Parent);
        if (cloud == null)
            return;
        cloud.speed = 0;
        if (DealsTrueDamage)
            cloud.trueDamage = (int)damage;
        else
            cloud.damage = damage;
        cloud.explodeFoeLayer = GameLayers.Player;
        cloud.targetFoeTag = Tags.Player;
    }

    public void EndAttackAnimation() => isAttacking = false;

    protected override void Created()
    {
        base.Created();
        _animator = Require<Animator>();
    }

    // A clip cut by leaving the room never reaches its last event.
    protected override void Enabled() => isAttacking = false;

    protected override void TriggerEntered(Collider other)
    {
        if (isAttacking || !IsActive || other.SceneObject.Tag != Tags.Player)
            return;
        _animator.SetTrigger("Attack");
        isAttacking = true;
    }
}
