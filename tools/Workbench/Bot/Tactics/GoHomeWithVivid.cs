using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Talks to Vivid once the seal is over, and Converse then asks her to leave, which wins the run; unless the road goes
/// on to the heart, whose way on is then taken instead.
/// </summary>
public sealed class GoHomeWithVivid(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    /// <summary>Whether the talk that is open is hers, whose last answer is the one that goes home.</summary>
    public static bool IsHerTalk =>
        Scene.Find<Radarive_VividObj>() is { canSay: true } vivid
        && UI.npcDialogue.npcName.text == I._(vivid.vividName);

    protected override bool Wants(InteractiveObject thing) =>
        thing is Radarive_VividObj && GameManager.Instance.currentHardMode?.clear != HardModeData.Clear.DefeatZevoze;
}
