namespace Undermaw;

/// <summary>The novice of the manor's kitchen, whose hint, with the hidden recipe beside it, opens the purple jewel's trial.</summary>
public sealed class NPC_Jada : NPC_ManorNovice
{
    /// <summary>Shown beside the hint.</summary>
    public Sprite? hiddenRecipeImage;

    public override string QuestKey => ProgressSaveKeys.WitchFoodErrandKey;

    protected override string ChallengeEndKey => "WitchContent_Jada_ChallengeEnd";

    protected override string ChanceKey => "WitchContent_Jada_ChallengeEnd_Chance";

    protected override void Speak(string[] lineKeys, Action? onSayEnd, ChoicesObject[]? menu)
    {
        if (lineKeys == hintSay && hiddenRecipeImage != null)
            UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, lineKeys, hiddenRecipeImage, onSayEnd, menu);
        else
            base.Speak(lineKeys, onSayEnd, menu);
    }
}
