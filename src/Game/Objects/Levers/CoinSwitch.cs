/*
 * Opens its passage stone for a toll, asked in a dialogue whose accepting choice runs Pay. Started
 * settles the first state: with golemHammer set, the stone opens at once and used ends the
 * interaction, otherwise the stone is closed.
 */
namespace Undermaw;

/// <summary>A toll that opens a passage stone. The bearer of the flame hammer passes free.</summary>
public sealed class CoinSwitch : InteractiveObject_F
{
    private const int Toll = 4000;

    public required PassageStone stele;

    [TextKey]
    public required string npcName;

    [TextKey]
    public List<string> says = [];

    public AudioClip? activeClip;

    private bool used;

    public override bool TriggerCriteria() => !used;

    public override void Interactive(SceneObject actor) =>
        Feedback.Offer(npcName, says, "NPC_Talk_Choice_Pay", Pay, "NPC_Talk_Choice_Pay_No");

    protected override void Started()
    {
        used = StageManager.Exists && StageManager.Instance.golemHammer;
        if (used)
            stele.Open();
        else
            stele.Close();
    }

    private void Pay()
    {
        // A refused payment leaves used false, so the hero can come back and try again.
        if (!Party.Run.UseMoney(Toll))
        {
            Feedback.Narrate("UI_Narration_NotEnoughGold");
            return;
        }
        used = true;
        stele.Open();
        SoundManager.PlayFX(activeClip);
        SoundManager.PlayFX(stele.openClip, 0.5f);
    }
}
