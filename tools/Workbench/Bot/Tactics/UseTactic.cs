using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks up to something and uses it with the interact button.</summary>
public abstract class UseTactic(Controls controls, Feet feet) : Tactic
{
    /// <summary>Time for what the use sets off to show, such as a chest's loot.</summary>
    private const float SecondsToTakeEffect = 0.6f;

    public override IEnumerable<Beat>? Propose() =>
        IsExploring && Nearest(FindAll<InteractiveObject>().Where(IsOnOffer)).OrNull() is { } thing ? Use(thing) : null;

    protected abstract bool Wants(InteractiveObject thing);

    protected virtual void OnUse(InteractiveObject thing) { }

    /// <summary>One move towards the point where the thing is at hand.</summary>
    protected virtual IEnumerable<Beat> Approach(Feet feet, Vector2 point) => feet.Approach(point);

    private static bool IsAtHand(InteractiveObject thing) => Hero._interactiveObjectChecker.Current == thing;

    protected bool IsOnOffer(InteractiveObject thing) => thing != null && Wants(thing) && thing.TriggerCriteria();

    protected IEnumerable<Beat> Use(InteractiveObject thing)
    {
        while (!IsAtHand(thing))
        {
            if (!IsInControl || !IsOnOffer(thing))
                yield break;
            var approach = new Routine(
                IsInTown
                    ? EnterTheMaw.WalkTo(controls, BodyOf(thing), () => IsAtHand(thing))
                    : Approach(feet, BodyOf(thing).ClosestPoint(thing.Position + Party.Waist))
            );
            while (!IsAtHand(thing) && approach.Advance())
                yield return Beat.Step;
        }
        // The key that ended a talk rests a moment, and a press then would use nothing.
        while (UI.npcDialogue.IsTalkKeyResting)
            yield return Beat.Step;
        OnUse(thing);
        controls.Hold("Interactive");
        yield return Beat.Step;
        yield return Beat.For(SecondsToTakeEffect);
    }
}
