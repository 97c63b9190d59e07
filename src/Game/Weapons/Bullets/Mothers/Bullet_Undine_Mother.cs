/*
 * Sits idle until OnFire raises a flag; from then on Tick runs two clocks, one spacing the
 * children and one ending the pour, which lowers the flag and triggers the animator's End.
 */
namespace Undermaw;

/// <summary>Pours out a stream of children, for longer the fuller its charge. Its clip starts it with OnFire.</summary>
[NeedsAnimationEvents(nameof(OnFire))]
public sealed class Bullet_Undine_Mother : Bullet
{
    private const float LeastCharge = 0.3f;
    private const float Scatter = 0.5f;
    private const float SpreadAngle = 10;

    public required Bullet childPrefab;
    public AudioClip? childFireClip;
    public float activeTime = 2;
    public float delayTime = 0.2f;

    private bool isPouring;
    private float activeTimer;
    /// <summary>
    /// Starts at zero, so the first child leaves in the first tick of pouring.
    /// </summary>
    private float untilNextChild;

    public void OnFire() => isPouring = true;

    protected override void Tick()
    {
        base.Tick();
        if (!isPouring)
            return;
        untilNextChild -= Clock.Delta;
        if (untilNextChild <= 0)
            ReleaseChild();
        activeTimer += Clock.Delta;
        // A charge of 0.1 counts as 0.3, so an activeTime of 2 pours for 0.6 seconds.
        if (activeTimer < activeTime * Maths.Clamp(chargePowerRate, LeastCharge, 1))
            return;
        isPouring = false;
        _animator.OrNull()?.SetTrigger("End");
    }

    private void ReleaseChild()
    {
        untilNextChild = delayTime;
        SoundManager.PlayFX(childFireClip);
        var child = SpawnChild(childPrefab, Position + Rng.InsideUnitCircle * Scatter);
        child.damage = damage;
        child.SetAngle(SceneObject.Rotation + Spread.Within(SpreadAngle));
        child.attackFromType = Creature.HitData.AttackFromType.FROM_WEAPON;
        child.SceneObject.LocalScale = SceneObject.LocalScale;
        // Passes on the handlers attached so far; one added to the mother later does not reach
        // this child.
        child.destroyDelegate += destroyDelegate;
    }
}
