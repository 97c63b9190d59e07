/*
 * Chooses the witch's talk from the first-talk flag, the kill count and SecondSayKey. Until the
 * first talk is finished, Started turns on forcedTalkTrigger and Interactive gives firstSay;
 * EndFirstTalk then turns the trigger off and sets the flag. Later talks end in the menu.
 */
namespace Undermaw;

/// <summary>The witch, met in town once she is beaten. She calls the hero over for her first talk.</summary>
public sealed class NPC_Zezavuda : NPC_Basic
{
    public const string SecondSayKey = "ZezavudaSecondSay";

    private const float UpdateMessageTime = 4;

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] secondDefeatSay = [];
    public ChatObject[] chat = [];

    [TextKey]
    public string manorQuestUpdateMessage = "UI_QuestTracker_Manor_Updated";
    public AudioClip? questUpdateClip;
    public SceneObject? forcedTalkTrigger;

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (!GetFirstSayCriteria())
        {
            Say(firstSay, EndFirstTalk);
            return;
        }
        var slot = SaveManager.GetCurrent();
        // A missing key reads as true, so the extra talk needs no setup: 1 kill gives mainSay, 2
        // give secondDefeatSay, and once the key is set to false mainSay returns, even at 3 kills.
        var isSecond = slot.GetValue(SecondSayKey, true) && slot.GetValue(NPC_Vuzura.ZezavudaKillsKey, 0) > 1;
        UIManager.Instance.npcDialogue.OpenWithLocalization(
            npcName,
            isSecond ? secondDefeatSay : mainSay,
            () =>
            {
                if (!isSecond)
                    return;
                slot[SecondSayKey] = false;
                SaveManager.Save();
            },
            [Talk(chat), Nothing]
        );
    }

    protected override void Started()
    {
        // She comes to town only once she has shown herself there.
        if (!TownManager.IsWitchHouseKnown)
        {
            SceneObject.SetActive(false);
            // Returning before base.Started also keeps her from switching on her map icon.
            return;
        }
        base.Started();
        if (!GetFirstSayCriteria())
            forcedTalkTrigger.OrNull()?.SetActive(true);
    }

    private void EndFirstTalk()
    {
        UIManager.Instance.Narration(I._(manorQuestUpdateMessage), UpdateMessageTime);
        SoundManager.PlayFX(questUpdateClip, 1);
        forcedTalkTrigger.OrNull()?.SetActive(false);
        SetFirstSay();
    }
}
