namespace Undermaw;

/// <summary>One of a pair of fairies to choose from: the green one heals, and the yellow one makes room for another meal.</summary>
public sealed class Fairy_Perk : Component
{
    private const float EffectDelay = 0.2f;
    private const float SatietyRelief = 10;

    public enum Type
    {
        Green,
        Yellow,
    }

    public Type type;
    public AudioClip? selectClip;
    public AudioClip? healClip;
    public SceneObject? selectFxPrefab;
    public SceneObject? healFxPrefab;

    [Transient]
    public Fairy_Perk_Group? parent;

    private bool active;

    public void Activate() => active = true;

    public void Deactivate() => active = false;

    public void DoEffect()
    {
        SoundManager.PlayFX(healClip);
        // The gift comes after the fairy and its room are gone.
        GameManager.Instance.After(EffectDelay, Give);
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!active || Party.MemberOf(other) is not { } chooser)
            return;
        var isWanted = type == Type.Green ? Party.IsHurt(chooser) : chooser.IsCurrentPlayer && Party.Run.satiety >= 1;
        if (!isWanted)
            return;
        SoundManager.PlayFX(selectClip);
        Feedback.Effect(selectFxPrefab, Position);
        parent.OrNull()?.Select(this);
    }

    private void Give()
    {
        var hero = Party.Leader;
        Feedback.Effect(healFxPrefab, hero.Position + Party.Waist);
        if (type == Type.Green)
        {
            Fairy.Heal(hero._creature, Fairy.Type.XL, hero.Position);
            return;
        }
        var relief = (int)(SatietyRelief * Fairy.Potency);
        WorldUIManager.Instance.SatietyText(hero.Position, $"{relief}");
        hero.run.UseSatiety(relief);
    }
}
