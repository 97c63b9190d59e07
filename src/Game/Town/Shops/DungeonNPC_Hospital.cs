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
            Ask(mainSay, new ChoicesObject("치료해주세요", Heal), new ChoicesObject("안할래요", null));
            return;
        }
        Say(firstSay);
        SetFirstSay();
    }

    public void Heal()
    {
        var hero = Party.Leader;
        if (!hero.run.HasMoney(Fee))
        {
            Log.Info("치료비가 모자람");
            Say(youHaveNoMoneySay);
            return;
        }
        hero.run.UseMoney(Fee);
        Log.Info("치료비를 받음");
        Say(healedSay, () => hero._creature.HealPercent(HealedShare));
    }
}
