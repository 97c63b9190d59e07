namespace Undermaw;

/// <summary>
/// A novice of the manor, brought home from the dungeon. Once all of them are home, each gives the hint that opens one
/// of the witch's trials, and speaks of it once when its jewel is on its altar.
/// </summary>
public abstract class NPC_ManorNovice : NPC_Basic
{
    [TextKey]
    public string[] thanksForRescueSay = [];

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] main_ContentEnd_Say = [];

    [TextKey]
    public string[] hintSay = [];

    [TextKey]
    public string[] challengeEndSay = [];
    public ChatObject[] chat = [];

    /// <summary>What the novice's hint opens.</summary>
    public abstract string QuestKey { get; }

    /// <summary>Written when the jewel of the novice's trial is on its altar.</summary>
    protected abstract string ChallengeEndKey { get; }

    /// <summary>Whether the novice may still speak of the finished trial.</summary>
    protected abstract string ChanceKey { get; }

    /// <summary>Whether the hint opens the trial, or only repeats what another has said.</summary>
    protected virtual bool HintOpensQuest => true;

    private static SaveData Slot => SaveManager.GetCurrent();

    /// <summary>The key written when the jewel of a novice's trial is on its altar.</summary>
    public static string ChallengeEndKeyOf(string name) => $"WitchContent_{name}_ChallengeEnd";

    public static string ChanceKeyOf(string name) => $"WitchContent_{name}_ChallengeEnd_Chance";

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!Slot.GetValue(ProgressSaveKeys.AllNovicesRescuedKey, false))
        {
            Say(thanksForRescueSay);
            return;
        }
        var isOpened = Slot.GetValue(QuestKey, false);
        if (isOpened && Slot.GetValue(ChallengeEndKey, false))
        {
            ChoicesObject[] menu = [Talk(chat), Nothing];
            if (Slot.GetValue(ChanceKey, true))
                Speak(challengeEndSay, SpendChance, menu);
            else
                Ask(Slot.GetValue(ProgressSaveKeys.WitchErrandEndKey, false) ? main_ContentEnd_Say : mainSay, menu);
            return;
        }
        Speak(hintSay, HintOpensQuest && !isOpened ? OpenQuest : null, null);
    }

    /// <summary>Says the lines, runs the end action as the last page completes, and then offers the menu.</summary>
    protected virtual void Speak(string[] lineKeys, Action? onSayEnd, ChoicesObject[]? menu) =>
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, lineKeys, onSayEnd, menu);

    private void SpendChance()
    {
        Slot[ChanceKey] = false;
        SaveManager.Save();
    }

    private void OpenQuest()
    {
        Slot[QuestKey] = true;
        SaveManager.Save();
        UIManager.Instance.questTracker.OrNull()?.UpdateManorData(true);
    }
}
