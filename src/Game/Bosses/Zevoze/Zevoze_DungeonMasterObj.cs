namespace Undermaw;

/// <summary>The dungeon master, who shows himself once Zevoze is sealed, and whose offer ends the run in victory.</summary>
public sealed class Zevoze_DungeonMasterObj : InteractiveObject_F
{
    public const string EndingKey = ProgressSaveKeys.LastEndingKey;
    private const string HardModeUnlockKey = "BossRush_HardModeUnlock";
    private const string HardModeUnlockSayKey = "BossRush_HardModeUnlockSay";
    private const string ChoiceKey = "NPC_Talk_Choice_Ending";

    [TextKey]
    public string npcName = "";

    [TextKey]
    public string[] says = [];

    [TextKey]
    public string[] says2 = [];

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, says, null, [new(I._(ChoiceKey), Choose)]);
    }

    private void Choose() => UIManager.Instance.npcDialogue.OpenWithLocalization(npcName, says2, Leave);

    private static void Leave() =>
        PartyRun.WinWithEnding(
            EndingKey,
            muteFX: false,
            record: slot =>
            {
                // The town's master of the hard modes has something to say to a slot that has not heard it.
                if (!slot.GetValue(HardModeUnlockKey, false))
                    slot[HardModeUnlockSayKey] = true;
            }
        );
}
