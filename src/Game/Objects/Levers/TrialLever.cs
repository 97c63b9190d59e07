namespace Undermaw;

/// <summary>Throws the lever beside it back whenever a trial begins again.</summary>
public sealed class TrialLever : Component, ITrialProp
{
    private Lever lever = null!;

    public void ResetTrial() => lever.TurnOff();

    protected override void Created() => lever = Require<Lever>();
}
