namespace Undermaw;

/// <summary>Lets a well-timed second press finish a reload at once.</summary>
public sealed class StatusModule_RapidReload() : FlagModule("RAPID_RELOAD")
{
    public override string ToString() => StatusLine.Gain("StatusModule_RapidReload");

    protected override void Request(Creature creature, int change) => creature.rapidReloadRequests += change;
}
