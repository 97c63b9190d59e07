/*
 * Swings a damaging beam from its starting angle to `endAngle` on a fixed timetable. `Initialize`
 * must come first, since it sets the angles and the life that `Sweep` reads once `Started` runs
 * it. `Sweep` only raises and lowers the animator's flag and turns the object; the animation
 * events open and close contact damage and destroy the beam. Meanwhile `LateTick` compares each
 * frame's angle with `prevAngle`, and both it and the contact test deal their damage through
 * `Strike`.
 */
namespace Undermaw;

/// <summary>
/// Her second form's arc laser: a beam that lights, sweeps once from one angle to another and goes out. Besides its
/// contact it tests, every frame, the wedge it swept since the frame before, so that a fast sweep cannot pass over the
/// hero between two frames.
/// </summary>
[NeedsAnimationEvents(nameof(AllowDamage), nameof(DenyDamage), nameof(DestroySelf))]
public sealed class Radarive2_BloomLaser : Component
{
    private const string ActivatedFlag = "IsActivated";
    private const float NoAngleYet = -99999;
    /// <summary>
    /// A threshold, so that the sentinel is recognised without comparing floats for equality; real
    /// angles must stay above it.
    /// </summary>
    private const float NoAngleBelow = -90000;
    private const float Warmup = 0.4f;
    private const float LightUp = 0.1f;
    private const float SweepTime = 0.5f;
    private const float FirstLifeHold = 1.33f;
    private const float SecondLifeHold = 0.6f;
    private const float Reach = 100;

    public Creature? owner;
    public float damage = 20;
    public bool isDamageAllowed;
    public float endAngle;
    public float prevAngle = NoAngleYet;
    public int phase;

    public Animator? animator { get; private set; }

    public void Initialize(Creature? owner, float damage, float beginAngle, float endAngle, int phase)
    {
        (this.owner, this.damage, this.endAngle, this.phase) = (owner, damage, endAngle, phase);
        // Turned at once, so that the first `LateTick` stores this angle and no wedge opens from
        // the spawn rotation.
        SceneObject.Rotation = beginAngle;
    }

    public void Activate() => animator.OrNull()?.SetBool(ActivatedFlag, true);

    public void Deactivate() => animator.OrNull()?.SetBool(ActivatedFlag, false);

    public void AllowDamage() => isDamageAllowed = true;

    public void DenyDamage() => isDamageAllowed = false;

    public void DestroySelf() => SceneObject.Destroy();

    /// <summary>Hurts the target when its middle lies in the wedge between the two rays, edges included.</summary>
    public void CheckRotateCollision(Vector2 position, Vector2 prevPoint, Vector2 currentPoint, Creature target)
    {
        // A missing collider fails the pattern just as a disabled one does.
        if (!target.SceneObject.IsActive || target.Get<Collider>() is not { IsEnabled: true })
            return;
        var centre = target.CenterPosition;
        if (Utility2D.PointInTriangle(centre, position, prevPoint, currentPoint))
            Strike(target, centre);
    }

    protected override void Created() => animator = Get<Animator>();

    protected override void Started() => Run(Sweep());

    protected override void LateTick()
    {
        var angle = SceneObject.Rotation;
        // The first frame has no earlier ray, so it only records the angle.
        if (prevAngle < NoAngleBelow)
        {
            prevAngle = angle;
            return;
        }
        var from = Position;
        // The wedge is a flat-ended triangle: for a 10 degree step its far edge comes as near as
        // 100 × cos 5°, about 99.6.
        var (was, now) = (
            from + Utility2D.GetVectorFromAngle(prevAngle) * Reach,
            from + Utility2D.GetVectorFromAngle(angle) * Reach
        );
        if (Party.Hero.OrNull() is { } hero)
            CheckRotateCollision(from, was, now, hero._creature);
        if (Party.Dog.OrNull() is { } dog)
            CheckRotateCollision(from, was, now, dog._creature);
        // Stored after both tests, so the next wedge starts exactly where this one ended.
        prevAngle = angle;
    }

    protected override void TriggerStayed(Collider other)
    {
        if (isDamageAllowed && other.SceneObject.Tag == Tags.Player && other.Get<Creature>() is { } victim)
            Strike(victim, victim.CenterPosition);
    }

    private void Strike(Creature target, Vector2 at) => target.Hit(owner, damage, Vector2.Zero, at, "");

    private IEnumerable<Wait> Sweep()
    {
        yield return Wait.Seconds(Warmup);
        Activate();
        yield return Wait.Seconds(LightUp);
        Tween.Rotate(SceneObject, endAngle, SweepTime, Ease.InOutCirc);
        // The tween is not waited for, so the hold includes its 0.5 seconds: the beam rests at
        // `endAngle` for 0.83 seconds in phase 0, and 0.1 otherwise.
        yield return Wait.Seconds(phase == 0 ? FirstLifeHold : SecondLifeHold);
        Deactivate();
    }
}
