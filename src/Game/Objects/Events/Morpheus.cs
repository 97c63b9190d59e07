using System.Globalization;

namespace Undermaw;

/// <summary>
/// A dreamer who offers a pill. Eating it draws one of twelve effects from his seed, good two times in three, so the
/// same dreamer always gives the same.
/// </summary>
public sealed class Morpheus : RoomEvent
{
    private const float GoodFrom = 0.34f;
    private const int EffectPairs = 6;

    [Transient]
    public PropSeed? propSeed;

    [TextKey]
    public string aName = "RandomEncounter_Morpheus_Name";

    [TextKey]
    public string[] say = [];

    /// <summary>Said once the pill is eaten.</summary>
    [TextKey]
    public string[] no = [];

    public AudioClip? positiveSound;
    public AudioClip? negativeSound;
    public Sprite? pillImageUI;

    protected override string UsedKey => "Morpheus_Used";

    protected override (string Found, string Used) Moments => ("RandomEvent_MorpheusFound", "RandomEvent_MorpheusUsed");

    public override void Interactive(SceneObject actor)
    {
        base.Interactive(actor);
        var dialogue = UIManager.Instance.npcDialogue;
        if (used)
        {
            dialogue.OpenWithLocalization(aName, no);
            return;
        }
        ChoicesObject[] menu = [new(I._("NPC_Talk_Choice_DoEat"), Heal), new(I._("NPC_Talk_Choice_DontEat"), null)];
        if (pillImageUI != null)
            dialogue.OpenWithLocalization(aName, say, pillImageUI, null, menu);
        else
            dialogue.OpenWithLocalization(aName, say, null, menu);
    }

    /// <summary>The effect that this dreamer's pill has: 2k for a good one, 2k + 1 for a bad one.</summary>
    public int DrawEffect()
    {
        if (propSeed != null)
            Rng.Seed(propSeed.Seed);
        var isGood = Rng.Value >= GoodFrom;
        return Rng.Range(0, EffectPairs) * 2 + (isGood ? 0 : 1);
    }

    public void Heal()
    {
        Use();
        SaveState();
        var effect = DrawEffect();
        var isGood = effect % 2 == 0;
        UIManager.Instance.Narration(I._($"RandomEncounter_Morpheus_Effect_{effect}"), 2.5f);
        var value = Apply(effect);
        SoundManager.PlayFX(isGood ? positiveSound : negativeSound);
        if (WorldUIManager.Exists)
        {
            var color = isGood ? Color.Green : Color.Red;
            WorldUIManager.Instance.DamageText(Hero._creature.CenterPosition, value, false, color, color);
        }
        ReportUsed(new() { ["id"] = $"effect{effect}", ["value"] = value });
        SaveRun();
    }

    /// <summary>Changes the hero as the effect says, and words the change.</summary>
    private static string Apply(int effect)
    {
        var creature = Hero._creature;
        switch (effect)
        {
            case 0:
                return creature.HealPercent(0.5f).ToString("F0", CultureInfo.InvariantCulture);
            case 1:
                var lost = creature.HealPercent(-0.25f);
                // A pill is no way to die: like the hunger fountain, it leaves one health.
                creature.status.hp = MathF.Max(creature.status.hp, 1);
                return lost.ToString("F0", CultureInfo.InvariantCulture);
            case 2:
                ChangeMaxHealth(0.2f);
                return "20%";
            case 3:
                ChangeMaxHealth(-0.1f);
                return "-10%";
            case 4:
                Hero.run.AddSavableStatus(new Status { power = 20 });
                return "20";
            case 5:
                Hero.run.AddSavableStatus(new Status { power = -10 });
                return "-10";
            case 6:
                Hero.run.AddSavableStatus(new Status { defense = 10 });
                return "10";
            case 7:
                Hero.run.AddSavableStatus(new Status { defense = -5 });
                return "-5";
            case 8:
                Hero.run.AddSavableAtkSpeedBonus(10);
                Hero.run.AddSavableReloadSpeedBonus(10);
                return "10";
            case 9:
                Hero.run.AddSavableAtkSpeedBonus(-5);
                Hero.run.AddSavableReloadSpeedBonus(-5);
                return "-5";
            case 10:
                Hero.run.UseSatiety(40);
                return "40";
            default:
                Hero.run.AddSatiety(20);
                return "-20";
        }
    }

    /// <summary>A share more or less of maximum health, with the bar as full as it was.</summary>
    private static void ChangeMaxHealth(float share)
    {
        var status = Hero._creature.status;
        if (status.lockHP)
            return;
        var filled = status.GetCurHPRatio();
        Hero.run.AddSavableStatus(new Status { bonusHPRatio = share });
        status.hp = filled * status.GetMAXHP();
    }

    protected override void Started()
    {
        propSeed = Get<PropSeed>();
        base.Started();
    }
}
