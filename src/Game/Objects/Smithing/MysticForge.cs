namespace Undermaw;

/// <summary>The mystic pot: it melts three items into one. It keeps nothing, and serves any number of times.</summary>
public sealed class MysticForge : InteractiveObject_F
{
    [TextKey]
    public string aName = "Mystic Forge";

    [TextKey]
    public string[] mainSay = ["Hello Mystic"];

    /// <summary>The chance that a mix comes out a tier better.</summary>
    public float valueBonusRatio = 0.2f;

    public PropSeed? propSeed { get; private set; }

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        UIManager.Instance.npcDialogue.OpenWithLocalization(
            aName,
            mainSay,
            null,
            [
                new(
                    I._("NPC_Talk_Choice_MysticPot"),
                    () => UIManager.Instance.mysticForgePanel.OrNull()?.OpenPanel(this)
                ),
                new(I._("NPC_Talk_Choice_Nothing"), null),
            ]
        );
    }

    protected override void Started() => propSeed = Get<PropSeed>();
}
