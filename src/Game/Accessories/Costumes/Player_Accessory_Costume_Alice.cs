namespace Undermaw;

/// <summary>Loses heart while a foe stands inside the costume's ring of warning.</summary>
public sealed class Player_Accessory_Costume_Alice : ReversibleAccessory
{
    public int power = -20;

    [Transient]
    public StatusModule? powerModule;

    public override string ToString() => Describe((":power:", power));

    public void ApplyCondition() => powerModule?.ApplyEffect();

    public void RemoveCondition() => powerModule?.RemoveEffect();

    protected override void Attach() => powerModule = Bind(new StatusModule_Power(power));
}
