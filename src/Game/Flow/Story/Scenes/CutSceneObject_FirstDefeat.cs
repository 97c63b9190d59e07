/*
 * Runs as one timed sequence: the base class's TeleportIn sets the hero active, he lies in "Die"
 * while Odrick turns and exclaims, then stands in "Idle" for two talks.
 */
namespace Undermaw;

/// <summary>The charm drops the beaten hero behind Odrick, who explains what a defeat costs.</summary>
public sealed class CutSceneObject_FirstDefeat : CutSceneObject_Homecoming
{
    /// <summary>Inactive until he is teleported in.</summary>
    public required CutScene_CostumeObject player;

    [TextKey]
    public required string[] odrickFirstSay,
        odrickSecondSay;

    public override IEnumerable<Wait> Action()
    {
        yield return Wait.For(TeleportIn(player.SceneObject));
        player.costume.Play("Die");
        yield return Wait.Seconds(0.4f);
        // Toggled rather than set, so he turns round whichever way he was facing.
        odrick.Require<SpriteRenderer>().flipX ^= true;
        yield return Wait.Seconds(0.2f);
        Feedback.Exclaim(odrick, BubbleHeight);
        yield return Wait.Seconds(1.3f);
        player.costume.Play("Idle");
        yield return Wait.Seconds(1.3f);
        // The single choice carries no callback, so the second talk follows regardless.
        yield return Talk(Odrick.NameKey, odrickFirstSay, new ChoicesObject(I._("NPC_Talk_Choice_Aani"), null));
        yield return Wait.Seconds(0.3f);
        yield return Talk(Odrick.NameKey, odrickSecondSay);
        yield return Wait.Seconds(1);
    }
}
