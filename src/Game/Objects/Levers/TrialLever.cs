namespace Undermaw;

/// <summary>Throws the lever beside it back whenever a trial begins again.</summary>
public sealed class TrialLever : Component, ITrialProp
{
    public void ResetTrial() => Require<Lever>().TurnOff();
}
