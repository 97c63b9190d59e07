using static Undermaw.Workbench.Sight;

namespace Undermaw.Workbench;

/// <summary>
/// In town, follows the manor's story as far as talk takes it: answers the steward's call once the witch has come back
/// up, tells him when the novices are all home, and hears each novice's hint of the trial that is theirs.
/// </summary>
public sealed class CallOnTheManor(Controls controls, Feet feet) : UseTactic(controls, feet)
{
    // Each talk that it goes for changes what it goes for: the steward's flags are cleared as he speaks, and a novice's
    // hint is written as it ends.
    private static SaveData Slot => SaveManager.GetCurrent();

    public override IEnumerable<Beat>? Propose() =>
        IsInTown && IsInControl && Nearest(FindAll<NPC_Basic>().Where(IsOnOffer)).OrNull() is { } talker
            ? Use(talker)
            : null;

    protected override bool Wants(InteractiveObject thing) =>
        thing switch
        {
            NPC_Vuzura steward => steward.hasBuilding
                && (
                    steward.isWitchHouseTalk
                    || (
                        steward.isStartWitchHouse
                        && steward.isRescueTalk
                        && AreNovicesHome
                        && !steward.isRescueAllNovice
                    )
                ),
            NPC_ManorNovice novice => Slot.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false)
                && !Slot.GetValue(novice.QuestKey, false),
            _ => false,
        };

    private static bool AreNovicesHome =>
        Find<NPC_Vuzura>() is { } steward
        && steward.noviceList.TrueForAll(novice => Slot.GetValue(MyNPCManager.RescueKey(novice.id), 0) != 0);
}
