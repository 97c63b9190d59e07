using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// Talks to Vivid once the seal is over, and Converse then asks her to leave, which wins the run; unless the road goes
/// on to the heart, when it asks the cracked stone instead, and Converse's first answer breaks it open.
/// </summary>
public sealed class GoHomeWithVivid(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    /// <summary>Whether the talk that is open is hers, whose last answer is the one that goes home.</summary>
    public static bool IsHerTalk =>
        Find<Radarive_VividObj>() is { canSay: true } vivid && UI.npcDialogue.npcName.text == I._(vivid.vividName);

    private static bool GoesOn => GameManager.Instance.currentHardMode?.clear == HardModeData.Clear.DefeatZevoze;

    protected override bool Wants(InteractiveObject thing) =>
        GoesOn ? thing is Radarive_LastStageBrokenStone : thing is Radarive_VividObj;
}
