namespace Undermaw;

/// <summary>The novice who tends the altars, and whose hint opens the trial of the green jewel.</summary>
public sealed class NPC_Caleb : NPC_ManorNovice
{
    public const string QuestKeyName = "StartWitchContent_Altar";

    public override string QuestKey => QuestKeyName;

    protected override string ChallengeEndKey => "WitchContent_Caleb_ChallengeEnd";

    protected override string ChanceKey => "WitchContent_Caleb_ChallengeEnd_Chance";
}
