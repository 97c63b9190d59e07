/*
 * Takes a percentage of the hero's current health and pays a fixed sum of gold, then marks the
 * offer used and saves the run.
 */
namespace Undermaw;

/// <summary>A stranger who buys a share of the hero's health for gold. It can kill one who has too little.</summary>
public sealed class DesertEvent_HPToGold : DesertEvent
{
    private static readonly Color PriceColor = new(1, 0, 1, 1);

    public int currentHPPercentPrice = 50;
    public int gold = 15000;
    public AudioClip? magicClip;

    protected override string UsedKey => "DesertEvent_HPToGold_Used";

    protected override string NameKey => "DesertEvent_Gold_Name";

    /// <summary>
    /// The inner call fills in the percentage, the outer one the gold.
    /// </summary>
    protected override string Offer() =>
        I.Convert(
            I.Convert(I._("DesertEvent_Gold_Say_0"), ":hp:", currentHPPercentPrice.ToString()),
            ":gold:",
            gold.ToString()
        );

    protected override void Pay(SceneObject actor)
    {
        SoundManager.PlayFX(magicClip);
        SoundManager.PlayFX(payClip);
        var hero = actor.Require<Player>();
        // Counted from current health, not the maximum: 80 at 50 percent costs 40. It is worked
        // out before the blow, which changes hp, and used again for the floating text.
        var damage = hero._creature.status.hp * currentHPPercentPrice / 100;
        hero._creature.ApplyDamage(null, damage, PriceColor, "DesertEvent_Gold_Name", playHitClip: false);
        ShowPrice(hero, (-damage).ToString("F0"), PriceColor);
        hero.run.AddMoney(gold, openMessage: false);
        used = true;
        SaveState();
    }
}
