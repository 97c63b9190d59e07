namespace Undermaw;

/// <summary>The trainer between the stages of a boss rush, where starting over costs gold.</summary>
public sealed class NPC_TrainingCenter_BossRush : NPC_Basic
{
    [TextKey]
    public string[] mainSay = [];

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        Ask(mainSay, Choice("Train", Train), Nothing);
    }

    private static void Train()
    {
        NPC_TrainingCenter.OpenAbilities();
        UIManager.Instance.abilityPanel.OrNull()?.SetPaidReset(true);
    }
}
