/*
 * Sells healing: the first meeting only introduces her, and from the next one on Interactive
 * offers Heal, which takes the fee and then mends the hero.
 */
namespace Undermaw;

/// <summary>A developer's medic: for a fee she mends half of the hero's health. Her answers are for developers and not translated.</summary>
public sealed class DungeonNPC_Hospital : NPC_Basic
{
    public const int Fee = 3000;

    private const float HealedShare = 0.5f;

    [TextKey]
    public string[] firstSay = [];

    [TextKey]
    public string[] mainSay = [];

    [TextKey]
    public string[] youHaveNoMoneySay = [];

    [TextKey]
    public string[] healedSay = [];

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        if (GetFirstSayCriteria())
        {
            Ask(
                mainSay,
                new ChoicesObject(I._("NPC_Talk_Choice_Heal"), Heal),
                new ChoicesObject(I._("NPC_Talk_Choice_NoHeal"), null)
            );
            return;
        }
        Say(firstSay);
        SetFirstSay();
    }

    public void Heal()
    {
        var hero = Party.Leader;
        // Checked before anything is taken, so a hero who is short of gold hears why and loses
        // nothing.
        if (!hero.run.HasMoney(Fee))
        {
            Log.Info("The medic is not paid: the hero is short of gold.");
            Say(youHaveNoMoneySay);
            return;
        }
        hero.run.UseMoney(Fee);
        Log.Info("The medic is paid.");
        // The fee is already gone by now, while the health comes back only when Say runs its
        // callback.
        Say(healedSay, () => hero._creature.HealPercent(HealedShare));
    }
}
