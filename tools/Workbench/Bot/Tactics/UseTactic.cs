using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>Walks up to something and uses it with the interact button.</summary>
public abstract class UseTactic(Controls controls, Feet feet) : Tactic
{
    /// <summary>Time for what the use sets off to show, such as a chest's loot.</summary>
    private const float SecondsToTakeEffect = 0.6f;

    private readonly HashSet<InteractiveObject> used = [];

    public override IEnumerable<Beat>? Propose() =>
        IsExploring && Nearest(Scene.FindAll<InteractiveObject>().Where(IsOnOffer)).OrNull() is { } thing ? Use(thing) : null;

    protected abstract bool Wants(InteractiveObject thing);

    protected bool HasUsed(InteractiveObject thing) => used.Contains(thing);

    private bool IsOnOffer(InteractiveObject thing) => thing != null && Wants(thing) && thing.TriggerCriteria();

    private IEnumerable<Beat> Use(InteractiveObject thing)
    {
        while (Hero._interactiveObjectChecker.Current != thing)
        {
            if (!IsInControl || !IsOnOffer(thing))
                yield break;
            yield return Beat.Of(feet.Approach(BodyOf(thing).ClosestPoint(thing.Position + Party.Waist)));
        }
        used.Add(thing);
        controls.Hold("Interactive");
        yield return Beat.Step;
        yield return Beat.For(SecondsToTakeEffect);
    }
}
