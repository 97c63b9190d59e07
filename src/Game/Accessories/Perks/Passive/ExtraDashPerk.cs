namespace Undermaw;

/// <summary>A perk that comes with another dash, and leaves no charge behind when it goes.</summary>
public abstract class ExtraDashPerk : ReversibleAccessory
{
    protected override void Attach() => Grant(new StatusModule_Dash(1));

    protected override void Detach() =>
        Motor.ramainingDashCount = Math.Min(Motor.ramainingDashCount, Motor.maxDashCount);
}
