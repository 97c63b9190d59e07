namespace Undermaw;

/// <summary>Throws the lever beside it back whenever a trial begins again.</summary>
[Unplaced("a trial hall with a barred way, and each of ours is one open floor")]
public sealed class TrialLever : Component, ITrialProp
{
    private Lever lever = null!;

    public void ResetTrial() => lever.TurnOff();

    protected override void Created() => lever = Require<Lever>();
}
