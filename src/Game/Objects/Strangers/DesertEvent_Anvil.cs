/*
 * Trades maximum health for an anvil placed beside the stranger. Pay takes the price, sets down
 * the anvil and saves; after a reload the base class calls Restored, which sets down the anvil
 * again without a price.
 */
namespace Undermaw;

/// <summary>A stranger who sets down an anvil in exchange for some of the hero's greatest health.</summary>
public sealed class DesertEvent_Anvil : DesertEvent
{
    private static readonly Vector2 AnvilOffset = new(2, 0);
    private static readonly Vector2 EffectOffset = new(2, 0.5f);
    private static readonly Color PriceColor = new(1, 0, 0, 1);

    public SceneObject? createFxPrefab;
    public required Anvil anvilPrefab;
    public float maxHP = 30;
    public AudioClip? magicClip;

    protected override string UsedKey => "DesertEvent_Anvil_Used";

    protected override string NameKey => "DesertEvent_Anvil_Name";

    public void CreateAnvil()
    {
        var anvil = Scene.Spawn(anvilPrefab, Position + AnvilOffset, SceneObject.Rotation, SceneObject.Parent);
        // The seed comes from a stream of its own, started from the stranger's seed, so the anvil
        // gets the same one at payment and after a reload.
        if (Get<PropSeed>() is { } seed)
            PropSeed.Give(anvil.SceneObject, new RandomStream(seed.Seed).Range(0, PropSeed.SeedLimit));
    }

    protected override string Offer() =>
        I.Convert(I._("DesertEvent_Anvil_Say_0"), ":maxhp:", Figures.Write(maxHP, Figures.Tenths));

    protected override void Pay(SceneObject actor)
    {
        SoundManager.PlayFX(magicClip);
        SoundManager.PlayFX(payClip);
        var hero = actor.Require<Player>();
        var status = hero._creature.status;
        // A hero with locked health pays nothing and still gets the anvil.
        if (!status.lockHP)
        {
            // Leaves at least 1 of status.maxHP: a price of 30 takes 30 from 100, but only 24 from
            // 25.
            var price = maxHP >= status.maxHP ? status.maxHP - 1 : maxHP;
            hero.run.AddSavableStatus(new Status { maxHP = -price });
            // Current health must not stay above the lowered maximum.
            status.hp = MathF.Min(status.hp, status.GetMAXHP());
            if (UIManager.Exists)
                UIManager.Instance.ActivateRedWarning(PriceColor, false);
            ShowPrice(hero, (-price).ToString("F0"), PriceColor);
        }
        CreateAnvil();
        Feedback.Effect(createFxPrefab, Position + EffectOffset);
        // SaveState writes the value of used, so it must be set first.
        used = true;
        SaveState();
    }

    protected override void Restored() => CreateAnvil();
}
