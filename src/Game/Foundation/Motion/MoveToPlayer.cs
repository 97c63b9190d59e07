/*
 * Counts up actionTime seconds, then on each tick sets the controller's horizontal input to the
 * sign of the hero's x distance, leaving the movement itself to CharacterController2D.
 */
namespace Undermaw;

/// <summary>After a short wait, walks its object towards the hero.</summary>
public sealed class MoveToPlayer : Component
{
    public float actionTime = 0.75f;

    private CharacterController2D _controller2D = null!;
    private float actionTimer;

    protected override void Created() => _controller2D = Require<CharacterController2D>();

    protected override void Tick()
    {
        // The timer is not reset, so the wait happens once.
        actionTimer += Clock.Delta;
        if (actionTimer >= actionTime && GameManager.Exists && GameManager.Instance.currentPlayer != null)
            _controller2D.inputVelocity = new Vector2(
                Maths.Sign(GameManager.Instance.currentPlayer.Position.X - Position.X),
                0
            );
    }
}
