/*
 * Action chains three nested sequences through Wait.For, each finishing before the next starts:
 * the base class's teleport, the talk about the necklace, and the request for help. The player's
 * answer is carried from the choice callbacks to the closing reply in sayYes.
 */
namespace Undermaw;

/// <summary>Back in daylight, Odrick explains the charm that brought them home, and asks for help.</summary>
public sealed class CutSceneObject_TutorialEnd : CutSceneObject_Homecoming
{
    public required SceneObject player;
    public required SceneObject necklace;

    [TextKey]
    public required string[] odrickFirstSay,
        odrickSecond1Say,
        odrickSecond2Say,
        odrickSecond3Say,
        odrickThirdSay,
        odrickYesSay,
        odrickNoSay;

    /// <summary>
    /// Stays false unless the helping choice is taken, and decides only which reply Odrick gives.
    /// </summary>
    private bool sayYes;

    public override IEnumerable<Wait> Action()
    {
        // Both arrive together here, so Odrick is also set active by the teleport.
        yield return Wait.For(TeleportIn(player, odrick));
        yield return Wait.Seconds(0.6f);
        yield return Talk(Odrick.NameKey, odrickFirstSay);
        yield return Wait.Seconds(0.66f);
        Feedback.Exclaim(player, BubbleHeight);
        yield return Wait.Seconds(2);
        yield return Wait.For(ShowNecklace());
        yield return Wait.For(AskForHelp());
    }

    private IEnumerable<Wait> ShowNecklace()
    {
        yield return Talk(Odrick.NameKey, odrickSecond1Say);
        // Shown only for the second talk: switched on once the first has ended, and off as soon as
        // the second has.
        necklace.SetActive(true);
        yield return Talk(Odrick.NameKey, odrickSecond2Say);
        necklace.SetActive(false);
        yield return Wait.Seconds(0.5f);
        yield return Talk(Odrick.NameKey, odrickSecond3Say);
        yield return Wait.Seconds(1);
    }

    private IEnumerable<Wait> AskForHelp()
    {
        yield return Talk(
            Odrick.NameKey,
            odrickThirdSay,
            new(I._("NPC_Talk_Choice_DoHelp"), () => sayYes = true),
            new(I._("NPC_Talk_Choice_DontHelp"), () => sayYes = false)
        );
        // Read only after the question's talk is over, when the choice's callback has stored the
        // answer.
        yield return Talk(Odrick.NameKey, sayYes ? odrickYesSay : odrickNoSay);
        yield return Wait.Seconds(1);
    }
}
