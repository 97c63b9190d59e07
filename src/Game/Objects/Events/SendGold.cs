/*
 * Trades the hero's gold for a smaller sum credited to the town, once. The menu's yes calls Send,
 * which relies on PaidEvent.Pay for the purse test and on RoomEvent for the spent state.
 */
namespace Undermaw;

/// <summary>A messenger's chute to the town: of the gold thrown in, a part arrives there, safe from whatever befalls the hero.</summary>
public sealed class SendGold : PaidEvent
{
    /// <summary>
    /// With the default price of 5000, 3000 is credited and 2000 is the fee.
    /// </summary>
    public int sendMoney = 3000;

    [Transient]
    public PropSeed? propSeed;

    public SendGold() => aName = "SendGold";

    protected override string UsedKey => "SendGold_Used";

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (used)
            return;
        UIManager.Instance.npcDialogue.OpenWithLocalization(
            aName,
            mainSay,
            null,
            [new(I._("NPC_Talk_Choice_SendGold"), Send), new(I._("NPC_Talk_Choice_Nothing"), null)]
        );
    }

    public void Send()
    {
        // Pay has already told the hero why, and the chute stays open for another try.
        if (!Pay(refusalSeconds: 3.5f))
            return;
        Hero.run.townSendGold = PartyRun.AddUp(Hero.run.townSendGold, sendMoney);
        Use();
        UIManager.Instance.Narration(I._("UI_Narration_SendGold"), 4.5f);
        SaveState();
        SaveRun();
    }

    protected override void Started()
    {
        propSeed = Get<PropSeed>();
        base.Started();
    }
}
