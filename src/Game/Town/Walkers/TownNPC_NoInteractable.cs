/*
 * Alternates between standing and strolling, each timed by its own random timer. Steer picks left
 * or right with even odds when a pause ends, and Stroll stops the walk when its time is up.
 */
namespace Undermaw;

/// <summary>A passer-by who strolls and pauses between two places, given as world x.</summary>
public sealed class TownNPC_NoInteractable : TownWalker
{
    public RandomTimer idleTimer = new(2);
    public RandomTimer moveTimer = new(0.6f);

    private bool isMoving;

    protected override void Steer()
    {
        if (isMoving)
            Stroll();
        else if (idleTimer.Update(Clock.Delta))
            (isMoving, Heading) = (true, Rng.Range(-1f, 1f) >= 0 ? 1 : -1);
    }

    private void Stroll()
    {
        if (moveTimer.Update(Clock.Delta))
            (isMoving, Heading) = (false, 0);
        // At either end, or beyond it, the heading is turned back into the range.
        if (Position.X <= roamingLeftEnd)
            Heading = 1;
        else if (Position.X >= roamingRightEnd)
            Heading = -1;
    }
}
