using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Goes into the boss rush from the town: asks its host for the way in, and takes her portal once it stands.
/// </summary>
public sealed class OpenTheRing(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    public override IEnumerable<Beat>? Propose() =>
        IsInTown && IsInControl && Nearest(FindAll<InteractiveObject>().Where(IsOnOffer)).OrNull() is { } thing
            ? Use(thing)
            : null;

    /// <summary>Her portal while it stands, and else the host who opens it.</summary>
    protected override bool Wants(InteractiveObject thing) =>
        thing is BossRushPortal || (thing is NPC_Vivid_BossRush && BossRushPortal.curPortalObj == null);
}
