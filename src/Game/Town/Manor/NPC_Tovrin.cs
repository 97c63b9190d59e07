namespace Undermaw;

/// <summary>The novice who hunts the manor's servants, whose hint opens the red jewel's trial.</summary>
public sealed class NPC_Tovrin : NPC_ManorNovice
{
    public const string FoundKey = ProgressSaveKeys.TovrinServantsKey;

    public override string QuestKey => "StartWitchContent_Soul";

    protected override string ChallengeEndKey => "WitchContent_Tovrin_ChallengeEnd";

    protected override string ChanceKey => "WitchContent_Tovrin_ChallengeEnd_Chance";

    protected override void Created()
    {
        base.Created();
        var slot = SaveManager.GetCurrent();
        if (slot.GetValue(FoundKey, false))
            return;
        slot[FoundKey] = true;
        SaveManager.Save();
    }
}
