/*
 * Has two states, split by IsActivated. Before activation Tick skips the base bullet and only aims
 * and circles, each under its own flag; afterwards only the base Tick runs. Public methods switch
 * the flags and create the warning line, and Revolve ends by setting the animator trigger that
 * leads to activation.
 */
namespace Undermaw;

/// <summary>Circles its target, pointing at it, until its clip activates it; then it flies straight.</summary>
public sealed class Bullet_IceSpirit_Spear : Bullet
{
    // The warning line is drawn pointing right, and the spear pointing up.
    private const float WarningTurn = 90;

    private static readonly Vector2 AimOffset = new(0, 0.5f);

    public SceneObject? target;
    public SceneObject? activeFXPrefab;
    public bool targetAim = true;
    public bool revolving;
    public float revolvingTime = 1;
    public float revolvingAngle;
    public float revolvingSpeed = 180;
    public float revolvingRadius = 2;

    /// <summary>The seconds over which it closes in on its orbit.</summary>
    public float revolvingAttachTime = 2.5f;

    private SceneObject? warningUI;
    private float revolvingTimer;
    private float revolvingAttachTimer;

    public void OnRevolving() => revolving = true;

    public void TurnOffAim() => targetAim = false;

    /// <summary>
    /// The line is placed once, under the world UI. Aim later turns it but does not move it along
    /// with the spear.
    /// </summary>
    public void CreateWarningUI() =>
        warningUI = Scene.Spawn(
            Resources.Load<SceneObject>("UI/WarningLine"),
            Position,
            SceneObject.Rotation + WarningTurn,
            WorldUIManager.Instance.SceneObject
        );

    public override void Activate()
    {
        base.Activate();
        if (activeFXPrefab != null)
            Scene.Spawn(activeFXPrefab, Position, SceneObject.Rotation);
    }

    protected override void Tick()
    {
        if (IsActivated)
        {
            base.Tick();
            return;
        }
        if (targetAim && target != null)
            Aim(target.Position + AimOffset);
        if (revolving)
            Revolve();
    }

    private void Aim(Vector2 point)
    {
        AimAt(point);
        if (warningUI != null)
            warningUI.Rotation = MoveAngle + WarningTurn;
    }

    private void Revolve()
    {
        // Only the movement needs a target. The timer below runs regardless, so a spear that has
        // lost its target still gets its trigger.
        if (target != null)
        {
            // Wraps at a full turn: 350 degrees plus a step of 18 gives 8.
            revolvingAngle = Maths.Repeat(revolvingAngle + revolvingSpeed * Clock.Delta, 360);
            var orbit = target.Position + AimOffset + Utility2D.GetVectorFromAngle(revolvingAngle) * revolvingRadius;
            // The ratio is a share of the gap still left, taken anew each step, and it grows with
            // time: 0 at first, 0.4 after one second of the default 2.5. The spear thus eases onto
            // the orbit instead of jumping there.
            Position = Position.LerpedTo(orbit, Maths.Ratio(revolvingAttachTimer, revolvingAttachTime));
            revolvingAttachTimer += Clock.Delta;
        }
        revolvingTimer += Clock.Delta;
        if (revolvingTimer < revolvingTime)
            return;
        revolving = false;
        _animator.OrNull()?.SetTrigger(nameof(Activate));
    }
}
