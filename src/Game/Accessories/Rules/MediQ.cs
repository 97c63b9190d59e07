namespace Undermaw;

/// <summary>A little health as each fight begins.</summary>
public sealed class MediQ : ReversibleAccessory
{
    public int heal = 2;

    public override string ToString() => I.Convert(I._(effectDestriptionKey), ":heal:", $"{heal}");

    protected override void Attach() => Wearer.onStartBattle += Heal;

    protected override void Detach() => Wearer.onStartBattle -= Heal;

    // The old kit always healed two, whatever its label said; it heals what it says.
    public void Heal(Creature fighter)
    {
        fighter.Heal(heal);
        SoundManager.PlayFX(useClip);
    }
}
