namespace Undermaw;

/// <summary>A novice's talk with its keys set on the object: its hint repeats a trial's way and never opens it.</summary>
public sealed class NPC_WitchHouse : NPC_ManorNovice
{
    public string connectedQuestKey = "StartWitchContent_Soul";
    public string challengeEndKey = "WitchContent_Tovrin_ChallengeEnd";

    public override string QuestKey => connectedQuestKey;

    protected override string ChallengeEndKey => challengeEndKey;

    protected override string ChanceKey => ChanceKeyOf(npcID);

    protected override bool HintOpensQuest => false;
}
