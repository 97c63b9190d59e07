/*
 * Holds one aim target and a lock on it. SetTarget works only while unlocked,
 * ChangeTargetWhileLockedOn only while locked. Each late tick drops a target that is dead or
 * cannot be targeted, then places the marker; a lock left without its target is released in a
 * later tick.
 */
namespace Undermaw;

/// <summary>The marker on a player's aim target, and the lock that holds it there.</summary>
[TickPriority(HudExtensions.AfterCamera)]
public sealed class UI_TargetSelector : Component
{
    private const float EdgeMargin = 0.5f;

    public required Image image;
    public required Animator _animator;
    public bool is2P;

    public Creature? Target { get; private set; }

    public bool LockedOn { get; private set; }

    private static bool IsAimSupported =>
        UI_Cursor.UsesPad && (!GameManager.Exists || GameManager.Instance.joystickAimSupport != 0);

    /// <summary>Ignored while locked on.</summary>
    public void SetTarget(Creature? creature)
    {
        if (LockedOn)
            return;
        Target = IsTargetable(creature) ? creature : null;
        SetBoundary();
    }

    public void ChangeTargetWhileLockedOn(Creature? creature)
    {
        if (!LockedOn || creature == null)
            return;
        Target = creature;
        SetBoundary();
    }

    /// <summary>
    /// Asking for a lock without a target leaves it off.
    /// </summary>
    public void SetLockOn(bool value) => LockedOn = value && Target != null;

    public void ToggleLockOn() => SetLockOn(!LockedOn);

    /// <summary>Puts the marker on the target, or just inside the view when the target is outside it.</summary>
    public void SetBoundary()
    {
        if (Target == null)
            return;
        var center = Target.CenterPosition;
        // Without a camera the view shrinks to the target's own centre, so the marker lands
        // exactly there.
        var view = Camera.Main != null ? Camera.Main.View : new Rect(center, center);
        Position = new Vector2(
            KeepInside(center.X, view.Min.X, view.Max.X),
            KeepInside(center.Y, view.Min.Y, view.Max.Y)
        );
    }

    /// <summary>
    /// Moves only a value beyond an edge: in a view from 0 to 10, 12 becomes 9.5 but 9.8 stays.
    /// </summary>
    private static float KeepInside(float value, float min, float max) =>
        value < min ? min + EdgeMargin
        : value > max ? max - EdgeMargin
        : value;

    protected override void Tick()
    {
        // Reapplies the lock's own value, which clears it once the target is gone.
        SetLockOn(LockedOn);
        _animator.SetBool("IsLockOn", LockedOn);
    }

    protected override void LateTick()
    {
        if (!IsTargetable(Target))
            Target = null;
        // With is2P set a target is enough; otherwise a pad and aim support are needed too.
        image.IsEnabled = Target != null && (is2P || IsAimSupported);
        SetBoundary();
    }

    private static bool IsTargetable(Creature? creature) => creature != null && creature.canBeTarget && !creature.isDie;
}
